/*
 * Builds what people have put up around the training pitch, as one static mesh with slot 0 for
 * painted things, 1 for the wire and 2 for the hoardings. Build runs the fence round the sections
 * of StandSection, then places the clubhouse, masts, cones and bench by their distance from the
 * goal line. The clubhouse sign stays apart, because its sponsor depends on the current club and
 * is looked up at each call of Create.
 */
namespace Wonderkid.Game.Play.Grounds.Training;

/// <summary>The training ground's fence, hoardings, clubhouse, lamp masts and the kit left lying about.</summary>
static class Facilities
{
    const float FenceHeight = 19;
    const float WireSpacing = 1.6f;

    static readonly Color iron = Color.Hex(0x2C4A44),
        wall = Color.Hex(0xF4EEDF),
        glass = Color.Hex(0x3E7FB8),
        orange = Color.Hex(0xFF7A1A);
    static readonly Material painted = new("Painted");
    static readonly Material wire = new("Wire")
    {
        Shader = "net",
        Blend = 0.06f,
        Color = iron,
        Unlit = true,
        Transparency = Transparency.Blended,
    };
    static readonly Material hoardings = new("Hoardings") { MainTexture = BoardPictures.Sponsors, Unlit = true };
    static readonly Mesh built = new(Build);

    /// <summary>One sponsor's row of the boards' picture, as the clubhouse's sign takes it. It reads from the pitch.</summary>
    static readonly Mesh signBoard = new(mesh =>
        mesh.Card(
            Vector3.Zero,
            -Vector3.UnitX * 15,
            Vector3.UnitY * 2.5f,
            new(0.01f, 0.06f / BoardPictures.SponsorCount),
            new(0.99f, 0.94f / BoardPictures.SponsorCount)
        )
    );

    public static Spatial Create() =>
        new("Instalaciones") { new MeshRenderer(built, painted, wire, hoardings), ClubhouseSign() };

    /// <summary>The club's own sponsor on the clubhouse, from the picture that the hoardings share.</summary>
    static Spatial ClubhouseSign()
    {
        // Without a current player the sign shows sponsor 0. The remainder brings larger ids back
        // into the picture's rows.
        var sponsor = (PlayerMNG.Current?.EquipoID ?? 0) % BoardPictures.SponsorCount;
        var sign = new Spatial("Cartel_Club")
        {
            new MeshRenderer(signBoard, hoardings),
            new SharedTextureAppearance(
                new("ClubSign")
                {
                    MainTexture = BoardPictures.Sponsors,
                    Unlit = true,
                    DoubleSided = true,
                },
                new(0, (float)sponsor / BoardPictures.SponsorCount)
            ),
        };
        // Over the blue band between the two floors, at the end of the clubhouse that the drills look at.
        sign.LocalPosition = new(-34, 14.5f, Pitch.GoalLine - 70 + 14.6f);
        return sign;
    }

    static void Build(MeshBuilder mesh)
    {
        // On a straight side BuildFence leaves the slot at 2. The reset after this loop is what
        // puts the clubhouse, masts, cones and bench on the painted material.
        foreach (var section in StandSection.All)
            BuildFence(mesh, section);
        (mesh.Slot, mesh.Color) = (0, Color.White);
        mesh.Within(Matrix4x4.CreateTranslation(-52, 0, Pitch.GoalLine - 70), () => BuildClubhouse(mesh));
        foreach (var x in new[] { -125, 48, 125 })
            BuildMast(mesh, new(x, 0, Pitch.GoalLine - 38));
        mesh.Color = orange;
        foreach (var x in new[] { 26, 31, 36, 41, -70, -75, -80 })
        {
            // The remainder keeps the sign of x, which puts the cones slightly out of line: 26
            // stands 11 behind the goal line, 36 stands 9 and -80 only 7.
            Vector3 foot = new(x, 0, Pitch.GoalLine - 9 - x % 3);
            // The first point, with radius 0, closes the top of the cone. Its side ends at 0.2,
            // the upper face of the base.
            mesh.Lathe(foot, 8, new(0, 2.4f), new(0.2f, 2.4f), new(0.8f, 0.2f));
            mesh.Box(foot, new(2, 0.4f, 2));
        }
        BuildBench(mesh, new(-36, 0, Pitch.GoalLine - 16));
    }

    static void BuildFence(MeshBuilder mesh, StandSection section)
    {
        Vector2 top = new(0, FenceHeight);
        mesh.Slot = 1;
        // The pattern repeats 19 / 1.6 times in height and about once in 1.6 units of length, so
        // the wire's squares stay square. Change FenceHeight or WireSpacing and they follow.
        section.Sweep(
            mesh,
            (top, Color.White),
            (Vector2.Zero, Color.White),
            WireSpacing,
            new(1, FenceHeight / WireSpacing)
        );
        mesh.Slot = 0;
        section.Sweep(mesh, (top + new Vector2(0, 0.4f), iron), (top, iron));
        foreach (var along in section.Every(17))
            mesh.Lathe(section.At(along, Vector2.Zero), 4, new(0.3f, FenceHeight), new(0.3f, 0));
        // The hoardings are flat cards 26 units wide, so they go only on the straight sides.
        if (section.IsCorner)
            return;
        (mesh.Slot, mesh.Color) = (2, Color.White);
        // The boards stand about 36 apart, which leaves gaps of some 10 units. The sponsors go in
        // turn and begin again with the first on the next side.
        foreach (var (index, along) in section.Every(36).Index())
        {
            var (row, rows) = (index % BoardPictures.SponsorCount, BoardPictures.SponsorCount);
            mesh.Card(
                section.At(along, new(-Pitch.RunOff / 2, 2.2f)),
                section.Right(along) * 13,
                Vector3.UnitY * 2.2f,
                new(0.01f, (row + 0.06f) / rows),
                new(0.99f, (row + 0.94f) / rows)
            );
        }
    }

    static void BuildClubhouse(MeshBuilder mesh)
    {
        const float HalfLength = 36;
        const float Eaves = 27;
        const float Front = 12;
        mesh.Color = wall;
        mesh.Box(new(0, Eaves / 2, 0), new(2 * HalfLength, Eaves, 2 * Front));
        mesh.Color = Color.Hex(0x0768A8);
        // The band's face comes out to 12 + 2.5 = 14.5. The sign hangs at 14.6, just in front, so
        // move the two together.
        mesh.Box(new(0, 14.5f, Front), new(2 * HalfLength + 1, 2, 5));
        for (var x = -28; x <= 28; x += 14)
            foreach (var y in new[] { 7.5f, 21 })
            {
                mesh.Color = Color.White;
                mesh.Box(new(x, y, Front), new(10, 7.4f, 0.6f));
                mesh.Color = glass;
                // The panes are thicker than the white frame and stand out 0.2 in front of it. At
                // 2.3 either side they leave a white bar of 0.5 between them.
                mesh.Box(new(x - 2.3f, y, Front), new(4.1f, 6.2f, 1));
                mesh.Box(new(x + 2.3f, y, Front), new(4.1f, 6.2f, 1));
            }
        mesh.Color = Color.Hex(0xC4553A);
        Vector3 ridge = new(HalfLength - 9, Eaves + 10, 0),
            eave = new(HalfLength + 3, Eaves, Front + 3);
        // One long slope and one end make half of the hipped roof, and a half turn adds the rest.
        // Turning keeps the order of the corners, which mirroring would reverse.
        foreach (var turn in new[] { 0, MathF.PI })
            mesh.Within(
                Matrix4x4.CreateRotationY(turn),
                () =>
                {
                    mesh.Face(ridge, ridge with { X = -ridge.X }, eave with { X = -eave.X }, eave);
                    // The ridge point is given twice, which makes the end face a triangle.
                    mesh.Face(ridge, ridge, eave, eave with { Z = -eave.Z });
                }
            );
    }

    static void BuildMast(MeshBuilder mesh, Vector3 foot)
    {
        const float Height = 56;
        mesh.Color = Color.Hex(0xAEB9C4);
        mesh.Lathe(foot, 6, new(0.45f, Height), new(0.8f, 0));
        mesh.Box(foot + new Vector3(0, Height, 0), new(10, 3.6f, 1));
        mesh.Color = Color.White;
        // Three lamps, at -3, 0 and 3, stand out from the head on the side towards the pitch.
        for (var x = -3; x <= 3; x += 3)
            mesh.Box(foot + new Vector3(x, Height, 0.6f), new(2.3f, 2.4f, 1));
    }

    static void BuildBench(MeshBuilder mesh, Vector3 foot)
    {
        mesh.Color = Color.Hex(0xC9924E);
        mesh.Box(foot + new Vector3(0, 2, 0), new(14, 0.4f, 2));
        mesh.Color = iron;
        mesh.Box(foot + new Vector3(-5.5f, 1, 0), new(0.5f, 2, 1.8f));
        mesh.Box(foot + new Vector3(5.5f, 1, 0), new(0.5f, 2, 1.8f));
        mesh.Color = orange;
        // It starts at 2.2, the top of the seat: 2 plus half of the plank's 0.4.
        mesh.Cylinder(foot + new Vector3(3, 2.2f, 0), foot + new Vector3(3, 4.4f, 0), 0.9f, 8);
    }
}
