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
/// told as the bar's figure would move with it.
/// </summary>
public sealed class RelationStake : Row
{
    public readonly Meter Standing = new("Progress_Relation") { Flex = 1 };
    public readonly Label Change;
    readonly float after;

    /// <param name="from">The relation's points as its bar shows them now, without luxury.</param>
    /// <param name="points">The change that the choice makes to them.</param>
    public RelationStake(string name, string icon, string changeName, string relation, float from, float points)
        : base(name, gap: Theme.Gap)
    {
        after = RelationScale.Shown(relation, Math.Clamp(from + points, 0, RelationsRecord.CeilingOf(relation))) / 100;
        (Height, Padding, Plate, Standing.Value) = (
            160,
            (Theme.WideGap, 0),
            Theme.DarkRowPlate,
            RelationScale.Shown(relation, from) / 100
        );
        var rise = points > 0;
        Change = new(
            changeName,
            Theme.Heading with
            {
                Color = rise ? Theme.Lime : Theme.Danger,
            },
            RelationScale.Step(relation, from, points)
        )
        {
            MaxLines = 1,
        };
        AddRange(new Sprite("Icon_Relation", icon, 84), Standing, Change);
    }

    /// <summary>The choice is made: the bar fills to where it leaves the relation, and the change is stressed.</summary>
    public void Play(float seconds)
    {
        Standing.FillTo(Math.Min(1, after), seconds);
        Change.Punch();
    }
}
