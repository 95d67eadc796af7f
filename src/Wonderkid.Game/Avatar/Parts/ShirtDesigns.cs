/*
 * Makes each shirt from a cut, a cloth colour and a callback that paints over the cloth. The
 * helpers for tees, vests, suits and national kits add their own trim and all end in Shirt, which
 * has the texture filled with the cloth colour before the callback runs. Callbacks choose a
 * region, such as the torso's front or the arms, and then draw in body units: x from the middle
 * line, y as height, larger being higher, in path strings too. Later paint covers earlier paint,
 * so the order of calls matters throughout.
 */
namespace Wonderkid.Game.Avatar.Parts;

/// <summary>The shirts of the wardrobe. An id's words decide which skin is hidden under it, so each matches its cut.</summary>
static class ShirtDesigns
{
    /// <summary>
    /// The colours must stay above the list: static fields are set in order, and the list's entries
    /// take several of them by value as it is built.
    /// </summary>
    static readonly Color White = Color.Hex(0xF4F6F9);
    static readonly Color Navy = Color.Hex(0x16294D);
    static readonly Color Black = Color.Hex(0x1D212B);
    static readonly Color Red = Color.Hex(0xD92B35);
    static readonly Color Gold = Color.Hex(0xFBC63B);
    static readonly Color Green = Color.Hex(0x128A48);
    static readonly Color Lime = Color.Hex(0xA1FF00);
    static readonly Color Sky = Color.Hex(0x29BCFF);

    public static readonly IReadOnlyList<AvatarPart> All =
    [
        Vest("CamisetaTirantes02", White, Sky, p => p.Band(Sky, 5.5f, 5.36f)),
        Vest("CamisetaTirantes01", Color.Hex(0x6B35C9), Gold, p => p.Text(Gold, "23", 4.95f, 0.85f, 1)),
        Tee("CamisetaCorta01", Red, White, p => p.Star(White, 0, 5.7f, 0.36f)),
        Tee("CamisetaCorta02", Black, Lime, p => p.Shape(Lime, "M.12 6.25L-.28 5.55H-.03L-.14 5L.3 5.75H.04Z")),
        Tee("CamisetaCorta03", Gold, Navy, PrintBall),
        Tee("CamisetaCorta04", Green, White, p => PrintButtons(p, White, 5.8f)),
        Shirt("CamisaFuera03", Tailoring.ShortSleeves, Color.Hex(0x0FA3A8), PaintFlowers),
        Shirt("CamisetaLarga01", Tailoring.LongSleeves, White, PaintSailorStripes),
        Shirt("CamisetaLarga02", Tailoring.Jacket, Red, PaintPlaid),
        Shirt("Chaqueta01", Tailoring.Hoodie, Color.Hex(0x8894A6), PaintHoodie),
        Shirt("Chaqueta02", Tailoring.Jacket, Navy, PaintVarsity),
        Suit("ChaquetaTraje01", Navy, Red),
        Suit("ChaquetaTraje06", Color.Hex(0xD9A520), Black),
        Shirt("CamisetaPayaso", Tailoring.Jacket, Gold, PaintClown),
        National("Argentina", Color.Hex(0x7CC4F2), White, KitPattern.VerticalStripes),
        National("Australia", Color.Hex(0xFFC81F), Green),
        National("Belgium", Color.Hex(0xC8182B), Black, KitPattern.ChestBand),
        National("Brazil", Color.Hex(0xFFE133), Color.Hex(0x14A04A)),
        National("Colombia", Color.Hex(0xFFD21F), Color.Hex(0x1B3F9E), KitPattern.ContrastSleeves),
        National("Egypt", Red, Black),
        National("England", White, Navy),
        National("France", Color.Hex(0x1B3A8C), White),
        National("Germany", White, Black, KitPattern.ChestBand),
        National("Iran", White, Green),
        National("Mexico", Color.Hex(0x0B7A42), White),
        National("Morocco", Color.Hex(0xC1272D), Green, KitPattern.ChestBand),
        National("Portugal", Color.Hex(0xA8142A), Green, KitPattern.Sash),
        National("Russia", Red, White, KitPattern.ContrastSleeves),
        National("SaudiArabia", White, Green, KitPattern.ContrastSleeves),
        National("Spain", Color.Hex(0xD3202A), Gold),
        National("Sweden", Color.Hex(0xFFDD22), Color.Hex(0x1565C0)),
        National("Switzerland", Color.Hex(0xE8282F), White),
    ];

    /// <summary>
    /// A vest has its neck and armholes painted clear, so it needs Cutout; the other cuts stay
    /// opaque and must not rely on clear paint.
    /// </summary>
    static AvatarPart Shirt(string id, FigureMesh cut, Color cloth, Action<AtlasPainter> paint) =>
        AvatarPart.Painted(id, cut, cloth, paint, cut == Tailoring.Vest ? Transparency.Cutout : Transparency.Opaque);

    /// <summary>
    /// The pattern defaults to null because KitPattern.Plain is no compile-time constant. Spain,
    /// for one, gets the id EquipacionSpain.
    /// </summary>
    static AvatarPart National(string country, Color main, Color trim, KitPattern? pattern = null) =>
        Shirt(
            $"Equipacion{country}",
            Tailoring.ShortSleeves,
            main,
            p => (pattern ?? KitPattern.Plain).PaintShirt(p, main, trim)
        );

    static AvatarPart Tee(string id, Color cloth, Color trim, Action<AtlasPainter> print) =>
        Shirt(
            id,
            Tailoring.ShortSleeves,
            cloth,
            p =>
            {
                // Trim goes on before the print, so the print lies on top where they meet.
                KitPattern.PaintTrim(p, trim);
                p.Front(Anatomy.Torso, () => print(p));
            }
        );

    static AvatarPart Vest(string id, Color cloth, Color trim, Action<AtlasPainter> print) =>
        Shirt(
            id,
            Tailoring.Vest,
            cloth,
            p =>
                p.Around(
                    Anatomy.Torso,
                    () =>
                    {
                        // The print comes first, so that the holes cut through it too.
                        print(p);
                        // The neck hole's lowest point, deeper in front than behind. The oval is
                        // centred at 6.8, so its half height is 0.68 in front and 0.44 at the
                        // back.
                        var scoop = p.IsFront ? 6.12f : 6.36f;
                        // Trim is painted 0.05 larger, then the clear shape over it, which leaves
                        // a 0.05 border round each hole. The other order would paint the holes
                        // shut.
                        foreach (var (color, margin) in ((Color, float)[])[(trim, 0.05f), (Color.Clear, 0)])
                        {
                            p.Oval(color, 0, 6.8f, 0.38f + margin, 6.8f - scoop + margin);
                            p.Mirrored(() => p.Oval(color, 1.02f, 6.55f, 0.4f + margin, 0.92f + margin));
                        }
                    }
                )
        );

    static AvatarPart Suit(string id, Color cloth, Color tie) =>
        Shirt(
            id,
            Tailoring.Jacket,
            cloth,
            p =>
            {
                // White on the neck and the ends of the sleeves passes for a shirt worn
                // underneath.
                p.Around(Anatomy.Neck, () => p.Fill(White));
                p.Arms(() => p.Band(White, 4, 3));
                p.Front(
                    Anatomy.Torso,
                    () =>
                    {
                        // Drawn from the bottom layer up: lapels, shirt front, tie. The lapels
                        // reach down to 5.05 and the shirt only to 5.3, so a dark edge remains
                        // below it.
                        p.Shape(
                            cloth.Darker(0.35f),
                            "M-.4 6.8L-.52 6.25L-.4 6.17L-.47 6.05L0 5.05L.47 6.05L.4 6.17L.52 6.25L.4 6.8Z"
                        );
                        p.Shape(White, "M-.32 6.8L0 5.3L.32 6.8Z");
                        p.Shape(tie, "M-.07 6.7H.07L.04 6.45L.1 5.75L0 5.35L-.1 5.75L-.04 6.45Z");
                        p.Line(
                            cloth.Darker(0.45f),
                            0.025f,
                            "M0 5.1V4.6L.14 4.2M0 4.6L-.14 4.2M.3 4.75H.58M-.3 4.75H-.58"
                        );
                        p.Shape(White, "M.5 5.85H.7L.6 5.98Z");
                        p.Oval(Black, 0.05f, 4.92f, 0.035f);
                    }
                );
            }
        );

    /// <summary>
    /// Drawn about its own centre at a scale of 0.36. The navy disc shows as an outline 0.12 wide
    /// round the white one, and the seams run from the pentagon's corners out to it.
    /// </summary>
    static void PrintBall(AtlasPainter p) =>
        p.At(
            0,
            5.7f,
            0.36f,
            () =>
            {
                p.Oval(Navy, 0, 0, 1.08f);
                p.Oval(White, 0, 0, 0.96f);
                p.Shape(Navy, "M0 .45L.43 .14L.26 -.36H-.26L-.43 .14Z");
                p.Line(Navy, 0.1f, "M0 .45V1M.43 .14L.95 .31M.26 -.36L.59 -.81M-.26 -.36L-.59 -.81M-.43 .14L-.95 .31");
            }
        );

    static void PrintButtons(AtlasPainter p, Color color, float lowest)
    {
        p.Box(Color.Black.WithAlpha(0.18f), -0.06f, 0.06f, 6.7f, lowest - 0.1f);
        // The lowest height is itself left out: 5.8 gives three buttons, at 6.35, 6.1 and 5.85,
        // and 4.2 gives nine. The strip behind them ends 0.1 below that limit.
        for (var y = 6.35f; y > lowest; y -= 0.25f)
            p.Oval(color, 0, y, 0.028f);
    }

    /// <summary>
    /// The same callback paints both regions, so it should hold only what suits a sleeve as well as
    /// the body.
    /// </summary>
    static void AllOver(AtlasPainter p, Action paint)
    {
        p.Around(Anatomy.Torso, paint);
        p.Arms(paint);
    }

    /// <summary>
    /// Calls paint for seven columns a row, from top down while the row is above bottom. Odd rows
    /// move half a gap sideways, like bricks. The gap must be above 0, or the loop would not end.
    /// </summary>
    internal static void Scatter(float top, float bottom, float gap, Action<float, float, int> paint)
    {
        for (var row = 0; top - row * gap > bottom; row++)
        for (var column = -3; column <= 3; column++)
            paint((column + row % 2 * 0.5f) * gap, top - row * gap, row + column + 3);
    }

    static void PaintFlowers(AtlasPainter p)
    {
        AllOver(
            p,
            () =>
                Scatter(
                    6.5f,
                    4,
                    0.42f,
                    (x, y, i) =>
                    {
                        // Five petals, 0.4 of a half turn or 72 degrees apart, the first pointing
                        // up. The gold centre follows, to cover where they meet.
                        for (var petal = 0; petal < 5; petal++)
                            p.Oval(
                                i % 2 == 0 ? White : Color.Hex(0xFF6F91),
                                x + 0.08f * float.SinPi(petal * 0.4f),
                                y + 0.08f * float.CosPi(petal * 0.4f),
                                0.058f
                            );
                        p.Oval(Gold, x, y, 0.04f);
                    }
                )
        );
        // Last, so that no flower covers the buttons.
        p.Front(Anatomy.Torso, () => PrintButtons(p, White, 4.2f));
    }

    static void PaintSailorStripes(AtlasPainter p) =>
        AllOver(
            p,
            () =>
            {
                // A navy stripe of 0.1 every 0.24 leaves 0.14 of white between.
                for (var y = 6.2f; y > 3.8f; y -= 0.24f)
                    p.Band(Navy, y, y - 0.1f);
            }
        );

    static void PaintPlaid(AtlasPainter p)
    {
        AllOver(
            p,
            () =>
            {
                for (var i = 0; i < 8; i++)
                {
                    // Bands and stripes are both 0.18 wide and 0.36 apart, which makes the checks
                    // square. They are half transparent, so the crossings take two coats and come
                    // out darker.
                    p.Band(Black.WithAlpha(0.45f), 6.6f - i * 0.36f, 6.42f - i * 0.36f);
                    // Subtracting 3.5 centres the eight stripes, from -1.26 to 1.26.
                    p.Stripe(Black.WithAlpha(0.45f), (i - 3.5f) * 0.36f, 0.18f);
                }
            }
        );
        p.Front(Anatomy.Torso, () => PrintButtons(p, White, 4.2f));
    }

    static void PaintHoodie(AtlasPainter p)
    {
        var seam = Black.WithAlpha(0.25f);
        p.Around(Anatomy.Torso, () => p.Band(seam, 4.42f, 4));
        p.Arms(() => p.Band(seam, 4.12f, 3));
        p.Front(
            Anatomy.Torso,
            () =>
                p.Mirrored(() =>
                {
                    // Half a pocket, open at x = 0, where the mirrored half joins it.
                    p.Line(seam, 0.03f, "M0 5.15H.3L.48 4.75V4.55H0");
                    p.Line(White, 0.03f, "M.12 6.5Q.16 6.2 .13 5.85");
                })
        );
    }

    static void PaintVarsity(AtlasPainter p)
    {
        p.Arms(() =>
        {
            // The fill comes first, as it would wipe out the cuff; the gold line then lies within
            // the navy.
            p.Fill(White);
            p.Band(Navy, 4.18f, 3);
            p.Band(Gold, 4.1f, 4.03f);
        });
        p.Around(Anatomy.Torso, () => p.Band(Gold, 4.44f, 4.36f));
        p.Front(
            Anatomy.Torso,
            () =>
            {
                PrintButtons(p, Gold, 4.4f);
                // Moves the origin to the chest without scaling, so the letter's own height of 0
                // lands at 5.7.
                p.At(0.4f, 5.7f, 1, () => p.Text(Gold, "W", 0, 0.48f, 1));
            }
        );
    }

    static void PaintClown(AtlasPainter p)
    {
        // The sleeves are filled before the dots are scattered, or the fill would cover them.
        p.Arms(() => p.Fill(Sky));
        AllOver(p, () => Scatter(6.4f, 3.8f, 0.4f, (x, y, i) => p.Oval(i % 2 == 0 ? Red : White, x, y, 0.09f)));
        p.Around(Anatomy.Neck, () => p.Fill(White));
        // The bow tie goes on after the dots, so it stays whole.
        p.Front(Anatomy.Torso, () => p.Shape(Color.Hex(0x6B35C9), "M0 6.38L.4 6.58V6.12L-.4 6.58V6.12Z"));
    }
}
