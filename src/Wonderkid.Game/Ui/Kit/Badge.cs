namespace Wonderkid.Game.Ui.Kit;

/// <summary>A red dot or count on the top right corner of its parent.</summary>
public sealed class Badge : Label
{
    public Badge(string name = "Notification", string text = "!")
        : base(name, Theme.Small with { Weight = FontWeight.Bold }, text)
    {
        (Floating, Anchor, Offset, MaxLines) = (true, Anchor.TopRight, new(12, 12), 1);
        (Height, MinWidth, Padding) = (52, 52, (14, 0));
        Plate = Theme.Pill(Color.Hex(0xF0384A)) with { Edge = Theme.Ink };
    }

    /// <summary>Shows the number; at 0 the badge is switched off.</summary>
    public int Count
    {
        get;
        set => (field, Text, Active) = (value, value > 99 ? "99+" : $"{value}", value > 0);
    }
}
