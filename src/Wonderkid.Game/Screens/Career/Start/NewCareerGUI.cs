namespace Wonderkid.Game.Screens.Career.Start;

/// <summary>Turns the footballer of the opening final into a career, at one of his nation's weakest clubs.</summary>
public sealed class NewCareerGUI : Component
{
    const int StartingAge = 16;
    const string StockName = "Rerovudove";
    const int StockNumber = 10;

    public void Show() => StartTask(StartNewProfile());

    /// <summary>
    /// Plays the opening final with a stock footballer of a nation, in place of one from the wizard, for the club
    /// picked; with none, one of the nation's listed clubs is drawn.
    /// </summary>
    public void NewCareerClick(int nationID, int? clubID = null)
    {
        Menu_Production_LS.Instance.HideLoadCareerGUI();
        NameGen_LS.Instance.NameGen_Player.Name = StockName;
        NameGen_LS.Instance.RenderPlayerName();
        // The menu is built again after the final, so the final itself carries the club to sign for.
        VTGameManager.Instance.StartQuickCareer(StockName, nationID, StockNumber, clubID);
    }

    public ClubChooserGUI ShowChooser() => Node.Add(new ClubChooserView()).Attach(new ClubChooserGUI(this));

    /// <summary>Clubs that a newcomer may start at. There is always one, from abroad if need be.</summary>
    public static List<Equipo> FindWorstTeamsByNation(int nationID, int amount)
    {
        var clubs = DataManager.Instance.FindTeamsByNation(nationID).OrderBy(club => club.Fuerza).ToList();
        var band = clubs.FindAll(club => club.Fuerza >= VTValues.MIN_INIT_TEAM_POWER && IsWeak(club));
        var source = band.Count >= Math.Min(amount, clubs.Count) ? band : clubs;
        List<Equipo> weakest = [.. source.Where(club => IsWeak(club) && Plays(club)).Take(amount)];
        return weakest.Count > 0
            ? weakest
            :
            [
                clubs.Find(Plays)
                    ?? DataManager.Instance.Equipos.Values.OfType<Equipo>().Where(Plays).MinBy(club => club.Fuerza)!,
            ];

        static bool IsWeak(Equipo club) => club.Fuerza <= VTValues.MAX_INIT_TEAM_POWER;
        static bool Plays(Equipo club) =>
            club.GetLeague() is { FormatoPartidos: not CustomTypes.FormatoPartidos.NoSeJuega };
    }

    static IEnumerable<Wait> StartNewProfile()
    {
        Menu_Production_LS.Instance.HideMainNavPanel();
        yield return Wait.Seconds(1);
        Chance.SeedFromClock();
        var (player, profiles) = (PlayerMNG.Instance, ProfileManager.Instance);
        var (name, nation, number) = (player.Nombre, player.NacionID, player.TShirtNumber);
        var slot = profiles.GetFirstFreeProfile();
        var candidates = FindWorstTeamsByNation(nation, VTValues.MAX_INIT_TEAMS);
        var chosen = TutorialManager.Instance.ClubOfTheFinal;
        var club = candidates.Find(listed => listed.ID == chosen) ?? Chance.Pick(candidates);
        Prefs.SetInt(PlayerPrefKeys.PROFILE_INDEX, slot + 1);
        Prefs.SetInt(PlayerPrefKeys.FREE_CAREER_SLOTS, Math.Max(0, Prefs.GetInt(PlayerPrefKeys.FREE_CAREER_SLOTS) - 1));

        // Whoever asks for the slots after this wants to see them, not to be sent back into his only career.
        LoadCareerGUI.IsGameAlreadyInit = true;
        profiles.CreateProfileData(slot, name, nation, club.ID, false, number, Profile.NoUserTag);
        VTGameManager.Instance.SelectedProfile = slot;
        player.InitializeVars(slot, name, club.ID, nation, false, number, StartingAge);
        CompetitionManager.Instance.CreateTemporada();
        profiles.ProfileLoaded(slot);
        TutorialManager.Instance.SaveNewCareer();
        LoadingScreenHelper.Instance.SetLoadFinished();
        Menu_Production_LS.Instance.ShowNewspaperDirect();
        Report(slot, club, nation, number);
    }

    static void Report(int slot, Equipo club, int nation, int number)
    {
        var analytics = AnalyticsMNG.Instance;
        analytics.TutorialUniqueDesignEvent(21, "EndLoading_3");
        if (!Prefs.Has(PlayerPrefKeys.FIRST_PROFILE))
        {
            Prefs.SetString(PlayerPrefKeys.FIRST_PROFILE, $"{slot}");
            analytics.DesignPlayerFirstEvent();
        }
        var league = club.GetLeague()!.DisplayName;
        analytics.DesignPlayerNewEvent(DataManager.Instance.Equipos[nation].Nombre, league, number);
    }
}
