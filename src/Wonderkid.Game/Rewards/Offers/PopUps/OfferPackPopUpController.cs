namespace Wonderkid.Game.Rewards.Offers.PopUps;

/// <summary>Offers one pack, for one video. It closes when the pack is taken or its time is up.</summary>
public class OfferPackPopUpController(Pack pack) : OfferBuyer<OfferDialog>
{
    OfferTiles tiles = null!;
    Button buyButton = null!;

    protected Pack Pack => pack;

    /// <summary>How many coins and gems each flying one stands for.</summary>
    protected virtual (int Coins, int Gems) FlyRates => (20, 10);

    public static void Open(Pack pack) => new OfferPackPopUpController(pack).Show("K_Pack_Info", OfferSkin.Of(pack));

    /// <param name="titleKey">A title of the pop-up's own, in place of the pack's name.</param>
    protected void Show(
        string commentKey,
        OfferSkin skin,
        Func<TimeSpan, string>? format = null,
        string? titleKey = null
    ) =>
        Show(
            new(
                "Panel_StarterPack",
                titleKey is null ? pack.LocalizedName : Localization.Get(titleKey),
                Localization.Get(commentKey),
                skin,
                pack.ExpirationDate,
                format
            )
        );

    protected void Show(OfferDialog dialog) => Menu_Production_LS.Instance.UIRoot.Add(dialog).Attach(this);

    protected override void Awake()
    {
        View.ShowDiscount(pack.Percent);
        tiles = View.Body.Add(new OfferTiles(pack.Content, height: 420, withPerks: true));
        buyButton = View.Buttons.Add(CreateBuyButton());
    }

    protected virtual Button CreateBuyButton()
    {
        var button = new VideoButton("Button_Buy", "K_Pack_Take");
        button.Unlocks(OnBuyButtonClicked, $"ADPack{pack.Id}", Global.adConfig.ID_12_PACK);
        return button;
    }

    protected void OnBuyButtonClicked() => Buy(pack.Id);

    protected override void OnBought()
    {
        buyButton.IsEnabled = false;
        if (!View.IsAlive())
            return;
        tiles.FlyHome(FlyRates.Coins, FlyRates.Gems);
        After(CloseDelay, View.Destroy);
    }
}
