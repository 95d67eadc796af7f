/*
 * Shows how one competition ended for the footballer's side: shirt, name, final position and
 * statistics. Show keeps the competition's ID, so that the results button can later open the same
 * stage in CompetitionsGUI. Continue leads to the awards when the season is over and to the main
 * panel otherwise. The view builds its widgets in the constructor, and the component attaches the
 * clicks.
 */
namespace Wonderkid.Game.Screens.Career.SeasonEnd;

/// <summary>The footballer's figures in the competition that has just ended.</summary>
public sealed class ReviewCompetitionGUI : SeasonEndScreen
{
    int competitionID;

    public void Show(int id)
    {
        competitionID = id;
        var view = Panel.Open(new ReviewCompetitionView(World.Competiciones[id]));
        view.Continue.OnClick.Add(OnButtonContinue);
        view.Competition.OnClick.Add(OnButtonCompetition);
    }

    public void OnButtonContinue()
    {
        // Closed first because the awards open their own frame in this same shared panel.
        ClosePanel();
        if (Progression.IsEndSeason)
            Sibling<PlayerAwardsGUI>().Show();
        else
            Menu.ShowMainNavPanel(true);
    }

    public void OnButtonCompetition()
    {
        CompetitionsGUI.Instance.EnableGUI();
        CompetitionsGUI.Instance.OnButtonStage(competitionID);
    }
}

sealed class ReviewCompetitionView : ScreenFrame
{
    public readonly SecondaryButton Competition = new("Button_Competitions_02", "K_SeeResults");

    /// <summary>The only way on, so Escape presses it.</summary>
    public readonly MainButton Continue = new("Button_Continue", "K_Continue") { LeadsBack = true };

    public ReviewCompetitionView(CompeticionBase phase)
        : base("Container_ReviewCompetition", "K_ReviewTitle")
    {
        var team = DataManager.Instance.Equipos[phase.UserSideID];
        var stage = Localization.Get($"K_{phase.PhaseInfo}");
        // A league gives its heading and the place as a number, such as 3, or an empty text if it
        // has no table, since null interpolates to nothing. Any other phase gives its name, with
        // the translated stage in place of a number.
        var (name, position) = phase is Liga league
            ? (phase.Heading, $"{league.Clasificacion?.GetClasificationPosition(team.ID)}")
            : (phase.DisplayName, stage);
        var figures = new CompetitionStatisticsGUI();
        figures.FillStatistics(phase);
        Body.AddRange(
            new Row("Container_Summary", gap: Theme.WideGap)
            {
                Plate = Theme.CardPlate,
                Padding = Theme.WideGap,
                Items =
                {
                    new ShirtIcon("Shirt", 200).Show(team),
                    new Column(gap: 12)
                    {
                        Flex = 1,
                        Items =
                        {
                            new Label("Label_Club_User", Theme.Title, team.DisplayName)
                            {
                                Align = Align.Left,
                                MaxLines = 1,
                            },
                            Line("League", $"K_{phase.NameID}", name),
                            Line("Position", "K_FinalPosition", position),
                        },
                    },
                },
            },
            figures
        );
        Footer.AddRange(Competition, Continue);
    }

    /// <summary>
    /// The caption is looked up by key while the value is shown as given. The name ties the widgets
    /// together: League yields Container_Row_League, Label_League and Label_League_User.
    /// </summary>
    static Row Line(string name, string key, string value) =>
        new($"Container_Row_{name}", Spread.Between, Theme.Gap)
        {
            new Label($"Label_{name}", Theme.Caption) { Key = key },
            new Label($"Label_{name}_User", Theme.Strong, value) { MaxLines = 1 },
        };
}
