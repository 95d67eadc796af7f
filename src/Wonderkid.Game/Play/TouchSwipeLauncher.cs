namespace Wonderkid.Game.Play;

/// <summary>Turns a swipe into a kick.</summary>
public sealed class TouchSwipeLauncher : Singleton<TouchSwipeLauncher>
{
    /// <summary>Swipes are read only while this is set.</summary>
    public bool ShootEnabled { get; set; } = true;
}
