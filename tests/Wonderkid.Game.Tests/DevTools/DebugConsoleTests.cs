/*
 * Drives the real game through its screens to check the hidden debug console: how it is reached (a
 * typed code, the marker file that a gift leaves, or a setting) and what its buttons change. An
 * Install gives each test its own data folder, and each Run starts the game in a new process, so
 * managers such as PlayerMNG.Instance are read inside the lambda. Files and settings have to be
 * written before the Run that should see them. A second Run on the same Install shows what
 * survives a restart.
 */
namespace Wonderkid.Game.Tests.DevTools;

public class DebugConsoleTests
{
    /// <summary>
    /// A constant is compiled into the lambdas, so the run's process knows it without its being
    /// carried over as a captured variable. The first test types it where no code is set up; the
    /// second stores it encrypted and expects it to be accepted.
    /// </summary>
    const string Code = "offside-trap";

    static void OpenSettings(Driver game)
    {
        game.EnterNewCareer();
        game.OpenMenu();
        game.Click("Button_Settings");
        game.Await("Panel_Settings");
        game.Run(0.6f);
    }

    /// <summary>The quick run of taps that opens a hidden entry.</summary>
    static void TapFiveTimes(Driver game, string line)
    {
        // The count comes from DebugEntries, so the taps follow any change of TapsToOpen. Game
        // time is run only after the last tap, to keep the series quick.
        for (var i = 0; i < DebugEntries.TapsToOpen; i++)
            game.Click(line);
        game.Run(0.5f);
    }

    /// <summary>
    /// Clicks the field first so that the typed text goes into it, and runs the game for a moment
    /// after the button so that the outcome can be asserted at once.
    /// </summary>
    static void Answer(Driver game, string field, string code, string button)
    {
        game.Click(field);
        game.Type(code);
        game.Click(button);
        game.Run(0.5f);
    }

    [Fact]
    public void Without_a_shipped_code_the_entries_open_nothing_and_normal_play_has_no_console() =>
        Install.RunOnce(game =>
        {
            OpenSettings(game);
            Assert.False(game.Sees("Button_DebugConsole"));
            // This entry leads to Panel_DebugAccess, whose field and button differ from those of
            // the overlay that Button_ID opens in the next test.
            TapFiveTimes(game, "Button_Version");
            // An empty reference once equalled the empty value of a run that had never been let in.
            Answer(game, "Container_Input_Field_Name", "", "Button_Accept");
            Answer(game, "Container_Input_Field_Name", Code, "Button_Accept");
            // A refusal leaves this panel open, so it has to be closed by its own button.
            Assert.True(game.Sees("Panel_DebugAccess"));
            Assert.False(game.Sees("Panel_DebugOptions"));
            game.Click("Button_Close");
            game.Run(0.5f);
            Assert.False(game.Sees("Panel_DebugAccess"));
            Assert.Equal("", DifficultyMNG.Instance.DebugAccessValue);
        });

    [Fact]
    public void The_right_code_opens_the_options_whose_buttons_change_the_career()
    {
        using var install = new Install();
        // The setting holds the encrypted form while the player types the plain text. It is
        // written before Run because the new process can see only what already lies in the data
        // folder.
        install.Set("debug-access-code", Encryption.Encrypt(Code, Encryption.SaveKey));
        install.Run(game =>
        {
            OpenSettings(game);
            TapFiveTimes(game, "Button_ID");
            Answer(game, "Input_DebugCode", "wrong", "Button_DebugOk");
            // Unlike the access panel, the overlay goes away after a wrong code, which is why the
            // taps are repeated before the right one.
            Assert.False(game.Sees("Panel_DebugAccessOverlay"));
            Assert.False(game.Sees("Panel_DebugOptions"));

            TapFiveTimes(game, "Button_ID");
            Answer(game, "Input_DebugCode", Code, "Button_DebugOk");
            game.Await("Panel_DebugOptions");
            // Fails only when the settings panel is visible while a pop-up is active; either one
            // alone passes.
            Assert.False(game.Sees("Panel_Settings") && VTPopUpMNG.Instance.IsActivePopUp());

            // Gives the button a balance to clear, so the zero cannot come merely from a career
            // without gems.
            PlayerMNG.Instance.AddGems(25);
            game.Click("Button_ZeroCoinsGems");
            Assert.Equal((0, 0), (PlayerMNG.Instance.Coins, PlayerMNG.Instance.Gems));

            var player = PlayerMNG.Instance;
            game.Click("Button_IncreaseLevel");
            Assert.Equal(2, player.Level);
            // Some progress is added so that stepping down is seen to reset it: level 2 with 5
            // points becomes level 1 with 0 points and the requirement of level 1. The second step
            // down shows that the level stops at 1.
            player.AddExperience(5);
            game.Click("Button_DecreaseLevel");
            Assert.Equal((1, 0, ExperienceCurve.NeededAt(1)), (player.Level, player.CurExp, player.MaxExp));
            game.Click("Button_DecreaseLevel");
            Assert.Equal(1, player.Level);

            // A set, so looks that share a sprite name count once. The button is clicked twice
            // because a second grant must add no duplicates: the first assertion would then count
            // more items than there are names.
            var looks = ShopMNG.Instance.dComprableAppearance.Values.Select(look => look.SpriteName).ToHashSet();
            game.Click("Button_AllAppearanceItems");
            game.Click("Button_AllAppearanceItems");
            Assert.Equal(looks.Count, player.UserProfileData.BoughtItems.Count(looks.Contains));
            Assert.Equal(
                player.UserProfileData.BoughtItems.Count,
                player.UserProfileData.BoughtItems.Distinct().Count()
            );

            game.Click("Button_SkipTutorial");
            Assert.Equal(DebugOptions.BoosterTutorialDone, Prefs.GetInt(PlayerPrefKeys.BOOSTER_TUTORIAL_DONE));
            Assert.Equal(1, Prefs.GetInt(PlayerPrefKeys.DAILY_REWARD_ENABLED));
            Assert.Equal(TutorialManager.TutorialSteps.End, TutorialManager.Instance.CurrentStep);

            game.Click("Button_WinMatchOn");
            Assert.True(PartidoMNG.Instance.Shortcuts.SKIP_Win);
            game.Click("Button_WinMatchOff");
            Assert.False(PartidoMNG.Instance.Shortcuts.SKIP_Win);
            // Pressed from the menu and not during play, the button must leave the goal count at
            // 0.
            game.Click("Button_FiveGoals");
            Assert.Equal(0, PartidoMNG.Instance.iPlayerGoles);

            // The console counts weeks as the screens do.
            var season = CompetitionManager.Season;
            // WeekOfPlay turns the calendar's own week index into the number shown to the player,
            // and the console's goal is compared in that number.
            var before = season.WeekOfPlay(season.SemanaActualJugador);
            Assert.Equal($"Week {before}", CalendarPage.CurrentWeekName(season));
            game.Click("Button_WeekDown");
            // The goal reads 1 after the step down, so a single Backspace empties the field.
            // Without it the typed digits would join the old 1.
            Assert.Equal(1, DebugOptions.Current.WeekToGo);
            game.Click("Input_WeekToGo");
            foreach (var _ in "1")
                game.Press(Key.Backspace);
            game.Type($"{before + 5}");
            game.Click("Button_WeekUp");
            Assert.Equal(before + 6, DebugOptions.Current.WeekToGo);
            game.Click("Button_GoToWeek");
            game.Run(0.5f);
            Assert.False(game.Sees("Panel_DebugOptions"));
            var week = season.WeekOfPlay(season.SemanaActualJugador);
            // The skip may land a little beyond the goal, but not before it. With before = 1, 6 is
            // typed, the step up makes it 7, and weeks 7 to 12 are accepted.
            Assert.True(week >= before + 6 && week < before + 12, $"{before} -> {week}");
            Assert.False(CompetitionManager.Instance.WinMatch);

            // Once let in, any new panel opens the console at once.
            TapFiveTimes(game, "Button_Version");
            game.Await("Panel_DebugOptions");
            Assert.False(game.Sees("Panel_DebugAccess"));
        });
    }

    [Fact]
    public void The_debug_gift_grants_nothing_and_leaves_the_mark_each_time_while_other_title_gifts_are_granted()
    {
        using var install = new Install();
        // The path climbs out of the data folder but stays inside the install's temporary home, so
        // Dispose removes it too. Working on a copy lets the test add gift files without changing
        // the shared content.
        var content = Path.GetFullPath(install.PathOf("../backend-content"));
        CopyFolder(Content.FullPath("backend"), content);
        // The file name carries the gift code and the text its reward. KINGDOM equals the
        // debug-gift setting below, which makes CROWNME the debug gift, while PLAINONE is an
        // ordinary gift of 300 coins.
        File.WriteAllText(Path.Combine(content, "title", "GIFTCODE_CROWNME.txt"), "KINGDOM");
        File.WriteAllText(Path.Combine(content, "title", "GIFTCODE_PLAINONE.txt"), "Coins,300");
        install.Set("backend-content", content);
        install.Set("debug-gift", "KINGDOM");
        install.Run(game =>
        {
            game.EnterNewCareer();
            var player = PlayerMNG.Instance;
            var wealth = (player.Coins, player.Gems);
            foreach (var _ in Enumerable.Range(0, 2))
            {
                // Removing the marker first proves that this very redemption wrote it, in the
                // second round as well as the first.
                Storage.Delete(OnlineSettings.DebugMarker);
                Redeem(game, "CROWNME");
                Assert.True(game.SeesText(Localization.Get("YOU ARE A KING NOW")));
                Assert.True(Storage.Exists(OnlineSettings.DebugMarker));
            }
            Assert.Equal(wealth, (player.Coins, player.Gems));
            // The marker has no effect on the run that wrote it; the button is expected only after
            // the next start.
            Assert.False(game.Sees("Button_DebugConsole"));

            Storage.Delete(OnlineSettings.DebugMarker);
            Redeem(game, "PLAINONE");
            Assert.Equal(wealth.Coins + 300, player.Coins);
            Assert.False(Storage.Exists(OnlineSettings.DebugMarker));
            // Redeemed once more because the marker was deleted above, and the second run needs it
            // in the data folder.
            Redeem(game, "CROWNME");
        });
        install.Run(game =>
        {
            game.PassSplash();
            game.Click("Button_DebugConsole");
            game.Await("Panel_DebugOptions");
        });
    }

    /// <summary>Types a gift code into the shop's coupon dialog.</summary>
    static void Redeem(Driver game, string code)
    {
        game.OpenMenu();
        game.OpenShopTab("Tab_Coins");
        game.Click("Container_Coupon");
        game.Run(1.2f);
        game.Type(code);
        game.Click("Button_Accept");
        game.Run(0.5f);
        // The first press submits the code. The second is only tried, so the helper goes on
        // whether or not another accept button is showing.
        game.TryClick("Button_Accept");
        game.Run(0.5f);
    }

    /// <summary>
    /// Rebuilds each file's relative path under the target. Folders without files are not
    /// recreated, and File.Copy throws if a file already exists, so the target has to be new.
    /// </summary>
    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    [Fact]
    public void The_gifts_mark_turns_the_console_on_from_the_next_start_and_finish_season_wins_every_fixture()
    {
        using var install = new Install();
        install.Run(game => game.EnterNewCareer());
        // Stands in for redeeming the gift: an empty file is enough, since its presence is what
        // counts. It is written between runs so that the next start finds it.
        File.WriteAllText(install.PathOf(OnlineSettings.DebugMarker), "");
        install.Run(game =>
        {
            game.PassSplash();
            game.Click("Button_DebugConsole");
            game.Await("Panel_DebugOptions");
            game.Click("Button_Back");
            game.Run(0.5f);
            Assert.False(game.Sees("Panel_DebugOptions"));
            game.EnterCareer();
            game.OpenMenu();
            var season = CompetitionManager.Season;
            // Read before the season is finished, so that the expected week is fixed before the
            // button can change anything.
            var lastWeek = season.CalendarioJugador.Keys.Last();
            game.Click("Button_DebugConsole");
            game.Click("Button_FinishSeason");
            game.Run(1);
            Assert.Equal(lastWeek, season.SemanaActualJugador);
            var club = PlayerMNG.Instance.EquipoID;
            // Searches the leagues for the table row of the player's club. Leagues without a table
            // or without the club give null and are passed over; First throws if none has it.
            var row = season
                .CompeticionesTemporada.Values.OfType<Liga>()
                .Select(league => league.Clasificacion?.DatosClasificacion.Find(line => line.EquipoID == club))
                .First(line => line is not null)!;
            // Requiring more than 10 matches keeps a row of 0 wins in 0 matches from passing as a
            // perfect season.
            Assert.True(
                row.PartidosJugados > 10 && row.PartidosGanados == row.PartidosJugados,
                $"{row.PartidosGanados}"
            );
        });
    }

    [Fact]
    public void The_setting_enables_the_tab_whose_options_open_the_window_and_the_boxes()
    {
        using var install = new Install();
        // With this setting the button is there in the first run, with neither a code nor a
        // marker.
        install.Set("debug-console", true);
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.Click("Button_DebugConsole");
            game.Click("Button_TestRegalos");
            game.Click("Button_ForcePenalty");
            game.Click("Button_SimulateLife");
            Assert.InRange(LifeTestingMNG.Instance.LifetimePlayedMinutes, 2, 4);
            game.Click("Button_SaveCapturedData");
            Storage.Flush();
            Assert.StartsWith("MonedasIngresadas,", Storage.Read(TestingDataMNG.FileName));
            // The tester's mark lies in the data folder itself.
            game.Click("Button_MarkQADevice");
            // Flushed first because the next line looks at the disk itself and not through
            // Storage.
            Storage.Flush();
            Assert.True(File.Exists(Storage.FullPath("YesIAmQADevice")));
            game.Click("Button_MarkNormalDevice");
            Storage.Flush();
            Assert.False(File.Exists(Storage.FullPath("YesIAmQADevice")));
            game.Click("Button_ForceTransfers");
            game.Run(1);
            Assert.False(game.Sees("Panel_DebugOptions"));
            Assert.True(game.SeesText("Transfer window"));
            // Checked after the console has closed, so the switches are seen to hold beyond the
            // panel that set them.
            Assert.False(ProgressionMNG.Instance.LastMatchMidSeason);
            Assert.True(RewardsMNG.Instance.testRegalos && RewardsMNG.Instance.CanOpenSlow);
            Assert.True(PartidoMNG.Instance.Shortcuts.DEBUG_PENALTIES);
        });
        // Every switch lives for one run only.
        install.Run(game =>
        {
            game.EnterNewCareer();
            Assert.False(RewardsMNG.Instance.testRegalos || PartidoMNG.Instance.Shortcuts.DEBUG_PENALTIES);
        });
    }
}
