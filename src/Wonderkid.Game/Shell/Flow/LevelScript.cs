namespace Wonderkid.Game.Shell.Flow;

/// <summary>A scene's entry point, through which managers in other scenes reach its screens.</summary>
public abstract class LevelScript : Component
{
    /// <summary>The script's class name up to its first underscore.</summary>
    public string SceneName => GetType().Name.Split('_')[0];
    public bool IsLoaded { get; protected set; }

    public virtual void OnLoad() => IsLoaded = true;

    public void Unload()
    {
        if (Node.Scene is { } scene)
            Scenes.Unload(scene.Name);
    }

    protected override void Awake()
    {
        OnLoad();
        Debugger.Log("LOAD", $"{SceneName} Level Loaded");
    }
}

/// <summary>The script of a scene that is loaded at most once.</summary>
public abstract class LevelScript<TSelf> : LevelScript
    where TSelf : LevelScript<TSelf>
{
    public static TSelf Instance => Scenes.Require<TSelf>();

    /// <summary>Null while the scene is not loaded.</summary>
    public static TSelf? Current => Scenes.Find<TSelf>();
}
