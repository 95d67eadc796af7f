using System.Diagnostics;
using Wonderkid.Playtest.Verbs;

namespace Wonderkid.Game.Tests.Screens.Menu;

public class MenuSceneTests
{
    /// <summary>
    /// The work of building, laying out and drawing the menu once, on the thread that does it all, several times what it
    /// takes (about 25 ms): a thread's work leaves out the time it waits for a core, which on a busy machine may be most
    /// of the time on the clock. The best of five rebuilds is held to it.
    /// </summary>
    const double BuildBudgetMs = 150;

    /// <summary>
    /// At the narrowest and widest canvas and one between, the selected tab is the wider one, the others share the rest
    /// of the bar in whole units, and the four stand side by side within the header's column: once the bar was four
    /// equal tabs, and the shop's stood out past the column.
    /// </summary>
    [Theory]
    [InlineData(1152)]
    [InlineData(1300)]
    [InlineData(1536)]
    public void The_selected_tab_is_wider_and_the_bar_keeps_to_the_header_column(int width) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.Resize(width, 2048);
            var navigation = MainNavigationGUI.Instance;
            game.Run(0.5f);
            var column = ((Widget)navigation.View.Hud.FindBelow("Container_User")!).Bounds;
            foreach (var page in new[] { MainNavContainer.TRAINING, MainNavContainer.SHOP, MainNavContainer.HOME })
            {
                navigation.CenterOnTab(page, instant: true);
                game.Run(0.5f);
                var bar = navigation.TabBar;
                var tabs = navigation.View.Tabs.OfType<Tab>().ToList();
                var room = (int)navigation.View.Tabs.Size.X;
                Assert.Equal(
                    tabs.Select((_, index) => MainNavContainer.HOME + index == page ? 296f : (room - 296) / 3),
                    tabs.Select(tab => tab.Size.X)
                );
                Assert.Equal(tabs[0].Size.X / 2 - room / 2, bar.homeButtonInitialX, 1);
                Assert.All(
                    tabs.Skip(1).Zip(tabs),
                    pair => Assert.Equal(pair.Second.Bounds.Right, pair.First.Bounds.Left, 1)
                );
                Assert.Equal(column.Left, tabs[0].Bounds.Left, 1);
                Assert.InRange(tabs[^1].Bounds.Right, column.Right - 3, column.Right);
            }
        });

    /// <summary>
    /// The pre-match header tells what the coach decides, by the same rule that picks the side: a coach at 48 of 75,
    /// whose bar reads 64, starts him; below 40 he sits on the bench, below 10 he is left out.
    /// </summary>
    [Fact]
    public void The_pre_match_header_says_what_the_coach_decides() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var (relations, player) = (RelacionesMNG.Instance, PlayerMNG.Instance);
            (float Coach, bool Benched, bool Tired, string Form, string Reason)[] cases =
            [
                (48, false, false, "K_TopForm", "K_StartingPLayer"),
                (39, false, false, "K_Sub", "K_CoachNotSatisfied"),
                (8, false, false, "K_NotPicked", "K_CoachNotSatisfied"),
                (64, true, false, "K_Sub", "K_PoorForm"),
                (64, false, true, "K_NotPicked", "K_LowEnergy"),
            ];
            game.Click("Button_Play");
            game.Await("Container_Pre_Clasification");
            foreach (var (coach, benched, tired, form, reason) in cases)
            {
                relations.IncrementarRelacion(RelacionesMNG.COACH, coach - relations.BaseOf(RelacionesMNG.COACH));
                player.forzarSustituto = benched;
                player.AddEnergyPieces(
                    (tired ? PlayerMNG.EnergyToPlay - 1 : player.MaxEnergyPieces) - player.EnergyPieces
                );
                game.Run(0.2f);
                var pill = PreMatchClasificationGUI.Instance.PanelPreMatch.State;
                Assert.Equal(
                    (Localization.Get(form), Localization.Get(reason)),
                    (((Label)pill.FindBelow("Label_Form")!).Text, ((Label)pill.FindBelow("Label_State")!).Text)
                );
                Assert.Equal(
                    form == "K_TopForm" ? 2
                        : form == "K_Sub" ? 1
                        : 0,
                    player.MatchSummonStatus
                );
            }
        });

    /// <summary>
    /// The menu's header keeps telling what the coach decides while the pages give way to a screen under it: once it
    /// went on saying "Substitute / Coach unhappy" after the coach had come round (48 of 75, 64 on his bar), over the
    /// achievements and back on the home page, since only the home page, while it showed, heard of the change. Nor did
    /// it hear of a luxury's bonus, with which the coach judges him.
    /// </summary>
    [Fact]
    public void The_header_hears_of_the_coach_while_the_home_page_is_hidden() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var relations = RelacionesMNG.Instance;
            void Coach(float to) =>
                relations.IncrementarRelacion(RelacionesMNG.COACH, to - relations.BaseOf(RelacionesMNG.COACH));
            string Header()
            {
                var pill = MainNavigationGUI.Instance.View.Hud.State;
                Assert.True(pill.ActiveInHierarchy);
                return $"{((Label)pill.FindBelow("Label_Form")!).Text} / {((Label)pill.FindBelow("Label_State")!).Text}";
            }
            var (starter, unhappy) = (
                $"{Localization.Get("K_TopForm")} / {Localization.Get("K_StartingPLayer")}",
                $"{Localization.Get("K_Sub")} / {Localization.Get("K_CoachNotSatisfied")}"
            );
            Coach(35);
            game.Run(0.5f);
            Assert.Equal(unhappy, Header());
            game.Click("Button_Achievements");
            game.Run(1);
            Coach(48);
            game.Run(0.5f);
            Assert.Equal(starter, Header());
            game.Press(Key.Escape);
            game.Run(1);
            Assert.True(game.IsHome);
            Assert.Equal(starter, Header());
            // A luxury's bonus counts with the coach, though his bar, which shows the relation itself, does not move.
            Coach(37);
            game.Run(0.5f);
            Assert.Equal(unhappy, Header());
            LujoMNG.Instance.RegalarItem("Gym_Bicycle");
            game.Run(0.5f);
            Assert.Equal(starter, Header());
        });

    [Fact]
    public void The_menu_is_rebuilt_quickly_after_a_match() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.SkipFixtures(10);
            game.OpenMenu();
            game.Capture().Dispose();
            var rebuilds = Enumerable
                .Range(0, 5)
                .Select(_ =>
                {
                    Scenes.Unload(VTGameManager.MainMenuScene);
                    game.Step();
                    FrameTally.Clear();
                    var (start, work) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds());
                    Scenes.LoadNow(VTGameManager.MainMenuScene);
                    VTGameManager.Instance.RaiseMenuLoad();
                    CompetitionManager.Instance.InitCurrentTemporadaGUI();
                    Menu_Production_LS.Instance.ShowMainNavPanel(true);
                    game.Step();
                    game.Capture().Dispose();
                    var wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    return (
                        Wall: wall,
                        Work: ThreadClock.IsKnown ? ThreadClock.Milliseconds() - work : wall,
                        FrameTally.Made,
                        FrameTally.Rasterised
                    );
                })
                .ToArray();
            var best = rebuilds.MinBy(rebuild => rebuild.Work);
            Console.WriteLine(
                $"menu_build_ms={rebuilds.Select(rebuild => rebuild.Wall).Order().ElementAt(2):F1} work_ms={best.Work:F1} made={best.Made} rasterised={best.Rasterised}"
            );
            Assert.True(game.IsHome);
            Assert.InRange(best.Work, 0, BuildBudgetMs);
        });

    [Fact]
    public void One_press_of_escape_closes_the_profile_and_only_the_next_asks_to_quit() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.Click("Button_User");
            game.Await("Label_Name_User");
            game.Run(1.2f);

            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.False(game.Sees("Label_Name_User"));
            Assert.False(VTPopUpMNG.Instance.IsActivePopUp());

            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.True(game.SeesText(Localization.Get("K_Quit_Game")));
            game.Click("Button_Cancel");
            game.Run(0.5f);
            Assert.True(game.IsHome);
        });
}
