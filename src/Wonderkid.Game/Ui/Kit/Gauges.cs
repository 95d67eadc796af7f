namespace Wonderkid.Game.Ui.Kit;

/// <summary>A progress bar in the game's look. Its colour is the fill's.</summary>
public class Meter : ProgressBar
{
    internal static readonly Plate Shaded = new(Color.White, Color.White.Darker(0.2f), Plate.Round);

    public Meter(string name, Color? color = null)
        : base(name, Shaded) =>
        (Plate, Height, Color) = (Theme.Pill(Theme.Ink.WithAlpha(0.7f)), 28, color ?? Theme.Lime);
}

/// <summary>A progress ring. Its children lie in the middle.</summary>
public class Ring : ProgressBar
{
    public Ring(string name, float size, Color? color = null)
        : base(name, new(Color.White))
    {
        (Plate, Size, Color) = (new(Theme.Sky.WithAlpha(0.25f)), new(size), color ?? Theme.Lime);
        (FillFrom, RingWidth, Padding) = (FillFrom.Radial, size / 10, size / 7);
    }
}

/// <summary>A slider in the game's look.</summary>
public class SliderBar : Slider
{
    public SliderBar(string name)
        : base(name, Meter.Shaded, Theme.Pill(Color.White) with { Drop = 5 }) =>
        (Plate, Height, HitMargin, Color) = (Theme.Pill(Theme.Ink.WithAlpha(0.7f)), 68, 14, Theme.Sky);
}

/// <summary>
/// What a choice puts at stake in one relation: its icon, its bar as it stands, and the change that the choice makes,
/// as its bar shows relations.
/// </summary>
public sealed class RelationStake : Row
{
    public readonly Meter Standing = new("Progress_Relation") { Flex = 1 };
    public readonly Label Change;

    public RelationStake(string name, string icon, string changeName, float standing, string change, bool rise)
        : base(name, gap: Theme.Gap)
    {
        (Height, Padding, Plate, Standing.Value) = (160, (Theme.WideGap, 0), Theme.DarkRowPlate, standing);
        Change = new(changeName, Theme.Heading with { Color = rise ? Theme.Lime : Theme.Danger }, change)
        {
            MaxLines = 1,
        };
        AddRange(new Sprite("Icon_Relation", icon, 84), Standing, Change);
    }
}
