/*
 * Shows one prize in a popup: its name, its picture and a well of facts about what it gives. The
 * constructor resolves the type and code into a Prize for the name and picture, while
 * SettingReferences picks the facts, first by the shop item found under the code and then by the
 * prize's type. Boots, Agent and Trainer each list the rows for one kind of shop item, built from
 * the small helpers at the end. Show creates the popup and adds it to the menu's root. A press on
 * the scrim or on the button laid over the card destroys it.
 */
using System.Globalization;

namespace Wonderkid.Game.Challenges.Screens;

/// <summary>What one of an event's prizes does, opened from its info button. The next press anywhere closes it.</summary>
public sealed class ChallengeItemInfoPopup : Dialog
{
    /// <summary>Boots that last longer still show this many matches on their calendar.</summary>
    public const int LongestBootsCalendar = 15;
    const int RecoverySlots = 4;
    const float Picture = 320;
    static readonly Color EpicTint = Color.Hex(0x9F09FF);

    /// <param name="over">The dialog whose prize it tells of, whose card stands aside meanwhile.</param>
    public ChallengeItemInfoPopup(string type, string code, Dialog? over = null)
        : base("Popup_Prize_Info", depth: Depths.Overlay + 30)
    {
        // Null when the type and code have no look; the title is then empty and the picture is
        // left out, but the facts may still be filled from the shop item.
        var prize = Prize.Of(type, code);
        (Title.Active, Title.Text) = (true, prize?.Name ?? "");
        if (prize is { Picture: not "" })
            Body.Add(new Showcase(height: 380).Show(new Sprite("Item", prize.Picture, Picture)));
        // What it does, in a well of its own under the picture.
        var facts = new Column("Container_Facts", gap: 16) { Padding = (Theme.Gap, 20), Plate = Theme.DarkRowPlate };
        facts.AddRange(SettingReferences(type, code, prize));
        // A prize with nothing to tell hides its well, rather than leave an empty plate under the
        // picture.
        facts.Active = facts.Any();
        Body.Add(facts);
        Body.Add(new Label("Label_Close", Theme.Caption) { Key = "K_EventPrize_TapToClose" });
        // Over the card too, so that a press anywhere closes it, and so does Escape.
        var anywhere = Add(
            new Button("Base_AnyPress")
            {
                Still = true,
                Silent = true,
                LeadsBack = true,
            }
        );
        this.StandingInFor(over);
        Scrim.OnClick.Add(Destroy);
        anywhere.OnClick.Add(Destroy);
    }

    public static void Show(string type, string code, Dialog? over = null) =>
        Menu_Production_LS.Instance.UIRoot.Add(new ChallengeItemInfoPopup(type, code, over));

    /// <summary>Minutes as hours, minutes and seconds: 1440 reads 24:00:00.</summary>
    public static string Duration(int minutes) =>
        $"{minutes / 60:00}:{minutes % 60:00}:00".ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The arms are tried from the top, so a code found in the shop as boots, agent or trainer wins
    /// whatever the type says. A guarded arm whose code does not parse falls through: "Energy24"
    /// with "1440" gives a tally of 24:00:00, but with a code that is no number it ends at the
    /// prize's perks, or at no rows at all.
    /// </summary>
    static IEnumerable<Widget> SettingReferences(string type, string code, Prize? prize) =>
        (ShopMNG.Instance.dAllComprableItems.GetValueOrDefault(code), type) switch
        {
            (ComprableItemWearable boots, _) => Boots(boots),
            (ComprableItemPersonalAgent agent, _) => Agent(agent),
            (ComprableItemPersonalTrainer trainer, _) => Trainer(trainer),
            (_, "Energy24") when int.TryParse(code, out var minutes) =>
            [
                new Tally("Tally_Energy", Icons.Energy, "K_Energy", Duration(minutes)) { Flex = 0 },
            ],
            (_, "Gems") => [new Tally("Tally_Gems", Icons.Gem, "K_EventPrize_Gems", code) { Flex = 0 }],
            (_, "Tacticbooster") when Enum.TryParse<Boosters.Type>(code, out var card) =>
            [
                new Pill($"Container_{prize!.CaptionKey[2..]}", prize.Tint) { Key = prize.CaptionKey },
                // What the card does in a match, as the tactics page says it.
                Line(new Boosters(card).Description),
                Figure("K_EventPrize_Owned", $"{BoostersMNG.Current?.GetBoosterAmount(card) ?? 0}"),
            ],
            (_, "Xpbooster" or "Boosterxp") when XPBooster.FromItemIDSToKLabel.TryGetValue(code, out var rate) =>
            [
                Headline(Icons.Xp, $"{Localization.Get("K_XPBoostsInfo")} {rate}"),
            ],
            (_, "Appearance") when code.StartsWith("Equipacion") =>
            [
                Headline(Icons.Profile, Localization.Get("K_ShirtEventPrize")),
            ],
            (_, "Appearance") => [Headline(Icons.Profile, Localization.Get("K_EventPrize_Look"))],
            _ when prize is { Perks.Count: > 0 } => [PrizeTile.Perks(prize, Theme.Body, columns: 2)],
            _ => [],
        };

    static IEnumerable<Widget> Boots(ComprableItemWearable boots)
    {
        // Epic is tested before special, so boots that are both show as epic. The pill's name
        // below follows the same order, and the two must be kept in step.
        var (key, tint) =
            boots.IsEpic ? ("K_Epic", EpicTint)
            : boots.IsSpecial ? ("K_Special", Theme.Gold)
            : ("K_Common", Theme.Blue);
        yield return new Pill(
            boots.IsEpic ? "Container_Epic"
                : boots.IsSpecial ? "Container_Special"
                : "Container_Common",
            tint
        )
        {
            Key = key,
        };
        // Boots that last 40 matches show 15 here, and those that last 8 show 8. Agents and
        // trainers show their full DurMax.
        yield return Calendar(Math.Min(boots.DurMax, LongestBootsCalendar));
        (string Key, string Name, int Points)[] stats =
        [
            ("K_Skill_Power", "Power", boots.Power),
            ("K_Skill_Technique", "Technique", boots.Technique),
            ("K_Skill_FreeKicks", "FreeKicks", boots.Freekicks),
            ("K_Skill_Vision", "Vision", boots.Vision),
        ];
        // The bar and the number both come from Prize.BootsBonus, not from the raw points: a bonus
        // of 45 fills 0.45 of the bar and reads +45.
        foreach (var (statKey, name, points) in stats)
            yield return new Row($"Base_Skill_{name}", gap: Theme.Gap)
            {
                new Label("Label", Theme.Body)
                {
                    Key = statKey,
                    Width = 260,
                    Align = Align.Left,
                },
                new Meter($"Progress_Bar_{name}") { Flex = 1, Value = Prize.BootsBonus(points) / 100f },
                new Label("Label_Num", Theme.Strong, $"+{Prize.BootsBonus(points)}") { Width = 110 },
            };
    }

    static IEnumerable<Widget> Agent(ComprableItemPersonalAgent agent) =>
        [
            Grade(agent),
            Calendar(agent.DurMax),
            Figure("K_Salary", $"+{agent.BonusSalary}"),
            Figure("K_EventPrize_GoalBonus", $"+{agent.BonusGoals}"),
            Figure("K_EventPrize_AssistBonus", $"+{agent.BonusAssists}"),
            Figure("K_Sponsors", $"+{agent.BonusSponsors}"),
        ];

    static IEnumerable<Widget> Trainer(ComprableItemPersonalTrainer trainer)
    {
        yield return Grade(trainer);
        yield return Calendar(trainer.DurMax);
        // His figures in the words of his shop row: the drills and the energy count a match.
        yield return Figure("K_Shop_Drills", $"+{trainer.ExtraTrainings}");
        // A trainer who restores no energy ends the list here, so the recovery row is missing
        // instead of reading 0/4.
        if (trainer.EnergyRecovery < 1)
            yield break;
        var icons = new Row("Icon_Recovery", gap: 6);
        // Slots below the recovery keep their colour and the rest turn grey: with a recovery of 3,
        // the first three icons are lit and the fourth is grey.
        for (var k = 0; k < RecoverySlots; k++)
            icons.Add(new Sprite($"Icon_Energy_0{k + 1}", Icons.Energy, 48) { Grey = k >= trainer.EnergyRecovery });
        yield return new Row("Base_RecoveryNRG", gap: Theme.Gap)
        {
            new Label("Label", Theme.Body)
            {
                Key = "K_Shop_Recovery",
                Flex = 1,
                Align = Align.Left,
            },
            icons,
            new Label("Label_Num", Theme.Strong, $"{trainer.EnergyRecovery}/{RecoverySlots}"),
        };
    }

    static Stars Grade(ComprableItem staff) => new("Stars", count: 3, size: 48) { Value = staff.Stars };

    static Row Calendar(int matches) =>
        new("Calendar_Num", gap: 12)
        {
            new Sprite("Icon", Icons.Calendar, 56),
            new Label("Label", Theme.Strong, Localization.Get("K_EventPrize_Matches").Replace("$value", $"{matches}")),
        };

    static Row Figure(string key, string value) =>
        new(gap: Theme.Gap)
        {
            new Label("Label", Theme.Body)
            {
                Key = key,
                Flex = 1,
                Align = Align.Left,
            },
            new Label("Label_Num", Theme.Strong, value),
        };

    /// <summary>A prize told in one line, under the sign of what it changes, so that the well holds more than a line.</summary>
    static Column Headline(string icon, string text) =>
        new("Container_Headline", gap: 12)
        {
            Padding = (0, 12),
            Items =
            {
                new Sprite("Icon", icon, 120) { Padding = 28, Plate = Theme.Disc(Theme.Sky) },
                Line(text),
            },
        };

    static Label Line(string text) => new("Label_Item", Theme.Body, text) { MaxLines = 2 };
}
