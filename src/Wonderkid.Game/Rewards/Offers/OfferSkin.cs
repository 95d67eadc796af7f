/*
 * Pairs each kind of offer with a button name, a picture and a tint, and picks the pair for a pack
 * by its id or for a theme by its name. The skins are shared, so a variant is made with a "with"
 * copy, as the doubled gems pop-up does.
 */
namespace Wonderkid.Game.Rewards.Offers;

/// <summary>The picture and colour of an offer, on its button and on its pop-up.</summary>
public sealed record OfferSkin(string ButtonName, string Picture, Color Tint)
{
    public static readonly OfferSkin Starter = new("Button_Starter_Pack", "PackPago01", Color.Hex(0x0F7FC4));
    public static readonly OfferSkin Special = new("Button_OfferPack", "PackPago02", Color.Hex(0x6B38C9));
    public static readonly OfferSkin Multi = new("Button_Multi_Pack", "PackPago03", Color.Hex(0x0B7F8C));
    public static readonly OfferSkin Halloween = new(
        "Button_HalloweenPack",
        "Icon_Pack_Halloween",
        Color.Hex(0x57209A)
    );
    public static readonly OfferSkin Christmas = new(
        "Button_ChristmasPack",
        "Icon_Pack_Christmas",
        Color.Hex(0xB3202F)
    );
    public static readonly OfferSkin Valentine = new("Button_SanValentin", "Icon_Pack_Valentine", Color.Hex(0xA82A78));

    /// <summary>
    /// Matches anywhere in the id and by exact case; an id with neither word gets Special.
    /// </summary>
    public static OfferSkin Of(Pack pack) => pack.Id.Contains("STARTER") || pack.Id.Contains("LVL") ? Starter : Special;

    /// <summary>
    /// Null and unknown themes fall through to Multi, so a new theme needs its own row here.
    /// </summary>
    public static OfferSkin OfTheme(string? theme) =>
        theme switch
        {
            "Halloween_Skin" => Halloween,
            "Christmas_Skin" => Christmas,
            "SanValentin_Skin" or "SanValentines_Skin" => Valentine,
            _ => Multi,
        };
}
