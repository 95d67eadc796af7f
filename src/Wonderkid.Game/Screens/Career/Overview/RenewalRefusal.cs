namespace Wonderkid.Game.Screens.Career.Overview;

/// <summary>Why the club will not talk. Asking out of turn annoys the coach; a poor relation costs nothing more.</summary>
public sealed record RenewalRefusal(string TextKey, bool AnnoysCoach = false)
{
    const float Annoyance = 10;

    public void Show() =>
        VTPopUpMNG
            .Instance.ShowPopUpOk(
                Localization.Get(TextKey),
                AnnoysCoach ? "" : Localization.Get("K_NotEnoughRelationship"),
                Localization.Get("K_Ok"),
                OnPopUpButton
            )
            .View.ShowPortrait(AnnoysCoach ? Portraits.AngryCoach : Portraits.Coach);

    void OnPopUpButton(PopUp.PopUpButtons button)
    {
        if (AnnoysCoach)
            RelacionesMNG.Instance.IncrementarRelacion(RelacionesMNG.COACH, -Annoyance);
        VTPopUpMNG.Instance.DismissPopUp();
    }
}
