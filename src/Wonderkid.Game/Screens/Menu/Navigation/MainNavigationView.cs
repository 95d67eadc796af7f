/*
 * Assembles the widget tree that MainNavigationGUI drives: header, pager, training levels and tab
 * bar, stacked in one panel. Pages and tabs are matched by position alone, following
 * MainNavContainer, so the three orders must stay the same.
 */
namespace Wonderkid.Game.Screens.Menu.Navigation;

public sealed class MainNavigationView : Panel
{
    /// <summary>
    /// Hidden until MainNavigationGUI.Show turns it on; IsShown reads this panel, not the view
    /// around it.
    /// </summary>
    public readonly Column Panel = new("Panel_MainNav") { Active = false };
    public readonly HudView Hud = new();
    public readonly Pager Pages = new() { Flex = 1 };
    public readonly TrainingLevelsView TrainingLevels = TrainingLevelsGUI.Create();
    public readonly Tab ShopTab = new("Button_Shop", "K_Tab_Shop", Icons.Shop);

    /// <summary>As wide as the header's column within its margins, the tabs side by side; their tab bar lays them out.</summary>
    public readonly Tabs Tabs = new("Container_Resp")
    {
        Plate = null,
        MaxWidth = Theme.ContentWidth - 2 * Theme.Margin,
        Padding = (0, 10),
        Spread = Spread.Start,
        Gap = 0,
    };
    public readonly Widget TabBar = new("Container_MainNav") { Plate = Theme.BarPlate, Height = 180 };

    public MainNavigationView()
        : base("MainNavigationGUI")
    {
        // MainNavigationGUI turns a pager index into a page by adding HOME, which is 1: index 3
        // gives 4, SHOP.
        Pages.Pages.AddRange(
            ContainerHomeGUI.Create(),
            ContainerTrainingGUI.Create(),
            ContainerSocialGUI.Create(),
            ShopGUI.Create()
        );
        Tabs.AddRange(
            new Tab("Button_Home", "K_Tab_Home", Icons.Home),
            new Tab("Button_Training", "K_Tab_Training", Icons.Training),
            new Tab("Button_Social", "K_Tab_Social", Icons.Social),
            ShopTab
        );
        TabBar.Add(Tabs);
        // SOCIAL is 3 and HOME is 1, so this picks index 2, the third tab.
        Tabs.OfType<Tab>()
            .ElementAt(MainNavContainer.SOCIAL - MainNavContainer.HOME)
            .Attach(new SocialNotificationHelper());
        TrainingLevels.Flex = 1;
        Hud.Attach(new ContainerHUDGUI());
        // Pages and TrainingLevels both have Flex 1 and take the same space between header and tab
        // bar.
        Panel.AddRange(new Backdrop(), Hud, Pages, TrainingLevels, TabBar);
        Add(Panel);
    }
}
