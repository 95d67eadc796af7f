namespace Wonderkid.Game.Screens.Career.Start;

/// <summary>
/// Browses the clubs at which a career could start, nation by nation. Accepting plays the opening final for a stock
/// footballer of the nation on show, who then signs for the club picked.
/// </summary>
public sealed class ClubChooserGUI(NewCareerGUI creation) : Screen<ClubChooserView>
{
    public const int FirstNation = 175;
    const int FirstContinent = 6;

    public ButtonLeague? SelectedTeam { get; private set; }

    /// <summary>The nation whose clubs are listed.</summary>
    public int Nation { get; private set; } = FirstNation;

    protected override void Start()
    {
        SoundMNG.Instance.StopMusica();
        View.Accept.OnClick.Add(NewCareer_AcceptClick);
        View.Cancel.OnClick.Add(NewCareer_CancelClick);
        View.Nations.Centered += _ => View.Accept.IsEnabled = false;
        View.Nations.Settled += FillTeams;
        View.Nations.Show(FirstContinent, FirstNation);
    }

    void FillTeams(int nation)
    {
        Nation = nation;
        var leagues = NewCareerGUI
            .FindWorstTeamsByNation(nation, VTValues.MAX_INIT_TEAMS)
            .GroupBy(club => club.GetLeague()!)
            .OrderBy(clubs => (clubs.Key.Division, clubs.Key.ID));
        (SelectedTeam, View.Accept.IsEnabled) = (null, false);
        View.Clubs.Fill(leagues.SelectMany(clubs => clubs.Select(RowOf).Prepend(new HeaderLeague(clubs.Key))));
    }

    Widget RowOf(Equipo club)
    {
        var row = new ButtonLeague(club);
        row.OnClick.Add(() => OnButtonTeamClick(row));
        return row;
    }

    void OnButtonTeamClick(ButtonLeague row)
    {
        SelectedTeam?.UnSelected();
        (SelectedTeam, View.Accept.IsEnabled) = (row, true);
        row.Selected();
    }

    void NewCareer_AcceptClick()
    {
        View.Accept.IsEnabled = View.Cancel.IsEnabled = false;
        creation.NewCareerClick(Nation, SelectedTeam?.ID);
    }

    void NewCareer_CancelClick()
    {
        NameGen_LS.Instance.NameGen_Player.Name = "";
        NameGen_LS.Instance.RenderPlayerName();
        Menu_Production_LS.Instance.ShowLoadCareerGUI();
        View.Destroy();
    }
}
