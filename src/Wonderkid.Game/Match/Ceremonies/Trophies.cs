/*
 * Builds the eight trophies from turned outlines, spheres, tubes and stars, keyed by sprite name.
 * Each dictionary entry hands its Mesh a drawing callback that works through the small helpers
 * below, and Create puts the shared mesh and the one metal material into a new Spatial. The
 * builder's Color is running state: the helpers set it before they add a shape, and it stays set
 * for whatever follows. Turned parts are measured as (radius, height) and handles as (x, y), with
 * +Z as the front.
 */
namespace Wonderkid.Game.Match.Ceremonies;

/// <summary>The competitions' trophies in the round, each after the sprite of its name. They stand on their origin.</summary>
public static class Trophies
{
    const int Sides = 24;
    /// <summary>
    /// The height where the stem drawn by Foot ends and where the bowls above it begin. Both sides
    /// read it, so a change moves them together and opens no gap.
    /// </summary>
    const float StemTop = 1.05f;

    static readonly Color gold = Color.Hex(0xFBBF2B),
        silver = Color.Hex(0xD5DFEC),
        wood = Color.Hex(0x70431F),
        blue = Color.Hex(0x1667CC),
        red = Color.Hex(0xE5404A),
        teal = Color.Hex(0x177F86);

    /// <summary>
    /// Double-sided because several outlines start at a radius above zero, such as 0.58 in
    /// Item_Cup_02: the bowl is then an open shell, and the inside of its wall shows over the rim.
    /// </summary>
    static readonly Material metal = new("Trophy")
    {
        Shader = "metal",
        Gloss = 1,
        DoubleSided = true,
    };

    /// <summary>
    /// Stands after the colours because static fields are set in textual order and the callbacks
    /// read them.
    /// </summary>
    static readonly Dictionary<string, Mesh> meshes = new()
    {
        ["Item_Cup_01"] = new(mesh =>
        {
            Foot(mesh, Color.Hex(0x39445A), gold);
            Turned(mesh, gold, (0.4f, 1.8f), (0.18f, 1.45f), (0.2f, StemTop));
            // Three nested pairs. At lift 0 the curve runs from (0.1, 0.7) by way of (1.35, 1.1)
            // to (1.12, 2.7), at lift 0.4 from (0.1, 1.1) by way of (0.95, 1.5) to (0.92, 2.3).
            foreach (var lift in (float[])[0, 0.2f, 0.4f])
                Handles(
                    mesh,
                    gold,
                    0.11f,
                    (0.1f, 0.7f + lift),
                    (1.35f - lift, 1.1f + lift),
                    (1.12f - lift / 2, 2.7f - lift)
                );
            Ball(mesh, Color.Hex(0x29BCFF), new(0, 2.35f, 0), 0.7f);
            Turned(mesh, gold, (0.7f, 2.45f), (0.74f, 2.35f), (0.7f, 2.25f));
        }),
        ["Item_Cup_02"] = new(mesh =>
        {
            Foot(mesh, blue, silver);
            Turned(
                mesh,
                silver,
                (0.58f, 3),
                (0.38f, 2.8f),
                (0.38f, 2.5f),
                (0.6f, 2.15f),
                (0.62f, 1.7f),
                (0.42f, 1.25f),
                (0.12f, StemTop)
            );
            Turned(mesh, blue, (0.58f, 2.25f), (0.64f, 2.1f));
            Handles(mesh, silver, 0.07f, (0.38f, 2.55f), (1.6f, 3), (0.55f, 1.55f));
            // The bowl's radius is about 0.62 at this height, so z 0.63 puts the star just in
            // front of the wall; nearer to the axis it would sink in.
            Star(mesh, blue, new(0, 1.75f, 0.63f), 0.26f);
        }),
        ["Item_Cup_03"] = new(mesh =>
        {
            Foot(mesh, wood, gold);
            Turned(mesh, gold, (0, 2.2f), (1, 2.25f), (0.85f, 2.1f), (0.78f, 1.65f), (0.5f, 1.25f), (0.12f, StemTop));
            // The gold wall is about 0.82 wide at height 1.88, so a band of 0.85 stands clear of
            // it.
            Turned(mesh, Color.Hex(0x35B34A), (0.85f, 1.88f), (0.83f, 1.74f));
            Handles(mesh, gold, 0.07f, (0.82f, 2), (1.8f, 2), (0.65f, 1.45f));
            Ball(mesh, gold, new(0, 2.6f, 0), 0.44f);
            Ball(mesh, red, new(0, 1.78f, 0.78f), 0.18f);
        }),
        ["Item_Cup_04"] = new(mesh =>
        {
            Foot(mesh, teal, gold);
            Turned(mesh, gold, (0.78f, 2.8f), (0.62f, 2.15f), (0.32f, 1.5f), (0.2f, StemTop));
            for (var point = 0; point < 6; point++)
            {
                // Steps of 60 degrees: point 1 stands at x 0.54, z 0.31. Each cone starts at its
                // tip, 0.5 above the base at 2.7, and takes the gold that Turned has just left
                // set.
                var (sin, cos) = float.SinCosPi(point / 3f);
                mesh.Lathe(new(sin * 0.62f, 2.7f, cos * 0.62f), 6, new(0, 0.5f), new(0.2f, 0));
            }
            Ball(mesh, Color.White, new(0, 2.15f, 0.45f), 0.34f);
        }),
        ["Item_Cup_05"] = new(mesh =>
        {
            Foot(mesh, wood, silver);
            Turned(
                mesh,
                silver,
                (0, 2.8f),
                (0.42f, 2.68f),
                (0.6f, 2.35f),
                (0.8f, 2.3f),
                (0.7f, 2.15f),
                (0.64f, 1.6f),
                (0.4f, 1.22f),
                (0.12f, StemTop)
            );
            Ball(mesh, silver, new(0, 2.92f, 0), 0.15f);
            Handles(mesh, silver, 0.07f, (0.68f, 2.1f), (1.6f, 2.2f), (0.58f, 1.5f));
            // Halfway along, the silver handle passes (1.115, 2.0), so this pair, starting at
            // (1.08, 1.9), hangs from it.
            Handles(mesh, red, 0.1f, (1.08f, 1.9f), (1.35f, 1.5f), (1.22f, 0.9f));
        }),
        ["Item_Cup_06"] = new(mesh =>
        {
            Foot(mesh, wood, gold);
            Turned(mesh, gold, (0.86f, 2.95f), (0.72f, 2.75f), (0.72f, 1.9f), (0.5f, 1.3f), (0.12f, StemTop));
            Handles(mesh, gold, 0.08f, (0.72f, 2.55f), (1.9f, 2.7f), (0.62f, 1.6f));
            Handles(mesh, blue, 0.1f, (1.12f, 2), (1.4f, 1.5f), (1.25f, 0.9f));
            Star(mesh, Color.White, new(0, 2.15f, 0.73f), 0.38f);
        }),
        ["Item_Cup_07"] = new(Salver),
        ["Item_Cup_08"] = new(mesh =>
        {
            Foot(mesh, Color.Hex(0x6D49B8), silver);
            Turned(mesh, silver, (0.68f, 2.55f), (0.6f, 1.95f), (0.38f, 1.4f), (0.1f, StemTop));
            Turned(mesh, gold, (0.66f, 2.66f), (0.78f, 2.58f), (0.68f, 2.48f));
            Handles(mesh, silver, 0.07f, (0.66f, 2.4f), (2, 3.1f), (0.4f, 1.45f));
            Star(mesh, gold, new(0, 1.95f, 0.62f), 0.3f);
            foreach (var x in (float[])[-0.42f, 0, 0.42f])
                Star(mesh, gold, new(x, 2.84f, 0.5f), 0.2f);
        }),
    };

    public static IEnumerable<string> Sprites => meshes.Keys;

    public static Spatial Create(string sprite) => new(sprite) { new MeshRenderer(meshes[sprite], metal) };

    static void Salver(MeshBuilder mesh)
    {
        const float Middle = 1.55f;
        mesh.Color = wood;
        mesh.Box(new(0, 0.12f, 0), new(1.7f, 0.24f, 0.7f));
        // The quarter turn comes first and the lift second; the other way round, the lift would be
        // turned as well. It lays the turning axis along +Z, so heights in the outlines become
        // depth towards the front. With radius 1.32 around height 1.55 the dish reaches down to
        // 0.23, just into the base, whose top is at 0.24.
        mesh.Within(
            Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, Middle, 0),
            () =>
            {
                Turned(mesh, silver, (0, 0), (0.7f, 0.02f), (1.15f, 0.14f), (1.32f, 0.08f), (0, -0.1f));
                Turned(mesh, gold, (0.72f, 0.05f), (0.9f, 0.15f), (1.08f, 0.15f));
                Turned(mesh, gold, (0, 0.2f), (0.3f, 0.14f), (0.46f, 0.02f));
            }
        );
        for (var gem = 0; gem < 12; gem++)
        {
            // Outside the turned block, so these are upright coordinates. Steps of 30 degrees
            // start at the top: gem 3 sits at x 0.92, height 1.55, and is red as an odd one.
            // Radius 0.92 runs along the middle of the gold ring.
            var (sin, cos) = float.SinCosPi(gem / 6f);
            Ball(mesh, gem % 2 == 0 ? blue : red, new(sin * 0.92f, Middle + cos * 0.92f, 0.16f), 0.08f);
        }
    }

    static void Foot(MeshBuilder mesh, Color plinth, Color stem)
    {
        Turned(
            mesh,
            plinth,
            (0, 0.55f),
            (0.5f, 0.55f),
            (0.5f, 0.55f),
            (0.6f, 0.18f),
            (0.74f, 0.16f),
            (0.74f, 0),
            (0, 0)
        );
        // Its widest ring, 0.38 at height 0.55, rests on the flat top of the plinth, which has
        // radius 0.5.
        Turned(mesh, stem, (0.12f, StemTop), (0.24f, 0.97f), (0.12f, 0.88f), (0.18f, 0.7f), (0.38f, 0.55f));
    }

    static void Turned(MeshBuilder mesh, Color color, params (float Radius, float Height)[] outline)
    {
        mesh.Color = color;
        mesh.Lathe(Vector3.Zero, Sides, [.. outline.Select(point => new Vector2(point.Radius, point.Height))]);
    }

    static void Ball(MeshBuilder mesh, Color color, Vector3 center, float radius)
    {
        mesh.Color = color;
        mesh.Sphere(center, radius, 14);
    }

    // A curve on either side, drawn towards its middle point.
    static void Handles(MeshBuilder mesh, Color color, float radius, params (float X, float Y)[] curve)
    {
        const int Steps = 12;
        mesh.Color = color;
        foreach (var side in (int[])[-1, 1])
        {
            // Needs three points: fewer throw, and further ones are ignored. Side -1 mirrors x.
            var points = Array.ConvertAll(curve, point => new Vector3(side * point.X, point.Y, 0));
            // A quadratic Bézier curve in 13 points, from the first point to the third; the second
            // only pulls. At t = 0.5 it is (first + 2 × second + third) / 4: for Item_Cup_02,
            // (0.38, 2.55), (1.6, 3) and (0.55, 1.55) give (1.03, 2.53).
            var path = Enumerable
                .Range(0, Steps + 1)
                .Select(step => (float)step / Steps)
                .Select(t =>
                    Vector3.Lerp(Vector3.Lerp(points[0], points[1], t), Vector3.Lerp(points[1], points[2], t), t)
                );
            mesh.Tube([.. path], radius, 6);
        }
    }

    static void Star(MeshBuilder mesh, Color color, Vector3 center, float radius)
    {
        mesh.Color = color;
        // Raised by 0.08 towards the front, so that the star is a low pyramid and not flat.
        var middle = mesh.Add(center + Vector3.UnitZ * 0.08f, Vector3.UnitZ);
        for (var corner = 0; corner < 10; corner++)
            mesh.Triangle(middle, Corner(corner + 1), Corner(corner));

        // Even corners are tips at the full radius, odd ones notches at 0.45 of it, 36 degrees
        // apart from the top. Corner 10 falls on corner 0 again and closes the outline.
        int Corner(int index)
        {
            var (sin, cos) = float.SinCosPi(index / 5f);
            var outward = new Vector3(sin, cos, 0);
            return mesh.Add(center + outward * radius * (index % 2 == 0 ? 1 : 0.45f), Vector3.UnitZ + outward / 2);
        }
    }
}
