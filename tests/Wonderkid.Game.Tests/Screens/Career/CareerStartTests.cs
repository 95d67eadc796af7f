/*
 * Drives a whole game, click by click, through the ways a career can begin: the new profile
 * wizard, the list of careers with its slots, and the quick start with its choice of nation and
 * club. Tests that start the game more than once, or alter its setup first, hold an Install
 * themselves, and a later Run finds what the earlier one stored; the others go through
 * Install.RunOnce. Inside a run the tests act through the Driver and then check both the widgets
 * and the game's singletons. OpenQuickStart and AwaitScreen bring the game to the screen under
 * test.
 */
using System.Globalization;

namespace Wonderkid.Game.Tests.Screens.Career;

public class CareerStartTests
{
    /// <summary>
    /// Read from the preferences at each use, so an assertion sees the count as the last click left
    /// it.
    /// </summary>
    static int FreeSlots => Prefs.GetInt(PlayerPrefKeys.FREE_CAREER_SLOTS);
    /// <summary>
    /// A lazy query, run anew wherever it is used. The names come in the order of the profiles'
    /// values, and assertions that list two careers rely on that order.
    /// </summary>
    static IEnumerable<string> Careers => ProfileManager.Instance.Profiles.Values.Select(career => career.Name);

    /// <summary>A second career's list, with a slot free, and the starting clubs from its quick start.</summary>
    static ClubChooserView OpenQuickStart(Driver game)
    {
        game.EnterNewCareer();
        game.OpenMenu();
        DataManager.Instance.LoadAllCSVData();
        // Written straight to the preferences, before the list is shown, instead of bought by a
        // click. It is exactly one, so a count of 0 after the quick start means that the new
        // career spent it.
        Prefs.SetInt(PlayerPrefKeys.FREE_CAREER_SLOTS, 1);
        Menu_Production_LS.Instance.ShowLoadCareerGUI();
        game.Click("Button_QuickStart");
        return (ClubChooserView)game.Await("Container_NewCareer");
    }

    /// <summary>
    /// Waits until the named widget is seen and no loading is under way, since a panel can be there
    /// while the loading screen is still up. It then runs the game 0.6 further before the caller
    /// clicks anything.
    /// </summary>
    static void AwaitScreen(Driver game, string name)
    {
        game.RunUntil(() => game.Sees(name) && !LoadingScreenHelper.Instance.IsLoading, awaited: name);
        game.Run(0.6f);
    }

    [Fact]
    public void The_wizard_wants_a_name_keeps_the_number_in_range_and_stores_nothing() =>
        Install.RunOnce(game =>
        {
            game.PassSplash();
            AwaitScreen(game, "Panel_NewProfile");
            var wizard = Scenes.Require<NewProfileGUI>();
            var view = wizard.View;
            // With no career stored there is nothing to go back to. The wizard opened from a list
            // of careers does have this button, and the test of the second career clicks it.
            Assert.False(game.Sees("Button_Cancel"));
            List<int> continents = [wizard.Continent];
            // Turns pages until the arrow goes out, noting the id of each. Four clicks after the
            // first page give five ids, and 5 is not among them: the arrow goes from 4 straight to
            // 6.
            while (view.NextContinent.IsEnabled)
            {
                game.Click(view.NextContinent);
                continents.Add(wizard.Continent);
            }
            Assert.Equal([1, 2, 3, 4, 6], continents);

            game.ChooseNation(Shortcuts.England);
            game.Type(" !?. ");
            // Blanks and punctuation alone make no name, so the wizard can't be accepted. The
            // number can't be lowered either, as it has not been raised yet.
            Assert.False(view.Accept.IsEnabled || view.PreviousNumber.IsEnabled);
            // The marks over and under a letter belong to the name, as the vowels of a Thai one.
            game.Type("วิชัย");
            Assert.Equal("วิชัย", wizard.PlayerName);
            // The name has five characters but three letters, two of them carrying a mark. Three
            // presses empty the field only if each takes a letter with its mark; taking one
            // character at a time would leave two, and they would show up in front of the next
            // name.
            for (var letters = 3; letters > 0; letters--)
                game.Press(Key.Backspace);
            // The hyphen is dropped while accented letters, the underscore and the digit stay: six
            // characters typed, five kept.
            game.Type("Žo-é_9");
            while (view.NextNumber.IsEnabled)
                game.Click(view.NextNumber);
            Assert.Equal(("Žoé_9", Shortcuts.England, 11), (wizard.PlayerName, wizard.Nation, wizard.TShirtNumber));

            game.Click(view.Accept);
            // By the first chance the player already bears the chosen name and number, yet the
            // list of careers is still empty: accepting the wizard does not store one.
            game.RunUntil(() => SensiblePlayer.HasChance);
            Assert.Equal(("Žoé_9", 11), (PlayerMNG.Instance.Nombre, PlayerMNG.Instance.TShirtNumber));
            Assert.Empty(Careers);
        });

    [Fact]
    public void The_wizard_lists_the_nations_in_the_order_of_the_games_language_not_the_machines() =>
        Install.RunOnce(game =>
        {
            // Both settings are static and outlast the game's run, so they are noted here and put
            // back in the finally block even when an assertion fails. Otherwise later tests could
            // run in Swedish or German.
            var (machine, language) = (CultureInfo.CurrentCulture, Localization.Language);
            try
            {
                // Swedish puts Ä after Z, where German files Ägypten with the other A.
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
                game.PassSplash();
                AwaitScreen(game, "Panel_NewProfile");
                GameLanguage.Use("German");
                var wizard = Scenes.Require<NewProfileGUI>();
                // Africa is the first page: a turn there and back lists it again in German.
                game.Click(wizard.View.NextContinent);
                game.Click(wizard.View.PreviousContinent);
                // Makes sure that the two turns ended on the African page, whose flags are read
                // next.
                Assert.Equal("AFR", DataManager.Instance.Continentes[wizard.Continent].TLA);
                var names = wizard
                    .View.Flags.Descendants()
                    .OfType<ButtonNation>()
                    .Select(flag => DataManager.Instance.Equipos[flag.NationID].DisplayName)
                    .ToList();
                // This is the name that tells the two orders apart. Without it the comparison
                // below could pass under either culture.
                Assert.Contains("Ägypten", names);
                Assert.Equal(names.Order(StringComparer.Create(CultureInfo.GetCultureInfo("de"), false)), names);
            }
            finally
            {
                CultureInfo.CurrentCulture = machine;
                GameLanguage.Use(language);
            }
        });

    [Fact]
    public void The_strip_of_flags_lists_the_nations_in_the_order_of_the_games_language_not_the_machines() =>
        Install.RunOnce(game =>
        {
            var (machine, language) = (CultureInfo.CurrentCulture, Localization.Language);
            try
            {
                game.EnterNewCareer();
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
                GameLanguage.Use("German");
                var world = DataManager.Instance;
                // The strip is built by itself, with no screen around it, and gets its teams from
                // this function, which picks a continent's nations in the table's own order. Any
                // sorting seen below is therefore the strip's work.
                var strip = new NationStrip(continent =>
                    world.Equipos.Values.Where(team => team.IsNation() && team.ContinenteID == continent)
                );
                strip.Show(world.Continentes.Values.Single(continent => continent.TLA == "AFR").ID);
                var names = strip
                    .Descendants()
                    .OfType<ButtonNation>()
                    .Select(flag => world.Equipos[flag.NationID].DisplayName)
                    .ToList();
                Assert.Contains("Ägypten", names);
                Assert.Equal(names.Order(StringComparer.Create(CultureInfo.GetCultureInfo("de"), false)), names);
            }
            finally
            {
                CultureInfo.CurrentCulture = machine;
                GameLanguage.Use(language);
            }
        });

    [Theory]
    [InlineData("the final")]
    [InlineData("the flashback")]
    [InlineData("the welcome paper")]
    public void A_restart_before_the_welcome_paper_is_read_leaves_a_game_that_goes_on(string leftIn)
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.PassSplash();
            game.ChooseNation(Shortcuts.England);
            game.Type("Early");
            game.Click("Button_Accept");
            // The case of the final ends its first run here, with the first chance waiting and
            // none played; the other two cases go on from this point.
            game.RunUntil(() => SensiblePlayer.HasChance, awaited: "the first chance");
            if (leftIn == "the flashback")
            {
                var player = new SensiblePlayer(game);
                while (TutorialManager.Instance.CurrentStepProgress < 3)
                {
                    // The wait ends on either event, because the step can reach 3 without offering
                    // another chance. Waiting for a chance alone could then hang, and playing one
                    // without checking would act on a chance that isn't there.
                    game.RunUntil(() => SensiblePlayer.HasChance || TutorialManager.Instance.CurrentStepProgress == 3);
                    if (SensiblePlayer.HasChance)
                        player.PlayChance();
                }
                game.Await("TutoFlashBack");
            }
            else if (leftIn == "the welcome paper")
            {
                game.WinTheDreamFinal(new SensiblePlayer(game));
                game.RunUntil(() => game.HasPaper, awaited: "the welcome paper");
                // The paper is up but never read when this run ends, which is the state that the
                // second run has to pick up.
                game.Run(2);
            }
        });
        install.Run(game =>
        {
            game.PassSplash();
            if (leftIn != "the welcome paper")
            {
                // No career was made, so the game begins again with the wizard.
                AwaitScreen(game, "Panel_NewProfile");
                Assert.Empty(Careers);
                return;
            }
            // The career was made; it takes the guide up where the paper would have led.
            game.RunUntil(() => game.HasGuide, awaited: "the guide");
            Assert.True(TutorialManager.Instance.IsPlaying(TutorialManager.TutorialSteps.Boosters));
            Assert.Equal(["Early"], Careers);
        });
    }

    [Fact]
    public void Each_free_slot_is_a_frame_of_its_own_in_the_list_with_its_own_way_in() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            DataManager.Instance.LoadAllCSVData();
            Menu_Production_LS.Instance.ShowLoadCareerGUI();
            for (var slot = 0; slot < 2; slot++)
            {
                game.Click("Button_BuyProfileSlot");
                // Some game time passes between the purchases so that both count. Two clicks with
                // no such pause buy a single slot, as the test of the second career shows.
                game.Run(0.6f);
            }
            // Two parents up from the button is the slot's frame. Two different names prove that
            // the buttons don't share one, and sorting them keeps the order of the widgets out of
            // the test.
            Assert.Equal(
                ["Slot_Free_0", "Slot_Free_1"],
                game.All("Button_NewCareer").Select(button => button.Parent!.Parent!.Name).Order()
            );
            Assert.All(game.All("Label_Free").OfType<Label>(), label => Assert.Equal("Free slot", label.Text));
        });

    [Fact]
    public void A_second_career_takes_a_bought_slot_and_deleting_one_gives_it_back()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.PassSplash();
            game.CreateCareer(new SensiblePlayer(game), "First");
            // Asking for the list from the settings leads back through the splash, so it has to be
            // passed a second time before the list appears.
            SettingGUI.Instance.PanelLoadCareer();
            game.Run(3);
            game.PassSplash();
            AwaitScreen(game, "Panel_LoadCareer");
            // No slot is free yet, so the list offers no way to a new career until one is bought.
            Assert.False(game.Sees("Button_NewCareer"));

            // A double click must not buy twice: with no run between the two clicks, the count
            // ends at 1.
            game.Click("Button_BuyProfileSlot");
            game.Click("Button_BuyProfileSlot");
            Assert.Equal(1, FreeSlots);
            game.Run(0.6f);
            game.Click("Button_NewCareer");
            AwaitScreen(game, "Panel_NewProfile");
            game.Click("Button_Cancel");
            AwaitScreen(game, "Panel_LoadCareer");
            // Opening the wizard and cancelling it leaves the slot unspent; only the career
            // created below brings the count to 0.
            Assert.Equal(1, FreeSlots);

            game.Click("Button_NewCareer");
            AwaitScreen(game, "Panel_NewProfile");
            game.CreateCareer(new SensiblePlayer(game), "Second");
            Assert.Equal(["First", "Second"], Careers);
            Assert.Equal((0, "0"), (FreeSlots, Prefs.GetString(PlayerPrefKeys.FIRST_PROFILE)));
        });
        install.Run(game =>
        {
            game.PassSplash();
            AwaitScreen(game, "Panel_LoadCareer");
            game.Click("Button_CareersSettings");
            AwaitScreen(game, "Panel_Settings");
            game.Click(SettingGUI.Instance.View.Back);
            // Escape answers no, as the no button does.
            foreach (var (answer, left) in new[] { ("Escape", 2), ("Button_Cancel", 2), ("Button_Accept", 1) })
            {
                // The two refusals come first because the accepted answer removes this very row.
                // Careers and free slots add up to 2 throughout: 2 and 0 after each refusal, then
                // 1 and 1.
                game.Click("Career_0/Content/Button_Delete");
                if (answer == "Escape")
                {
                    // The key goes to whatever is up at that moment, so the question has to be on
                    // screen before Escape can answer it.
                    game.Await("Button_Cancel");
                    game.Press(Key.Escape);
                }
                else
                    game.Click(answer);
                game.Run(1);
                Assert.Equal((left, 2 - left), (Careers.Count(), FreeSlots));
            }
        });
        // Checked between runs, on the disk itself: the deleted career's folder is gone and not
        // merely its row in the list.
        Assert.False(Directory.Exists(install.PathOf("0")));
        install.Run(game =>
        {
            game.PassSplash();
            // With two careers the game opened on their list; with one left it goes straight to
            // the home screen.
            game.RunUntil(() => game.Sees("Button_Home") && !game.Sees("Panel_LoadCareer"));
            Assert.Equal(("Second", 1), (PlayerMNG.Instance.Nombre, FreeSlots));
        });
    }

    [Fact]
    public void Every_nation_offers_a_weak_club_in_a_league_that_is_played() =>
        Install.RunOnce(game =>
        {
            game.Step();
            DataManager.Instance.LoadAllCSVData();
            foreach (var nation in DataManager.Instance.Equipos.Values.Where(team => team.IsNation()))
            {
                // The lower bound matters as much as the upper: a nation without a single suitable
                // club would leave a player who picks it with nothing to sign for.
                var clubs = NewCareerGUI.FindWorstTeamsByNation(nation.ID, VTValues.MAX_INIT_TEAMS);
                Assert.InRange(clubs.Count, 1, VTValues.MAX_INIT_TEAMS);
                Assert.All(
                    clubs,
                    club => Assert.True(club.GetLeague()!.IsPlayed && club.Fuerza <= VTValues.MAX_INIT_TEAM_POWER)
                );
            }
        });

    // Two quick starts, each with its own club clicked: a club drawn by lot would be the one clicked once in several
    // draws, but hardly twice running, the first of the list and then the last.
    [Fact]
    public void A_quick_start_plays_the_final_for_the_nation_on_show_and_signs_the_club_clicked()
    {
        using var install = new Install();
        // Kept outside the runs, since the second has to find the nation and the club that the
        // first one noted.
        int nation = 0,
            last = 0;
        install.Run(game =>
        {
            // Escape cancels, as the cancel button does.
            OpenQuickStart(game);
            game.Run(0.5f);
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.False(game.Sees("Container_NewCareer"));
            game.Click("Button_QuickStart");
            var view = (ClubChooserView)game.Await("Container_NewCareer");
            game.Run(1);
            game.Click(view.Clubs.Rows.OfType<ButtonLeague>().First());
            Assert.True(view.Accept.IsEnabled);
            game.Click("Button_Prev");
            game.Run(1);
            // Turning the page drops the chosen club, so Accept goes out again. The chooser opens
            // on continent 6, and one step back is 4.
            Assert.Equal((4, false), (view.Nations.Continent, view.Accept.IsEnabled));

            // The nation that the page selected by itself; the test clicks no flag, so this checks
            // that what is on show is what gets played.
            nation = view.Nations.SelectedNation!.NationID;
            var clubs = view.Clubs.Rows.OfType<ButtonLeague>().ToList();
            // Makes the first and the last row different clubs, with at least one between them.
            Assert.True(clubs.Count > 2);
            last = clubs[^1].ID;
            game.Click(clubs[0]);
            game.Click(view.Accept);
            game.WinTheDreamFinal(new SensiblePlayer(game));
            game.ReadPaper();
            Assert.Equal(["Sam Okoro", "Rerovudove"], Careers);
            Assert.Equal((nation, clubs[0].ID), (PlayerMNG.Instance.NacionID, UserSides.ClubID));
            Assert.Equal(0, FreeSlots);
        });
        install.Run(game =>
        {
            var view = OpenQuickStart(game);
            game.Run(1);
            game.Click("Button_Prev");
            game.Run(1);
            // The same page must come up with the same nation, or the club noted in the first run
            // would not be in this list and Single would throw.
            Assert.Equal(nation, view.Nations.SelectedNation!.NationID);
            game.Click(view.Clubs.Rows.OfType<ButtonLeague>().Single(row => row.ID == last));
            game.Click(view.Accept);
            game.WinTheDreamFinal(new SensiblePlayer(game));
            game.ReadPaper();
            Assert.Equal((nation, last), (PlayerMNG.Instance.NacionID, UserSides.ClubID));
        });
    }

    [Fact]
    public void The_starting_clubs_of_China_read_in_Chinese_in_a_Chinese_game()
    {
        const int China = 42;
        using var install = new Install();
        // Has to be set before Run, as the game starts with the setup it is given.
        install.Setup = install.Setup with { Locale = "zh_CN.UTF-8" };
        install.Run(game =>
        {
            var view = OpenQuickStart(game);
            while (view.Nations.FindBelow($"Nation_{China}") is null)
                game.Click("Button_Prev");
            game.Run(0.5f);
            game.Click($"Nation_{China}");
            game.Run(1);

            var rows = view.Clubs.Rows.OfType<ButtonLeague>().ToList();
            // An empty list would pass both checks below.
            Assert.NotEmpty(rows);
            var names = rows.Select(row => ((Label)row.FindBelow("Label")!).Text).ToList();
            Assert.Equal(rows.Select(row => DataManager.Instance.Equipos[row.ID].DisplayName), names);
            // Agreeing with DisplayName is not enough, since that could itself be a name in Latin
            // letters. This check fails on one such letter in any row.
            Assert.DoesNotContain(names, name => name.Any(char.IsAsciiLetter));
        });
    }

    /// <summary>
    /// The continents page by page, each with flags to choose from: the tables' Oceania has no nation of its own, and
    /// is passed over; at either end the arrow is out.
    /// </summary>
    [Fact]
    public void The_continents_page_over_those_without_a_nation_and_stop_at_either_end() =>
        Install.RunOnce(game =>
        {
            var view = OpenQuickStart(game);
            List<int> seen = [view.Nations.Continent];
            Button previous = (Button)game.Await("Button_Prev"),
                next = (Button)game.Await("Button_Next");
            // Goes down to the first continent and then up to the last, checking on each page that
            // a flag is selected. The start, four steps back and four forward make the nine ids
            // expected at the end.
            while (previous.IsEnabled)
            {
                game.Click(previous);
                game.Run(0.5f);
                seen.Add(view.Nations.Continent);
                Assert.NotNull(view.Nations.SelectedNation);
            }
            while (next.IsEnabled)
            {
                game.Click(next);
                game.Run(0.5f);
                seen.Add(view.Nations.Continent);
                Assert.NotNull(view.Nations.SelectedNation);
            }

            Assert.Equal([6, 4, 3, 2, 1, 2, 3, 4, 6], seen);
        });
}
