/*
 * Surrounds the training ground with scenery that comes out the same in each run, because its
 * seeds are fixed. Plant fills one mesh for each StandSection with a hedge and two belts of trees,
 * while BuildDistance puts meadow, two ridges and a ring of clouds into a single mesh. Create
 * attaches these static meshes to a new node. The distance mesh uses slot 0 for land and slot 1
 * for clouds, in the order of the renderer's materials.
 */
namespace Wonderkid.Game.Play.Grounds.Training;

/// <summary>What lies beyond the training ground's fence: trees, meadows, hills and clouds.</summary>
static class Countryside
{
    static readonly Color[] leaves =
    [
        .. new uint[] { 0x2F8A34, 0x3E9E36, 0x5BAE38, 0x277A3E, 0x7DB83A }.Select(Color.Hex),
    ];
    static readonly Material foliage = new("Foliage");
    static readonly Material land = new("Land")
    {
        Unlit = true,
        DoubleSided = true,
        Order = 2,
    };
    static readonly Material cloud = new("Cloud")
    {
        MainTexture = new("Cloud", 256, 128, PaintCloud),
        Unlit = true,
        IgnoresFog = true,
        Transparency = Transparency.Blended,
    };

    /// <summary>
    /// The section's index is its seed, so an extra random draw in Plant changes only what follows
    /// it in the same section.
    /// </summary>
    static readonly Mesh[] woods =
    [
        .. StandSection.All.Select((section, seed) => new Mesh(mesh => Plant(mesh, section, new Random(seed)))),
    ];
    static readonly Mesh distance = new(BuildDistance);

    public static Spatial Create()
    {
        var node = new Spatial("Paisaje") { new MeshRenderer(distance, land, cloud) };
        foreach (var wood in woods)
            node.Attach(new MeshRenderer(wood, foliage));
        return node;
    }

    static void Plant(MeshBuilder mesh, StandSection section, Random random)
    {
        // The bushes stand about 13 apart with a radius of at least 7.5, so they close into a
        // hedge. The index can only be 0 or 3, which keeps it to two of the greens.
        foreach (var along in section.Every(13, back: 8))
        {
            mesh.Color = leaves[random.Next(2) * 3].Darker(0.12f);
            mesh.Sphere(section.At(along, new(8, 1)), Between(7.5f, 9.5f), 8);
        }
        // Passing the depth keeps the trees about 27 apart on the longer outer arcs: a corner gets
        // 6 in the belt at 62 and 8 in the one at 95.
        foreach (var back in new[] { 62, 95 })
        foreach (var along in section.Every(27, back))
        {
            var foot = section.At(along, new(back + Between(-10, 10), 0)) + section.Right(along) * Between(-7, 7);
            var size = Between(9, 13);
            mesh.Color = Color.Hex(0x6B4A2E);
            // The trunk has to reach into the crown. At size 10 it ends at 16, while the main ball
            // of leaves starts at 15 and a conifer's skirt at 8.
            mesh.Lathe(foot, 5, new(0.9f, size * 1.6f), new(1.5f, 0));
            mesh.Color = leaves[random.Next(leaves.Length)];
            // One tree in four is a conifer, turned from a profile of (radius, height) points from
            // the tip down. The others get three overlapping balls.
            if (random.Next(4) == 0)
                mesh.Lathe(
                    foot,
                    8,
                    new(0, size * 4.4f),
                    new(size * 0.4f, size * 3.4f),
                    new(size * 0.62f, size * 1.8f),
                    new(size * 0.4f, size),
                    new(0, size * 0.8f)
                );
            else
                foreach (var (aside, up, share) in new[] { (0, 2.5f, 1), (-0.7f, 1.8f, 0.75f), (0.7f, 1.9f, 0.8f) })
                    mesh.Sphere(foot + (section.Right(along) * aside + Vector3.UnitY * up) * size, size * share, 10);
        }

        float Between(float from, float to) => float.Lerp(from, to, random.NextSingle());
    }

    static void BuildDistance(MeshBuilder mesh)
    {
        mesh.Color = Color.Hex(0x438F2C);
        // The meadow starts at the fence line and lies half a unit below zero.
        foreach (var section in StandSection.All)
            section.Sweep(mesh, (new(900, -0.5f), mesh.Color), (new(0, -0.5f), mesh.Color));
        Hills(mesh, radius: 720, height: 62, waves: 7, Color.Hex(0x5DA84A));
        Hills(mesh, radius: 1000, height: 125, waves: 11, Color.Hex(0x4F8FA0));

        const int Clouds = 22;
        var random = new Random(4);
        (mesh.Slot, mesh.Color) = (1, Color.White);
        for (var i = 0; i < Clouds; i++)
        {
            // The turn gives a cloud its own 22nd of the circle, shifted by up to half of that.
            // The remainder jumps between 0 and 14, so neighbours differ in height: the first four
            // rise 7, 14, 21 and 13 degrees. A negative angle points up.
            var turn = Rotations.Euler(-7 - i * 7 % 15, 360f * (i + random.NextSingle() / 2) / Clouds, 0);
            var size = 50 + random.Next(35);
            // The card's axes turn with its direction, so the cloud faces the centre of the pitch.
            mesh.Card(
                Pitch.Centre + Vector3.Transform(Vector3.UnitZ, turn) * 1150,
                Vector3.Transform(Vector3.UnitX, turn) * size * 2,
                Vector3.Transform(Vector3.UnitY, turn) * size * 0.8f
            );
        }
    }

    static void Hills(MeshBuilder mesh, float radius, float height, int waves, Color color)
    {
        const int Steps = 160;
        mesh.Grid(
            Steps,
            1,
            (step, row) =>
            {
                var turn = 2f * step / Steps;
                // The crest stays between 0.43 and 1.07 of the height, so 27 to 66 for the near
                // ridge. The turn runs from 0 to 2 half circles. Both sines need a whole number of
                // waves in that, or the ridge would show a step where it closes.
                var crest =
                    height
                    * (0.75f + 0.22f * float.SinPi(turn * waves + 0.3f) + 0.1f * float.SinPi(turn * (2 * waves + 3)));
                mesh.Color = row == 0 ? color : color.Lighter(0.25f);
                // The foot goes down to -1, below the meadow's -0.5, so that no gap opens under
                // the near ridge.
                return mesh.Add(
                    Pitch.Centre
                        + new Vector3(float.SinPi(turn) * radius, row == 0 ? crest : -1, float.CosPi(turn) * radius),
                    Vector3.UnitY
                );
            }
        );
    }

    static void PaintCloud(SkiaSharp.SKCanvas canvas)
    {
        const string Outline =
            "M34 112a26 24 0 0 1 4-48a36 34 0 0 1 48-26a44 42 0 0 1 82 6a30 28 0 0 1 44 22a24 23 0 0 1 8 46z";
        canvas.FillShape(Outline, Color.Hex(0xD9EAFA), 0, 6);
        // The white shape must come second, or the pale blue one would cover it.
        canvas.FillShape(Outline, Color.White, 0, -4);
    }
}
