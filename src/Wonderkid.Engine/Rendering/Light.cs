namespace Wonderkid.Engine.Rendering;

/// <summary>The lighting of a world: a key light, a fill from sky and ground, and a rim. The last one enabled holds.</summary>
public sealed class Light : WorldMember<Light>
{
    static readonly Light portrait = new();

    /// <summary>The way that the key light travels, in world space.</summary>
    public Vector3 Direction { get; set; } = new(0.4f, -0.6f, -0.7f);
    public Color Key { get; set; } = new(0.56f, 0.53f, 0.47f);
    public Color Sky { get; set; } = new(0.62f, 0.66f, 0.74f);
    public Color Ground { get; set; } = new(0.42f, 0.42f, 0.46f);

    /// <summary>Brightens the edges that turn away from the camera.</summary>
    public Color Rim { get; set; } = new(0.16f, 0.22f, 0.3f);

    /// <summary>How dark the shadows on the plane y = 0 are; 0 for none.</summary>
    public float ShadowStrength { get; set; }

    /// <summary>Things farther from the camera throw none.</summary>
    public float ShadowDistance { get; set; } = 130;

    /// <summary>A world without a light is lit for a figure that faces +z.</summary>
    public static Light Of(Studio? studio) => Running.LastOrDefault(light => light.Studio == studio) ?? portrait;
}
