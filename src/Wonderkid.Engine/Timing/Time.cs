namespace Wonderkid.Engine.Timing;

/// <summary>The time of the frame loop, in seconds. "Real" time is frames counted, whatever the time scale.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float RealDelta = 1f / FramesPerSecond;
    public const float FixedDelta = 0.02f;

    /// <summary>
    /// When drawing falls behind, the window runs several frames to a picture; so many of them count as seen, so that a
    /// picture at least every 50 ms is seen in full, and a stall counts no more than that.
    /// </summary>
    public const int SeenFramesPerPicture = 3;

    /// <summary>Keeps rounding from making a wait of whole frames last one more.</summary>
    internal const double Tolerance = 1e-5;

    static double unstepped;

    public static float Scale { get; set; } = 1;

    /// <summary>The game time of this frame, or of the fixed step inside one.</summary>
    public static float Delta { get; private set; }

    /// <summary>
    /// The game time of this frame as the player saw it pass: 0 in a frame that only catches up with the clock after a
    /// stall. A countdown that the player must beat counts this, so that a stall does not eat his time.
    /// </summary>
    public static float SeenDelta { get; private set; }

    public static double Elapsed { get; private set; }
    public static double RealElapsed => (double)FrameCount / FramesPerSecond;
    public static long FrameCount { get; private set; }

    internal static double Deadline(float seconds) => Elapsed + seconds - Tolerance;

    internal static void Reset() =>
        (Scale, Delta, SeenDelta, Elapsed, FrameCount, unstepped) = (1, RealDelta, RealDelta, 0, 0, 0);

    internal static void BeginFrame(bool seen)
    {
        var delta = (double)Scale / FramesPerSecond;
        FrameCount++;
        Elapsed += delta;
        unstepped += delta;
        Delta = (float)delta;
        SeenDelta = seen ? Delta : 0;
    }

    internal static void RunFixedSteps(Action step)
    {
        var frameDelta = Delta;
        Delta = FixedDelta;
        for (; unstepped >= FixedDelta - Tolerance; unstepped -= FixedDelta)
            step();
        Delta = frameDelta;
    }
}
