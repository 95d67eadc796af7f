namespace Wonderkid.Game.Shop.Catalogue.Items;

/// <summary>A bundle of gems, sold by the store. With no store to take payment, it is earned by watching videos, once a day.</summary>
public sealed class ComprableGems : Comprable
{
    /// <summary>What players in the testing group are offered in place of the bundle of <see cref="TestedAmount"/>.</summary>
    public const string TestBundle = "175Gems";

    const int TestedAmount = 80;
    const int TestBundleAmount = 175;
    const string TestBundleProduct = "game.wonderkid.gems175";
    const int BundlesADay = 1;
    const int VideosPerPricePoint = 2;

    string nameKey;
    string descriptionKey;

    public ComprableGems(string name, int amount, string spriteName, string nameKey, string descriptionKey)
        : base(name, 0)
    {
        (Amount, SpriteName, IsInApp) = (amount, spriteName, true);
        (this.nameKey, this.descriptionKey) = (nameKey, descriptionKey);
        MaxPurchases = BundlesADay;
        if (amount == TestedAmount)
            PlayFabManager.Instance.HCForGroupTesting = this;
    }

    public int Amount { get; private set; }
    public float RealPrice { get; init; }
    public bool BestPrice { get; init; }
    public bool Popular { get; init; }

    /// <summary>A live offer doubles this bundle while it lasts.</summary>
    public bool DoubleMultipler { get; set; }

    /// <summary>Whether a live offer doubles it now.</summary>
    public bool IsDoubled => DoubleMultipler && LiveOpsMNG.Instance.DoubleHCEndDate > Clock.UtcNow;

    /// <summary>The videos that stand in for its store price: the dearer the bundle, the more videos.</summary>
    public int Videos => Math.Max(1, (int)MathF.Ceiling(RealPrice)) * VideosPerPricePoint;

    public override string ItemType => GEMS;
    public override string SpriteName { get; }
    public override string ItemLocalization => Localization.Get(nameKey);
    public override string Description => Localization.Get(descriptionKey);

    public void ApplyTestABCase(bool forceToApply)
    {
        var shop = ShopMNG.Instance;
        if (!forceToApply && Prefs.GetInt(PlayerPrefKeys.PLAYER_IS_IN_TESTING_GROUP) != 1)
        {
            shop.dAllComprableItems.Remove(TestBundle);
            shop.dComprableGems.Remove(TestBundle);
            return;
        }
        (Name, Amount) = (TestBundle, TestBundleAmount);
        (nameKey, descriptionKey) = ("K_Item_Gems_07", "K_Item_Gems_07_Info");
        GoogleID = IosID = TestBundleProduct;
        shop.dAllComprableItems.TryAdd(Name, this);
        shop.dComprableGems.TryAdd(Name, this);
    }

    public override Json GetSerialization() =>
        Extend(base.GetSerialization(), ("Amount", Amount), ("RealPrice", RealPrice));
}
