/*
 * Lays out an offer's packs or bundles as a scrolling table inside an offer dialog, with both
 * kinds brought to the same Show by turning their entries into containers.
 */
namespace Wonderkid.Game.Rewards.Offers.PopUps;

/// <summary>An offer of several packs or bundles, each with a button of its own. It stays open after a purchase.</summary>
public static class MultiPackPopupController
{
    public static void Open(OnlinePack offer) =>
        Show(
            offer.Title,
            offer.Description,
            offer.Theme,
            offer.EndDate,
            offer.Packs.Select(ContainerOfferConfigurer.Create)
        );

    public static void Open(LiveOpsOffer offer) =>
        Show(
            offer.Title,
            offer.Description,
            offer.Theme,
            offer.EndDate,
            offer.Bundles.Select(ContainerOfferConfigurer.Create)
        );

    static void Show(string title, string description, string? theme, DateTime end, IEnumerable<Widget> containers)
    {
        var dialog = new OfferDialog("Panel_MultiPack", title, description, OfferSkin.OfTheme(theme), end);
        var table = new Column("Table_Offer", Spread.Start, gap: 18);
        // The containers come from a lazy Select, so each is built here, as the loop reaches it.
        foreach (var container in containers)
            table.Add(container);
        // The smaller picture makes room for the table, which scrolls beyond its maximum height.
        dialog.ShrinkBanner();
        dialog.Body.Add(new ScrollView { MaxHeight = 1160, Items = { table } });
        // Each row has its own button, so the dialog's shared button area is hidden.
        dialog.Buttons.Active = false;
        Menu_Production_LS.Instance.UIRoot.Add(dialog);
    }
}
