namespace Wonderkid.Game.Shop.Buying;

/// <summary>Whoever started a purchase. It answers only what concerns it.</summary>
public interface IOnBuyListener
{
    void UpdateDrinkTab() { }

    void UpdateResourceTab() { }

    void UpdateLuxuryTab() { }

    void UpdateCoinTab() { }

    /// <summary>Asked in place of a purchase, when he holds the item with all its fixtures.</summary>
    void OnEquipOwnedItem(string id) => IAPHelper.Equip(id);

    void SetLastBoughtItem(string id) { }

    void OnIAPProcessSuccess() { }

    void OnIAPProcessFailed() { }
}
