/*
 * Builds the rows of a multi-pack offer and sells each one up to the purchase limit. The two
 * Create methods give online packs and live bundles the same container and differ in where
 * purchases are counted and recorded. A purchase comes back through OnBought, which refreshes the
 * row from the new count.
 */
namespace Wonderkid.Game.Rewards.Offers.PopUps;

/// <summary>One pack or bundle of a larger offer: its contents over its discount and its button.</summary>
public sealed class OfferContainer : Column
{
    public readonly OfferTiles Tiles;
    public readonly TextButton Buy = new("Button_Buy", "K_Free", Theme.BuyPlate) { Height = 96, MinWidth = 320 };
    public readonly Label Left = new("Label_Left", Theme.Caption)
    {
        Flex = 1,
        Align = Align.Right,
        MaxLines = 1,
    };

    public OfferContainer(string name, IEnumerable<PackContent> lines, string percent)
        : base(name, gap: 14)
    {
        (Plate, Padding) = (Theme.DarkRowPlate, 16);
        Tiles = Add(new OfferTiles(lines, height: 230, withPerks: false, dressesFigure: true));
        Add(new Row(gap: Theme.Gap) { new Pill("Label_Number", Theme.Danger, $"-{percent}%"), Left, Buy });
    }
}

/// <summary>Sells its container's pack or bundle until that is sold out.</summary>
public sealed class ContainerOfferConfigurer(string productId, Func<int> timesTaken, Action? record)
    : OfferBuyer<OfferContainer>
{
    /// <summary>
    /// One flying coin or gem for every 10, so 50 coins send 5 and fewer than 10 send none.
    /// </summary>
    const int FlyRate = 10;

    public static bool IsSoldOut(LiveOpsBundle bundle) => TimesTaken(bundle) >= OffersMNG.MaxPurchases;

    public static Widget Create(Pack pack) =>
        new OfferContainer(pack.Id, pack.Content, pack.Percent)
        {
            new ContainerOfferConfigurer(pack.Id, () => OffersMNG.Instance.TimesTaken(pack), record: null),
        };

    public static Widget Create(LiveOpsBundle bundle) =>
        new OfferContainer(
            bundle.ID,
            bundle.Content.Select(line => new PackContent(line.Key.ToUpperInvariant(), line.Value)),
            $"{bundle.Discount}"
        )
        {
            new ContainerOfferConfigurer(
                bundle.PurchaseID,
                () => TimesTaken(bundle),
                () => LiveOpsMNG.Instance.SavePurchase(bundle.ID)
            ),
        };

    protected override void Awake()
    {
        View.Buy.OnClick.Add(() => Buy(productId));
        ShowStock();
    }

    protected override void OnBought()
    {
        // Recorded before ShowStock, which counts the history again and would otherwise show the
        // old number.
        record?.Invoke();
        OffersMNG.Instance.PacksUpdated();
        View.Tiles.FlyHome(FlyRate, FlyRate);
        ShowStock();
    }

    /// <summary>
    /// Counts by ID, the same value SavePurchase is given, and not by the PurchaseID the sale uses.
    /// </summary>
    static int TimesTaken(LiveOpsBundle bundle) => LiveOpsMNG.Instance.PurchaseHistory.Count(id => id == bundle.ID);

    void ShowStock()
    {
        // After one purchase 3 - 1 leaves 2 to show; at 0 the text is emptied and the button goes
        // dead.
        var left = OffersMNG.MaxPurchases - timesTaken();
        View.Left.Text = left > 0 ? Localization.Get("K_Pack_Left").Replace("$value", $"{left}") : "";
        if (left > 0)
            return;
        (View.Buy.IsEnabled, View.Buy.Label.Key) = (false, "K_Pack_SoldOut");
        View.Tiles.FadeTo(0.35f, Theme.Quick);
    }
}
