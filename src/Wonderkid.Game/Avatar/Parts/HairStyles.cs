/*
 * Models haircuts, beards and moustaches as parts that follow the head. When a part's mesh is
 * built, a haircut or beard first lays a shell between two height lines, then adds strands or
 * blobs for what a shell can't show, such as spikes or a tail. The lines are curves from degrees
 * off the nose to height, read by absolute angle, so both sides match; thickness and tint depend
 * on the direction from the middle of the head. Steps share the builder's current colour, so one
 * that sets none takes the last one set.
 */
namespace Wonderkid.Game.Avatar.Parts;

/// <summary>Haircuts and beards. They are modelled in greys, to take a hair colour.</summary>
static class HairStyles
{
    /// <summary>
    /// Lower edge of the hair: 7.74 over the forehead, down to 7.34 for the sideburn at 73 to 81
    /// degrees, up to 7.52 at 88, then down to 7.06 at the nape. It must stay above the part lists:
    /// static fields are set in order, and Cut would otherwise be handed null.
    /// </summary>
    static readonly Curve Hairline = new(
        (0, 7.74f),
        (32, 7.76f),
        (52, 7.66f),
        (66, 7.5f),
        (73, 7.34f),
        (81, 7.34f),
        (88, 7.52f),
        (104, 7.5f),
        (120, 7.25f),
        (150, 7.09f),
        (180, 7.06f)
    );
    /// <summary>
    /// Hangs lower on the forehead than Hairline, 7.63 against 7.74, and has no sideburn dip.
    /// </summary>
    static readonly Curve Fringe = new((0, 7.63f), (50, 7.6f), (70, 7.42f), (100, 7.4f), (125, 7.15f), (180, 7.02f));
    /// <summary>
    /// Upper edge of a beard. It ends at 86 degrees because its beards span no further, and it must
    /// stay above Jawline: 7.42 against 7.05 at that end.
    /// </summary>
    static readonly Curve Cheekline = new(
        (0, 7.03f),
        (17, 7.045f),
        (25, 7.17f),
        (48, 7.17f),
        (68, 7.3f),
        (76, 7.42f),
        (86, 7.42f)
    );
    static readonly Curve Jawline = new((0, 6.83f), (60, 6.84f), (86, 7.05f));

    /// <summary>The crop that everyone on the pitch wears but the player's own footballer.</summary>
    public static readonly AvatarPart Stock = Cut("Stock", Hairline, way => 0.03f + 0.07f * Crown(way));

    /// <summary>
    /// Thickness need not be even. Pelo09 jumps at way.X = -0.3 from 0.04 to about 0.2 (both scaled
    /// by Crown), which leaves one side cropped; Pelo04 subtracts way.Z, so it is fuller behind
    /// than over the face.
    /// </summary>
    public static readonly IReadOnlyList<AvatarPart> Hairs =
    [
        Cut("Pelo01", Hairline, way => 0.03f + 0.09f * Crown(way), AddQuiff),
        Cut("Pelo02", Hairline, _ => 0.018f),
        Cut("Pelo03", Hairline, way => 0.025f + 0.06f * Crown(way), AddSpikes),
        Cut(
            "Pelo04",
            Hairline,
            way => 0.1f + 0.24f * Gait.Smooth(way.Y + 0.55f - 0.35f * way.Z) + 0.035f * Scalp.Grain(way)
        ),
        Cut("Pelo05", Hairline, _ => 0.012f, AddMohawk),
        Cut("Pelo06", Hairline, way => 0.03f + 0.03f * Crown(way), AddBun),
        Cut("Pelo07", Fringe, way => 0.085f + 0.035f * Crown(way) + 0.015f * Locks(way)),
        Cut("Pelo08", Hairline, _ => 0.05f, AddDreadlocks),
        Cut(
            "Pelo09",
            Hairline,
            way => 0.025f + Crown(way) * (way.X < -0.3f ? 0.04f : 0.17f - 0.11f * way.X + 0.06f * way.Z)
        ),
        Cut("Pelo10", Hairline, _ => 0.045f, AddPonytail),
    ];

    /// <summary>
    /// A beard's span goes with the last angle of its upper curve, 86 or 28 degrees. Barba04 passes
    /// no moustache, so its lip stays bare.
    /// </summary>
    public static readonly IReadOnlyList<AvatarPart> Beards =
    [
        Beard("Barba01", Cheekline, 86, _ => 0.018f, moustache: 0.02f),
        Beard("Barba02", new((0, 7.03f), (17, 7.045f), (22, 7.16f), (28, 7.14f)), 28, _ => 0.028f, moustache: 0.022f),
        Beard("Barba03", Cheekline, 86, Bushy, moustache: 0.034f),
        Beard("Barba04", new((0, 6.97f), (45, 7.02f), (68, 7.2f), (77, 7.42f), (86, 7.42f)), 86, _ => 0.02f),
        AvatarPart.Modelled("Bigote01", (mesh, _) => AddMoustache(mesh, 0.032f)),
        AvatarPart.Modelled("Bigote02", (mesh, _) => AddMoustache(mesh, 0.028f, curled: true)),
        AvatarPart.Modelled("BarbaPatricio", AddGingerBeard),
    ];

    /// <summary>Keeps its own colour, whatever the hair's.</summary>
    public static void AddGingerBeard(MeshBuilder mesh, MeshDetail detail)
    {
        // Set before the shell, which multiplies this colour by the streaks. It stays set
        // afterwards, so a caller that adds more shapes must choose its own.
        mesh.Color = Color.Hex(0xE8701E);
        Scalp.AddShell(mesh, detail, Cheekline, Jawline, Bushy, Streaks, span: 86);
    }

    static AvatarPart Cut(
        string id,
        Curve edge,
        Func<Vector3, float> thickness,
        Action<MeshBuilder, int>? addExtras = null
    ) =>
        AvatarPart.Modelled(
            id,
            (mesh, detail) =>
            {
                // With no upper line the shell starts at the top of the head.
                Scalp.AddShell(mesh, detail, null, edge, thickness, Streaks);
                // Extras get 8 sides on a fine mesh and 3 on any other, to keep distant figures
                // light.
                addExtras?.Invoke(mesh, detail == MeshDetail.Fine ? 8 : 3);
            }
        );

    static AvatarPart Beard(string id, Curve upper, float span, Func<Vector3, float> thickness, float moustache = 0) =>
        AvatarPart.Modelled(
            id,
            (mesh, detail) =>
            {
                Scalp.AddShell(mesh, detail, upper, Jawline, thickness, Streaks, span);
                if (moustache > 0)
                    AddMoustache(mesh, moustache);
            },
            gloss: 0
        );

    /// <summary>
    /// The argument passes 0 at way.Y = 0.25 and 1 at 0.7, so extra volume gathers on top and the
    /// sides stay short.
    /// </summary>
    static float Crown(Vector3 way) => Gait.Smooth((way.Y - 0.25f) / 0.45f);

    /// <summary>
    /// Twelve waves round the head, one every 30 degrees, the same at any height.
    /// </summary>
    static float Locks(Vector3 way) => MathF.Sin(MathF.Atan2(way.X, way.Z) * 12);

    /// <summary>
    /// Starts to swell from 0.035 at way.Y = -0.55 and reaches 0.235 at -0.9, so the bulk hangs
    /// under the chin.
    /// </summary>
    static float Bushy(Vector3 way) => 0.035f + 0.2f * Gait.Smooth((-way.Y - 0.55f) / 0.35f);

    /// <summary>
    /// The share taken off white stays between 0 and 0.34 for a unit direction: lowest at the top
    /// of the head, highest underneath.
    /// </summary>
    static Color Streaks(Vector3 way) =>
        Color.White.Darker(0.13f + 0.05f * Locks(way) + 0.08f * Scalp.Grain(way) - 0.08f * way.Y);

    static void AddMoustache(MeshBuilder mesh, float radius, bool curled = false)
    {
        mesh.Color = Color.White.Darker(0.18f);
        // A curled tip needs two points, out and then up to 7.22 with almost no radius; a plain
        // one just droops.
        Vector4[] tip = curled
            ? [new(0.21f, 7.15f, 0.43f, radius * 0.6f), new(0.23f, 7.22f, 0.43f, 0.008f)]
            : [new(0.165f, 7.09f, 0.415f, radius * 0.6f)];
        mesh.OnBothSides(_ =>
            mesh.Strand(
                6,
                [
                    new(0.015f, 7.17f, 0.47f, radius * 0.8f),
                    new(0.07f, 7.165f, 0.465f, radius),
                    new(0.135f, 7.14f, 0.442f, radius * 0.9f),
                    .. tip,
                ]
            )
        );
    }

    static void AddQuiff(MeshBuilder mesh, int sides)
    {
        // Five strands 0.115 apart. The square of i sets the outer ones back and down: at i = 2, z
        // is 0.312 and y 7.778.
        for (var i = -2; i <= 2; i++)
        {
            var (x, z, y) = (i * 0.115f, 0.4f - 0.022f * i * i, 7.81f - 0.008f * i * i);
            // i & 1 is 1 for -1 as well, where i % 2 would give -1 and lighten that strand.
            mesh.Color = Color.White.Darker(0.06f + 0.07f * (i & 1));
            mesh.Strand(
                sides,
                new(x * 0.8f, y + 0.17f, z - 0.45f, 0.06f),
                new(x * 0.9f, y + 0.16f, z - 0.22f, 0.125f),
                new(x, y + 0.12f, z - 0.03f, 0.135f),
                new(x * 1.05f + 0.02f, y + 0.17f, z + 0.1f, 0.085f),
                new(x * 1.05f + 0.05f, y + 0.27f, z + 0.15f, 0.012f)
            );
        }
    }

    static void AddSpikes(MeshBuilder mesh, int sides)
    {
        const int Spikes = 30;
        const float GoldenAngle = 137.5f;
        for (var i = 0; i < Spikes; i++)
        {
            // Turning by the golden angle while sinking from 8 to about 7.76 spreads the spikes
            // without lining them up in rows.
            var root = Anatomy.Head.Point(8 - 0.25f * i / Spikes, i * GoldenAngle);
            mesh.Color = Color.White.Darker(0.2f * Scalp.Grain(root));
            AddSpike(
                mesh,
                sides,
                root,
                Vector3.Normalize(root - Scalp.Centre + new Vector3(0, 0.4f, 0.12f)) * 0.28f,
                0.1f
            );
        }
    }

    static void AddMohawk(MeshBuilder mesh, int sides)
    {
        // Twelve spikes from 48 degrees forward of straight up to 95 behind it. The longest, about
        // 0.37, stands at -4; the last is about 0.22.
        for (var degrees = 48; degrees >= -100; degrees -= 13)
        {
            var way = new Vector3(0, float.CosPi(degrees / 180f), float.SinPi(degrees / 180f));
            AddSpike(
                mesh,
                sides,
                Scalp.Centre + way * new Vector3(0, 0.56f, 0.48f),
                way * (0.38f - MathF.Abs(degrees) / 600f),
                0.115f
            );
        }
    }

    /// <summary>
    /// The length is a vector, so it gives the direction too.
    /// </summary>
    static void AddSpike(MeshBuilder mesh, int sides, Vector3 root, Vector3 length, float radius) =>
        mesh.Strand(sides, new(root, radius), new(root + length * 0.55f, radius * 0.7f), new(root + length, 0.01f));

    static void AddBun(MeshBuilder mesh, int sides) => mesh.Blob(new(0, 8.06f, -0.33f), new(0.19f), sides + 3);

    static void AddPonytail(MeshBuilder mesh, int sides)
    {
        mesh.Color = Color.White.Darker(0.14f);
        // The second point is the narrowest before the swell, as if tied there.
        mesh.Strand(
            sides,
            new(0, 7.62f, -0.45f, 0.09f),
            new(0, 7.62f, -0.62f, 0.08f),
            new(0, 7.45f, -0.73f, 0.14f),
            new(0, 7.15f, -0.7f, 0.12f),
            new(0, 6.8f, -0.62f, 0.025f)
        );
    }

    static void AddDreadlocks(MeshBuilder mesh, int sides)
    {
        // Seventeen locks from 58 to 298 degrees, which leaves the face open.
        for (var degrees = 58; degrees < 305; degrees += 15)
        {
            var ear = Anatomy.Head.Point(7.45f, degrees, 0.11f);
            // ear.Z is negative behind, so locks hang longer there: at -0.5, between 0.45 and 0.6.
            var hang = 0.3f + 0.15f * Scalp.Grain(ear) - 0.3f * ear.Z;
            mesh.Color = Color.White.Darker(0.25f * Scalp.Grain(ear));
            mesh.Strand(
                Math.Min(sides, 6),
                new(Anatomy.Head.Point(7.98f, degrees) + Vector3.UnitY * 0.06f, 0.055f),
                new(Anatomy.Head.Point(7.88f, degrees, 0.05f) + Vector3.UnitY * 0.05f, 0.065f),
                new(Anatomy.Head.Point(7.72f, degrees, 0.09f), 0.065f),
                new(ear, 0.06f),
                new(ear with { Y = ear.Y - hang }, 0.048f)
            );
        }
    }
}
