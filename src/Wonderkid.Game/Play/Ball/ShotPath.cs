namespace Wonderkid.Game.Play.Ball;

/// <summary>The way that a kick sends the ball.</summary>
/// <param name="Lift">How far its middle is raised.</param>
/// <param name="Rolls">It is short enough to be played along the grass, so the ball is only pushed.</param>
public sealed record ShotPath(BezierPath Curve, Vector3 Middle, float Lift, bool Rolls = false)
{
    /// <summary>The share of the way at which the middle node sits.</summary>
    const float fParabolaAngle = 0.55f;
    const float LongestRoll = 50;
    const float LiftPerLength = 0.1f;
    const float BendPerLength = 1f / 30;

    /// <summary>Units a second.</summary>
    public float Speed => Math.Clamp(Curve.Length * 0.7f, 70, 90) + 5;

    /// <summary>The user's kick, a pass, a header or a clearance.</summary>
    /// <param name="bend">How far its middle lies to the kicker's right.</param>
    public static ShotPath Lofted(Vector3 from, Vector3 to, float bend = 0, bool mayRoll = false)
    {
        var way = to - from;
        var (start, end) = (new PathNode(from, way), new PathNode(to, way));
        var middle = new PathNode(from + way * fParabolaAngle + RightOf(way) * bend, way);
        var length = new BezierPath(start, middle, end).Length;
        var (lift, rolls) = (length * LiftPerLength, mayRoll && length <= LongestRoll);
        if (!rolls)
            middle = middle with { Position = middle.Position + Vector3.UnitY * lift };
        return new(Rounded(start, middle, end), middle.Position, lift, rolls);
    }

    /// <summary>A team-mate's shot at goal, which is flatter.</summary>
    public static ShotPath Driven(Vector3 from, Vector3 to)
    {
        var height = 0.75f * (from.Y + to.Y) + Vector3.Distance(from, to) * LiftPerLength;
        var rise = Vector3.UnitY * height / 2;
        var onLine = Vector3.Lerp(from, to, fParabolaAngle);
        var middle = onLine with { Y = (height + onLine.Y) / 2 };
        return new(
            Rounded(new(from, onLine - from + rise), new(middle, to - from), new(to, to - middle - rise)),
            middle,
            height
        );
    }

    /// <summary>The most that a footballer can bend a kick of some length.</summary>
    public static float MaxBend(float distance, float technique) => distance * BendPerLength * Curl(technique);

    /// <summary>How far a swipe's bow bends its kick to the right. Height is no bow, so a straight swipe flies straight.</summary>
    public static float BendOf(IEnumerable<Vector3> swipe, Vector3 from, Vector3 to, float technique)
    {
        var limit = Vector3.Distance(from, to) * BendPerLength;
        var bend = 0f;
        foreach (var point in swipe.Skip(1))
            if (Vector3.Dot(point - from, RightOf(to - from)) is var bow && Math.Abs(bow) > Math.Abs(bend))
                bend = Math.Clamp(bow, -limit, limit) * Curl(technique);
        return bend;
    }

    /// <summary>The push that rolls the ball along a way.</summary>
    public static Vector3 RollingImpulse(Vector3 way)
    {
        var push =
            way
            * way.Length() switch
            {
                < 25 => 1.9f,
                < 40 => 1.5f,
                < 50 => 1.2f,
                _ => 1,
            };
        return push with { Y = push.Length() / 10 };
    }

    static float Curl(float technique) => RMath.Remap(technique, 0, 100, 1, 2.5f);

    static Vector3 RightOf(Vector3 way) => Vector3.Cross(Vector3.UnitY, way).Unit;

    static BezierPath Rounded(PathNode start, PathNode middle, PathNode end)
    {
        middle = middle with { Ahead = new BezierPath(start, middle, end).Length / 5 };
        middle = middle with { Back = new BezierPath(start, middle, end).Length / 3 };
        return new(start, middle, end);
    }
}
