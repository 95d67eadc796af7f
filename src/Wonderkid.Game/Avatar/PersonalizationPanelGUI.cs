namespace Wonderkid.Game.Avatar;

/// <summary>The panel on which the footballer's looks are chosen.</summary>
public sealed class PersonalizationPanelGUI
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
}
