/*
 * Handles one club's offer from first sight to signature. Init must come first: it resets the
 * negotiation, opens the view and shows the base terms. Negotiating runs a handshake bout, whose
 * result replaces the terms on show, and signing hands the terms last shown to ClubMove behind the
 * loading screen. The coach's relation is the price of repeated bouts; it lives in the view's bar
 * and is saved for the club after each bout.
 */
namespace Wonderkid.Game.Screens.Career.Transfers;

/// <summary>A club's terms beside the present ones: negotiate them, sign, or go back to the offers.</summary>
public sealed class NewContractGUI : SeasonEndScreen
{
    const int StartingCoachRelation = 50;
    const int NegotiationCost = 10;
    /// <summary>
    /// From 50, with the first bout free and 10 off for each repeat, the relation goes 40, 30, 20.
    /// At 20 it is under this limit and negotiating stops.
    /// </summary>
    const int LeastCoachRelation = 25;
    const float RepeatDelay = 2;
    const float LockSeconds = 1;

    NewContractView view = null!;
    Contract offer = null!;
    /// <summary>
    /// The terms last shown, which are the ones that get signed.
    /// </summary>
    ContractTerms terms;
    int newTeamID;
    bool swMidSeason;
    /// <summary>
    /// Covers this visit only; bouts of an earlier visit are known by the saved conditions.
    /// </summary>
    bool hasNegotiated;
    bool lockedButtons;

    int CoachRelation => view.Coach.FakeCoachValue;

    public void Init(int equipoID, int leagueID, int wage, bool midseason)
    {
        (newTeamID, swMidSeason, hasNegotiated) = (equipoID, midseason, false);
        // A working contract to reckon base and highest terms from. The footballer's own contract
        // stays as it is until he signs.
        offer = new(wage, VTValues.MAX_SALARY_MULTIPLIER) { CurrentSalary = wage };
        // The relation left by earlier bouts with this club is taken up again, so going back to
        // the offers does not restore it.
        var coach = Progression.GetNegotiationConditions(equipoID)?.CoachRelationShip ?? StartingCoachRelation;
        view = Panel.Open(new NewContractView(World.Equipos[equipoID], World.Competiciones[leagueID], coach));
        view.Back.Active = true;
        view.Back.OnClick.Add(OnButtonBack);
        view.Negotiate.OnClick.Add(OnButtonNegotiate);
        view.Continue.OnClick.Add(OnButtonContinue);
        ShowTerms(ContractTerms.Base(offer));
    }

    /// <summary>
    /// Only the first bout with a club is free: it needs no bout in this visit and no saved
    /// retries, and a club without saved conditions passes too. Later ones cost the coach's
    /// goodwill.
    /// </summary>
    public void OnButtonNegotiate()
    {
        if (!TryLockButtons())
            return;
        if (hasNegotiated && offer.IsCurrentSalaryMaxSalary())
            Tell("K_YouHaveMaxSalary", "", AnnoyCoach);
        else if (CoachRelation < LeastCoachRelation)
            Tell("K_NotEnoughRelationshipWithCoach", Localization.Get("K_NotEnoughRelationship"));
        else if (!hasNegotiated && Progression.GetNegotiationConditions(newTeamID) is not { Retries: > 0 })
            StartNegotiation();
        else
        {
            AnnoyCoach();
            // The tap lock lapses after one second but the bout starts after two, so the buttons
            // are disabled to cover the wait.
            EnableButtons(false);
            After(RepeatDelay, StartNegotiation);
        }
    }

    public void OnNegotitationFinished(int psalary, int pgoalsbonus, int passistbonus)
    {
        // One saved retry makes the next bout a paid one, even on a later visit.
        Progression.SaveNegotiationConditions(newTeamID, new() { CoachRelationShip = CoachRelation, Retries = 1 });
        ShowTerms(new(psalary, pgoalsbonus, passistbonus));
        EnableButtons(true);
        // Must follow EnableButtons, which would switch the button on again whatever the relation.
        view.Negotiate.IsEnabled = CoachRelation >= LeastCoachRelation;
        TryLockButtons();
    }

    public void OnButtonBack()
    {
        if (TryLockButtons())
            Sibling<TransferGUI>().Reopen();
    }

    public void OnButtonContinue()
    {
        if (!TryLockButtons())
            return;
        EnableButtons(false);
        BehindLoadingScreen(FlowOnAcceptNewContract);
        TutorialManager.Instance.OnGoBackToTutorial?.Invoke();
    }

    /// <summary>
    /// Signing comes before the panel closes, as the relation is read from the open view.
    /// </summary>
    public void FlowOnAcceptNewContract()
    {
        ClubMove.Sign(newTeamID, swMidSeason, offer.BaseSalary, terms, CoachRelation);
        ClosePanel();
        Menu.ShowNewspaperDirect();
        Progression.LastMatchMidSeason = Progression.IsEndSeason = false;
    }

    void StartNegotiation()
    {
        hasNegotiated = true;
        EnableButtons(false);
        // Every bout opens from the club's base terms, not from those won in the last one.
        var (opening, bout) = (ContractTerms.Base(offer), HandShakeMinigame.Create());
        bout.SetNegotiationConditions(
            opening,
            opening,
            ContractTerms.Max(offer),
            World.Equipos[newTeamID].Fuerza,
            UserSides.ClubID
        );
        bout.ShowClub(World.Equipos[newTeamID]);
        bout.SetNewContractMode();
        bout.ShowHandShakeMinigame(true);
        bout.OnNegotiationFinishedCallback += (salary, goals, assists) =>
        {
            bout.Node.Destroy();
            OnNegotitationFinished(salary, goals, assists);
        };
    }

    /// <summary>
    /// Stores the terms while showing them, so that the table and what gets signed cannot differ.
    /// </summary>
    void ShowTerms(ContractTerms shown) => view.Terms.Show(ContractTerms.Current(Progression.Contract), terms = shown);

    void AnnoyCoach()
    {
        view.Coach.FakeCoachValue -= NegotiationCost;
        view.Coach.UpdateValue();
    }

    void EnableButtons(bool enabled) =>
        view.Negotiate.IsEnabled = view.Continue.IsEnabled = view.Back.IsEnabled = enabled;

    /// <summary>
    /// Gives false while an earlier tap holds the lock, and otherwise takes it for a second. It
    /// works apart from the buttons' enabled state, which it leaves alone.
    /// </summary>
    bool TryLockButtons()
    {
        if (lockedButtons)
            return false;
        lockedButtons = true;
        After(LockSeconds, () => lockedButtons = false);
        return true;
    }

    static void Tell(string key, string title, Action? then = null) =>
        VTPopUpMNG.Instance.ShowPopUpOk(
            Localization.Get(key),
            title,
            Localization.Get("K_Ok"),
            _ =>
            {
                then?.Invoke();
                VTPopUpMNG.Instance.DismissPopUp();
            }
        );
}
