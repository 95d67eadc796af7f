/*
 * Ready-made looks over TextButton and Button: each constructor passes its name and click handler
 * down, most with a plate, and sets what differs. The base constructors run first, so sizes and
 * colours assigned here replace their defaults, while padding that TextButton worked out from the
 * plate's lip stays.
 */
namespace Wonderkid.Game.Ui.Kit.Buttons;

/// <summary>The lime button: one on a screen.</summary>
public class MainButton : TextButton
{
    public MainButton(string name, string? key = null, Action? onClick = null)
        : base(name, key, Theme.MainPlate, onClick)
    {
        (Height, MinWidth, Anchor) = (164, 680, Anchor.Center);
        Label.Style = Theme.Hero with { Size = 68, Capitals = true, Tracking = 0.02f };
        (Label.MaxLines, Icon.Size) = (1, new(76));
    }
}

public class SecondaryButton(string name, string? key = null, Action? onClick = null)
    : TextButton(name, key, Theme.SecondaryPlate, onClick);

/// <summary>For cancelling and declining.</summary>
public class QuietButton(string name, string? key = null, Action? onClick = null)
    : TextButton(name, key, Theme.QuietPlate, onClick);

/// <summary>Buys something for a <see cref="Price"/> in the currency of its icon.</summary>
public class PriceButton : TextButton
{
    /// <summary>
    /// White lets a coloured currency picture keep its own colours, since the base has already
    /// tinted the icon like the caption.
    /// </summary>
    public PriceButton(string name, string icon = Icons.Coin, Action? onClick = null)
        : base(name, null, Theme.BuyPlate, onClick)
    {
        (IconName, Icon.Color, Label.Color) = (icon, Color.White, Color.White);
        (Label.Style, Label.MaxLines) = (Theme.Heading, 1);
    }

    public long Price
    {
        get;
        // The caption is written only here, so a new button reads 0 but has no figure until a
        // price is assigned.
        set => Label.Text = Amount.Format(field = value);
    }
}

/// <summary>A square button that shows one glyph.</summary>
public class IconButton : Button
{
    public readonly Sprite Icon;

    public IconButton(string name, string icon, Action? onClick = null)
        : base(name, onClick)
    {
        (Plate, Size, HitMargin) = (Theme.QuietPlate with { Radius = 28, Lip = 8 }, new(104), 8);
        // The bottom has the lip's 8 on top of the upper 18, which centres the glyph on the raised
        // face and leaves it 60 by 60 of the 104.
        Padding = new(22, 18, 22, 26);
        Icon = Add(new Sprite("Icon", icon));
    }
}

/// <summary>A whole card to click.</summary>
public class CardButton : Button
{
    public CardButton(string name, Action? onClick = null)
        : base(name, onClick) => (Plate, Padding) = (Theme.CardPlate, Theme.Gap);
}
