namespace Wonderkid.Game.Ui.Kit;

/// <summary>A word or a figure on a rounded colour.</summary>
public class Pill : Label
{
    public Pill(string name, Color fill, string text = "")
        : base(name, Theme.Strong with { Size = 36 }, text) =>
        (Fill, Height, MinWidth, Padding, Anchor, MaxLines) = (fill, 64, 96, (28, 0), Anchor.Center, 1);

    /// <summary>The text takes a colour that reads on it.</summary>
    public Color Fill
    {
        get;
        set => (field, Plate, Color) = (value, Theme.Pill(value), Theme.TextOn(value));
    }
}
