/*
 * Lists the street trousers, each a shared cut from Tailoring with a cloth colour and a function
 * that paints its legs. Pair runs that function inside the leg region and then adds the same
 * waistband to the pelvis. AppearanceCategory names PantalonCorto01 as its default, so the id has
 * to match there.
 */
namespace Wonderkid.Game.Avatar.Parts;

/// <summary>The trousers of the wardrobe. Only an id with "Corto" leaves the legs bare.</summary>
static class TrouserDesigns
{
    /// <summary>
    /// Translucent black, so one colour serves as a darker shade of any cloth.
    /// </summary>
    static readonly Color Seam = Color.Black.WithAlpha(0.28f);

    public static readonly IReadOnlyList<AvatarPart> All =
    [
        Pair("PantalonCorto01", Tailoring.Shorts, 0x1B3563, p => SideStripe(p, Color.Hex(0x29BCFF))),
        Pair("PantalonCorto02", Tailoring.Shorts, 0xB59B6A, p => p.Line(Seam, 0.03f, "M.2 3.6H.6V3H.2ZM.2 3.42H.6")),
        Pair(
            "PantalonCorto03",
            Tailoring.Shorts,
            0xFF7A45,
            p => ShirtDesigns.Scatter(4.2f, 2.5f, 0.34f, (x, y, _) => p.Star(Color.White, x, y, 0.11f))
        ),
        Pair("PantalonLargo01", Tailoring.Trousers, 0x35609E, Denim),
        Pair("PantalonLargo02", Tailoring.Trousers, 0x232833, p => SideStripe(p, Color.Hex(0xA1FF00))),
        Pair("PantalonPegado01", Tailoring.SlimTrousers, 0x4A515E, Denim),
        Pair("PantalonTraje01", Tailoring.Trousers, 0x16294D, p => p.Stripe(Seam, 0, 0.025f)),
        Pair("PantalonPegado05", Tailoring.SlimTrousers, 0xD9A520, p => p.Stripe(Seam, 0, 0.025f)),
        Pair(
            "PantalonPayaso",
            Tailoring.Trousers,
            0xD92B35,
            p => p.Mirrored(() => p.Stripe(Color.White, 0.25f, 0.25f))
        ),
    ];

    static AvatarPart Pair(string id, FigureMesh cut, uint cloth, Action<AtlasPainter> paintLeg) =>
        AvatarPart.Painted(
            id,
            cut,
            Color.Hex(cloth),
            p =>
            {
                p.Legs(() => paintLeg(p));
                // The cloth begins at 4.68, inside this band, so the waistband runs right up to
                // its edge.
                p.Around(Anatomy.Pelvis, () => p.Band(Seam, 4.8f, 4.54f));
            }
        );

    static void SideStripe(AtlasPainter p, Color color) => p.Stripe(color, 0.5f, 0.2f);

    static void Denim(AtlasPainter p)
    {
        // Faint patches only 0.2 apart overlap, and add up to one soft fade down the thigh and
        // knee.
        for (var y = 3.5f; y > 2.1f; y -= 0.2f)
            p.Blush(Color.White.WithAlpha(0.07f), 0, y, 0.35f);
        p.Stripe(Color.Hex(0xD9A558).WithAlpha(0.6f), 0.46f, 0.02f);
        // The cloth ends at 0.52, so only the top 0.2 of this band shows, as a turned-up hem.
        p.Band(Color.White.WithAlpha(0.3f), 0.72f, 0);
    }
}
