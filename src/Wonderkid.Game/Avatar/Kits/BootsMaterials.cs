namespace Wonderkid.Game.Avatar.Kits;

/// <summary>The shared boots materials: the player's own pair, the common pair, and a few pairs picked at random.</summary>
public sealed class BootsMaterials
{
    public const string BOOTS_BASE = "Boots_Common_01";

    const int Pairs = 12;

    public BootsMaterials() =>
        Botas = [
            .. Enumerable
                .Range(0, Pairs)
                .Select(i => ShoeDesigns.Leather(i < 2 ? Textures[BOOTS_BASE] : GetRandomBootsTexture())),
        ];

    public IReadOnlyList<Material> Botas { get; }

    static IReadOnlyDictionary<string, Texture> Textures => ShoeDesigns.BootsTextures;

    public static Texture GetRandomBootsTexture() => Textures.Values.ElementAt(Chance.Cosmetic.Next(Textures.Count));

    /// <summary>The player's own material, showing the pair that he has on.</summary>
    public Material GetPlayerBoots() =>
        OwnPairAs(TextureOf(ItemsMNG.Current?.GetCurrentEquipedBoots()?.SpriteName ?? "") ?? Textures[BOOTS_BASE]);

    /// <summary>The player's own material, showing another pair until it is next asked for.</summary>
    public Material GetBootsByName(string boots)
    {
        var sprite = boots == "" ? "" : ItemsMNG.Instance.dItems.GetValueOrDefault(boots)?.SpriteName;
        if (sprite is not null && TextureOf(sprite) is { } texture)
            return OwnPairAs(texture);
        Debugger.LogWarning(
            "PLAYFAB",
            $"Fallo en MaterialMNG.GetBootsByName, boots: {boots}, mostrando botas del jugador"
        );
        return GetPlayerBoots();
    }

    public Material GetRandomBoots() => Botas[Chance.Cosmetic.Next(Pairs)];

    /// <summary>A slow machine is given fewer different pairs to draw.</summary>
    public Material ForAnotherPlayer()
    {
        var last = QualityMNG.Instance.deviceQuality switch
        {
            QualityMNG.DeviceQuality.Low => 5,
            QualityMNG.DeviceQuality.Medium => 7,
            _ => Pairs - 1,
        };
        return Botas[Chance.Cosmetic.Next(1, last + 1)];
    }

    static Texture? TextureOf(string spriteName) =>
        Textures.GetValueOrDefault(spriteName == "" ? BOOTS_BASE : spriteName.Replace("Item_", ""));

    Material OwnPairAs(Texture texture)
    {
        Botas[0].MainTexture = texture;
        return Botas[0];
    }
}
