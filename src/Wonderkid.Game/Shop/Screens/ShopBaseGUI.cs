namespace Wonderkid.Game.Shop.Screens;

/// <summary>A screen that holds shop rows, and hears how their purchases went.</summary>
public abstract class ShopBaseGUI : Component<Widget>, IOnBuyListener
{
    const float RowLockSeconds = 0.5f;

    readonly Dictionary<string, double> rowLockedUntil = [];

    /// <summary>Its row shows a flourish when it is next built.</summary>
    public string? lastBoughtItemId { get; private set; }

    public virtual void UpdateDrinkTab() { }

    public virtual void UpdateResourceTab() { }

    public virtual void UpdateLuxuryTab() { }

    public virtual void UpdateCoinTab() { }

    public void OnEquipOwnedItem(string id) => IAPHelper.Equip(id);

    public void SetLastBoughtItem(string id) => lastBoughtItemId = id;

    /// <summary>For a row that finds the connection gone.</summary>
    public virtual void OnNoInternetConnection() { }

    /// <summary>Where he is taken when he accepts that he lacks coins, or gems.</summary>
    public virtual void ShowWayToCurrency(bool gems) => MainNavigationGUI.Instance.CenterOnShop(centerOnCoins: !gems);

    /// <summary>False for the second click of a double click. The screen keeps this, since a purchase rebuilds the row.</summary>
    public bool TryLockRow(string id)
    {
        if (Time.Elapsed < rowLockedUntil.GetValueOrDefault(id))
            return false;
        rowLockedUntil[id] = Time.Elapsed + RowLockSeconds;
        return true;
    }

    void IOnBuyListener.OnIAPProcessSuccess()
    {
        ShopPrompts.Toast("K_IAPSuccessful", locking: false);
        UpdateResourceTab();
    }

    void IOnBuyListener.OnIAPProcessFailed() => ShopPrompts.Toast("K_IAPFailed", locking: false);

    /// <summary>Where a shop that lies over the others goes, in the menu or in a match.</summary>
    protected static Node UIRoot => Scenes.Active.Root.FindBelow("UI Root") ?? Scenes.Active.Root;

    /// <summary>Replaces a table's rows.</summary>
    protected void Fill(Widget table, IEnumerable<Widget> rows)
    {
        table.DestroyChildren();
        table.AddRange(rows);
        if (table.OfType<ShopItemConfigurer>().FirstOrDefault(row => row.Name == lastBoughtItemId) is not { } bought)
            return;
        lastBoughtItemId = null;
        bought.ShowTween();
    }
}
