namespace Wonderkid.Engine.Rendering;

/// <summary>How a surface meets what is behind it.</summary>
public enum Transparency
{
    Opaque,

    /// <summary>Solid where alpha is above a half, absent elsewhere.</summary>
    Cutout,
    Blended,
    Additive,
}

/// <summary>The look of a surface. Changing it changes every renderer that shares it.</summary>
public sealed class Material(string name = "")
{
    public string Name => name;
    public Color Color { get; set; } = Color.White;
    public Texture? MainTexture { get; set; }

    /// <summary>Added to the mesh's texture coordinates.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Laid over the coloured main texture by its alpha, times <see cref="DecalColor"/>.</summary>
    public Texture? Decal { get; set; }
    public Color DecalColor { get; set; } = Color.White;

    public Transparency Transparency { get; set; }
    public bool Unlit { get; set; }
    public bool DoubleSided { get; set; }
    public bool IgnoresFog { get; set; }

    /// <summary>Shows through whatever stands in front of it.</summary>
    public bool AlwaysOnTop { get; set; }

    /// <summary>The strength of the key light's highlight: 0 for cloth, 1 for polish.</summary>
    public float Gloss { get; set; }

    /// <summary>Lower orders are drawn first. Paint on the ground takes a negative one, and so lies under the shadows.</summary>
    public int Order { get; set; }

    /// <summary>
    /// A large solid surface that little stands in front of, as the grass or the crowd: drawn before the other solids
    /// and handed over to the renderer at once, so that a software renderer colours its many pixels on the other cores
    /// while it sets up the figures' triangles, instead of after them.
    /// </summary>
    public bool Backdrop { get; set; }

    /// <summary>Names a file of content/shaders that replaces the standard surface, and reads the four values below.</summary>
    public string? Shader { get; set; }
    public Color ColorA { get; set; } = Color.White;
    public Color ColorB { get; set; } = Color.White;
    public Texture? PatternTexture { get; set; }
    public float Blend { get; set; }

    /// <summary>
    /// A clear colour on the standard surface leaves nothing of it to see, so it is not drawn at all, as a figure's
    /// skin under his clothes.
    /// </summary>
    public bool ShowsNothing => Color.A <= 0 && Transparency != Transparency.Opaque && Decal is null && Shader is null;

    public Material Copy() => (Material)MemberwiseClone();
}
