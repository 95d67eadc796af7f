namespace Wonderkid.Game.Avatar.Parts;

/// <summary>Shells that hug the head: hair, beards and the crowns of hats. Angles run from the nose (0) to the nape (180).</summary>
static class Scalp
{
    public static readonly Vector3 Centre = new(0, 7.415f, 0);

    const float Radius = 0.585f;

    public static Curve Level(float front, float side, float back) =>
        new((0, front), (90, side), (180, back)) { Eased = true };

    /// <summary>
    /// Covers the head between two lines, up to <paramref name="span"/> degrees either way. Thickness and tint are asked
    /// for each direction from the middle of the head.
    /// </summary>
    public static void AddShell(
        MeshBuilder mesh,
        MeshDetail detail,
        Curve? upper,
        Curve lower,
        Func<Vector3, float> thickness,
        Func<Vector3, Color>? tint = null,
        float span = 180
    )
    {
        var (columns, rows) = detail == MeshDetail.Fine ? (48, 14) : (14, 5);
        mesh.Grid(
            columns,
            rows,
            (column, row) =>
            {
                var degrees = span * (1 - 2f * column / columns);
                var top = upper is null ? 0 : Latitude(upper.Evaluate(MathF.Abs(degrees)));
                var bottom = Latitude(lower.Evaluate(MathF.Abs(degrees)));
                // The last row tucks in right below the one before it, which gives the shell an edge.
                var along = row == rows ? 1 : 0.97f * row / (rows - 1);
                var skin = Anatomy.Head.Point(Centre.Y + Radius * MathF.Cos(float.Lerp(top, bottom, along)), degrees);
                var outward = Vector3.Normalize(skin - Centre);
                var isRim = row == rows || (row == 0 && upper is not null) || (span < 180 && column % columns == 0);
                var lift = isRim
                    ? -0.012f
                    : thickness(outward) * (row == rows - 1 ? 0.7f : 1) + (detail == MeshDetail.Fine ? 0 : 0.02f);
                return mesh.Add(
                    new Vertex(
                        skin + outward * lift,
                        default,
                        Anatomy.PlainUv,
                        mesh.Color * (tint?.Invoke(outward) ?? Color.White),
                        mesh.Bones
                    )
                );
            }
        );
    }

    /// <summary>A repeatable value from 0 to 1 that changes quickly over the head.</summary>
    public static float Grain(Vector3 at) =>
        MathF.Abs(MathF.Sin(Vector3.Dot(Vector3.Round(at * 40), new(12.9898f, 78.233f, 37.719f))) * 437.585f) % 1;

    static float Latitude(float y) => MathF.Acos(Math.Clamp((y - Centre.Y) / Radius, -1, 1));
}
