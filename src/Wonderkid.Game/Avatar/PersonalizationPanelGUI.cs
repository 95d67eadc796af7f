/*
 * Lists all the luxury items of LujoMNG in one scrolling column, a ShopLuxuryConfigurer for each,
 * and builds the rows again whenever UpdateLastItemButton is called.
 */
namespace Wonderkid.Game.Avatar;

/// <summary>The panel on which the footballer's looks are chosen.</summary>
public sealed class PersonalizationPanelGUI : Component<ListView>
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

    public static Widget Create() => new ListView("ScrollView_Luxury") { new PersonalizationPanelGUI() };

    public void InitOnLuxury() => UpdateLastItemButton();

    public void InitOnAppearance() => NotBuilt.Yet();

    public void UpdateLastItemButton()
    {
        // Without this, a second call would list each item twice.
        Node.Rows.DestroyChildren();
        Node.Rows.AddRange(
            LujoMNG.Instance.dLujo.Values.Select(item => new ShopLuxuryConfigurer(item, ShopGUI.Instance))
        );
    }
}
