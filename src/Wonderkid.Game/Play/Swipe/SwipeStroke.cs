namespace Wonderkid.Game.Play.Swipe;

/// <summary>The points that one swipe has touched on the grass, and on the wall that stands in the goal.</summary>
public sealed class SwipeStroke
{
    const int LeastPoints = 3;
    const float Spacing = 2;
    const float MaxWinding = 1.15f;

    Vector3 latest;

    public List<Vector3> Points { get; } = [];

    public void Add(Vector3 point)
    {
        latest = point;
        if (Points.Count < LeastPoints || Vector3.Distance(Points[^1], point) > Spacing)
            Points.Add(point);
    }

    /// <summary>False for a crooked swipe.</summary>
    public bool CheckSpline() =>
        Points.Count <= LeastPoints
        || Points.Zip(Points.Skip(1), Apart).Sum() <= MaxWinding * Apart(Points[0], Points[^1]);

    /// <summary>Ends the stroke exactly where the pointer was let go, and answers that point; null for too short a one.</summary>
    public Vector3? Finish() => Points.Count < LeastPoints ? null : Points[^1] = latest;

    // The wall is folded down behind the goal, so that going up it is not taken for a turn.
    static float Apart(Vector3 a, Vector3 b) => float.Hypot(a.X - b.X, a.Z - a.Y - (b.Z - b.Y));
}
