namespace Wonderkid.Game.Ui.Kit;

/// <summary>A currency's icon and a figure.</summary>
public class Amount : Row
{
    public readonly Sprite Icon;
    public readonly Label Label;

    /// <param name="iconLast">
    /// For a column of figures: the icon follows the figure, so that the icons stand in a line and the figures end on it.
    /// </param>
    public Amount(string name, string icon = Icons.Coin, TextStyle? style = null, bool iconLast = false)
        : base(name, gap: 14)
    {
        style ??= Theme.Strong;
        Icon = new Sprite("Icon", icon, style.Size * 1.5f);
        Label = new Label("Label", style, Format(0)) { MaxLines = 1 };
        AddRange(iconLast ? [Label, Icon] : [Icon, Label]);
    }

    public long Value
    {
        get;
        set
        {
            Label.StopTweens();
            Label.Text = Format(field = value);
        }
    }

    public static string Format(long value) => Localization.Number(value);

    /// <summary>Takes the value at once, and lets the figure run up to it.</summary>
    public Tween CountTo(long value, float seconds = 0.6f)
    {
        var gain = value - Value;
        Value = value;
        return Label.Play(
            new NumberTween(1, 0, seconds, left => Label.Text = Format(value - (long)(gain * (double)left)))
        );
    }
}

/// <summary>An amount in a dark pill, as at the top of a screen.</summary>
public class Purse : Amount
{
    public Purse(string name, string icon = Icons.Coin)
        : base(name, icon)
    {
        (Plate, Spread) = (Theme.WellPlate with { Radius = Plate.Round }, Spread.Between);
        (Height, MinWidth, Padding, Anchor) = (80, 200, new(Left: 10, Right: 28), Anchor.Center);
    }
}
