namespace Wonderkid.Game.Shell.Flow;

/// <summary>Loads a scene at once and with no transition, for tools that need just that scene.</summary>
public static class _SceneManager
{
    public static void LoadSceneAdditive(string scene)
    {
        if (
            !Scenes.IsLoaded(scene)
            && Scenes.LoadNow(scene).Root.GetComponent<LevelScript>() is { IsLoaded: false } script
        )
            script.OnLoad();
    }
}
