namespace Wonderkid.Game.Store;

/// <summary>Tells the player when his progress cannot be written, without burying him in dialogs while it lasts.</summary>
public sealed class SaveFailureNotice : Component
{
    const double QuietSeconds = 120;

    bool pending;
    double quietUntil;

    protected override void OnEnable() => Storage.WriteFailed += OnWriteFailed;

    protected override void OnDisable() => Storage.WriteFailed -= OnWriteFailed;

    protected override void Update()
    {
        // A dialog must not land on a shot in flight, nor be refused by one that blocks the queue.
        var game = VTGameManager.Instance;
        if (
            !pending
            || game.IsMatch()
            || game.IsTraining()
            || LoadingScreenHelper.Instance.IsLoading
            || VTPopUpMNG.Instance.IsActivePopUp()
        )
            return;
        pending = false;
        quietUntil = Time.RealElapsed + QuietSeconds;
        VTPopUpMNG.Instance.ShowPopUpWarningOk(
            Localization.Get("K_SaveFailed"),
            Localization.Get("K_SaveFailed_Title"),
            Localization.Get("K_Ok"),
            _ => VTPopUpMNG.Instance.DismissPopUp()
        );
    }

    void OnWriteFailed(string path) => pending |= Time.RealElapsed >= quietUntil;
}
