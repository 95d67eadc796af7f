namespace Wonderkid.Game.Screens.Career.Overview;

/// <summary>Why the club will not talk. Asking out of turn annoys the coach; a poor relation costs nothing more.</summary>
public sealed record RenewalRefusal(string TextKey, bool AnnoysCoach = false)
{
    const float Annoyance = 10;

    public void Show()
    {
        var view = VTPopUpMNG
            .Instance.ShowPopUpOk(
                Localization.Get(TextKey),
                AnnoysCoach ? "" : Localization.Get("K_NotEnoughRelationship"),
                Localization.Get("K_Ok"),
                OnPopUpButton
            )
            .View;
        view.ShowPortrait(AnnoysCoach ? Portraits.AngryCoach : Portraits.Coach);
        // What the annoyance costs, told as his bar tells it.
        if (AnnoysCoach)
            view.Body.Add(
                new RelationStake(
                    "Container_Stake",
                    "Icon_Social_Coach",
                    "Label_CoachCost",
                    RelacionesMNG.COACH,
                    RelacionesMNG.Instance.BaseOf(RelacionesMNG.COACH),
                    -Annoyance
                )
                {
                    Height = 120,
                }
            );
    }

    void OnPopUpButton(PopUp.PopUpButtons button)
    {
        if (AnnoysCoach)
            RelacionesMNG.Instance.IncrementarRelacion(RelacionesMNG.COACH, -Annoyance);
        VTPopUpMNG.Instance.DismissPopUp();
    }
}
