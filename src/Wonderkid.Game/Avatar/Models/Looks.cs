namespace Wonderkid.Game.Avatar.Models;

/// <summary>What a footballer takes with him on to the pitch: part ids and colour names.</summary>
public sealed record Looks(
    string Hair,
    string HairColor,
    string Beard,
    string BeardColor,
    string Tattoo,
    string SkinColor
)
{
    /// <summary>Those of the selected career.</summary>
    public static Looks Stored =>
        new(
            Prefs.GetString(PlayerPrefKeys.HAIR_STYLE, "Pelo01"),
            Prefs.GetString(PlayerPrefKeys.HAIR_COLOR, "color5"),
            Prefs.GetString(PlayerPrefKeys.FACIAL_HAIR_STYLE, AvatarPart.None),
            Prefs.GetString(PlayerPrefKeys.FACIAL_HAIR_COLOR, "color5"),
            Prefs.GetString(PlayerPrefKeys.TATTOO, AvatarPart.None),
            Prefs.GetString(PlayerPrefKeys.SKIN_COLOR, "color1")
        );

    public Color HairTint => Wardrobe.HairColorValues.Named(HairColor);
    public Color BeardTint => BeardTintOf(Beard, BeardColor);
    public Color SkinTint =>
        Wardrobe.CostumeOf(Tattoo) is null ? Wardrobe.SkinColorValues.Named(SkinColor) : Color.White;

    /// <summary>The ginger beard is left untinted.</summary>
    public static Color BeardTintOf(string beard, string colorName) =>
        beard.Contains("Patricio") ? Color.White : Wardrobe.HairColorValues.Named(colorName);
}
