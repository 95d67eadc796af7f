namespace Wonderkid.Game.Shop.Buying;

/// <summary>What the shop says when it cannot sell.</summary>
public static class ShopPrompts
{
    static VTPopUpMNG PopUps => VTPopUpMNG.Instance;

    public static void Toast(string key, bool locking = true) =>
        PopUps.ShowFadeInFadeOutPopUp(Localization.Get(key), locking);

    public static void Tell(string key, Action? then = null) =>
        PopUps.ShowPopUpOk(
            Localization.Get(key),
            "",
            Localization.Get("K_Ok"),
            _ =>
            {
                PopUps.DismissPopUp();
                then?.Invoke();
            }
        );

    /// <summary>Says that he lacks the price, and offers the way to where coins or gems are earned.</summary>
    /// <param name="showWay">Takes him there, told whether it is gems that he lacks.</param>
    /// <param name="over">The dialog he tried to buy in, whose card stands aside while he is told.</param>
    public static void NotEnough(bool gems, Action<bool> showWay, Dialog? over = null)
    {
        var (text, title) = gems
            ? ("K_NotEnoughGems_Text", "K_NotEnoughGems_Title")
            : ("前往商店获取更多积分", "积分不足");
        SoundMNG.Instance.SoundCancel();
        Action<PopUp.PopUpButtons> answer = button =>
        {
            PopUps.DismissPopUp();
            if (button == PopUp.PopUpButtons.BT_OK)
                showWay(gems);
        };
        var prompt = gems
            ? PopUps.ShowPopUpBuyWithGems(Localization.Get(text), Localization.Get(title), price: 0, answer)
            : PopUps.ShowPopUpCoinNotEnough(Localization.Get(text), Localization.Get(title), price: 0, answer);
        prompt.View.StandingInFor(over);
    }
}
