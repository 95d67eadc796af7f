namespace Wonderkid.Game;

/// <summary>The way into the game, for the window and for the playtests alike.</summary>
public static class WonderkidGame
{
    /// <summary>Defines the scenes and loads the first. A <see cref="Host"/> must be running.</summary>
    public static void Boot()
    {
        Scenes.Define(PersistentScene.Name, PersistentScene.Build);
        Scenes.LoadNow(PersistentScene.Name);
    }
}
