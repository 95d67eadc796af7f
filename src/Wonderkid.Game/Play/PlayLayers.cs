namespace Wonderkid.Game.Play;

/// <summary>The layers and tags of the colliders that a play brings; the grounds' are in <see cref="PitchLayers"/>.</summary>
public static class PlayLayers
{
    /// <summary>What a swipe is drawn on.</summary>
    public const string SwipeSurface = "RayCastCollidersBalon";

    /// <summary>Where a swipe may begin.</summary>
    public const string Touch = "Triggers";

    /// <summary>The plane that the keeper guards.</summary>
    public const string KeeperPlane = "ColliderPorteria";
    public const string Targets = "dianas";

    /// <summary>Where a pass must come to rest; no sweep looks for it.</summary>
    public const string Zones = "zonas";
    public const string Players = "Jugadores";
    public const string KeeperTag = "PorteroCollider";
}
