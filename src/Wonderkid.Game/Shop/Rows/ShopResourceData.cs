using static Wonderkid.Game.Shop.Catalogue.Items.ComprableEnergy;

namespace Wonderkid.Game.Shop.Rows;

/// <summary>Turns a click on a row into a purchase, or says why it cannot be.</summary>
public sealed class ShopResourceData(string itemId, ShopResourceData.ItemTab tab, ShopBaseGUI shop) : Component<Widget>
{
    public enum ItemTab
    {
        DRINKS = 1,
        ENERGY,
        RESOURCES,
        LUXURY,
        COINS,
        PACK,
    }

    const string TestedBundle = "80Gems";
    const float DayCheckSeconds = 61;

    /// <summary>Where bought coins and gems fly from.</summary>
    public static Vector2 lastCoinButtonPressed { get; private set; }

    public string REAL_ITEM_ID => RealId(itemId);

    /// <summary>The item that a row of this id sells: players in the testing group are offered another bundle of gems.</summary>
    public static string RealId(string id) => id == TestedBundle && IsInTestingGroup ? ComprableGems.TestBundle : id;

    static bool IsInTestingGroup =>
        PlayFabManager.Instance.IsInsideTestingGroupQA || Prefs.GetInt(PlayerPrefKeys.PLAYER_IS_IN_TESTING_GROUP) == 1;

    Comprable Item => ShopMNG.Instance.dAllComprableItems[REAL_ITEM_ID];

    public void OnBuyClick()
    {
        if (!BeginPurchase())
            return;
        if (IAPHelper.IsTooDear(Item))
            ShopPrompts.NotEnough(Item.NeedGems, shop.ShowWayToCurrency, over: DialogAround());
        else
            IAPHelper.BuyItem(REAL_ITEM_ID, tab, shop);
    }

    /// <summary>The dialog that this row stands in, when the shop is one that opened over a page.</summary>
    Dialog? DialogAround()
    {
        for (var node = Node.Parent; node is not null; node = node.Parent)
            if (node is Dialog dialog)
                return dialog;
        return null;
    }

    /// <summary>The last video of a coin bundle has been watched, which pays for it.</summary>
    public void OnLookAdEnd()
    {
        if (BeginPurchase())
            IAPHelper.GrantCoins(REAL_ITEM_ID);
    }

    public void OnAuxEquipClicked()
    {
        shop.OnEquipOwnedItem(REAL_ITEM_ID);
        shop.UpdateResourceTab();
    }

    public void OnTryClick()
    {
        if (shop.TryLockRow(itemId))
            VTGameManager.Instance.StartBootsTesting(REAL_ITEM_ID);
    }

    /// <summary>Whether the item would do him any good and is still on sale today. If not, he is told.</summary>
    public bool MayBuy()
    {
        var refusal =
            (tab == ItemTab.ENERGY ? WhyUseless(Item) : null)
            ?? (ShopMNG.Instance.ReachedMaxPurchases(REAL_ITEM_ID) ? "K_ReachedMaxPurchases" : null);
        if (refusal is null)
            return true;
        SoundMNG.Instance.SoundCancel();
        ShopPrompts.Toast(refusal);
        return false;
    }

    /// <summary>
    /// Today's caps may have been lifted: the row is shown again once the backend's new day has begun, which it is
    /// asked again in a minute until it has.
    /// </summary>
    public void OnDayTurned() =>
        ShopMNG.Instance.CheckForPlayfabConnection(_ =>
        {
            if (!Node.IsAlive())
                return;
            if (ShopMNG.Instance.ReachedMaxPurchases(REAL_ITEM_ID))
                After(DayCheckSeconds, OnDayTurned);
            else if (tab is ItemTab.COINS)
                shop.UpdateCoinTab();
            else
                shop.UpdateDrinkTab();
        });

    bool BeginPurchase()
    {
        if (!shop.TryLockRow(itemId))
            return false;
        lastCoinButtonPressed = (Node.FindBelow("Button_Buy") as Widget ?? Node).Position;
        return MayBuy();
    }

    static string? WhyUseless(Comprable item)
    {
        var skillsFull = HabilidadesMNG.Instance.HasMaxSkillsAtCurrentLevel();
        var relationsFull = RelacionesMNG.Instance.HasMaxRelationShips();
        return (item as ComprableEnergy)?.Type switch
        {
            ComprableEnergyTypes.EnergyOne or ComprableEnergyTypes.EnergyFull when PlayerMNG.Instance.HasMaxEnergy() =>
                "K_FullEnergy",
            ComprableEnergyTypes.DrinkSkill when skillsFull => "K_SkillsMaxed",
            ComprableEnergyTypes.DrinkSocial when relationsFull => "K_SocialMaxed",
            ComprableEnergyTypes.DrinkLightning when skillsFull && relationsFull => "K_SkillsMaxed",
            _ => null,
        };
    }
}
