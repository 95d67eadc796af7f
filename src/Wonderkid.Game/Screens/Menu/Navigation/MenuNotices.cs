namespace Wonderkid.Game.Screens.Menu.Navigation;

/// <summary>What the menu must tell the player on his return: a record that is lost, or drinks that are refunded.</summary>
sealed class MenuNotices : Component
{
    const float RestoreTimeout = 10;

    static VTPopUpMNG PopUps => VTPopUpMNG.Instance;

    public void Check()
    {
        var refund = BebidasMNG.Instance.GetDrinkRefundCoins();
        if (PlayerMNG.Instance.CorruptedData)
            StartTask(CheckCorruptedData());
        else if (
            refund > 0
            && TutorialManager.Instance
                is { PlayingTutorial: false, CurrentStep: not TutorialManager.TutorialSteps.Negotiation }
        )
            PopUps.ShowGirlPopUpOk(
                Localization.Get("K_DrinkRefund").Replace("$value", $"{refund}"),
                "",
                Localization.Get("K_Accept"),
                Closing(BebidasMNG.Instance.RefundDrinks)
            );
    }

    static IEnumerable<Wait> CheckCorruptedData()
    {
        var giveUp = Time.Elapsed + RestoreTimeout;
        yield return Wait.Until(() => !PlayerMNG.Instance.CorruptedData || Time.Elapsed >= giveUp);
        PopUps.DismissPopUp();
        if (PlayerMNG.Instance.CorruptedData)
            PopUps.ShowPopUpOk(
                Localization.Get("K_NoBackup"),
                Localization.Get("K_Error"),
                Localization.Get("K_Ok"),
                Closing(VTGameManager.Instance.ReloadGlobalPersistant)
            );
    }

    static Action<PopUp.PopUpButtons> Closing(Action then) =>
        _ =>
        {
            PopUps.DismissPopUp();
            then();
        };
}
