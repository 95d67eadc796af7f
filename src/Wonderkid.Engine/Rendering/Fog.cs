namespace Wonderkid.Engine.Rendering;

/// <summary>Haze that thickens evenly between two distances from the camera.</summary>
public sealed record Fog(Color Color, float Start, float End)
{
    /// <summary>The fog of the main world, or null for none.</summary>
    public static Fog? Current { get; set; }
}
