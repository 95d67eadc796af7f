namespace Wonderkid.Game;

/// <summary>The way into the game, for the window and for the playtests alike.</summary>
public static class WonderkidGame
{
    /// <summary>Defines the scenes and loads the first. A <see cref="Host"/> must be running.</summary>
    public static void Boot()
    {
        Button.ClickSound = () => SoundMNG.Current?.SoundBoton();
        // A greyed button shakes its head: it heard the click, and cannot do it now.
        Button.RefusedFeedback = button => button.Shake();
        Scenes.Define(PersistentScene.Name, PersistentScene.Build);
        Scenes.Define(VTGameManager.NameGenScene, NameGen_LS.Build);
        Scenes.Define(VTGameManager.NewCareerScene, NewProfileGUI.Build);
        Scenes.Define(VTGameManager.MainMenuScene, Menu_Production_LS.Build);
        Scenes.Define(VTGameManager.MatchScene, PartidoJugadas3D_LS.Build);
        Scenes.Define(VTGameManager.TrainingScene, Entrenamiento3D_LS.Build);
        Scenes.Define(Racecourse.SceneName, Racecourse.Build);
        Scenes.LoadNow(PersistentScene.Name);
    }
}
