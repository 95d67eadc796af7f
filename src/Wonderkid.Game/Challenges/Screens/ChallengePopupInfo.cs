/*
 * Shows an event's details and, when given onEntered, sells the entry to it. PlayChallenge settles
 * the balance first, then the team, and ends in Enter, which registers the entry, takes the price
 * and reloads the events to learn whether the save went through. If it did not, the entry is
 * cancelled and the price given back. The dialog is gone by then, so the result reaches the player
 * through toasts and the onEntered callback.
 */
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Challenges.Screens;

/// <summary>Shows one event, and takes the player's entry: the level, the balance, the team and the charge.</summary>
public sealed class ChallengePopupInfo(ChallengeData challenge, Action? onEntered) : Screen<EventInfoDialog>
{
    static ChallengeInfoState Flow => ChallengeMNG.Instance.ChallengeInfoState;
    static PlayerMNG Footballer => PlayerMNG.Instance;
    static VTPopUpMNG PopUps => VTPopUpMNG.Instance;

    // Taps that buy or enter keep the events still a little longer than others.
    const float EnteringLock = 1;

    /// <summary>
    /// Worked out from the history at each read, so it can change once an entry is recorded. Enter
    /// therefore keeps one value for the charge and the refund.
    /// </summary>
    int Price => Flow.ChallengeHistorical.IsFreeEvent(challenge) ? 0 : challenge.EntryPrice;
    /// <summary>
    /// Zero or less means that he can pay: a price of 100 against 30 coins gives 70, against 130
    /// gives -30.
    /// </summary>
    int Missing => Price - (challenge.IsPaidWithSoftCoins ? Footballer.Coins : Footballer.Gems);

    /// <param name="onEntered">Null to inform only.</param>
    public static void Show(ChallengeData challenge, Action? onEntered) =>
        Menu_Production_LS
            .Instance.UIRoot.Add(new EventInfoDialog(challenge))
            .Attach(new ChallengePopupInfo(challenge, onEntered));

    protected override void Awake()
    {
        View.Close.Active = true;
        View.Close.OnTap(View.Destroy, onlyInforms: true);
        if (onEntered is null)
            return;
        var least = Flow.ListChallengesData.MinLevelLimit;
        // The level is passed only when it bars him: with a limit of 5, level 4 passes 5 and level
        // 5 passes null.
        View.OfferEntry(challenge, Price == 0, Footballer.Level < least ? least : null).OnTap(PlayChallenge);
    }

    // What he lacks takes the event's place while he answers.
    void OfferGems() =>
        PopUps
            .ShowPopUpOkAndCancel(
                Localization.Get("K_NotEnoughGemsGet"),
                "",
                Localization.Get("K_Yes"),
                Localization.Get("K_No"),
                button =>
                {
                    PopUps.DismissPopUp();
                    if (button == PopUp.PopUpButtons.BT_OK)
                        ShopPopUpGUI.OpenCoins();
                }
            )
            .View.StandingInFor(View);

    /// <summary>
    /// Also called again after coins are bought, so each step must hold when it is run a second
    /// time. The team is asked for only once the price can be paid.
    /// </summary>
    void PlayChallenge()
    {
        if (Missing > 0 && challenge.IsPaidWithSoftCoins)
            OfferMissingCoins();
        else if (Missing > 0)
            OfferGems();
        else if (challenge.NeedsTeamChoice)
            ChooseTeam();
        else
            Enter(
                challenge.Type == ChallengeData.ChallengeType.OWN_TEAM
                    ? Footballer.EquipoID
                    : challenge.PlayerTeamChallenge
            );
    }

    void OfferMissingCoins()
    {
        // The ratio depends on the amount missing, and the cast drops the fraction: 2.9 gems
        // become 2. The offer and the charge share this one value, so he pays what he was shown.
        var gems = (int)(VTValues.GetGemRatio(Missing) * Missing);
        PopUps
            .ShowPopUpBuyWithGems(
                Localization.Get("K_BuyMissingCoins"),
                Localization.Get("K_NotEnoughCoins"),
                gems,
                button =>
                {
                    PopUps.DismissPopUp();
                    if (button != PopUp.PopUpButtons.BT_OK)
                        return;
                    // Gems are checked when he accepts, not when the offer is made.
                    if (Footballer.Gems < gems)
                    {
                        OfferGems();
                        return;
                    }
                    ChallengeFlagsLockerButtons.LockChallengeButton(EnteringLock);
                    // Adding exactly what is missing brings Missing to zero, so the PlayChallenge
                    // below goes on to the team or the entry instead of offering coins again.
                    Footballer.AddCoins(Missing);
                    Footballer.AddGems(-gems);
                    PlayChallenge();
                }
            )
            .View.StandingInFor(View);
    }

    /// <summary>The choice takes the entry's place over the same dimmed events, and gives it back when closed.</summary>
    void ChooseTeam()
    {
        var chooser = View.Add(new ChallengePopupInfoTeam(challenge.TeamToChoose)).StandingInFor(View);
        // Selected is read at the tap, so the last choice counts.
        chooser.Accept.OnTap(() => Enter(chooser.Selected), timeLock: EnteringLock);
    }

    void Enter(int team) =>
        ChallengeMNG.CheckInternetConnectionBeforeCallback(() =>
        {
            // Looked at again after the connection check, since an entry or a purchase may have
            // happened while it ran. Nothing has been charged yet, and the dialog stays open.
            if (Flow.IsPlayerInscribedInChallenge || Missing > 0)
                return;
            // Taken before the entry is registered, as Price reads the history.
            var price = Price;
            Flow.InscribeInChallenger(challenge, team, isFree: price == 0);
            BuyEvent(price);
            View.Destroy();
            var isSaved = false;
            BackendError? failure = null;
            var backend = PlayFabManager.Instance;
            // Both handlers are in place before the reload is asked for, and Settle removes them
            // whether it succeeds or fails, so later saves do not reach this entry.
            backend.OnSaveDataInPlayfabCallback += OnSaved;
            backend.OnSaveDataErrorCallback += OnFailed;
            ChallengeMNG.Instance.ReloadThen(() => Settle(isReloaded: true), () => Settle(isReloaded: false));

            void OnSaved() => isSaved = true;

            // Keeps the first error; later ones do not replace it.
            void OnFailed(BackendError error) => failure ??= error;

            // Answers come in the order asked, so by the end of the reload the save has succeeded or failed.
            void Settle(bool isReloaded)
            {
                backend.OnSaveDataInPlayfabCallback -= OnSaved;
                backend.OnSaveDataErrorCallback -= OnFailed;
                // The save alone decides. If it succeeded and only the reload failed, the entry
                // and the charge stand.
                if (!isSaved)
                {
                    Flow.CancelInscription();
                    Refund(price);
                    // A backend that answered and refused is no lost connection; a failed reload has said so already.
                    if (failure is { Code: not (ErrorCode.ServiceUnavailable or ErrorCode.NotLoggedIn) })
                        ShopPrompts.Toast("K_EventEntryRefused");
                    else if (isReloaded)
                        ShopPrompts.Toast("K_NoInternetEvent");
                }
                // Not null here, because Awake wires the entry button only when a callback was
                // given. It runs after a failure too, so the caller can redraw without the
                // cancelled entry.
                onEntered!();
            }
        });

    /// <summary>
    /// Takes the price that Enter charged instead of reading Price again. For a free entry it adds
    /// zero.
    /// </summary>
    void Refund(int price)
    {
        if (challenge.IsPaidWithSoftCoins)
            Footballer.AddCoins(price);
        else
            Footballer.AddGems(price);
    }

    void BuyEvent(int price)
    {
        // A free entry leaves the balance alone and reports no spending to the analytics.
        if (price == 0)
            return;
        if (challenge.IsPaidWithSoftCoins)
        {
            Footballer.AddCoins(-price);
            AnalyticsMNG.Instance.CoinsLost(price, ResourceItemTypes.Competition, ChallengeMNG.AnalyticsItem);
        }
        else
        {
            Footballer.AddGems(-price);
            AnalyticsMNG.Instance.GemsLost(price, ResourceItemTypes.Competition, ChallengeMNG.AnalyticsItem);
        }
    }
}
