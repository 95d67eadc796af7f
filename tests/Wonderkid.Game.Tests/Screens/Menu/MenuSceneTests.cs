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
