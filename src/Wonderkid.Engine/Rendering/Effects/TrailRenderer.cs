namespace Wonderkid.Engine.Rendering.Effects;

/// <summary>A ribbon, turned to the camera, along the way that its node has come. Its colour is its material's.</summary>
public sealed class TrailRenderer(Color color, float width) : DynamicRenderer(SoftShapes.Tinted(SoftShapes.Band, color))
{
    const float MinSpacing = 0.4f;

    readonly List<(Vector3 Place, double Time)> points = [];

    public float Width { get; set; } = width;

    /// <summary>Seconds for which a point stays. With 0 there is no trail.</summary>
    public float Lifetime { get; set; } = float.PositiveInfinity;

    /// <summary>Whether it follows its node. Without, it shows what <see cref="AddPoint"/> is given.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>How far the width and the alpha fall towards the tail: 0 not at all, 1 to nothing.</summary>
    public float Taper { get; set; } = 1;

    public int PointCount => points.Count;

    public void AddPoint(Vector3 place)
    {
        if (points.Count == 0 || Vector3.Distance(points[^1].Place, place) >= MinSpacing)
            points.Add((place, Time.Elapsed));
    }

    public void Clear() => points.Clear();

    protected internal override void LateUpdate()
    {
        if (Emitting)
            AddPoint(Node.Position);
        points.RemoveAll(point => Time.Elapsed - point.Time >= Lifetime);
    }

    protected override void Build(MeshBuilder builder, Spatial eye)
    {
        var path = Rounded(Rounded(points.ConvertAll(point => point.Place)));
        builder.Grid(
            path.Count - 1,
            1,
            (i, edge) =>
            {
                var along = path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)];
                var across = new Ray(path[i], Vector3.Cross(along, eye.Position - path[i]));
                var strength = 1 - Taper * (1 - (float)i / Math.Max(1, path.Count - 1));
                builder.Color = Color.White.WithAlpha(strength);
                return builder.Add(
                    across.At(Width * MathF.Sqrt(strength) * (edge - 0.5f)),
                    Vector3.UnitY,
                    new(0.5f, edge)
                );
            }
        );
    }

    // Cuts every corner, and keeps both ends.
    static List<Vector3> Rounded(List<Vector3> path) =>
        path.Count < 3
            ? path
            :
            [
                path[0],
                .. path.Zip(path.Skip(1))
                    .SelectMany(leg =>
                        new[] { Vector3.Lerp(leg.First, leg.Second, 0.25f), Vector3.Lerp(leg.First, leg.Second, 0.75f) }
                    ),
                path[^1],
            ];
}
