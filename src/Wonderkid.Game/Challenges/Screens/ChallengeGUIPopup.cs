/*
 * Shows the events as a list of cards and carries out what the player does with the one he has
 * entered: playing its next match or collecting its prize. Open replaces any panel already up,
 * hides the main navigation and draws the cards through Reflesh. Reflesh is also handed on as the
 * callback of an entry and of a collection, so each change ends in newly built cards. The panel
 * keeps no event data of its own; everything is read from the manager's ChallengeInfoState.
 */
using static Wonderkid.Game.Challenges.ChallengeFlagsLockerButtons;
using static Wonderkid.Game.Challenges.ChallengeInfoState;

namespace Wonderkid.Game.Challenges.Screens;

/// <summary>The events panel: a card for each event, the entered one first.</summary>
public sealed class ChallengeGUIPopup : Screen<EventsView>
{
    /// <summary>
    /// A panel whose view is inactive counts as none.
    /// </summary>
    public static ChallengeGUIPopup? Current =>
        Scenes.Find<ChallengeGUIPopup>() is { View.Active: true } open ? open : null;

    static ChallengeMNG Manager => ChallengeMNG.Instance;
    static ChallengeInfoState Flow => Manager.ChallengeInfoState;
    static Menu_Production_LS Menu => Menu_Production_LS.Instance;

    /// <param name="newsAfter">How long the entered event's card waits before it acts out the match just played.</param>
    public static void Open(float newsAfter = 0)
    {
        Current?.Hide();
        Menu.DeactivateMainNavPanel();
        Flow.CurrentChallengeState = ChallengeState.MatchChallengeMenu;
        // newsAfter is set before Reflesh runs, because CardOf passes it to the entered event's
        // card.
        Menu.UIRoot.Add(new EventsView()).Attach(new ChallengeGUIPopup { newsAfter = newsAfter }).Reflesh();
    }

    float newsAfter;

    public void Reflesh()
    {
        // Reflesh can be called back after a backend answer, when the panel may already be closed.
        if (!this.IsAlive())
            return;
        View.Cards.Fill(Flow.ListChallengesData.Events.Select(CardOf));
        View.Cards.ResetPosition();
        // Cleared after the cards are filled: the entered card needs it to act out the last match,
        // and a later Reflesh must not act out the same match again.
        Flow.BackupOldInfoPreMatch = null;
    }

    /// <summary>
    /// Leaves the flow's state and the main navigation alone, which suits Open, as it sets both for
    /// the new panel. Closing for good goes through ClosePopUpWithoutCheckFlags.
    /// </summary>
    public void Hide() => View.Destroy();

    public void ClosePopUpWithoutCheckFlags()
    {
        Hide();
        Flow.CurrentChallengeState = ChallengeState.NoneButInitialized;
        // The home page's shirts were the event's since its pre-match.
        if (CompetitionManager.Season.GetSiguienteEncuentroJugador() is { } next)
            MaterialsMNG.Instance.SetupTShirtsSprites(next);
        Menu.ShowMainNavPanel(true);
    }

    protected override void Awake()
    {
        View.Back.OnTap(ClosePopUpWithoutCheckFlags);
        View.Help.OnTap(HelpMNG.Instance.ShowHelp, onlyInforms: true);
    }

    // The menu behind rests while the panel is up. A panel that replaces another starts after the other has gone.
    protected override void Start() => LockInterfaceButtons(TYPE_LOCK.GUI_OPEN);

    protected override void OnDestroy() => UnlockInterfaceButtons(TYPE_LOCK.GUI_OPEN);

    Widget CardOf(ChallengeData challenge)
    {
        if (challenge == Flow.CurrentChallenge && Flow.CurrentChallengePlayerData is { } entry)
        {
            var entered = new EnteredEventCard(
                challenge,
                entry,
                Flow.IsFinishedCurrentEvent,
                Manager.GetRewardCode() != "",
                Flow.BackupOldInfoPreMatch,
                newsAfter
            );
            entered.Info.OnTap(() => ChallengePopupInfo.Show(challenge, onEntered: null), onlyInforms: true);
            // The action is chosen when the card is built. An event that ends while the card is
            // showing is caught by the second look in StartChallengeMatch.
            entered.Go.OnTap(Flow.IsFinishedCurrentEvent ? Collect : () => Play(challenge, entry));
            return entered;
        }
        // One entry at a time: while the player is in an event, the other cards only inform. So
        // does the card of an event that has not begun, because Show then gets null for onEntered.
        var isOpen = !Flow.IsPlayerInscribedInChallenge && challenge.IsBeginEvent;
        var card = new EventCard(challenge, isOpen, Flow.ChallengeHistorical.IsFreeEvent(challenge));
        card.OnTap(() => ChallengePopupInfo.Show(challenge, isOpen ? Reflesh : null));
        return card;
    }

    void Collect() =>
        ChallengeMNG.CheckInternetConnectionBeforeCallback(() => Manager.FinishChallengeAndGiveRewards(Reflesh));

    void Play(ChallengeData challenge, ChallengePlayerData entry)
    {
        // The warning is for a one-time event before its first match. With one match played, or in
        // an event that can be repeated, play starts directly.
        if (!challenge.IsOnlyOneTimePlay || entry.NumMatchesPlayed > 0)
        {
            StartChallengeMatch();
            return;
        }
        VTPopUpMNG.Instance.ShowPopUpOk(
            Localization.Get("K_Message_OneOpportunityEvent"),
            Localization.Get("K_OneOpportunityEvent_Title"),
            Localization.Get("K_Accept"),
            _ =>
            {
                VTPopUpMNG.Instance.DismissPopUp();
                StartChallengeMatch();
            }
        );
    }

    // The check brings the server's time, by which the event may have just ended.
    void StartChallengeMatch() =>
        ChallengeMNG.CheckInternetConnectionBeforeCallback(() =>
        {
            // Reflesh builds the card again, and its button now leads to Collect instead of a
            // match.
            if (Flow.IsFinishedCurrentEvent)
                Reflesh();
            else
                Manager.StartChallengeMatch();
        });
}

/// <summary>
/// Adds the cards, the help button and the gem purse to the common frame, from which the Back
/// button that the popup wires is inherited.
/// </summary>
public sealed class EventsView : ScreenFrame
{
    public readonly ListView Cards = new(emptyKey: "K_NoEventAvailable");
    public readonly IconButton Help = new("Button_Help", Icons.Help);

    public EventsView()
        : base("EventsGUI", titleKey: "K_Event_Title", Depths.Overlay)
    {
        Tools.AddRange(Help, new Purse("Container_Gems", Icons.Gem) { new GemsLabelUpdater() });
        Body.Add(Cards.SlidesIn(new(Theme.ContentWidth, 0)));
    }
}
