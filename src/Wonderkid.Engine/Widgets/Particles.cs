namespace Wonderkid.Engine.Widgets;

/// <summary>How a swarm of sprites is thrown. A pair is a range to draw from; units are the canvas's, with y up.</summary>
public sealed record ParticleStyle(string SpriteName)
{
    /// <summary>How many are thrown at once on <see cref="Particles.Play"/>.</summary>
    public int Burst { get; init; } = 24;

    /// <summary>How many more follow each second, until <see cref="Particles.Stop"/>.</summary>
    public float Rate { get; init; }
    public (float Min, float Max) Life { get; init; } = (0.6f, 1.1f);
    public (float Min, float Max) Speed { get; init; } = (200, 700);

    /// <summary>Degrees anticlockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);
    public (float Min, float Max) Size { get; init; } = (24, 56);

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; } = (-240, 240);
    public float Gravity { get; init; }

    /// <summary>How quickly they slow down, per second.</summary>
    public float Friction { get; init; } = 1.5f;

    /// <summary>They start anywhere in the widget, rather than at its centre.</summary>
    public bool FromArea { get; init; }
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];
}

/// <summary>Throws sprites about. It takes no room and no clicks, and runs in real time.</summary>
public class Particles : Widget
{
    const float FadingShare = 0.35f;

    readonly List<Mote> motes = [];
    float owed;

    public Particles(string name, ParticleStyle style)
        : base(name)
    {
        (Style, Floating) = (style, true);
        Art.Check(style.SpriteName);
        EveryFrame(Step);
    }

    public ParticleStyle Style { get; set; }

    /// <summary>Plays each time it is shown.</summary>
    public bool AutoPlay { get; init; }
    public bool IsEmitting { get; private set; }
    public bool IsPlaying => IsEmitting || motes.Count > 0;

    /// <summary>Gives each its next velocity from its place (seen from the centre) and its velocity; null ends it.</summary>
    public Func<Vector2, Vector2, Vector2?>? Steer { get; set; }

    public void Play()
    {
        IsEmitting = Style.Rate > 0;
        for (var i = 0; i < Style.Burst; i++)
            Emit();
    }

    /// <summary>Throws no more; those in the air live on.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => motes.Clear();

    protected override void OnActivityChanged()
    {
        if (!ActiveInHierarchy)
            Clear();
        else if (AutoPlay)
            Play();
    }

    protected internal override void Paint(WidgetPainter painter, Vector2 size)
    {
        var natural = Art.SizeOf(Style.SpriteName);
        var shape = natural / Math.Max(natural.X, natural.Y);
        var pixels = shape * Style.Size.Max * painter.PixelsPerUnit;
        if (motes.Count == 0 || Art.Image(Style.SpriteName, (int)pixels.X, (int)pixels.Y) is not { } image)
            return;
        foreach (var mote in motes)
        {
            var start = size * mote.Origin;
            var half = shape * mote.Size / 2;
            var fade = Math.Min(1, (1 - mote.Age / mote.Life) / FadingShare);
            painter.Canvas.Save();
            painter.Canvas.Translate(start.X + mote.Travel.X, start.Y - mote.Travel.Y);
            painter.Canvas.RotateDegrees(-mote.Spin * mote.Age);
            painter.DrawImage(
                image,
                new(-half.X, -half.Y, half.X, half.Y),
                mote.Color * Color.WithAlpha(Color.A * fade)
            );
            painter.Canvas.Restore();
        }
    }

    protected internal override bool Describe(ref HashCode look) => motes.Count == 0;

    /// <summary>The motes fly anywhere.</summary>
    protected internal override float Overhang => float.PositiveInfinity;

    static float Draw((float Min, float Max) range) => float.Lerp(range.Min, range.Max, Chance.Cosmetic.NextSingle());

    void Emit()
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(Draw(Style.Direction)));
        var origin = Style.FromArea ? new Vector2(Draw((0, 1)), Draw((0, 1))) : new(0.5f);
        var color = Style.Colors[Chance.Cosmetic.Next(Style.Colors.Count)];
        motes.Add(
            new(origin, Draw(Style.Life), Draw(Style.Size), Draw(Style.Spin), color)
            {
                Velocity = new Vector2(cos, sin) * Draw(Style.Speed),
            }
        );
    }

    void Step()
    {
        for (owed += IsEmitting ? Style.Rate * Time.RealDelta : 0; owed >= 1; owed--)
            Emit();
        foreach (var mote in motes)
        {
            mote.Velocity -= (mote.Velocity * Style.Friction + Vector2.UnitY * Style.Gravity) * Time.RealDelta;
            if (Steer is not null)
                (mote.Velocity, mote.Age) = Steer(mote.Travel, mote.Velocity) is { } steered
                    ? (steered, mote.Age)
                    : (Vector2.Zero, mote.Life);
            mote.Travel += mote.Velocity * Time.RealDelta;
            mote.Age += Time.RealDelta;
        }
        motes.RemoveAll(static mote => mote.Age >= mote.Life);
    }

    sealed record Mote(Vector2 Origin, float Life, float Size, float Spin, Color Color)
    {
        public Vector2 Velocity { get; set; }
        public Vector2 Travel { get; set; }
        public float Age { get; set; }
    }
}
