namespace Wonderkid.Engine.Widgets.Layout;

/// <summary>Space at the four sides. Write <c>24</c>, <c>(horizontal, vertical)</c> or <c>new(Top: 24)</c>.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    internal Vector2 Corner => new(Left, Top);

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static implicit operator Insets((float Horizontal, float Vertical) both) =>
        new(both.Horizontal, both.Vertical, both.Horizontal, both.Vertical);
}
