namespace Wonderkid.Game.Shop;

/// <summary>The shop that opens over another screen.</summary>
public sealed class ShopPopUpGUI
{
    /// <summary>Opens it with the resources and coins tabs only.</summary>
    public static void OpenResources(Action onClosed) => NotBuilt.Yet();
}
