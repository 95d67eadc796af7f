namespace Wonderkid.Game.Shop.Catalogue.Items;

/// <summary>A "purchasable": one row of the shop's tables. The same object records what the player owns of it.</summary>
public class Comprable(string name, float tablePrice)
{
    public const string DRINK = "DRINK";
    public const string ENERGY = "ENERGY";
    public const string ENERGYBUFF = "ENERGYBUFF";
    public const string REGULAR_ITEM = "ITEM";
    public const string AGENT = "AGENT";
    public const string TRAINER = "TRAINER";
    public const string LUXURY = "LUXURY";
    public const string PACK = "PACK";
    public const string COINS = "COINS";
    public const string GEMS = "GEMS";
    public const string APPEARANCE = "APPEARANCE";
    public const string TACTIC_BOOSTER = "TACTICBOOSTER";

    public string Name { get; set; } = name;
    public virtual string ItemType => "";

    /// <summary>The table's price, never scaled or raised.</summary>
    public float OriginalPrice { get; set; } = tablePrice;

    /// <summary>What it costs now, in whole coins or gems.</summary>
    public int Price
    {
        get => IsStaticPrice ? (int)OriginalPrice : (int)MathF.Round(ExactPrice);
        set => ExactPrice = value;
    }

    public bool NeedGems { get; init; }
    public bool IsInApp { get; set; }
    public string GoogleID { get; set; } = "";
    public string IosID { get; set; } = "";
    public string LocalizedPrice { get; set; } = "";

    /// <summary>Gems (hard currency) and coins (soft) granted in place of a second copy.</summary>
    public int DuplicatedRewardHC { get; init; }
    public int DuplicatedRewardSC { get; init; }

    public virtual string SpriteName => NameToSpritesAndLocatizationDB.getSpriteName(Name) ?? "";

    /// <summary>The drawing to show for it. A cosmetic's sprite name is its model's id, which names no drawing.</summary>
    public virtual string PictureName => SpriteName;

    public virtual string ItemLocalization =>
        NameToSpritesAndLocatizationDB.getItemLocalization(Name) ?? Localization.Find($"K_Item_{Name}") ?? "";

    public virtual string Description =>
        NameToSpritesAndLocatizationDB.getItemDescription(Name) ?? Localization.Find($"K_Item_{Name}_Info") ?? "";

    /// <summary>Keeps its table price for ever, and has neither a daily cap nor a purchase count.</summary>
    public virtual bool IsStaticPrice => false;

    /// <summary>Purchases allowed in a day; below 1 means no cap.</summary>
    public int MaxPurchases
    {
        get => IsStaticPrice ? int.MaxValue : field;
        init;
    } = -1;

    public int CurrentPurchases
    {
        get => IsStaticPrice ? 0 : field;
        set;
    }

    public bool HasDailyCap => !IsStaticPrice && MaxPurchases > 0;
    public bool IsCoinPriced => !NeedGems && !IsInApp;

    protected float ExactPrice { get; private set; } = tablePrice;

    /// <summary>Answers the count before this purchase.</summary>
    public int IncrementCurrentPurchases() => CurrentPurchases++;

    public void ResetCurrentPurchases() => CurrentPurchases = 0;

    /// <summary>Prices a capped item for its next purchase of the day.</summary>
    public void UpdateIncreasingPrice()
    {
        if (HasDailyCap)
            ExactPrice = NextPrice(NeedGems ? OriginalPrice : OriginalPrice * ShopMNG.CoinsScale);
    }

    public virtual Json GetSerialization() =>
        new()
        {
            ["ItemType"] = ItemType,
            ["InApp"] = IsInApp,
            ["Name"] = Name,
            ["Price"] = Price,
            ["NeedGems"] = NeedGems,
            ["GoogleId"] = GoogleID,
            ["IosId"] = IosID,
        };

    protected virtual float NextPrice(float basePrice) => basePrice * (CurrentPurchases + 1);

    protected static Json Extend(Json json, params (string Key, Json Value)[] members)
    {
        foreach (var (key, value) in members)
            json[key] = value;
        return json;
    }
}
