namespace Wonderkid.Game.Play.Ball;

/// <summary>A point of a path, the way the path runs there, and how far that holds before and after it.</summary>
public readonly record struct PathNode(Vector3 Position, Vector3 Heading, float Back = 3, float Ahead = 3);

/// <summary>Cubic curves through some nodes, measured along their length.</summary>
public sealed class BezierPath
{
    const int PiecesPerCurve = 48;

    readonly List<(Vector3 Point, float Length)> samples;

    public BezierPath(params PathNode[] nodes)
    {
        samples = [(nodes[0].Position, 0)];
        foreach (var (from, to) in nodes.Zip(nodes.Skip(1)))
            for (var piece = 1; piece <= PiecesPerCurve; piece++)
            {
                var point = Between(from, to, (float)piece / PiecesPerCurve);
                samples.Add((point, Length + Vector3.Distance(samples[^1].Point, point)));
            }
    }

    public float Length => samples[^1].Length;

    public Vector3 PointAt(float length)
    {
        var next = samples.FindIndex(1, sample => sample.Length >= length);
        if (next < 0)
            return samples[^1].Point;
        var (a, b) = (samples[next - 1], samples[next]);
        return Vector3.Lerp(a.Point, b.Point, Math.Max(0, length - a.Length) / Math.Max(b.Length - a.Length, 1e-6f));
    }

    /// <summary>The length of the path up to where it comes closest to a point.</summary>
    public float LengthNear(Vector3 point) =>
        samples
            .Zip(samples.Skip(1))
            .Select(piece =>
            {
                var ((a, from), (b, to)) = piece;
                var t = Math.Clamp(Vector3.Dot(point - a, b - a) / Math.Max((b - a).LengthSquared(), 1e-9f), 0, 1);
                return (Gap: Vector3.DistanceSquared(point, Vector3.Lerp(a, b, t)), Length: float.Lerp(from, to, t));
            })
            .MinBy(piece => piece.Gap)
            .Length;

    static Vector3 Between(PathNode from, PathNode to, float t)
    {
        var u = 1 - t;
        return u * u * u * from.Position
            + 3 * u * u * t * (from.Position + from.Heading.Unit * from.Ahead)
            + 3 * u * t * t * (to.Position - to.Heading.Unit * to.Back)
            + t * t * t * to.Position;
    }
}
