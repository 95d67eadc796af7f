/*
 * Builds one pressable row of the competition browser from a CompetitionEntry. The entry's status
 * picks the colours and whether the row can be pressed, its texts fill the labels, and its type
 * picks the browser method that a press calls. The row is built once from the entry, so a changed
 * season needs new rows.
 */
using static Wonderkid.Game.Screens.Menu.Competitions.CompetitionEntry;

namespace Wonderkid.Game.Screens.Menu.Competitions;

/// <summary>A row of the browser's lists: a competition, one of its stages, or one of a past season.</summary>
public sealed class ButtonCompetition : CardButton
{
    public enum ButtonType
    {
        Competition,
        Stage,
        CompetitionHistory,
    }

    public ButtonCompetition(CompetitionsGUI browser, CompetitionEntry entry)
        : base($"{entry.Type}_{entry.ID}", () => Open(browser, entry))
    {
        var lit = entry.Status is Standing.Playing or Standing.Won;
        var accent = entry.Status == Standing.Won ? Theme.Gold : Theme.Lime;
        var name = Localization.Get($"K_{entry.NameID}");
        // An entry with a stage is headed by that stage, with the competition's name below it; one
        // without is headed by the translated name.
        var (title, detail) = entry.Stage == "" ? (name, entry.Name) : (entry.Stage, entry.Name);
        // A detail equal to the title would say the same thing twice. Emptying it also hides the
        // second label, whose Active depends on it.
        detail = detail == title ? "" : detail;
        (Height, Padding, IsEnabled) = (176, (28, 12), entry.Status != Standing.NotStarted);
        // Both plates are the same, so a row that can't be pressed keeps the dark plate.
        // NotStarted is never lit.
        Plate = DisabledPlate = lit ? Theme.CardPlate with { Top = Theme.Blue, Edge = Theme.Sky } : Theme.DarkRowPlate;
        Add(
            new Row(gap: Theme.Gap)
            {
                new Sprite("Item_Cup", entry.Trophy, 136) { Grey = !lit, Alpha = lit ? 1 : 0.6f },
                new Column(gap: 4)
                {
                    Flex = 1,
                    Items =
                    {
                        new Label("Label_Cup", Theme.Strong with { Size = 44, Leading = 1.05f })
                        {
                            Text = title,
                            Align = Align.Left,
                            MaxLines = 2,
                        },
                        new Label("Label_Stage", Theme.Caption, detail)
                        {
                            Active = detail != "",
                            Align = Align.Left,
                            MaxLines = 1,
                        },
                    },
                },
                new Pill("Label_State", lit ? accent : Theme.Navy, entry.State)
                {
                    Active = entry.State != "",
                    MaxWidth = 320,
                },
                new Sprite("Icon_Next", Icons.Next, 44) { Color = Theme.Muted, Alpha = IsEnabled ? 1 : 0 },
            }
        );
    }

    static void Open(CompetitionsGUI browser, CompetitionEntry entry)
    {
        // The type also settles what ID stands for: a key of the season's groups, a key of
        // Competiciones, or a past record's CompetitionID, which needs its year as well.
        if (entry.Type == ButtonType.Competition)
            browser.OnButtonCompetition(entry.ID);
        else if (entry.Type == ButtonType.Stage)
            browser.OnButtonStage(entry.ID);
        else
            browser.OnButtonCompetitionHistory(entry.Year, entry.ID);
    }
}
