using System.Diagnostics;

namespace Wonderkid.Game.Tests.Screens.Menu;

public class MenuSceneTests
{
    /// <summary>Building, laying out and drawing the menu once, far above what it takes. The best of five
    /// rebuilds is held to it, since other work on a busy machine only ever slows a rebuild down.</summary>
    const double BuildBudgetMs = 250;

    [Fact]
    public void The_menu_is_rebuilt_quickly_after_a_match() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.SkipFixtures(10);
            game.OpenMenu();
            game.Capture().Dispose();
            double[] times =
            [
                .. Enumerable
                    .Range(0, 5)
                    .Select(_ =>
                    {
                        Scenes.Unload(VTGameManager.MainMenuScene);
                        game.Step();
                        var start = Stopwatch.GetTimestamp();
                        Scenes.LoadNow(VTGameManager.MainMenuScene);
                        VTGameManager.Instance.RaiseMenuLoad();
                        CompetitionManager.Instance.InitCurrentTemporadaGUI();
                        Menu_Production_LS.Instance.ShowMainNavPanel(true);
                        game.Step();
                        game.Capture().Dispose();
                        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    })
                    .Order(),
            ];
            Console.WriteLine($"menu_build_ms={times[times.Length / 2]:F1} best={times[0]:F1}");
            Assert.True(game.IsHome);
            Assert.InRange(times[0], 0, BuildBudgetMs);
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
