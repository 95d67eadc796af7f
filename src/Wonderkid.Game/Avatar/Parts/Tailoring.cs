/*
 * Builds the meshes that garments share, as layers of cloth laid over the limbs of the figure.
 * Each public mesh wraps a function that fills a MeshBuilder at a given detail: AddShirt and
 * AddTrousers are the base, and the jacket, hoodie and kit call them and add their own pieces.
 * Cloth is described by a top height, a bottom height and the clearance from the limb at each of
 * the two. The prints for numbers are separate sheets, whose clearance must stay above that of the
 * cloth under them.
 */
namespace Wonderkid.Game.Avatar.Parts;

/// <summary>The cuts that all clothes share. Garments of one cut differ only in their texture.</summary>
static class Tailoring
{
    /// <summary>
    /// Heights on the figure, with y counted upwards, so a smaller number makes a longer garment.
    /// The shirt hem at 4.15 lies below the trousers' waist at 4.68, and the two overlap.
    /// </summary>
    public const float ShirtHem = 4.15f;
    public const float ShortCuff = 5.42f;
    public const float LongCuff = 3.92f;
    public const float ShortsHem = 2.85f;
    public const float TrouserHem = 0.52f;
    public const float SockTop = 2;

    const float AtCollar = 0.03f;
    const float AtHem = 0.1f;

    public static readonly FigureMesh Vest = new((mesh, detail) => AddShirt(mesh, detail, cuff: null));
    public static readonly FigureMesh ShortSleeves = new((mesh, detail) => AddShirt(mesh, detail, ShortCuff));
    public static readonly FigureMesh LongSleeves = new((mesh, detail) => AddShirt(mesh, detail, LongCuff));
    public static readonly FigureMesh Jacket = new(AddJacket);
    public static readonly FigureMesh Hoodie = new(AddHoodie);
    public static readonly FigureMesh Shorts = new((mesh, detail) => AddTrousers(mesh, detail, 2.6f, 0.1f));
    public static readonly FigureMesh Trousers = new((mesh, detail) => AddTrousers(mesh, detail, TrouserHem, 0.1f));
    public static readonly FigureMesh SlimTrousers = new(
        (mesh, detail) => AddTrousers(mesh, detail, TrouserHem, 0.035f)
    );
    public static readonly FigureMesh Kit = new((mesh, detail) => AddKit(mesh, detail, ShortCuff));
    public static readonly FigureMesh KeeperKit = new((mesh, detail) => AddKit(mesh, detail, LongCuff));

    /// <summary>
    /// Spans 40 degrees to either side of the middle of the back and uses the shirt's own
    /// clearance, so a change to the shirt's cut carries the number with it.
    /// </summary>
    public static readonly FigureMesh BackNumber = new(
        (mesh, _) => AddPrint(mesh, Anatomy.Torso, 180, 40, 6, 4.8f, ShirtGrow)
    );
    /// <summary>
    /// The print stands 0.085 + 0.025 = 0.11 off the leg, beyond the 0.095 that the kit's shorts
    /// reach at their hem. Looser kit shorts would need a larger number here.
    /// </summary>
    public static readonly FigureMesh ShortsNumber = new(
        (mesh, _) => AddPrint(mesh, Anatomy.Leg(1), 18, 28, 3.42f, 2.98f, _ => 0.085f)
    );

    /// <summary>
    /// The clearance of the shirt at a height: 0.03 at the top of the torso, 0.1 at the hem and
    /// 0.065 halfway. Lerp does not clamp, so a height outside the shirt gives a value beyond these
    /// ends.
    /// </summary>
    static float ShirtGrow(float y) =>
        float.Lerp(AtCollar, AtHem, (Anatomy.Torso.Top - y) / (Anatomy.Torso.Top - ShirtHem));

    static void AddShirt(MeshBuilder mesh, MeshDetail detail, float? cuff)
    {
        Anatomy.Torso.AddCloth(mesh, detail, Anatomy.Torso.Top, ShirtHem, AtCollar, AtHem);
        // A null cuff adds no sleeves, which is what makes the vest.
        if (cuff is { } end)
            foreach (var arm in Skeleton.Sides.Select(Anatomy.Arm))
                arm.AddCloth(mesh, detail, arm.Top, end, 0.025f, 0.055f);
    }

    static void AddJacket(MeshBuilder mesh, MeshDetail detail)
    {
        AddShirt(mesh, detail, LongCuff);
        Anatomy.Neck.AddCloth(mesh, detail, 6.84f, 6.62f, 0.04f, 0.07f);
    }

    static void AddHoodie(MeshBuilder mesh, MeshDetail detail)
    {
        AddShirt(mesh, detail, LongCuff);
        // The hood hangs on no limb that could give it weights, so the bone is chosen before the
        // blob and the strands are added.
        mesh.Follow(Bone.Spine2);
        mesh.Blob(new(0, 6.47f, -0.42f), new(0.42f, 0.36f, 0.2f), 14, tilt: new(16, 0, 0));
        // Both halves of the rim begin and end at x = 0, so they meet at the throat and behind the
        // neck.
        mesh.OnBothSides(_ =>
            mesh.Strand(
                8,
                new(0, 6.53f, 0.33f, 0.04f),
                new(0.25f, 6.66f, 0.19f, 0.08f),
                new(0.36f, 6.72f, -0.08f, 0.11f),
                new(0.2f, 6.74f, -0.34f, 0.12f),
                new(0, 6.74f, -0.39f, 0.12f)
            )
        );
    }

    static void AddTrousers(MeshBuilder mesh, MeshDetail detail, float hem, float looseness)
    {
        // The seat keeps one clearance, 0.035, which is also where the legs begin, so that no step
        // shows between them. Only the legs widen, towards the looseness at the hem.
        Anatomy.Pelvis.AddCloth(mesh, detail, 4.68f, Anatomy.Pelvis.Bottom, 0.035f, 0.035f);
        foreach (var leg in Skeleton.Sides.Select(Anatomy.Leg))
            leg.AddCloth(mesh, detail, leg.Top, hem, 0.035f, looseness);
    }

    static void AddKit(MeshBuilder mesh, MeshDetail detail, float cuff)
    {
        AddShirt(mesh, detail, cuff);
        AddTrousers(mesh, detail, ShortsHem, 0.095f);
        // The socks begin at 2 and the shorts end at 2.85, which leaves the knee bare between
        // them.
        foreach (var leg in Skeleton.Sides.Select(Anatomy.Leg))
            leg.AddCloth(mesh, detail, SockTop, leg.Bottom, 0.028f, 0.012f);
    }

    // A sheet that floats just above the cloth, and takes the whole of its texture.
    static void AddPrint(
        MeshBuilder mesh,
        Limb limb,
        float facing,
        float span,
        float top,
        float bottom,
        Func<float, float> cloth
    )
    {
        const int Cells = 5;
        const float Clearance = 0.025f;
        mesh.Grid(
            Cells,
            Cells,
            (column, row) =>
            {
                var uv = new Vector2(column, row) / Cells;
                var y = float.Lerp(top, bottom, uv.Y);
                // The angle falls from facing + span at u = 0 to facing - span at u = 1, 220 to
                // 140 for the back number. The weights are those of the limb at the same height,
                // so the sheet bends with it.
                var point = limb.Point(y, facing + span * (1 - 2 * uv.X), cloth(y) + Clearance);
                return mesh.Add(new Vertex(point, default, uv, Color.White, limb.Weights(y)));
            }
        );
    }
}
