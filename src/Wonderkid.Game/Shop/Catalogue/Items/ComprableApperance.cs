/*
 * Describes a cosmetic whose one sprite and model id serves twice: bare as SpriteName, and
 * prefixed as PictureName, so "hat_3" gives "Item_C_hat_3".
 */
namespace Wonderkid.Game.Shop.Catalogue.Items;

/// <summary>A cosmetic part of the footballer.</summary>
public sealed class ComprableApperance(string name, float tablePrice, string spriteAndModelId)
    : Comprable(name, tablePrice)
{
    public PersonalizationPanelGUI.AppearanceElement Category { get; init; }
    public int UnlockLevel { get; set; }
    public int UnlockLikes { get; set; }
    public string Rarity { get; init; } = "";
    public string LockReason { get; init; } = "";
    public required string LocalizationKey { get; init; }

    public override string ItemType => APPEARANCE;
    public override string SpriteName => spriteAndModelId;
    public override string PictureName => $"Item_C_{spriteAndModelId}";
    /// <summary>
    /// Reads its own key instead of deriving one from Name as the base class does, hence the
    /// required LocalizationKey.
    /// </summary>
    public override string ItemLocalization => Localization.Get(LocalizationKey);
}
