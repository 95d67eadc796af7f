/*
 * Switches between two pages, of which only one exists at a time: Show destroys the old page and
 * builds the other. A new level rebuilds the open page, because what the wardrobe has for sale
 * depends on the level.
 */
namespace Wonderkid.Game.Avatar.Personalization;

/// <summary>The shop's Luxury tab, which switches between the luxury items and the wardrobe.</summary>
public sealed class PersonalizationPanelGUI : Component<Column>
{
    public enum AppearanceElement
    {
        HairStyle,
        FacialFeatures,
        Tattoo,
        Number,
        Shirt,
        Trousers,
        Shoes,
        Accesories,
    }

    public enum ItemState
    {
        /// <summary>
        /// His level is too low, or the item's LockReason is not "Shop".
        /// </summary>
        Locked,

        /// <summary>For sale.</summary>
        Unlocked,
        Bought,
        Equipped,
        /// <summary>
        /// Too few likes; this is tested before the level.
        /// </summary>
        LockedLikes,
    }

    /// <summary>
    /// The order matters: Show takes index 0 as luxury and 1 as the wardrobe.
    /// </summary>
    readonly Tabs toggle = new("Toggle_Luxury_Outfit")
    {
        new Tab("Toggle_Luxury", "K_Shop_Lifestyle"),
        new Tab("Toggle_Outfit", "K_Look_Wardrobe"),
    };
    readonly PlayerMNG player = PlayerMNG.Instance;
    FittingRoom? page;

    public static Widget Create() =>
        new Column("Container_Personalization", Spread.Start, gap: 16) { new PersonalizationPanelGUI() };

    public void InitOnLuxury() => Show(0);

    public void InitOnAppearance() => Show(1);

    /// <summary>After a luxury item has been bought or repaired.</summary>
    public void UpdateLastItemButton() => page?.GetComponent<LuxuryShopGUI>()?.UpdateLastItemButton();

    protected override void Awake()
    {
        Node.Add(toggle).Changed += Show;
        player.OnLevelUpdatedCallback += Reload;
    }

    protected override void OnDestroy() => player.OnLevelUpdatedCallback -= Reload;

    void Reload()
    {
        // Before the first Show there is nothing to rebuild.
        if (page is not null)
            Show(toggle.Selected);
    }

    void Show(int tab)
    {
        // Keeps the toggle in step when a page is opened through the InitOn methods.
        toggle.Selected = tab;
        page?.Destroy();
        page = Node.Add(tab == 0 ? LuxuryShopGUI.Create() : AppearanceShopGUI.Create());
    }
}
