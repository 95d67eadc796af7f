/*
 * Builds the whole setting into one static mesh, which Create wraps in a renderer. The builder
 * lays the turf, a rail on each side and the finish, then repeats a stand and a tree every 40
 * units. Patch and Block add the flat and the boxed pieces and set the mesh's current colour
 * themselves; a sphere or tube added directly needs its colour set before it. The course runs
 * along x, y is up and the lanes lie across z.
 */
namespace Wonderkid.Game.Minigames.Racing;

/// <summary>The turf, rails, stands and trees of the racecourse, coloured by their vertices.</summary>
static class CourseScenery
{
    const float From = -140;
    const float To = 260;
    /// <summary>
    /// Half of six lanes of 3.2, plus a margin of 1: 9.6 + 1 = 10.6.
    /// </summary>
    const float HalfWidth = Racecourse.LaneWidth * RaceCard.Runners / 2 + 1;

    /// <summary>
    /// Stays above Course: static initialisers run in the order of the text, and Stand reads this
    /// while the mesh is built.
    /// </summary>
    static readonly uint[] Crowd = [0xE8453C, 0x29BCFF, 0xFBC63B, 0xFFFFFF, 0xA474F7, 0xFF8B01, 0x14406B];
    static readonly Material Paint = new("Course");
    static readonly Mesh Course = new(mesh =>
    {
        Turf(mesh);
        Rail(mesh, -HalfWidth);
        Rail(mesh, HalfWidth);
        Finish(mesh);
        for (var x = From; x < To; x += 40)
        {
            Stand(mesh, x);
            Tree(mesh, new(x + 35, 0, 24));
        }
    });

    public static Spatial Create() => new("Scenery") { new MeshRenderer(Course, Paint) };

    static void Patch(MeshBuilder mesh, uint colour, Vector3 centre, float length, float width)
    {
        mesh.Color = Color.Hex(colour);
        // The card is given by its half extents, hence the division by 2.
        mesh.Card(centre, Vector3.UnitX * length / 2, Vector3.UnitZ * width / 2);
    }

    static void Block(MeshBuilder mesh, uint colour, Vector3 centre, Vector3 size)
    {
        mesh.Color = Color.Hex(colour);
        mesh.Box(centre, size);
    }

    static void Turf(MeshBuilder mesh)
    {
        // Ground at -0.2, stripes at -0.1 and white lines at -0.04: surfaces at one height would
        // flicker through each other.
        Patch(mesh, 0x3A9438, new(60, -0.2f, 100), 900, 400);
        for (var stripe = 0; From + stripe * 8 < To; stripe++)
            Patch(mesh, stripe % 2 == 0 ? 0x5CBB46u : 0x4FAD3Eu, new(From + stripe * 8, -0.1f, 0), 8, 2 * HalfWidth);
        Patch(mesh, 0xFFFFFF, new(Racecourse.StartX + 0.4f, -0.04f, 0), 0.4f, 2 * HalfWidth);
    }

    static void Rail(MeshBuilder mesh, float z)
    {
        Block(mesh, 0xFFFFFF, new((From + To) / 2, 1.8f, z), new(To - From, 0.26f, 0.26f));
        for (var x = From; x < To; x += 4)
            Block(mesh, 0xE9EFF4, new(x, 0.8f, z), new(0.2f, 1.9f, 0.2f));
    }

    static void Finish(MeshBuilder mesh)
    {
        const int squares = 24;
        const float side = 2 * HalfWidth / squares;
        for (var square = 0; square < 2 * squares; square++)
        {
            // Square 25 gives row 1 and column 1, an even sum, so it is white. The first row
            // begins at FinishX, where a horse's finish is taken.
            var (along, across) = Math.DivRem(square, squares);
            var centre = new Vector3(
                Racecourse.FinishX + (along + 0.5f) * side,
                -0.04f,
                (across + 0.5f) * side - HalfWidth
            );
            Patch(mesh, (along + across) % 2 == 0 ? 0xFFFFFFu : 0x05172Bu, centre, side, side);
        }
        var top = new Vector3(Racecourse.FinishX, 8, HalfWidth + 1);
        Block(mesh, 0xFFFFFF, top with { Y = 4 }, new(0.4f, 8, 0.4f));
        mesh.Color = Color.Hex(0xE8453C);
        // Twenty steps make the full ring, which starts at the top of the post and rises 2.6 above
        // it. Points 20 and 21 repeat points 0 and 1, so the tube overlaps itself at the seam.
        mesh.Tube(
            [
                .. Enumerable
                    .Range(0, 22)
                    .Select(i => top + 1.3f * new Vector3(float.SinPi(i / 10f), 1 - float.CosPi(i / 10f), 0)),
            ],
            0.28f
        );
    }

    static void Stand(MeshBuilder mesh, float left)
    {
        const int tiers = 7;
        const float length = 30;
        var middle = left + length / 2;
        Block(mesh, 0x0768A8, new(middle, 0.9f, 18.4f), new(length, 1.8f, 0.3f));
        for (var tier = 0; tier < tiers; tier++)
        {
            // Each tier is 1.2 higher and 2 further back, as a box from the ground up: the seventh
            // is 8.2 high at z 32.
            var (y, z) = (1 + tier * 1.2f, 20 + tier * 2f);
            Block(mesh, 0xC5D2DE, new(middle, y / 2, z), new(length, y, 2));
            // Steps of 1.1 to 2.1 keep the bodies, 0.85 wide, from overlapping.
            for (var x = left + 1; x < left + length - 1; x += 1.1f + Chance.Cosmetic.NextSingle())
            {
                Block(mesh, Crowd[Chance.Cosmetic.Next(Crowd.Length)], new(x, y + 0.6f, z), new(0.85f, 1.2f, 0.5f));
                mesh.Color = Color.Lerp(Color.Hex(0xF2C9A0), Color.Hex(0x7A4A2B), Chance.Cosmetic.NextSingle());
                mesh.Sphere(new(x, y + 1.55f, z), 0.36f, 6);
            }
        }
        Block(mesh, 0x0A5082, new(middle, 6.5f, 33.5f), new(length, 13, 0.6f));
        for (var strip = 0; strip < 10; strip++)
            Block(
                mesh,
                strip % 2 == 0 ? 0xE8453Cu : 0xFFFFFFu,
                new(left + 1.5f + strip * 3, 13.2f, 30),
                new(3, 0.7f, 9)
            );
    }

    static void Tree(MeshBuilder mesh, Vector3 foot)
    {
        // The trunk is 5 high, so its centre goes at 2.5 to stand it on the ground.
        Block(mesh, 0x6B4423, foot with { Y = 2.5f }, new(0.9f, 5, 0.9f));
        mesh.Color = Color.Hex(0x24803A);
        mesh.Sphere(foot + new Vector3(0, 8.5f, 0), 3, 10);
        mesh.Sphere(foot + new Vector3(-1.6f, 6, -0.5f), 2.4f, 10);
        mesh.Sphere(foot + new Vector3(1.7f, 6.2f, -0.3f), 2.3f, 10);
    }
}
