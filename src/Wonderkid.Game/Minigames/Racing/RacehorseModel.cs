/*
 * Builds a horse as a tree of parts and moves it in Pose. The jockey and the thighs hang from the
 * body and each shin from its thigh, so a turn of one part carries those below it. The meshes are
 * static, one set for each number, and shaped mostly by Limb. Pose takes the phase of the legs
 * from x and not from the clock, so they keep pace with the ground in slow motion too.
 */
namespace Wonderkid.Game.Minigames.Racing;

/// <summary>A horse and its jockey, facing +x with the nose at the origin. The gallop follows the ground covered.</summary>
public sealed class RacehorseModel : Spatial
{
    /// <summary>
    /// The ground covered in one full cycle of the legs: a horse at 10.4 units a second makes two
    /// strides a second.
    /// </summary>
    const float Stride = 5.2f;
    /// <summary>
    /// The muzzle in Body ends at about 2.92 + 0.17 = 3.09 from the middle, so moving the body back
    /// by this much puts the nose at x.
    /// </summary>
    const float NoseToMiddle = 3.1f;
    /// <summary>
    /// Has to match the legs: 2.35 less 0.2 down to the hip and 1.05 of thigh leaves 1.1, about as
    /// far as Shin reaches.
    /// </summary>
    const float Withers = 2.35f;
    const float ThighLength = 1.05f;

    /// <summary>
    /// Silks and Coats are indexed by number - 1 and need an entry for each runner. They stay above
    /// Meshes, whose initialiser reads them.
    /// </summary>
    static readonly uint[] Silks = [0xE8453C, 0xFFFFFF, 0x29BCFF, 0xFBC63B, 0xA474F7, 0xFF8B01];
    static readonly uint[] Coats = [0x8A4B22, 0x3B2C27, 0xD9D5CE, 0xB0652C, 0x5E3820, 0xCFA066];
    static readonly Color Dark = Color.Hex(0x241A16);
    static readonly Material Paint = new("Racehorse") { Gloss = 0.25f };

    /// <summary>Where each leg hangs, and its moment in the four-beat stride.</summary>
    static readonly (float X, float Z, float Beat)[] Legs =
    [
        (-1.05f, -0.3f, 0),
        (-1.05f, 0.3f, 0.12f),
        (0.95f, -0.28f, 0.42f),
        (0.95f, 0.28f, 0.56f),
    ];

    /// <summary>
    /// Coat and silks are colours of the mesh itself, so each number needs its own set, while Paint
    /// serves them all.
    /// </summary>
    static readonly (Mesh Body, Mesh Jockey, Mesh Thigh, Mesh Shin)[] Meshes =
    [
        .. Coats
            .Select(coat => Color.Hex(coat))
            .Select(
                (coat, index) =>
                    (
                        new Mesh(mesh => Body(mesh, coat, SilksOf(index + 1))),
                        new Mesh(mesh => Jockey(mesh, SilksOf(index + 1))),
                        new Mesh(mesh => Limb(mesh, coat, Vector3.Zero, new(0, -ThighLength, 0), 0.36f, 0.14f)),
                        new Mesh(mesh => Shin(mesh, coat))
                    )
            ),
    ];

    /// <summary>
    /// Each point is a radius and a height: a cone with its tip down at 0 and a flat top at 1.1.
    /// </summary>
    static readonly Mesh Pointer = new(mesh =>
        mesh.Lathe(Vector3.Zero, 12, new(0, 1.1f), new(0.6f, 1.1f), new(0.6f, 1.1f), Vector2.Zero)
    );
    static readonly Material PointerPaint = new("Pick") { Color = Theme.Lime, Unlit = true };

    readonly float lane;
    readonly Spatial body;
    readonly Spatial jockey;
    readonly Spatial marker;
    readonly List<(Spatial Thigh, Spatial Shin)> legs = [];

    public RacehorseModel(int number)
        : base($"Caballo{number}")
    {
        // The lanes are centred on z 0: number 1 gets (3.5 - 1) * 3.2 = 8, and number 6 gets -8,
        // nearest the camera.
        lane = ((RaceCard.Runners + 1) / 2f - number) * Racecourse.LaneWidth;
        var meshes = Meshes[number - 1];
        body = Add(Part("Body", meshes.Body, Vector3.Zero));
        jockey = body.Add(Part("Jockey", meshes.Jockey, Vector3.Zero));
        foreach (var (x, z, _) in Legs)
        {
            var thigh = body.Add(Part("Thigh", meshes.Thigh, new(x, -0.2f, z)));
            legs.Add((thigh, thigh.Add(Part("Shin", meshes.Shin, new(0, -ThighLength, 0)))));
        }
        // Hangs from the model and not from the body, so it doesn't bob with the gallop.
        marker = Add(new Spatial($"Apuesta{number}") { new MeshRenderer(Pointer, PointerPaint) });
        marker.LocalPosition = new(0.6f - NoseToMiddle, 5.1f, 0);
    }

    public bool IsPicked
    {
        set => marker.Active = value;
    }

    public static Color SilksOf(int number) => Color.Hex(Silks[number - 1]);

    public void Pose(float x, bool galloping)
    {
        LocalPosition = new(x, 0, lane);
        // SinPi repeats every 2, hence the factor: 5.2 units further on is one cycle. The lane
        // term puts the horses out of step with each other.
        var turn = 2 * (x / Stride + lane * 0.37f);
        // Zero effort straightens the legs and leaves only the breath, so a horse in the stalls
        // still stirs.
        var effort = galloping ? 1 : 0;
        var breath = 0.025f * (float)Math.Sin(Time.Elapsed * 2 + lane);
        // At a gallop the body moves between 0.26 below and 0.06 above its standing height, the
        // breath aside.
        var lift = effort * (0.16f * float.SinPi(turn + 0.5f) - 0.1f) + breath;
        body.SetLocal(new(-NoseToMiddle, Withers + lift, 0), Swing(effort * 5 * float.SinPi(turn)));
        // The jockey is a child of the body, so its own -5 cancels the body's pitch and leaves a
        // steady lean of 8 degrees forward; it rises by half the lift.
        jockey.SetLocal(new(0, 0.1f - lift / 2, 0), Swing(effort * (-8 - 5 * float.SinPi(turn))));
        foreach (var ((thigh, shin), (_, _, beat)) in legs.Zip(Legs))
        {
            // The beat is a fraction of the stride, doubled like turn: a leg at 0.42 repeats the
            // first one's movement 0.42 * 5.2 = 2.18 units later.
            var (sin, cos) = float.SinCosPi(turn - 2 * beat);
            // The thigh swings from 42 degrees back to 54 degrees forward.
            thigh.LocalRotation = Swing(effort * (48 * sin + 6));
            // The cosine is positive while the thigh swings forward, so the knee folds by up to 85
            // degrees then, and stays straight as the leg goes back.
            shin.LocalRotation = Swing(effort * -85 * Math.Max(0, cos));
        }
    }

    /// <summary>
    /// A positive angle lifts the nose and brings a hanging leg forward.
    /// </summary>
    static Quaternion Swing(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    static Spatial Part(string name, Mesh mesh, Vector3 at)
    {
        var part = new Spatial(name) { LocalPosition = at };
        part.Add(new MeshRenderer(mesh, Paint) { CastsShadow = true });
        return part;
    }

    /// <summary>A tapering bar with round ends.</summary>
    static void Limb(MeshBuilder mesh, Color colour, Vector3 from, Vector3 to, float thick, float thin)
    {
        var length = Vector3.Distance(from, to);
        // The lathe's outline runs along y, so a quarter turn about x lines it up before the look
        // along the bar.
        var turn = Rotations.Look(to - from) * Rotations.Euler(90, 0, 0);
        // Radius and height, from the thin tip to the thick base. The round ends reach past both
        // points: a thigh 1.05 long, 0.36 thick and 0.14 thin measures 1.55 in all.
        Vector2[] outline =
        [
            new(0, length + thin),
            new(0.7f * thin, length + 0.7f * thin),
            new(thin, length),
            new(thick, 0),
            new(0.7f * thick, -0.7f * thick),
            new(0, -thick),
        ];
        mesh.Color = colour;
        mesh.Within(
            Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(from),
            () => mesh.Lathe(Vector3.Zero, 10, outline)
        );
    }

    static void Shin(MeshBuilder mesh, Color coat)
    {
        Limb(mesh, coat, Vector3.Zero, new(0, -0.7f, 0), 0.14f, 0.09f);
        Limb(mesh, Color.White, new(0, -0.62f, 0), new(0.01f, -0.86f, 0), 0.11f, 0.12f);
        // Runs upwards, so that the thick end of the hoof is on the ground.
        Limb(mesh, Dark, new(0.05f, -0.98f, 0), new(0.02f, -0.92f, 0), 0.15f, 0.13f);
    }

    static void Body(MeshBuilder mesh, Color coat, Color silks)
    {
        // The barrel is two bars that meet at (-0.5, 0.08) with the same thickness of 0.56, so
        // there is no step between them.
        Limb(mesh, coat, new(0.75f, 0, 0), new(-0.5f, 0.08f, 0), 0.68f, 0.56f);
        Limb(mesh, coat, new(-1, 0.1f, 0), new(-0.5f, 0.08f, 0), 0.65f, 0.56f);
        Limb(mesh, coat, new(1, 0.2f, 0), new(2.1f, 1.25f, 0), 0.52f, 0.27f);
        Limb(mesh, coat, new(2.25f, 1.27f, 0), new(2.92f, 0.78f, 0), 0.31f, 0.17f);
        Limb(mesh, Color.White, new(2.5f, 1.36f, 0), new(2.95f, 0.93f, 0), 0.08f, 0.06f);
        Limb(mesh, Dark, new(0.95f, 0.72f, 0), new(2, 1.5f, 0), 0.16f, 0.13f);
        Limb(mesh, Dark, new(-2.05f, 0.3f, 0), new(-1.55f, 0.45f, 0), 0.2f, 0.1f);
        Limb(mesh, Dark, new(-2.05f, 0.3f, 0), new(-2.8f, -0.35f, 0), 0.2f, 0.04f);
        mesh.Color = silks;
        mesh.Cylinder(new(-0.45f, 0.14f, 0), new(0.45f, 0.14f, 0), 0.67f);
        foreach (var side in new[] { -1, 1 })
        {
            Limb(mesh, coat, new(2.15f, 1.5f, 0.15f * side), new(2.1f, 1.85f, 0.2f * side), 0.09f, 0.02f);
            // The rein ends at the point where Jockey ends the arm, (1.25, 1.15, 0.22) on either
            // side; move the two together.
            Limb(mesh, Dark, new(2.75f, 0.85f, 0.2f * side), new(1.25f, 1.15f, 0.22f * side), 0.03f, 0.03f);
            mesh.Sphere(new(2.42f, 1.28f, 0.25f * side), 0.06f, 6);
        }
    }

    static void Jockey(MeshBuilder mesh, Color silks)
    {
        Limb(mesh, silks, new(0.55f, 1.6f, 0), new(-0.1f, 1.35f, 0), 0.3f, 0.26f);
        foreach (var side in new[] { -1, 1 })
        {
            // Shared by the upper and the lower leg, so that they stay joined.
            var knee = new Vector3(0.5f, 0.8f, 0.52f * side);
            Limb(mesh, Color.White, new(-0.2f, 1.28f, 0.15f * side), knee, 0.22f, 0.14f);
            Limb(mesh, Dark, knee, new(0.15f, 0.2f, 0.7f * side), 0.13f, 0.1f);
            Limb(mesh, silks, new(0.6f, 1.6f, 0.3f * side), new(1.25f, 1.15f, 0.22f * side), 0.12f, 0.08f);
        }
        mesh.Color = Color.Hex(0xE9B88C);
        mesh.Sphere(new(1, 1.85f, 0), 0.22f, 10);
        mesh.Color = silks;
        mesh.Sphere(new(0.96f, 1.96f, 0), 0.24f, 10);
        mesh.Box(new(1.22f, 1.95f, 0), new(0.26f, 0.04f, 0.28f));
    }
}
