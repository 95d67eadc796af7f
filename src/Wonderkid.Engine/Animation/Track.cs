/*
 * Evaluates one channel as a cubic curve between keys. The constructor works out a slope at each
 * key, and Sample finds the span around the time and joins its two ends with those slopes. It
 * needs at least two keys at rising times.
 */
namespace Wonderkid.Engine.Animation;

/// <summary>One channel of a clip: a smooth curve that never overshoots its keys, so a planted foot stays planted.</summary>
sealed class Track
{
    readonly float[] times;
    readonly float[] values;
    readonly float[] slopes;
    readonly ChannelKind kind;

    public Track(int channel, ChannelKind kind, float[] times, float[] values, bool loops)
    {
        (Channel, this.kind, this.times, this.values) = (channel, kind, times, values);
        slopes = new float[times.Length];
        for (var i = 1; i < times.Length - 1; i++)
            slopes[i] = Between(Chord(i - 1), Chord(i));
        // First and last key share one slope, so speed does not jump at the seam. Without a loop
        // both end slopes stay 0.
        if (loops)
            slopes[0] = slopes[^1] = Between(Chord(times.Length - 2), Chord(0));
    }

    public int Channel { get; }

    public float Sample(float time)
    {
        var i = 0;
        while (i < times.Length - 2 && time > times[i + 1])
            i++;
        var span = times[i + 1] - times[i];
        var t = Math.Clamp((time - times[i]) / span, 0, 1);
        var (rise, start, end) = (values[i + 1] - values[i], slopes[i] * span, slopes[i + 1] * span);
        var (square, cube) = (3 * rise - 2 * start - end, start + end - 2 * rise);
        // The derivative of the cubic below, divided by the span to give units per second.
        if (kind == ChannelKind.Travel)
            return (start + t * (2 * square + t * 3 * cube)) / span;
        var value = values[i] + t * (start + t * (square + t * cube));
        // For example, 270 becomes -90.
        return kind == ChannelKind.Angle ? MathF.IEEERemainder(value, 360) : value;
    }

    float Chord(int i) => (values[i + 1] - values[i]) / (times[i + 1] - times[i]);

    /// <summary>
    /// The harmonic mean stays under twice the gentler chord: 1 and 3 give 1.5. Where the direction
    /// turns, or one side is flat, the slope is 0, which prevents overshoot.
    /// </summary>
    static float Between(float before, float after) => before * after > 0 ? 2 * before * after / (before + after) : 0;
}
