namespace Wonderkid.Engine.Scene;

/// <summary>A component of which the loaded scenes hold one.</summary>
public abstract class Singleton<TSelf> : Component
    where TSelf : Singleton<TSelf>
{
    /// <summary>The one in the loaded scenes, which must be there. After a reload this is its successor.</summary>
    public static TSelf Instance => Scenes.Require<TSelf>();

    /// <summary>The one in the loaded scenes, or null.</summary>
    public static TSelf? Current => Scenes.Find<TSelf>();
}
