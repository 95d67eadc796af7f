namespace Wonderkid.Game.Rewards.Offers;

/// <summary>Announces that some gem packs give double, and leads to them.</summary>
public static class DoubleGemsPopupConfigurer
{
    const string Name = "Panel_Double_Gems";

    static readonly OfferSkin Skin = OfferSkin.Special with { Picture = "Item_Gem_04" };

    /// <summary>Waits until nothing else is in front of the home page.</summary>
    public static void Open(DateTime end) => Menu_Production_LS.Instance.StartTask(Announce(end));

    static IEnumerable<Wait> Announce(DateTime end)
    {
        var root = Menu_Production_LS.Instance.UIRoot;
        if (root.Any(node => node.Name == Name))
            yield break;
        yield return Wait.Until(() => RewardDialog.IsHomeClear);
        var dialog = new OfferDialog(
            Name,
            Localization.Get("K_DoubleGems"),
            Localization.Get("K_DoubleGems_Info"),
            Skin,
            end
        );
        dialog.Buttons.Add(new MainButton("Button_Buy", "K_DoubleGems_Shop", OnBuyButton));
        root.Add(dialog);

        void OnBuyButton()
        {
            dialog.Destroy();
            MainNavigationGUI.Instance.CenterOnShop(centerOnCoins: false);
        }
    }
}

/// <summary>A title over the time left, for the head of a shelf. It removes itself at the end.</summary>
public class ContainerOfferHeader : Row
{
    public ContainerOfferHeader(string title, DateTime end)
        : base("Container_OfferHeader", Spread.Between, Theme.Gap)
    {
        (Plate, Padding) = (Theme.RowPlate with { Top = OfferSkin.Special.Tint }, (Theme.WideGap, 16));
        AddRange(new Label("Label_K_Title", Theme.Title, title) { MaxLines = 1 }, new Countdown(end, Destroy));
    }
}

/// <summary>Heads the gem packs while they are doubled.</summary>
public sealed class DoubleGemsHeaderConfigurer()
    : ContainerOfferHeader(Localization.Get("K_DoubleGems"), LiveOpsMNG.Instance.DoubleHCEndDate)
{
    /// <summary>The header, for as long as the event runs.</summary>
    public static IEnumerable<Widget> WhileOn() =>
        LiveOpsMNG.Instance is { DoubleHC: true } live && live.DoubleHCEndDate > Clock.UtcNow
            ? [new DoubleGemsHeaderConfigurer()]
            : [];
}
