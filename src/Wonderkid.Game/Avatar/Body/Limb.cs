namespace Wonderkid.Game.Avatar.Body;

/// <summary>How finely a figure's meshes are cut: from an outline for a far shadow to fine for a close-up.</summary>
public enum MeshDetail
{
    Outline,
    Distant,
    Coarse,
    Fine,
}

/// <summary>A level slice through a limb: its height, its half width and half depth, and its middle.</summary>
readonly record struct Slice(float Y, float Width, float Depth, float Z = 0, float X = 0)
{
    public static Slice operator +(Slice a, Slice b) =>
        new(a.Y + b.Y, a.Width + b.Width, a.Depth + b.Depth, a.Z + b.Z, a.X + b.X);

    public static Slice operator *(Slice a, float k) => new(a.Y * k, a.Width * k, a.Depth * k, a.Z * k, a.X * k);
}

/// <summary>Below <paramref name="Y"/> the flesh follows <paramref name="Bone"/>, changing over within ±<paramref name="Blend"/>.</summary>
readonly record struct Hinge(Bone Bone, float Y, float Blend);

/// <summary>
/// An upright part of the body, as slices from the top down. Skin and clothes are all cut from the same slices with the
/// same bone weights, which is what keeps the skin inside the clothes in every pose.
/// </summary>
sealed class Limb(Slice[] slices, Bone topBone, Hinge[] hinges, AtlasPatch patch, int sides)
{
    readonly Slice[] smooth = Refine(slices);

    /// <summary>2 is an ellipse; more is squarer.</summary>
    public float Squareness { get; init; } = 2;

    /// <summary>Pictures are projected straight from the front and the back, in place of being wrapped round.</summary>
    public bool Flat { get; init; }

    /// <summary>Bends the normal at a point where the limb runs into another, so that the light shows no crease.</summary>
    public Func<Vector3, Vector3, Vector3>? Fairing { get; init; }

    public AtlasPatch Patch => patch;
    public float Top => slices[0].Y;
    public float Bottom => slices[^1].Y;

    /// <summary>The point at a height, some degrees round from the front towards +x, and some way off the skin.</summary>
    public Vector3 Point(float y, float degrees, float grow = 0) => Point(At(y, smooth), degrees, grow);

    public BoneWeights Weights(float y)
    {
        var above = topBone;
        foreach (var (bone, at, blend) in hinges)
        {
            if (y >= at + blend)
                break;
            if (y > at - blend)
            {
                var share = Gait.Smooth((at + blend - y) / (2 * blend));
                return BoneWeights.Of(((int)above, 1 - share), ((int)bone, share));
            }
            above = bone;
        }
        return BoneWeights.One((int)above);
    }

    public void AddSkin(MeshBuilder mesh, MeshDetail detail, float? top = null, float? bottom = null) =>
        Add(mesh, detail, [.. Rows(detail, top ?? Top, bottom ?? Bottom).Select(slice => (slice, 0f))]);

    /// <summary>Cloth that stands off the skin by an amount at each end, and is turned in to meet it at the hems.</summary>
    public void AddCloth(MeshBuilder mesh, MeshDetail detail, float top, float bottom, float growTop, float growBottom)
    {
        List<(Slice Slice, float Grow)> rows =
        [
            .. Rows(detail, top, bottom)
                .Select(slice => (slice, float.Lerp(growTop, growBottom, (top - slice.Y) / (top - bottom)))),
        ];
        // A rounded end is closed by raising it, where growing sideways alone would open a hole.
        for (var i = 0; i < rows.Count && slices[0].Width == 0 && rows[i].Slice.Y > Top - 0.2f; i++)
        {
            var (slice, grow) = rows[i];
            var flank = MathF.Sqrt((Top - slice.Y) / 0.2f);
            rows[i] = (slice with { Y = slice.Y + grow * (1 - flank) }, grow * flank);
        }
        Add(mesh, detail, rows);
        if (detail < MeshDetail.Coarse)
            return;
        if (top < Top || slices[0].Width > 0)
            Add(
                mesh,
                detail,
                [
                    (rows[0].Slice with { Y = top + 0.004f }, -0.03f),
                    (rows[0].Slice with { Y = top - 0.002f }, rows[0].Grow + 0.002f),
                ]
            );
        Add(
            mesh,
            detail,
            [
                (rows[^1].Slice with { Y = bottom + 0.002f }, rows[^1].Grow),
                (rows[^1].Slice with { Y = bottom + 0.004f }, -0.03f),
            ]
        );
    }

    /// <summary>The place in the atlas of a point on the surface.</summary>
    public Vector2 Uv(Vector3 point, float degrees, bool front)
    {
        var across = Flat ? point.X : MathF.IEEERemainder(front ? degrees : 180 - degrees, 360) / 90 * patch.HalfWidth;
        return patch.Uv(front ? -across : across, point.Y, front);
    }

    void Add(MeshBuilder mesh, MeshDetail detail, List<(Slice Slice, float Grow)> rows)
    {
        var columns = detail switch
        {
            MeshDetail.Fine => sides,
            MeshDetail.Coarse => sides / 2,
            MeshDetail.Distant => sides > 8 ? 4 : 3,
            _ => 2,
        };
        foreach (var front in (bool[])[true, false])
            mesh.Grid(
                columns,
                rows.Count - 1,
                (column, row) =>
                {
                    var degrees = (front ? 90 : 270) - 180f * column / columns;
                    var point = Point(rows[row].Slice, degrees, rows[row].Grow);
                    var normal = Fairing?.Invoke(point, Normal(point.Y, degrees)) ?? default;
                    return mesh.Add(new Vertex(point, normal, Uv(point, degrees, front), mesh.Color, Weights(point.Y)));
                }
            );
    }

    Vector3 Normal(float y, float degrees)
    {
        const float Step = 0.04f;
        y = Math.Clamp(y, Bottom + Step, Top - Step);
        return Vector3.Normalize(
            Vector3.Cross(
                Point(y, degrees + 5) - Point(y, degrees - 5),
                Point(y + Step, degrees) - Point(y - Step, degrees)
            )
        );
    }

    Vector3 Point(Slice slice, float degrees, float grow)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        var reach = MathF.Pow(
            MathF.Pow(MathF.Abs(sin), Squareness) + MathF.Pow(MathF.Abs(cos), Squareness),
            -1 / Squareness
        );
        return new(slice.X + (slice.Width + grow) * sin * reach, slice.Y, slice.Z + (slice.Depth + grow) * cos * reach);
    }

    IEnumerable<Slice> Rows(MeshDetail detail, float top, float bottom)
    {
        var table = detail == MeshDetail.Fine ? smooth : slices;
        List<Slice> rows =
        [
            At(top, table),
            .. table.Where(slice => slice.Y < top - 0.004f && slice.Y > bottom + 0.004f),
            At(bottom, table),
        ];
        if (detail < MeshDetail.Coarse)
            Thin(rows, tolerance: detail == MeshDetail.Distant ? 0.05f : 0.16f);
        return rows;
    }

    // Drops the slices that their neighbours nearly imply, but not those at which the limb bends.
    void Thin(List<Slice> rows, float tolerance)
    {
        for (var i = rows.Count - 2; i > 0; i--)
        {
            var slice = rows[i];
            var off = At(slice.Y, [rows[i - 1], rows[i + 1]]) + slice * -1;
            var error = Math.Max(Math.Abs(off.Width) + Math.Abs(off.X), Math.Abs(off.Depth) + Math.Abs(off.Z));
            if (error < tolerance && !hinges.Any(hinge => Math.Abs(hinge.Y - slice.Y) <= 0.06f))
                rows.RemoveAt(i);
        }
    }

    static Slice At(float y, Slice[] table)
    {
        var i = 0;
        while (i < table.Length - 2 && y < table[i + 1].Y)
            i++;
        var t = Math.Clamp((table[i].Y - y) / (table[i].Y - table[i + 1].Y), 0, 1);
        return table[i] * (1 - t) + table[i + 1] * t;
    }

    // Puts a slice between each two, on the curve through their neighbours.
    static Slice[] Refine(Slice[] table) =>
        [
            .. table
                .SkipLast(1)
                .SelectMany(
                    (slice, i) =>
                        (Slice[])
                            [
                                slice,
                                (slice + table[i + 1]) * 0.5625f
                                    + (table[Math.Max(0, i - 1)] + table[Math.Min(table.Length - 1, i + 2)]) * -0.0625f,
                            ]
                ),
            table[^1],
        ];
}
