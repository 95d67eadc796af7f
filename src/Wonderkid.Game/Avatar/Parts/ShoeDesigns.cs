using SkiaSharp;

namespace Wonderkid.Game.Avatar.Parts;

/// <summary>Street shoes, and the textures of the football boots.</summary>
static class ShoeDesigns
{
    public const string FootballBoots = "BotasFutbol";

    public static readonly FigureMesh Boots = new((mesh, detail) => Footwear.AddShoes(mesh, detail, 0.035f));

    static readonly FigureMesh Low = new((mesh, detail) => Footwear.AddShoes(mesh, detail, 0.05f));
    static readonly FigureMesh High = new((mesh, detail) => Footwear.AddShoes(mesh, detail, 0.05f, shaft: 0.85f));
    static readonly FigureMesh Huge = new((mesh, detail) => Footwear.AddShoes(mesh, detail, 0.12f));

    /// <summary>By the name of the boots' picture without its "Item_".</summary>
    public static readonly IReadOnlyDictionary<string, Texture> BootsTextures = new[]
    {
        Side("Boots_Common_01", 0x23272F, 0xFFFFFF, 0xDDE3EA),
        Side("Boots_Common_02", 0xF2F5F9, 0x1467C8, 0x1467C8),
        Side("Boots_Special_01", 0xFF8B01, 0xFFFFFF, 0xFFFFFF),
        Side("Boots_Special_02", 0x12BDB4, 0xFFFFFF, 0x05172B),
        Side("Boots_Epic_02", 0x8A4DF0, 0xFF4FC3, 0x2B1659),
        Side("Boots_Epic_01", 0xFBC63B, 0x23272F, 0xFFFFFF),
    }.ToDictionary(texture => texture.Name);

    public static readonly IReadOnlyList<AvatarPart> All =
    [
        Pair("Zapatillas01", Low, 0xF2F5F9, 0x29BCFF, 0xD5DCE6),
        Pair("Zapatillas02", Low, 0xD92B35, 0xFFFFFF, 0xFFFFFF),
        Pair("Zapatillas03", High, 0x23272F, 0xA1FF00, 0xFFFFFF),
        Pair("Zapatillas04", Low, 0x0FA3A8, 0xFF6F91, 0xFFF1DC),
        Pair("Zapatillas05", High, 0xFBC63B, 0xFFFFFF, 0xFFFFFF),
        Pair("Zapatos01", Low, 0x5B3218, 0x4A2812, 0x1D1410),
        Pair("Zapatos02", High, 0xC8923F, 0xB57F30, 0x4A3018),
        Pair("ZapatosPayaso", Huge, 0xE23A3A, 0xFBC63B, 0xFFFFFF),
        new(FootballBoots, Boots, Leather(BootsTextures["Boots_Common_01"])),
    ];

    /// <summary>
    /// What he wears on his feet when he has chosen no shoes: plain white trainers, sold nowhere. They stand for none,
    /// and so carry its id; the figure has no bare feet to show in the street.
    /// </summary>
    public static readonly AvatarPart Plain = new(
        AvatarPart.None,
        Low,
        Leather(Side("ZapatillasLisas", 0xF2F5F9, 0xB9C3CF, 0xD5DCE6, soleHeight: 0.085f))
    );

    /// <summary>The pair of that id, or the plain trainers for none.</summary>
    public static AvatarPart Street(string id) => All.Named(id) ?? Plain;

    public static Material Leather(Texture? texture) => new("Boots") { MainTexture = texture, Gloss = 0.45f };

    static AvatarPart Pair(string id, FigureMesh last, uint upper, uint flash, uint sole) =>
        new(id, last, Leather(Side(id, upper, flash, sole, soleHeight: 0.085f)));

    static Texture Side(string name, uint upper, uint flash, uint sole, float soleHeight = 0.045f) =>
        new(
            name,
            256,
            128,
            canvas =>
            {
                var scale = new Vector2(256 / (Footwear.Toe - Footwear.Heel), 128 / Footwear.Collar);
                canvas.Concat(SKMatrix.CreateScaleTranslation(scale.X, -scale.Y, -Footwear.Heel * scale.X, 128));
                var p = new AtlasPainter(canvas);
                p.Fill(Color.Hex(upper));
                p.Shape(
                    Color.Hex(flash),
                    "M-.4 0V.4H-.2Q-.1 .2 -.12 0ZM.02 .1L.16 .27H.26L.12 .1ZM.24 .1L.34 .22H.44L.34 .1Z"
                );
                p.Line(Color.Hex(flash), 0.028f, "M.26 .44L.23 .385M.35 .4L.32 .345M.44 .35L.41 .3M.53 .3L.5 .265");
                p.Band(Color.Hex(sole), soleHeight, -1);
            }
        )
        {
            // The closest look that a career and the tour take, at a boot in a match, shows 1.17 texels to a unit.
            TexelsPerUnitAtClosest = 1,
        };
}
