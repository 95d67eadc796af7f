/*
 * Models the things worn on the head from shells, turned profiles, ellipsoids and tubes, placed by
 * fixed coordinates on the common head. Each recipe sets the builder's colour before the shapes
 * that use it, so the order of the calls decides what is coloured how. Paired shapes are given for
 * the positive x side and mirrored. Detail affects only the shells and the mask's skin; the other
 * shapes have the same number of sides at either level. A combined hat has no shape and names two
 * other entries by id.
 */
namespace Wonderkid.Game.Avatar.Parts;

/// <summary>Hats, glasses, headphones and masks.</summary>
static class Headwear
{
    static readonly Color Charcoal = Color.Hex(0x1C2230);
    static readonly Color Gold = Color.Hex(0xFBC63B);
    static readonly Color Red = Color.Hex(0xE23A3A);

    /// <summary>
    /// Pair refers to other entries by their ids as plain strings, so renaming Gafas02, GorraAtras,
    /// Cascos or Gorra02 means changing the pairs too.
    /// </summary>
    public static readonly IReadOnlyList<AvatarPart> All =
    [
        AvatarPart.Modelled("Gorra02", (mesh, detail) => AddCap(mesh, detail, Color.Hex(0x1467C8), Color.White)),
        AvatarPart.Modelled("Gafas01", (mesh, _) => AddGlasses(mesh, Charcoal, lens: null), gloss: 0.6f),
        AvatarPart.Modelled("Gorro01", AddBeanie),
        AvatarPart.Modelled("Gafas02", (mesh, _) => AddGlasses(mesh, Gold, lens: Charcoal), gloss: 0.9f),
        AvatarPart.Modelled("GorraAtras", (mesh, detail) => AddCap(mesh, detail, Red, Charcoal, backwards: true)),
        AvatarPart.Modelled("Cascos", AddHeadphones, gloss: 0.5f),
        AvatarPart.Modelled("Gorra01", (mesh, detail) => AddCap(mesh, detail, Charcoal, Gold)),
        AvatarPart.Modelled("Boina01", AddBeret),
        Pair("GorraAtrasGafas", "Gafas02", "GorraAtras"),
        Pair("GorraYCascos", "Cascos", "Gorra02"),
        AvatarPart.Modelled("GorroFiesta", AddPartyHat),
        AvatarPart.Modelled("GorroBarbaPatricio", AddLuckyHat),
        AvatarPart.Modelled("MascaraPayaso", AddClownMask, gloss: 0.4f),
    ];

    /// <summary>
    /// The recipe is empty because the two named parts supply the shapes; first is put on before
    /// second.
    /// </summary>
    static AvatarPart Pair(string id, string first, string second) =>
        AvatarPart.Modelled(id, (_, _) => { }) with
        {
            Combination = new(first, second),
        };

    static void AddCap(MeshBuilder mesh, MeshDetail detail, Color crown, Color peak, bool backwards = false)
    {
        mesh.Color = crown;
        // The crown is 0.05 thick at the sides and 0.09 at the very top. Worn backwards, its rear
        // edge rises from 7.38 to 7.48, to meet the peak that lies there at 7.5.
        Scalp.AddShell(
            mesh,
            detail,
            null,
            Scalp.Level(7.65f, 7.54f, backwards ? 7.48f : 7.38f),
            way => 0.05f + 0.04f * MathF.Max(0, way.Y)
        );
        mesh.Color = peak;
        mesh.Blob(new(0, 8.09f, -0.03f), new(0.05f, 0.03f, 0.05f), 8);
        // The badge keeps its place over the forehead either way; only the peak moves.
        mesh.Blob(new(0, 7.84f, 0.435f), new(0.1f, 0.075f, 0.025f), 10, tilt: new(-32, 0, 0));
        if (backwards)
            mesh.Blob(new(0, 7.5f, -0.56f), new(0.37f, 0.03f, 0.4f), 18, tilt: new(-14, 0, 0));
        else
            mesh.Blob(new(0, 7.68f, 0.5f), new(0.39f, 0.035f, 0.42f), 18, tilt: new(3, 0, 0));
    }

    static void AddBeanie(MeshBuilder mesh, MeshDetail detail)
    {
        mesh.Color = Color.Hex(0xFF8B01);
        // Both shells end on this one line, so the turned-up band finishes level with the hat.
        var edge = Scalp.Level(7.62f, 7.45f, 7.28f);
        // The cube keeps the sides close and fills the top: 0.076 at way.Y = 0.5, 0.19 at 1. Max
        // stops directions below the middle from thinning it.
        Scalp.AddShell(mesh, detail, null, edge, way => 0.06f + 0.13f * MathF.Pow(MathF.Max(0, way.Y), 3));
        mesh.Color = Color.Hex(0xFFF1DC);
        // The band must be thicker than the crown beneath it to show. Near its upper line, at
        // way.Y = 0.65, the crown has only reached about 0.096.
        Scalp.AddShell(mesh, detail, Scalp.Level(7.8f, 7.66f, 7.5f), edge, _ => 0.115f);
        mesh.Blob(new(0, 8.28f, -0.05f), new(0.14f), 10);
    }

    static void AddBeret(MeshBuilder mesh, MeshDetail detail)
    {
        mesh.Color = Color.Hex(0x7A1F35);
        Scalp.AddShell(mesh, detail, null, Scalp.Level(7.7f, 7.62f, 7.5f), _ => 0.045f);
        // A wide flat blob, moved to one side and tilted, makes the slouch; the thin shell beneath
        // closes the gap to the head.
        mesh.Blob(new(0.07f, 7.91f, -0.03f), new(0.58f, 0.19f, 0.6f), 20, tilt: new(-8, 0, -13));
        mesh.Strand(6, new(0.1f, 8.07f, -0.05f, 0.025f), new(0.13f, 8.19f, -0.06f, 0.02f));
    }

    static void AddPartyHat(MeshBuilder mesh, MeshDetail detail)
    {
        const int Bands = 6;
        for (var i = 0; i < Bands; i++)
        {
            mesh.Color = i % 2 == 0 ? Color.Hex(0xA474F7) : Gold;
            // Shares of the way down the cone, from 0 at the tip to 1 at the rim. Each band starts
            // where the last one ended, so no gap opens. The cast avoids whole-number division,
            // which would give 0 for each i.
            var (upper, lower) = ((float)i / Bands, (i + 1f) / Bands);
            mesh.Lathe(
                new(0, 7.82f, -0.02f),
                20,
                new(0.42f * upper, 0.9f * (1 - upper)),
                new(0.42f * lower, 0.9f * (1 - lower))
            );
        }
        mesh.Color = Color.Hex(0xFF6868);
        // The tip is at 7.82 + 0.9 = 8.72, so the bobble is centred just above it.
        mesh.Blob(new(0, 8.74f, -0.02f), new(0.1f), 10);
    }

    static void AddLuckyHat(MeshBuilder mesh, MeshDetail detail)
    {
        var seat = new Vector3(0, 7.72f, -0.01f);
        mesh.Color = Color.Hex(0x1E9E4A);
        // Profile points are radius and height above the seat, from the middle of the top down to
        // the brim.
        mesh.Lathe(seat, 20, new(0, 0.76f), new(0.5f, 0.76f), new(0.55f, 0.72f), new(0.48f, 0));
        mesh.Blob(seat, new(0.76f, 0.04f, 0.8f), 20);
        mesh.Color = Charcoal;
        // The ribbon stays about 0.02 outside the crown, which is 0.48 wide at the seat and about
        // 0.503 at height 0.24; any closer and the two would start to merge.
        mesh.Lathe(seat, 20, new(0.52f, 0.24f), new(0.5f, 0));
        mesh.Color = Gold;
        mesh.Box(seat + new Vector3(0, 0.14f, 0.51f), new(0.26f, 0.2f, 0.05f));
        // The hat brings its own beard, which sets its own colour.
        HairStyles.AddGingerBeard(mesh, detail);
    }

    static void AddGlasses(MeshBuilder mesh, Color frame, Color? lens) =>
        mesh.OnBothSides(_ =>
        {
            const int Corners = 14;
            var centre = new Vector3(0.185f, 7.42f, 0.505f);
            mesh.Color = frame;
            mesh.Strand(
                6,
                [
                    .. Enumerable
                        .Range(0, Corners + 1)
                        .Select(i => float.SinCosPi(2f * i / Corners))
                        .Select(at => new Vector4(
                            centre + new Vector3(0.135f * at.SinPi, 0.105f * at.CosPi, -0.03f * at.SinPi),
                            0.016f
                        )),
                ]
            );
            // Starts at x = 0, so the mirrored halves meet in a whole bridge.
            mesh.Strand(6, new(0, 7.46f, 0.54f, 0.014f), new(0.06f, 7.45f, 0.535f, 0.014f));
            // The arm begins at the ring's outer edge: 0.185 + 0.135 = 0.32, and 0.505 - 0.03 =
            // 0.475.
            mesh.Strand(
                6,
                new(0.32f, 7.45f, 0.475f, 0.016f),
                new(0.43f, 7.46f, 0.3f, 0.016f),
                new(0.46f, 7.48f, 0, 0.016f)
            );
            // Without a lens colour only the frame is made.
            if (lens is not { } tint)
                return;
            mesh.Color = tint;
            // The tilt follows the ring's slope: 0.03 over 0.135 is about 12.5 degrees.
            mesh.Blob(centre, new(0.138f, 0.105f, 0.014f), 14, tilt: new(0, 12.5f, 0));
        });

    static void AddHeadphones(MeshBuilder mesh, MeshDetail detail) =>
        mesh.OnBothSides(_ =>
        {
            mesh.Color = Color.Hex(0xF2F5F9);
            mesh.Strand(
                8,
                [
                    .. Enumerable
                        .Range(0, 8)
                        .Select(i => float.SinCosPi(i / 14f))
                        .Select(at => new Vector4(0.57f * at.SinPi, 7.45f + 0.72f * at.CosPi, -0.04f, 0.048f)),
                ]
            );
            mesh.Blob(new(0.55f, 7.35f, -0.03f), new(0.09f, 0.19f, 0.16f), 14);
            mesh.Color = Charcoal;
            mesh.Blob(new(0.47f, 7.35f, -0.03f), new(0.08f, 0.22f, 0.19f), 14);
            mesh.Color = Color.Hex(0xA1FF00);
            // Reaches x = 0.65, just past the cup's 0.64, so the disc shows.
            mesh.Blob(new(0.625f, 7.35f, -0.03f), new(0.025f, 0.08f, 0.07f), 10);
        });

    static void AddClownMask(MeshBuilder mesh, MeshDetail detail)
    {
        mesh.Color = Color.Hex(0xF7F3EE);
        // A second skin over the face is the base of the mask; the rest sits on it.
        Anatomy.Head.AddSkin(mesh, detail);
        mesh.Color = Red;
        mesh.Blob(new(0, 7.28f, 0.52f), new(0.105f), 12);
        mesh.OnBothSides(_ =>
        {
            mesh.Color = Red;
            mesh.Strand(
                8,
                new(0, 7.02f, 0.44f, 0.05f),
                new(0.13f, 7.05f, 0.42f, 0.045f),
                new(0.25f, 7.17f, 0.38f, 0.025f)
            );
            mesh.Color = Color.Hex(0x29BCFF);
            mesh.Blob(new(0.17f, 7.5f, 0.435f), new(0.085f, 0.16f, 0.03f), 12, tilt: new(0, 18, 0));
            mesh.Color = Charcoal;
            // Further forward than the blue patch, or it would be hidden inside it.
            mesh.Blob(new(0.17f, 7.46f, 0.458f), new(0.045f, 0.05f, 0.02f), 10, tilt: new(0, 18, 0));
            mesh.Color = Color.Hex(0xFF6A1F);
            // Five steps, 72 to 168 degrees, keep the tufts off the face. The lower row is turned
            // by 12 degrees to fill the gaps of the upper one.
            for (var degrees = 72; degrees < 180; degrees += 24)
            {
                mesh.Blob(Anatomy.Head.Point(7.72f, degrees, 0.08f), new(0.19f), 10);
                mesh.Blob(Anatomy.Head.Point(7.46f, degrees + 12, 0.08f), new(0.17f), 10);
            }
        });
    }
}
