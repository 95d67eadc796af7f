namespace Wonderkid.Game.Play.Grounds.Field;

/// <summary>The layers of the colliders that the grounds bring.</summary>
public static class PitchLayers
{
    /// <summary>The posts and the bar, and whatever else a shot rebounds from.</summary>
    public const string InteractWithBall = "InteractWithBall";
    public const string Net = "RedCollider";
    public const string OutOfPlay = "CollidersFuera";
    public const string Goal = "GolTrigger";

    /// <summary>The ground and the boards.</summary>
    public const string Scenery = "StaticLighting";
}

/// <summary>The tags by which plays know the parts of the grounds.</summary>
public static class PitchTags
{
    public const string Ground = "Ground";
    public const string Post = "PosteCollider";
    public const string Net = "Red";
    public const string Goal = "GoalTrigger";
    public const string OutOfPlay = "ColliderFueraBanda";
    public const string References = "Referencias3D";
    public const string CelebrationSpots = "ReferenciasCelebraciones";
    public const string Ball = "Pelota";
}
