namespace Wonderkid.Engine.Widgets.Text;

public enum FontWeight
{
    Regular,
    Medium,
    SemiBold,
    Bold,
}

public enum Align
{
    Left,
    Center,
    Right,
}

/// <summary>How text looks. Vary one with <c>with</c>.</summary>
public sealed record TextStyle(float Size, FontWeight Weight = FontWeight.Medium)
{
    public Color Color { get; init; } = Color.White;
    public bool Slanted { get; init; }
    public bool Capitals { get; init; }

    /// <summary>Extra room after each letter, as a share of the size.</summary>
    public float Tracking { get; init; }

    /// <summary>The distance between lines, as a share of the size.</summary>
    public float Leading { get; init; } = 1.24f;

    /// <summary>The thickness of an outline.</summary>
    public float Outline { get; init; }
    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How small the text may get to fit its box.</summary>
    internal float SmallestSize => Math.Min(Size, Math.Max(24, Size * 0.45f));
}
