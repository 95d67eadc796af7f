using Wonderkid.Game.Challenges.Screens;
using static Wonderkid.Game.Challenges.ChallengeFlagsLockerButtons;
using static Wonderkid.Game.Challenges.ChallengeInfoState;

namespace Wonderkid.Game.Challenges;

/// <summary>Runs the challenge events: the road into their matches and back, and their prizes.</summary>
public sealed class ChallengeMNG : Singleton<ChallengeMNG>
{
    internal const string AnalyticsItem = "Challenge";
    const float CheckTimeout = 5;

    /// <summary>The entered event's card tells the match just played a second after the way back has uncovered it.</summary>
    const float NewsAfterUncovered = 1;

    /// <summary>The selected career's; another career starts with a fresh one.</summary>
    public ChallengeInfoState ChallengeInfoState => field is { IsOfSelectedCareer: true } ? field : field = new();

    /// <summary>What the rewards panel shows over the prize of the current event.</summary>
    /// <summary>The event's name, his wins and its emblem, with a holiday's mark when it has one.</summary>
    public (string Name, int Wins, Widget Icon) PrizeHeading(float iconSize) =>
        Flow is { CurrentChallenge: { } challenge, CurrentChallengePlayerData: { } entry }
            ? (challenge.Name, entry.NumVictoriesPlayer, EventParts.Icon(challenge, iconSize))
            : ("", 0, new Sprite("Icon_Event", Icons.Medal, iconSize));

    ChallengeInfoState Flow => ChallengeInfoState;
    static Menu_Production_LS Menu => Menu_Production_LS.Instance;

    /// <summary>Goes on once the backend has answered, with the menus locked meanwhile.</summary>
    public static void CheckInternetConnectionBeforeCallback(Action callback) =>
        WhileLocked(done => ServerTime.Confirm(() => done(true), () => done(false)), callback);

    public void ReloadThen(Action callback, Action? errorCallback = null) =>
        WhileLocked(Flow.Reflesh, callback, errorCallback);

    public bool IsHalloweenChallenge() =>
        Flow
            is {
                CurrentChallenge.HolidayType: ChallengeData.HolidayEType.HALLOWEEN,
                CurrentChallengeState: ChallengeState.PlayingMatchChallenge or ChallengeState.PreMatchChallengeMenu,
            };

    public bool IsThereSomeUserNotification() =>
        ChallengeGUI.ThereAreNewEvents() || EventReminders.IsDue(Flow.ListChallengesData);

    public string[] CreateUserNotifications() =>
        [
            .. ChallengeGUI.ThereAreNewEvents() ? [Localization.Get("K_Notification_NewEvent")] : (string[])[],
            .. Flow.ListChallengesData.Events.Select(EventReminders.Take).OfType<string>(),
        ];

    public void StartChallengeMatch()
    {
        Flow.BeginChallengeMatchMode();
        MaterialsMNG.Instance.CasosEquipacion = 0;
        MaterialsMNG.Instance.SetEquipaciones(Flow.MatchData!);
        MaterialsMNG.Instance.SetupTShirtsSprites(Flow.MatchData!);
        ChallengeGUIPopup.Current?.Hide();
        GUIUpdatersMNG.Instance.OnPrematch();
        Menu.DeactivateMainNavPanel();
        PreMatchClasificationGUI.Instance.ShowMap();
    }

    public void BackFromPreMatch()
    {
        Flow.FinishChallengeMatchMode();
        Flow.BackupOldInfoPreMatch = null;
        ChallengeGUIPopup.Open();
    }

    /// <summary>Back in the menu after an event match. Offline, the result waits and the home page is shown.</summary>
    public void ShowPostMatch(Action endTransition)
    {
        Flow.FinishChallengeMatchMode();
        ReloadThen(
            () =>
            {
                endTransition();
                ChallengeGUIPopup.Open(newsAfter: SceneFlow.TransitionSeconds + NewsAfterUncovered);
                // Another event can be entered from here at once: the boots that the match wore out are told first.
                MessagesMNG.Instance.TellWornOutBoots();
            },
            () =>
            {
                Menu.ShowMainNavPanel(true);
                endTransition();
            }
        );
    }

    public void FinishChallengeAndGiveRewards(Action OnChallengeBuyCallback)
    {
        if (
            Flow is
            { CurrentChallenge: { } challenge, CurrentChallengePlayerData: { } entry, IsOnlyOfflineRewardGiven: false }
        )
        {
            if (GetRewardCode() is not "" and var code)
                PlayFabManager.Instance.GetGift(code, isRewardEvent: true);
            if (!challenge.IsPaidWithSoftCoins)
                AnalyticsMNG.Instance.CoinsGain(entry.GetCurrentReward(), ResourceItemTypes.Competition, AnalyticsItem);
            Flow.DeletedSuscripcionInChallenger();
        }
        Flow.Reflesh(_ => OnChallengeBuyCallback());
    }

    /// <summary>The final prize for a finished ladder, and the coins won, unless the entry was paid in coins.</summary>
    public string GetRewardCode()
    {
        var (challenge, entry) = (Flow.CurrentChallenge!, Flow.CurrentChallengePlayerData!);
        var entries = entry.HasWonEveryStage
            ? challenge.GetCurrentFinalRewardJson().Entries(entry.IdTeamPlayer, PlayerMNG.Instance.Level)
            : [];
        if (!challenge.IsPaidWithSoftCoins)
            entries = entries.Append(("Coins", $"{entry.GetCurrentReward()}"));
        return string.Join(';', entries.Select(gift => $"{gift.Item1},{gift.Item2}"));
    }

    public void CloseChallengeGUI() => ChallengeGUIPopup.Current?.ClosePopUpWithoutCheckFlags();

    protected override void Start() => PlayFabManager.Instance.OnLoginSuccessCallback += LoadAfterLogin;

    // A lock must not outlive the task that would have released it.
    protected override void OnDestroy()
    {
        UnlockAll();
        PlayFabManager.Current?.OnLoginSuccessCallback -= LoadAfterLogin;
    }

    static void WhileLocked(Action<Action<bool>> ask, Action callback, Action? errorCallback = null)
    {
        LoadingScreen.ShowLS(CheckTimeout);
        LockInterfaceButtons(TYPE_LOCK.BLOCK_UNTIL_INTERNET_CHECK);
        ask(worked =>
        {
            UnlockInterfaceButtons(TYPE_LOCK.BLOCK_UNTIL_INTERNET_CHECK);
            LoadingScreen.HideLS();
            if (!worked)
                ShopPrompts.Toast("K_NoInternetEvent");
            (worked ? callback : errorCallback)?.Invoke();
        });
    }

    void LoadAfterLogin()
    {
        if (Flow.CurrentChallengeState == ChallengeState.None)
            Flow.Reflesh(_ => { });
    }
}
