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
