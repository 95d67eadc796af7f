namespace Wonderkid.Game.Rewards.Offers.PopUps;

/// <summary>The first offer of a career.</summary>
public sealed class StarterPackPopupController(Pack pack) : OfferPackPopUpController(pack)
{
    protected override (int Coins, int Gems) FlyRates => (10, 10);

    public static new void Open(Pack pack) =>
        new StarterPackPopupController(pack).Show("K_StarterPack_Info", OfferSkin.Starter);
}

/// <summary>An online offer of a single pack, which may be taken a few times.</summary>
public sealed class MultiItemPackPopupController(Pack pack) : OfferPackPopUpController(pack)
{
    protected override (int Coins, int Gems) FlyRates => (10, 10);

    public static void Open(OnlinePack offer) =>
        new MultiItemPackPopupController(offer.Packs[0]).Show(
            new("Panel_Multi_Item", offer.Title, offer.Description, OfferSkin.OfTheme(offer.Theme), offer.EndDate)
        );

    protected override Button CreateBuyButton() =>
        OffersMNG.Instance.IsSoldOut(Pack)
            ? new MainButton("Button_Disabled", "K_Pack_SoldOut") { IsEnabled = false }
            : new MainButton("Button_Buy", "K_Free", OnBuyButtonClicked);
}

/// <summary>
/// The active pack in a holiday's dress. A holiday pack holds coins, gems and the epic boots of the footballer's level;
/// whatever the pack, the pop-up shows what taking it grants.
/// </summary>
public abstract class SeasonalPackPopUpController(Pack pack) : OfferPackPopUpController(pack)
{
    protected override Button CreateBuyButton() => new MainButton("Button_Buy", "K_Free", OnBuyButtonClicked);
}

/// <summary>The active pack at Halloween.</summary>
public sealed class HalloweenPackPopUpController(Pack pack) : SeasonalPackPopUpController(pack)
{
    protected override (int Coins, int Gems) FlyRates => (0, 0);

    public static void Open()
    {
        if (OffersMNG.Instance.ActivePack is { } active)
            new HalloweenPackPopUpController(active).Show(
                "K_HalloweenPack_Info",
                OfferSkin.Halloween,
                TimeLeft.Digits,
                titleKey: "K_HalloweenPack"
            );
    }
}

/// <summary>The active pack at Christmas.</summary>
public sealed class ChristmasPackPopUpController(Pack pack) : SeasonalPackPopUpController(pack)
{
    protected override (int Coins, int Gems) FlyRates => (20, 20);

    public static void Open()
    {
        if (OffersMNG.Instance.ActivePack is { } active)
            new ChristmasPackPopUpController(active).Show(
                "K_ChristmasPack_Info",
                OfferSkin.Christmas,
                TimeLeft.Digits,
                titleKey: "K_ChristmasPack"
            );
    }
}
