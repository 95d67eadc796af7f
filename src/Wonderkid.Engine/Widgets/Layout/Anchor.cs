namespace Wonderkid.Engine.Widgets.Layout;

/// <summary>
/// Where a widget sits in the room that its parent gives it. Along a filled axis it takes all the room, unless it has
/// a size of its own: then it is centred.
/// </summary>
public enum Anchor
{
    Fill,
    Center,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,

    /// <summary>The full width, at the top.</summary>
    FillTop,
    FillMiddle,
    FillBottom,

    /// <summary>The full height, at the left.</summary>
    FillLeft,
    FillCenter,
    FillRight,
}

public enum Axis
{
    Horizontal,
    Vertical,
}

static class Anchors
{
    /// <summary>The share of the spare room that lies left of and above the widget; null where it fills.</summary>
    public static (float? X, float? Y) Shares(this Anchor anchor) =>
        anchor switch
        {
            Anchor.Center => (0.5f, 0.5f),
            Anchor.Top => (0.5f, 0),
            Anchor.Bottom => (0.5f, 1),
            Anchor.Left => (0, 0.5f),
            Anchor.Right => (1, 0.5f),
            Anchor.TopLeft => (0, 0),
            Anchor.TopRight => (1, 0),
            Anchor.BottomLeft => (0, 1),
            Anchor.BottomRight => (1, 1),
            Anchor.FillTop => (null, 0),
            Anchor.FillMiddle => (null, 0.5f),
            Anchor.FillBottom => (null, 1),
            Anchor.FillLeft => (0, null),
            Anchor.FillCenter => (0.5f, null),
            Anchor.FillRight => (1, null),
            _ => (null, null),
        };

    public static float Of(this Axis axis, Vector2 vector) => vector[(int)axis];

    public static Axis Other(this Axis axis) => axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;

    public static Vector2 Vector(this Axis axis, float along, float across) =>
        axis == Axis.Horizontal ? new(along, across) : new(across, along);
}
