/*
 * Drives the game between menu, intro, training and match, and checks the events raised and the
 * scenes left loaded. Move does the work: it subscribes to the manager's events, starts the
 * change, waits for the loading screen to finish and returns both results as one string. Most
 * tests first create a career in a run of its own, so that the next run starts with one already
 * stored.
 */
namespace Wonderkid.Game.Tests.Shell;

public class SceneFlowTests
{
    static VTGameManager Manager => VTGameManager.Instance;

    /// <summary>Makes a move, and answers the scene events it raised and the scenes that are left.</summary>
    static string Move(Driver game, Action start)
    {
        // The handlers stay subscribed after the call, but they write to this call's list, so a
        // later move gets a fresh answer. They are added before start() so that events raised at
        // once are caught too.
        List<string> seen = [];
        Manager.OnMenuLoadCallback += () => seen.Add("+menu");
        Manager.OnMenuUnloadCallback += () => seen.Add("-menu");
        Manager.OnMatchLoadCallback += () => seen.Add("+match");
        Manager.OnMatchUnloadCallback += () => seen.Add("-match");
        Manager.OnTrainingLoadCallback += () => seen.Add("+training");
        Manager.OnTrainingUnloadCallback += () => seen.Add("-training");
        ProfileManager.Instance.OnProfileLoadedCallback += id => seen.Add($"career{id}");
        start();
        game.RunUntil(() => !LoadingScreenHelper.Instance.IsLoading, 10);
        // The first two loaded scenes are left out of the answer, which names just those that
        // follow them.
        return $"{string.Join(' ', seen)} > {string.Join(' ', Scenes.Loaded.Skip(2).Select(scene => scene.Name))}";
    }

    /// <summary>
    /// Enters the career in slot 0 from its stored profile. The slot is selected inside the index
    /// expression, and the player's values are set before the manager loads the career.
    /// </summary>
    static void LoadCareer()
    {
        var slot = ProfileManager.Instance.Profiles[Manager.SelectedProfile = 0];
        PlayerMNG.Instance.InitializeVars(0, slot.Name, slot.TeamID, slot.NationID, false, slot.TShirtNumber, slot.Age);
        Manager.LoadCareer();
    }

    [Fact]
    public void Every_move_raises_its_events_in_order_and_leaves_one_scene()
    {
        using var install = new Install();
        install.Run(game => game.EnterNewCareer());
        install.Run(game =>
        {
            Assert.Equal("+menu career0 > Menu_Production", Move(game, game.PassSplash));
            // The order within the string matters: "+menu -training" further down means that the
            // menu had loaded before the training scene was unloaded.
            Assert.Equal("-menu > Intro", Move(game, Manager.StartNewCareer));
            Assert.Equal("+menu > Menu_Production", Move(game, Manager.BackToProfileSelection));
            // The menu is already up here, so loading a career raises the career event alone.
            Assert.Equal("career0 > Menu_Production", Move(game, LoadCareer));
            Assert.Equal(
                "-menu +training > Entrenamiento3D",
                Move(game, () => Manager.StartTraining(MiniGameType.skillPotencia, 1))
            );
            Assert.Equal("+menu -training > Menu_Production", Move(game, Manager.FinishTraining));
            Assert.Equal("-menu +match > PartidoJugadas3D", Move(game, Manager.StartMatch));
            // The match is left only once its first half is under way.
            game.RunUntil(() => PartidoMNG.Instance.Clock.Part == MatchPart.FirstHalf);
            Assert.Equal("+menu -match > Menu_Production", Move(game, Manager.FinishMatch));
        });
    }

    [Fact]
    public void The_menu_is_gone_before_the_match_or_the_training_ground_is_built()
    {
        using var install = new Install();
        install.Run(game => game.EnterNewCareer());
        install.Run(game =>
        {
            Move(game, game.PassSplash);
            foreach (
                var (scene, start) in new (string, Action)[]
                {
                    (VTGameManager.TrainingScene, () => Manager.StartTraining(MiniGameType.skillPotencia, 1)),
                    (VTGameManager.MatchScene, Manager.StartMatch),
                }
            )
            {
                var framesTogether = 0;
                // Counts the steps at which both scenes are loaded. Looking after the move would
                // miss an overlap that had ended by then.
                void Count() =>
                    framesTogether += Scenes.IsLoaded(VTGameManager.MainMenuScene) && Scenes.IsLoaded(scene) ? 1 : 0;
                game.Stepped += Count;
                Move(game, start);
                game.Stepped -= Count;
                // The scene stands on both sides so that a failure shows which of the two moves
                // overlapped.
                Assert.Equal((scene, 0), (scene, framesTogether));
                Assert.True(Scenes.IsLoaded(scene));
                // The match has to start from the menu as well, or there would be no menu to
                // unload.
                if (scene == VTGameManager.TrainingScene)
                    Move(game, Manager.FinishTraining);
            }
        });
    }

    [Fact]
    public void A_full_restart_comes_back_to_the_splash_and_the_career_can_be_entered_again()
    {
        using var install = new Install();
        install.Run(game => game.EnterNewCareer());
        install.Run(game =>
        {
            Move(game, game.PassSplash);
            // The lock is set so that the restart has something to clear; it is read again below.
            ChallengeFlagsLockerButtons.LockChallengeButton();

            Manager.ReloadGlobalPersistant();
            game.Step(2);

            Assert.Equal(VTGameManager.NoCareer, VTGameManager.CareerId);
            Assert.False(ChallengeFlagsLockerButtons.IsChallengeButtonsLocked);
            // After the restart the splash must be passed again before the career can be loaded.
            game.PassSplash();
            Assert.Equal("career0 > Menu_Production", Move(game, LoadCareer));
        });
    }
}
