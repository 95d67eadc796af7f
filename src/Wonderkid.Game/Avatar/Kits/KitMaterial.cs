namespace Wonderkid.Game.Avatar.Kits;

/// <summary>The two colours of a shirt.</summary>
public readonly record struct ShirtColors(Color ColorA, Color ColorB);

/// <summary>What a team wears. The socks go with the shirt.</summary>
public sealed record KitColors(Color Shirt, Color Border, Color Trousers, KitPattern Pattern)
{
    public static readonly Color LightNumber = Color.FromBytes(234, 234, 234, 215);
    public static readonly Color DarkNumber = Color.FromBytes(13, 13, 13, 215);

    public ShirtColors ShirtColors => new(Shirt, Border);

    public bool HasDarkNumber => !(Shirt.G < 0.5f && Shirt.R + Shirt.G + Shirt.B < 0.9f);

    /// <summary>The tint of the number on the back.</summary>
    public Color NumberColor => HasDarkNumber ? DarkNumber : LightNumber;

    /// <summary>The ink of the name above it.</summary>
    public Color NameColor => Color.White.Darker(HasDarkNumber ? 0.95f : 0);

    internal void Paint(AtlasPainter p)
    {
        p.Fill(Shirt);
        Pattern.PaintShirt(p, Shirt, Border);
        // The pattern stops where the name and the number go, so that they can be read.
        if (Pattern != KitPattern.Training)
            p.Back(Anatomy.Torso, () => p.Shape(Shirt, "M-.69 6.4H.69L.56 5.2V4.85H-.56V5.2Z"));
        p.Around(Anatomy.Pelvis, () => p.Fill(Trousers));
        p.Legs(() =>
        {
            p.Band(Trousers, 5, Tailoring.SockTop + 0.4f);
            p.Box(Trousers == Shirt ? Border : Shirt, 0.43f, 1, 5, Tailoring.SockTop + 0.4f);
            p.Band(Border, Tailoring.SockTop - 0.08f, Tailoring.SockTop - 0.24f);
        });
    }
}

/// <summary>A material that shows a kit. Everyone who shares it changes with it.</summary>
public sealed class KitMaterial
{
    /// <summary>The texture of a kit that may fill the picture, as the player's own does in the kit room.</summary>
    public const int CloseUp = 1024;

    /// <summary>
    /// The texture of a kit that is seen no closer than a whole figure, on the pitch or beside the player before a match:
    /// a quarter of the memory, and as sharp at that size.
    /// </summary>
    public const int OnThePitch = 512;

    readonly Material? closeUp,
        beside;

    /// <param name="closeUp">
    /// Whether the kit is also worn where it may fill the picture, as the player's side's is on his own figure in the
    /// menus: it then has a material painted at <see cref="CloseUp"/> for that, and each texture is painted only where
    /// it is drawn, so that a match holds the smaller one alone.
    /// </param>
    public KitMaterial(KitColors colors, bool closeUp = false)
    {
        this.closeUp = closeUp ? new("Kit") : null;
        beside = closeUp ? new("Kit") : null;
        Colors = colors;
    }

    /// <summary>The kit as the pitch shows it.</summary>
    public Material Material { get; } = new("Kit");

    /// <summary>The kit for a figure that may fill the picture; the pitch's where the kit is never seen so close.</summary>
    public Material CloseUpMaterial => closeUp ?? Material;

    /// <summary>
    /// The kit for a figure that stands beside another before a match: the close-up's pixels, kept without the largest
    /// copy, which no picture there samples; the pitch's where the kit has no close-up.
    /// </summary>
    public Material BesideMaterial => beside ?? Material;

    public KitColors Colors
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Material.MainTexture = AtlasPainter.Texture("Kit", OnThePitch, value.Paint);
            closeUp?.MainTexture = AtlasPainter.Texture("Kit", CloseUp, value.Paint);
            beside?.MainTexture = AtlasPainter.Texture("Kit", CloseUp, value.Paint, AtlasPainter.BesideTexelsPerUnit);
        }
    }

    /// <summary>A copy of the kit as it is now, with a name on its back.</summary>
    public Material WithName(Texture? name, bool closeUp = false)
    {
        var copy = (closeUp ? CloseUpMaterial : Material).Copy();
        (copy.Decal, copy.DecalColor) = (name, Colors.NameColor);
        return copy;
    }
}
