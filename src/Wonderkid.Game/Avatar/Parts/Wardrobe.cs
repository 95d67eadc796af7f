namespace Wonderkid.Game.Avatar.Parts;

/// <summary>Every part, body texture and colour that a footballer can have.</summary>
public static class Wardrobe
{
    public const string StreetSkin = "Cuerpo256";
    public const string MatchSkin = "TexturaCuerpo";

    public static IReadOnlyList<AvatarPart> Hats => Headwear.All;
    public static IReadOnlyList<AvatarPart> Hairs => HairStyles.Hairs;
    public static IReadOnlyList<AvatarPart> FacialHairs => HairStyles.Beards;
    public static IReadOnlyList<AvatarPart> Shirts => ShirtDesigns.All;
    public static IReadOnlyList<AvatarPart> Pants => TrouserDesigns.All;
    public static IReadOnlyList<AvatarPart> Shoes => ShoeDesigns.All;
    public static IEnumerable<string> TattooIds => TattooDesigns.Ids;

    public static IReadOnlyList<Texture> Tattoos { get; } = TattooDesigns.Textures(StreetSkin, 1024);
    public static IReadOnlyList<Texture> PartidoTattoos { get; } = TattooDesigns.Textures(MatchSkin, 512);

    // Each street skin and the face, and its twin for the two figures that stand side by side before a match.
    static readonly Dictionary<Texture, Texture> besides = Tattoos
        .Zip(TattooDesigns.Textures(StreetSkin, 1024, AtlasPainter.BesideTexelsPerUnit))
        .Append((SkinTextures.Features, SkinTextures.BesideFeatures))
        .ToDictionary();

    public static IReadOnlyList<Color> HairColorValues { get; } =
        Colors(0xF0CF7A, 0xC79448, 0xB5501E, 0x84552E, 0x4F3220, 0x221D1C, 0xF2F2F0, 0x2F8FE8);

    public static IReadOnlyList<Color> EnemyHairColorValues { get; } =
        Colors(0x221D1C, 0x4F3220, 0xC79448, 0x33251C, 0x84552E, 0xA04A20, 0x2A2220);

    public static IReadOnlyList<Color> SkinColorValues { get; } = Colors(0xF6C6A2, 0xDDA273, 0xB0744A, 0x7A4C30);

    public static AvatarPart? Named(this IReadOnlyList<AvatarPart> parts, string id) =>
        parts.FirstOrDefault(part => part.Id == id);

    /// <summary>The entry that "color1", "color2"… names. A name that is out of range, or is none, gives the nearest.</summary>
    public static Color Named(this IReadOnlyList<Color> table, string colorName) =>
        table[
            int.TryParse(colorName.Replace("color", ""), out var number)
                ? Math.Clamp(number - 1, 0, table.Count - 1)
                : 0
        ];

    /// <summary>The body texture of a tattoo, for the street or the match. An unknown id gives plain skin, and an empty one nothing.</summary>
    public static Texture? GetTattooTexture(string tattooName, bool partido)
    {
        var textures = partido ? PartidoTattoos : Tattoos;
        return tattooName == ""
            ? null
            : textures.FirstOrDefault(texture => texture.Name == $"{textures[0].Name}_{tattooName}") ?? textures[0];
    }

    public static Texture GetCostumeTexture(Costume costume, bool partido) =>
        GetTattooTexture(costume == Costume.Skeleton ? TattooDesigns.SkeletonId : TattooDesigns.ZombieId, partido)!;

    /// <summary>
    /// The same picture as a street skin or the face, for a figure that stands beside another before a match, which no
    /// picture shows closer: the card keeps it without its largest copy. Any other texture is its own.
    /// </summary>
    public static Texture Beside(Texture texture) => besides.GetValueOrDefault(texture, texture);

    /// <summary>The costume that a tattoo id, or an item's name that holds one, stands for.</summary>
    public static Costume? CostumeOf(string name) =>
        name.Contains(TattooDesigns.SkeletonId) ? Costume.Skeleton
        : name.Contains(TattooDesigns.ZombieId) ? Costume.Zombie
        : null;

    /// <summary>Bare skin of a colour, with a face: the pitch's, on a skin of the pitch.</summary>
    public static Material NewSkin(Texture texture, Color color) =>
        new("Skin")
        {
            MainTexture = texture,
            Color = color,
            Decal = PartidoTattoos.Contains(texture) ? SkinTextures.PitchFeatures : SkinTextures.Features,
            Gloss = 0.12f,
        };

    static Color[] Colors(params uint[] values) => Array.ConvertAll(values, Color.Hex);
}

/// <summary>The Halloween skins.</summary>
public enum Costume
{
    Skeleton,
    Zombie,
}
