namespace Wonderkid.Game.DevTools.Debugging;

/// <summary>One operation of the developers' console, under its category.</summary>
/// <param name="ClosesConsole">It shows its answer on the screen beneath, so the console steps aside.</param>
public sealed record DebugOption(string Name, string Category, Action Run, bool ClosesConsole = false);

/// <summary>
/// What testers may do to a running game from the console. Each option calls the managers that own the change; the
/// switches it sets live in memory only, so a restart returns to the normal game.
/// </summary>
public sealed class DebugOptions
{
    public const string Tag = "TMP";
    public const string NotNow = "En este momento no es posible.";
    public const int BoosterTutorialDone = 42;
    const int DefaultWeek = 2;

    DebugOptions()
    {
        const string playfab = "PLAYFAB TOOLS";
        const string utils = "PLAYER TOOLS - Utils";
        const string state = "PLAYER TOOLS - State";
        const string profile = "PLAYER TOOLS - Profile";
        const string match = "MATCH TOOLS";
        const string flow = "GAME FLOW TOOLS - Utils";
        const string season = "GAME FLOW TOOLS - Season";
        const string store = "STORE";
        const string misc = "UTILS";
        Options =
        [
            new(nameof(TestingPlayfabOn), playfab, TestingPlayfabOn),
            new(nameof(NormalPlayfabOn), playfab, NormalPlayfabOn),
            new(nameof(TestRegalos), utils, TestRegalos),
            new(nameof(SkipVersionEvents), utils, SkipVersionEvents),
            new(nameof(AllAppearanceItems), state, AllAppearanceItems),
            new(nameof(ResetPacks), state, ResetPacks),
            new(nameof(WasteXPBooster), state, WasteXPBooster),
            new(nameof(AllTrainingFull), state, AllTrainingFull),
            new(nameof(ZeroCoinsGems), profile, ZeroCoinsGems),
            new(nameof(IncreaseLevel), profile, IncreaseLevel),
            new(nameof(DecreaseLevel), profile, DecreaseLevel),
            new(nameof(FastNormal), match, FastNormal),
            new(nameof(WinMatchOn), match, WinMatchOn),
            new(nameof(WinMatchOff), match, WinMatchOff),
            new(nameof(ShowPodiumNextMatch), match, ShowPodiumNextMatch),
            new(nameof(FiveGoals), match, FiveGoals),
            new(nameof(TwoGoals), match, TwoGoals),
            new(nameof(ForcePenalty), match, ForcePenalty),
            new(nameof(SkipTutorial), flow, SkipTutorial),
            new(nameof(ForceTransfers), season, ForceTransfers, ClosesConsole: true),
            new(nameof(ForceNationalMatchs), season, ForceNationalMatchs, ClosesConsole: true),
            new(nameof(FinishSeason), season, FinishSeason, ClosesConsole: true),
            new(nameof(GoToWeek), WeekCategory, GoToWeek, ClosesConsole: true),
            new(nameof(MarkInsideTestingGroupAB), store, MarkInsideTestingGroupAB),
            new(nameof(MarkOutsideTestingGroupAB), store, MarkOutsideTestingGroupAB),
            new(nameof(ToggleShowPlaysName), misc, ToggleShowPlaysName),
            new(nameof(PingInternet), misc, PingInternet),
            new(nameof(MarkQADevice), misc, MarkQADevice),
            new(nameof(MarkNormalDevice), misc, MarkNormalDevice),
        ];
    }

    /// <summary>The category of <see cref="WeekToGo"/> and the option that uses it.</summary>
    public const string WeekCategory = "GAME FLOW TOOLS - Week";

    public static DebugOptions Current { get; } = new();

    /// <summary>The actions, in the order the console lists them.</summary>
    public IReadOnlyList<DebugOption> Options { get; }

    /// <summary>
    /// The user's week that <see cref="GoToWeek"/> plays the season on to, counted as every screen counts it: week 1 is
    /// the season's first matchday.
    /// </summary>
    public int WeekToGo { get; set; } = DefaultWeek;

    static bool InCareer => CompetitionManager.Current?.TemporadaActual is not null && PlayerMNG.Current is not null;

    /// <summary>A career is loaded and no match is under way: the season may move.</summary>
    static bool BetweenMatches => InCareer && VTGameManager.Current?.IsMatch() != true;
    static bool InMatch =>
        VTGameManager.Current?.IsMatch() == true && PartidoMNG.Current?.m_currentEncuentro is not null;
    static PlayerMNG Player => PlayerMNG.Instance;
    static PartidoMNG Match => PartidoMNG.Instance;

    public void TestingPlayfabOn() => PlayFabManager.Current?.SetPlayfabType(true);

    public void NormalPlayfabOn() => PlayFabManager.Current?.SetPlayfabType(false);

    public void TestRegalos() => RewardsMNG.Current?.testRegalos = true;

    public void SkipVersionEvents() => ChallengeGUI.SkipVersionEvents();

    /// <summary>Owns every look of the catalogue; a second run adds and sends nothing.</summary>
    public void AllAppearanceItems()
    {
        if (!InCareer)
            return;
        var profile = Player.UserProfileData;
        foreach (var look in ShopMNG.Instance.dComprableAppearance.Values)
        {
            if (profile.BoughtItems.Contains(look.SpriteName))
                continue;
            profile.BoughtItems.Add(look.SpriteName);
            profile.UpdateBoughtItems(sendRemote: true);
        }
    }

    public void ResetPacks() => OffersMNG.Current?.ResetPlayerPacks(resetLocalPacks: true, resetOnlinePacks: true);

    /// <summary>Spends the last match of the worn booster, which puts on the next one bought.</summary>
    public void WasteXPBooster()
    {
        if (!InCareer || Player.XPBoosterEquipped is not { } booster)
            return;
        booster.CurrentMatchDuration = 1;
        Player.UpdateXPBoosterDuration();
    }

    public void AllTrainingFull()
    {
        if (InCareer)
            HabilidadesMNG.Instance.IncrementAll();
    }

    public void ZeroCoinsGems()
    {
        if (!InCareer)
            return;
        Player.AddCoins(-Player.Coins, notify: true);
        Player.AddGems(-Player.Gems);
    }

    /// <summary>Fills the level's XP, which lifts him one level by the usual rule.</summary>
    public void IncreaseLevel()
    {
        if (InCareer)
            Player.AddExperience(Player.MaxExp - CompetitionManager.GetCurrentExperience());
    }

    /// <summary>One level down, with no XP. Level 1 is the floor: there is no level 0.</summary>
    public void DecreaseLevel()
    {
        if (!InCareer || Player.getLevel() <= 1)
            return;
        var level = Player.getLevel() - 1;
        Player.setLevel(level);
        Player.UserProfileData.Level = level;
        Player.AddExperience(-Player.CurExp);
        Player.LevelUpdated();
        Player.ExperienceDataUpdated();
        Player.SaveData();
    }

    /// <summary>A game minute takes a millisecond, or the speed table's time again.</summary>
    public void FastNormal() => Match.Shortcuts.QA_Fast = !Match.Shortcuts.QA_Fast;

    public void WinMatchOn() => Match.Shortcuts.SKIP_Win = true;

    public void WinMatchOff() => Match.Shortcuts.SKIP_Win = false;

    public void ShowPodiumNextMatch() => PodiumGUI.DEBUG_LAUNCH_PODIUM_DIALOG = true;

    public void FiveGoals() => AddPlayerGoals(5, "Oooook.");

    public void TwoGoals() => AddPlayerGoals(2, "Ook.");

    public void ForcePenalty() => Match.Shortcuts.DEBUG_PENALTIES = true;

    /// <summary>Ends the career's tutorial, with the booster guide done and the daily rewards on.</summary>
    public void SkipTutorial()
    {
        if (!InCareer)
            return;
        var tutorial = TutorialManager.Instance;
        tutorial.DEBUG_SkipTutorialMatch = tutorial.DEBUG_SkipTutorialMenu = true;
        // A card lesson under way, at home or in its match, goes with it, or a card played later would take it up again.
        tutorial.HideBoosterTutorial();
        (tutorial.OnGoBackToTutorial, tutorial.OnBoosterTutorialMatchFinished, tutorial.TutorialBoosterMatchEnable) = (
            null,
            null,
            false
        );
        tutorial.SetTutorialProgress(TutorialManager.TutorialSteps.End, 0, save: true);
        Prefs.SetInt(PlayerPrefKeys.BOOSTER_TUTORIAL_DONE, BoosterTutorialDone);
        // The tutorial's end is what starts the daily rewards, and this end skips it.
        Prefs.SetInt(PlayerPrefKeys.DAILY_REWARD_ENABLED, 1);
    }

    /// <summary>Opens the transfer window now, as the middle of the season does, but leaves that still to come.</summary>
    public void ForceTransfers()
    {
        if (InCareer && VTGameManager.Instance.IsMenu())
            MidSeasonWindow.OfferTransfers();
    }

    public void ForceNationalMatchs()
    {
        if (ProgressionMNG.Current is not { } progression)
            return;
        progression.ForceNationalTeamNextSeason = true;
        FinishSeason();
    }

    /// <summary>Plays the rest of the user's season as wins, each recorded as a match he played.</summary>
    public void FinishSeason()
    {
        if (!BetweenMatches || CompetitionManager.Season.CalendarioJugador.Count == 0)
            return;
        var (season, competitions) = (CompetitionManager.Season, CompetitionManager.Instance);
        var lastWeek = season.CalendarioJugador.Keys.Last();
        while (season.SemanaActualJugador < lastWeek && !season.TemporadaJugadorFinalizada)
        {
            Match.QA_SkipMatch(win: true);
            // Preparing the match clears the season's switch.
            competitions.WinMatch = true;
            competitions.SimularSiguienteJornadaWithoutSave();
        }
        SaveAndRefresh();
    }

    /// <summary>Lets the season play on without him, with his side winning, up to <see cref="WeekToGo"/>.</summary>
    public void GoToWeek()
    {
        if (!BetweenMatches)
            return;
        var (season, competitions) = (CompetitionManager.Season, CompetitionManager.Instance);
        competitions.WinMatch = true;
        while (season.SemanaActualJugador < season.CalendarWeek(WeekToGo) && !season.TemporadaJugadorFinalizada)
            competitions.SimularSiguienteJornadaWithoutSave();
        SaveAndRefresh();
    }

    public void MarkInsideTestingGroupAB() => PlayFabManager.Current?.IsInsideTestingGroupQA = true;

    public void MarkOutsideTestingGroupAB() => PlayFabManager.Current?.IsInsideTestingGroupQA = false;

    public void ToggleShowPlaysName() => Match.bShowPlaysName = !Match.bShowPlaysName;

    /// <summary>Pings the address of the setting "ping-address", apart from the backend and the probe pages, and says
    /// whether it answered within two seconds.</summary>
    public void PingInternet() => DebugConsole.Instance.StartTask(Ping());

    public void MarkQADevice() => AnalyticsMNG.Instance.SelectThisDeviceLikeAQADevice(true);

    public void MarkNormalDevice() => AnalyticsMNG.Instance.SelectThisDeviceLikeAQADevice(false);

    static IEnumerable<Wait> Ping()
    {
        var checker = new InternetChecker();
        yield return Wait.For(checker.CheckConnectionStatus());
        var answer = checker.InternetConnection ? "Ping: OK." : "Ping: sin respuesta.";
        Debugger.Log(Tag, answer);
        VTPopUpMNG.Instance.ShowFadeInFadeOutPopUp(answer, false);
    }

    static void AddPlayerGoals(int goals, string done)
    {
        if (!InMatch)
        {
            Debugger.Log(Tag, NotNow);
            return;
        }
        // His goals are his side's goals too, so the score stays in step with them.
        Match.iPlayerGoles += goals;
        Match.AddGoal(Match.MiEquipo, goals);
        Debugger.Log(Tag, done);
    }

    static void SaveAndRefresh()
    {
        var competitions = CompetitionManager.Instance;
        competitions.WinMatch = false;
        competitions.SaveData();
        competitions.InitCurrentTemporadaGUI();
        if (Menu_Production_LS.Current is not { } menu)
            return;
        menu.HideMainNavPanel();
        menu.ShowMainNavPanel(true);
    }
}
