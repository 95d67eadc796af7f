namespace Wonderkid.Game.Rewards.Prizes;

/// <summary>Sends a pack, a bundle or the piggy bank to the store, and tells the player how that went.</summary>
public abstract class OfferBuyer<TView> : Screen<TView>, IOnBuyListener
    where TView : Node
{
    protected const float CloseDelay = 0.2f;

    const float StoreTimeout = 3;

    public void OnIAPProcessSuccess()
    {
        Report("K_IAPSuccessful");
        OnBought();
    }

    public void OnIAPProcessFailed() => Report("K_IAPFailed");

    protected abstract void OnBought();

    protected void Buy(string productId)
    {
        LoadingScreen.ShowLS(StoreTimeout);
        IAPHelper.BuyItem(productId, ShopResourceData.ItemTab.PACK, this);
    }

    static void Report(string key)
    {
        LoadingScreen.HideLS();
        VTPopUpMNG.Instance.ShowFadeInFadeOutPopUp(Localization.Get(key), false);
    }
}
