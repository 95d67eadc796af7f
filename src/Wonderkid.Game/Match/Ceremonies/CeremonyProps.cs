/*
 * Builds the scenery that the ceremony scenes place around their figures. Meshes and most
 * materials are static and shared, while each factory call wraps them in a new node that the
 * caller may move or destroy. The mesh builders mark their parts with a slot number, which picks
 * from the materials given to the MeshRenderer, so both must keep the same order. The scenes also
 * stand their figures by the podium's height constants, so the steps and the feet on them move
 * together.
 */
namespace Wonderkid.Game.Match.Ceremonies;

/// <summary>What is carried onto the pitch for a ceremony. Everything faces +z.</summary>
static class CeremonyProps
{
    // The heights of the podium's two floors.
    public const float Deck = 1.6f;
    public const float TopStep = 3;

    const float PedestalHeight = 3.4f;

    /// <summary>
    /// These must stay above the materials: static fields are initialised in textual order, and
    /// lime, gold and ink are read by the initialisers below.
    /// </summary>
    static readonly Color navy = Color.Hex(0x0A3560),
        blue = Color.Hex(0x0F6DB8),
        lime = Color.Hex(0xA1FF00),
        gold = Color.Hex(0xFBC63B),
        ink = Color.Hex(0x030A16);

    static readonly Material paint = new("Props") { Gloss = 0.2f, DoubleSided = true };
    static readonly Material unlit = new("PropLights") { Unlit = true, DoubleSided = true };
    static readonly Material wonderkid = Sign("WONDERKID", lime);
    static readonly Material stars = Sign("★ ★ ★ ★ ★", gold);

    static readonly Material shade = SoftShapes.Tinted(SoftShapes.Dot, ink.WithAlpha(0.45f));

    /// <summary>
    /// The card takes a centre and two half-extents, so the patch is 3.8 wide and 3.4 deep. Its
    /// lift of 0.05 clears the golden trim, which Drum raises 0.02 above a step.
    /// </summary>
    static readonly Mesh patch = new(mesh => mesh.Card(new(0, 0.05f, 0.1f), new(1.9f, 0, 0), new(0, 0, 1.7f)));
    static readonly Mesh tunnel = new(BuildTunnel);
    static readonly Mesh podium = new(BuildPodium);
    /// <summary>
    /// The shaft ends at 3.2, inside the cap that spans 3.1 to 3.4, so no gap shows between them.
    /// The cap's top is where the trophy stands.
    /// </summary>
    static readonly Mesh pedestal = new(mesh =>
    {
        Drum(mesh, Vector3.Zero, 1.25f, 0.3f, navy);
        Drum(mesh, Vector3.Zero, 0.85f, PedestalHeight - 0.2f, blue);
        Drum(mesh, new(0, PedestalHeight - 0.3f, 0), 1.15f, 0.3f, navy);
    });

    public static Spatial Tunnel() => new("Tunel") { new MeshRenderer(tunnel, paint, unlit, wonderkid) };

    /// <summary>
    /// Slot 0 is paint, slot 1 the unlit lamps and slot 2 the sign, as BuildPodium numbers them.
    /// </summary>
    public static Spatial Podium() => new("Escenario") { new MeshRenderer(podium, paint, unlit, stars) };

    /// <summary>Cast shadows fall only on the grass, so a figure on the podium is given a patch to stand on.</summary>
    public static Spatial Shade(Vector3 feet) =>
        new Spatial("Shade") { LocalPosition = feet }
            .Attach(new MeshRenderer(patch, shade))
            .Node;

    public static Spatial Pedestal(string trophy)
    {
        var top = new Spatial("CopasPedestal") { Trophies.Create(trophy) };
        top.LocalPosition = new(0, PedestalHeight, 0);
        return new("Pedestal")
        {
            new MeshRenderer(pedestal, paint) { CastsShadow = true },
            top,
        };
    }

    /// <summary>Two cannons go off, and paper goes on falling from above.</summary>
    public static Spatial Confetti(Color team)
    {
        // Each piece tumbles as it falls, so it needs both faces drawn. One material serves all
        // three throwers.
        var paper = SoftShapes.Tinted(null, Color.White);
        paper.DoubleSided = true;
        return new("Confetti")
        {
            Thrower(new(-11, Deck, 6), new(9, 34, 0), Vector3.One, burst: 220, rate: 0),
            Thrower(new(11, Deck, 6), new(-9, 34, 0), Vector3.One, burst: 220, rate: 0),
            Thrower(new(0, 24, 4), Vector3.Zero, new(30, 12, 22), burst: 120, rate: 90),
        };

        // A rate of 0 gives a single burst, as for the cannons; the one overhead adds 90 pieces a
        // second to its first 120.
        Spatial Thrower(Vector3 place, Vector3 velocity, Vector3 volume, int burst, float rate)
        {
            var thrower = new Spatial("Paper") { LocalPosition = place };
            thrower.Attach(
                new ParticleEmitter(paper)
                {
                    PlaysWhenEnabled = true,
                    FollowsNode = true,
                    Burst = burst,
                    Rate = rate,
                    Lifetime = 5,
                    Size = 0.5f,
                    Colors = [team, team, gold, gold, Color.White],
                    Volume = volume,
                    Velocity = velocity,
                    Scatter = 15,
                    Gravity = new(0, -8, 0),
                    Drag = 1.8f,
                    Tumbles = true,
                }
            );
            return thrower;
        }
    }

    /// <summary>
    /// The texture is 512 by 96, with a stripe 5 high along its top and bottom edges. A card that
    /// shows it should keep close to that 16:3 shape, or the letters stretch.
    /// </summary>
    static Material Sign(string text, Color letters) =>
        new(text)
        {
            Unlit = true,
            MainTexture = new(
                text,
                512,
                96,
                canvas =>
                {
                    canvas.Clear(navy.Darker(0.4f).ToSkia());
                    canvas.FillBox(0, 0, 512, 5, letters);
                    canvas.FillBox(0, 91, 512, 5, letters);
                    canvas.Letter(text, new(256, 48), 66, letters, 460);
                }
            ),
        };

    // It stands in front of the boards, 22 behind the touchline.
    static void BuildTunnel(MeshBuilder mesh)
    {
        const float Mouth = -13;
        const float Back = -21;
        const float Half = 7.5f;
        const float High = 11;
        mesh.Color = blue;
        // The lintel spans heights 11 to 14.4 and is 18 wide, which covers both side walls out to
        // 9.
        mesh.Box(new(0, High + 1.7f, (Mouth + Back) / 2), new(2 * Half + 3, 3.4f, Mouth - Back));
        foreach (var side in (int[])[-1, 1])
            mesh.Box(new(side * (Half + 0.75f), High / 2, (Mouth + Back) / 2), new(1.5f, High, Mouth - Back));
        (mesh.Slot, mesh.Color) = (1, ink);
        // The back wall is in the unlit slot, so it stays dark whatever the light.
        mesh.Card(new(0, High / 2, Back), new(-Half, 0, 0), new(0, High / 2, 0));
        mesh.Color = lime;
        foreach (var side in (int[])[-1, 1])
            mesh.Box(new(side * (Half + 0.1f), High / 2, Mouth), new(0.35f, High, 0.3f));
        (mesh.Slot, mesh.Color) = (2, Color.White);
        // The sign matches the lintel's front, 18 by 3.4, and stands 0.1 before it so that the two
        // faces do not coincide.
        mesh.Card(new(0, High + 1.7f, Mouth + 0.1f), new(-Half - 1.5f, 0, 0), new(0, 1.7f, 0));
    }

    static void BuildPodium(MeshBuilder mesh)
    {
        const float ArchRadius = 13.5f;
        const float ArchDepth = -7;
        // The steps rise to 0.8, 1.6 and 3. The last starts on the deck, so its height is only the
        // difference, 1.4, and its centre is 3 forward, where the player stands.
        Drum(mesh, Vector3.Zero, 14.5f, Deck / 2, navy);
        Drum(mesh, Vector3.Zero, 13, Deck, blue);
        Drum(mesh, new(0, Deck, 3), 2.7f, TopStep - Deck, Color.White.Darker(0.08f));
        (mesh.Color, mesh.Slot) = (navy, 0);
        mesh.Tube([.. Enumerable.Range(0, 25).Select(step => OnArch(step / 24f))], 0.75f);
        (mesh.Color, mesh.Slot) = (gold.Lighter(0.5f), 1);
        // Lamps 0 and 30 are left out because they would sit at the feet of the arch.
        for (var lamp = 1; lamp < 30; lamp++)
            mesh.Sphere(OnArch(lamp / 30f) + Vector3.UnitZ * 0.7f, 0.28f, 10);
        (mesh.Color, mesh.Slot) = (Color.White, 2);
        // At 1.1 forward the sign clears the lamps, which reach 0.7 + 0.28 = 0.98. It is 12.8 by
        // 2.4, the texture's own proportions.
        mesh.Card(OnArch(0.5f) + new Vector3(0, 0.3f, 1.1f), new(-6.4f, 0, 0), new(0, 1.2f, 0));

        // Share runs from 0 at the right foot to 1 at the left: 0 gives x = 11.475 at ground
        // level, and 0.5 gives the crown, x = 0 and y = 19.575.
        static Vector3 OnArch(float share) =>
            new(ArchRadius * 0.85f * float.CosPi(share), 1.45f * ArchRadius * float.SinPi(share), ArchDepth);
    }

    // A round step with a golden edge.
    static void Drum(MeshBuilder mesh, Vector3 foot, float radius, float height, Color color)
    {
        // Writes to whichever slot is current and leaves the colour gold, so a caller sets its own
        // colour afterwards.
        const int Sides = 40;
        const float Trim = 0.16f;
        Vector2 edge = new(radius, height),
            lip = new(radius + 0.03f, height - Trim);
        mesh.Color = color;
        // The profile runs from the middle of the top to the rim and down to the foot; there is no
        // underside.
        mesh.Lathe(foot, Sides, new(0, height), edge, edge, new(radius, 0));
        mesh.Color = gold;
        // The trim sits 0.02 above the top and 0.03 outside the wall, so it does not flicker
        // against them.
        mesh.Lathe(foot, Sides, new(radius - Trim, height + 0.02f), new(lip.X, height + 0.02f), lip);
    }
}
