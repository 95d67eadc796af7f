namespace Wonderkid.Game.Messages;

/// <summary>The message director: picks the one message before and after each match, and keeps what messages and the paper share.</summary>
public sealed class MessagesMNG : Singleton<MessagesMNG>
{
    const int Never = -1;

    /// <summary>Seconds for the relation bars to show what the paper did to them.</summary>
    const float AfterNewspaperDelay = 4;
    const float HeavyGamblingShare = 0.75f;
    const float CoachDropsHim = 10;
    const float CoachIsUnhappy = 40;

    readonly MessageSelection selection = new();
    int gamblingToMuchCounter;

    // What waits for the paper's changes to his relations to land; null when none are on their way.
    List<Action>? afterNewsRelations;

    public event Action<MSG_Types, MSG_Locations>? OnMessageFinishedCallback;

    /// <summary>Runs once, when the player comes back from a page outside the game.</summary>
    public event Action? OnReturnedFromMessageCallback;

    /// <summary>The last kind shown of those that never come twice running.</summary>
    public static MSG_Types LAST_PREMATCH_MESSAGE { get; set; }

    /// <summary>Gives a message at every press of Play.</summary>
    public bool swTesting { get; set; }

    public MatchFixing Deal { get; private set; } = new();
    public MessageNewspaper? LastMessage { get; private set; }

    // Career match counts: as last read, at the last answer, and at the last post-match selection.
    public int Partido { get; private set; } = Never;
    public int PartidoPrematchPlayerPref { get; set; } = Never;
    public int PartidoPostmatchPlayerPref { get; set; } = Never;

    public bool MessagesPrematchGenerated { get; private set; }
    public bool PrematchNotificationsGenerated { get; set; }
    public bool NewsPaperModifyRelations { get; set; }
    public int CoinsEnterCasino { get; set; }
    public int TotalGambled { get; set; }
    public int LastJornadaGirlfriend { get; set; } = 1;
    public bool NewGirlfriend { get; set; }
    public bool YouDumpGirlfriend { get; private set; }
    public bool GirlfriendDumpsYou { get; set; }
    public string? VEHICLE_BORROWED { get; set; }
    public string? VEHICLE_OWNER { get; set; }

    static bool InTutorial => TutorialManager.Instance.PlayingTutorial;

    public static bool CanPlayerRenewContract() => ContractRenewal.Refusal() is null;

    /// <summary>The message for a press of Play, which the caller shows. A broken promise comes before all else.</summary>
    public IMessage? PreMatch_GenerateMessages()
    {
        Partido = NextFixture.CareerMatches;
        MessagesPrematchGenerated = true;
        GirlfriendDumpsYou = NewGirlfriend = false;
        YouDumpGirlfriend = Prefs.GetInt(PlayerPrefKeys.GF_BREAK_FIXTURE, Never) == Partido;
        var isDue = swTesting || Partido != PartidoPrematchPlayerPref && !InTutorial;
        var message =
            Promise.Shopping.Reproach() ?? Promise.Casino.Reproach() ?? (isDue ? selection.BeforeMatch() : null);
        if (message is not null)
            selection.AddToSessionMessages(message.Type);
        return message;
    }

    /// <summary>A word from an unhappy coach, once for each visit to the pre-match screens.</summary>
    public IMessage? PreMatch_Notification()
    {
        string[] sentences = RelacionesMNG.Instance.getEntrenadorValue() switch
        {
            < CoachDropsHim => ["K_Msg_noconvocado", "K_Msg_mejorarentrenador"],
            < CoachIsUnhappy => ["K_Msg_entrenadornocontento"],
            _ => [],
        };
        if (PrematchNotificationsGenerated || sentences is [])
            return null;
        PrematchNotificationsGenerated = true;
        return new Message_BOSS_NOTIFICATION(
            MSG_Locations.PREMATCH,
            string.Join('\n', sentences.Select(key => $"{Localization.Get(key)}."))
        );
    }

    public void OnBackToMainNavigation()
    {
        PrematchNotificationsGenerated = false;
        var matches = NextFixture.CareerMatches;
        if (
            PartidoPrematchPlayerPref == Never
            || matches == PartidoPrematchPlayerPref
            || matches == PartidoPostmatchPlayerPref
        )
        {
            TellWornOutBoots();
            return;
        }
        Partido = matches;
        if (NewsPaperModifyRelations)
        {
            NewsPaperModifyRelations = false;
            After(AfterNewspaperDelay, PostMatch_GenerateMessages);
        }
        else
            Log.Guard("MESSAGES", PostMatch_GenerateMessages);
    }

    /// <summary>Shows the most pressing news after a match, if any is pressing enough.</summary>
    public void PostMatch_GenerateMessages()
    {
        if (CompetitionManager.Instance.TemporadaActual is not { } season)
            return;
        if (
            MessagesPrematchGenerated
            && !season.TemporadaJugadorFinalizada
            && !ProgressionMNG.Instance.LastMatchMidSeason
            && !InTutorial
        )
            selection.AfterMatch()?.Show();
        Prefs.SetInt(PlayerPrefKeys.LAST_POSTMATCH_MESSAGE, PartidoPostmatchPlayerPref = Partido);
        TellWornOutBoots();
    }

    /// <summary>
    /// The first boots to fall apart are told at the first return to the home page after the match that wore them
    /// out: by the selection after it, or else after whatever that showed, or once the mid-season window or the
    /// season's end that stood in its way has been seen through; so that no map shows an empty slot untold of. The
    /// events that come back after an event match, from which another can be entered, tell them too.
    /// </summary>
    public void TellWornOutBoots()
    {
        if (
            Message_RUNOUT_BOOTS.IsOwed
            && !ProgressionMNG.Instance.LastMatchMidSeason
            && CompetitionManager.Instance.TemporadaActual is { TemporadaJugadorFinalizada: false }
        )
            new Message_RUNOUT_BOOTS(MSG_Locations.AFTERMATCH).Show();
    }

    /// <summary>Carries the paper's changes to his relations, which land one by one after it has been put away.</summary>
    public void MoveRelationsForNews(IEnumerable<Wait> changes)
    {
        afterNewsRelations ??= [];
        StartTask(Landing(changes));
    }

    /// <summary>Runs once the paper's changes to his relations have landed, at once when none are on their way.</summary>
    public void AfterNewsRelations(Action action)
    {
        if (afterNewsRelations is null)
            action();
        else
            afterNewsRelations.Add(action);
    }

    IEnumerable<Wait> Landing(IEnumerable<Wait> changes)
    {
        foreach (var wait in changes)
            yield return wait;
        (var waiting, afterNewsRelations) = (afterNewsRelations, null);
        foreach (var action in waiting ?? [])
            action();
    }

    public MessageNewspaper NewsPaper_GenerateMessages(MatchReport match) =>
        LastMessage = Messages_Newspaper.CheckNewspaperMessages(match);

    /// <summary>Either answer uses up this match's message. Only one given before the match outlasts a restart.</summary>
    public void OnMessageAnswered(MSG_Locations location)
    {
        PartidoPrematchPlayerPref = Partido;
        if (location == MSG_Locations.PREMATCH)
            Prefs.SetInt(PlayerPrefKeys.LAST_PREMATCH_MESSAGE, Partido);
    }

    public void OnMessageFinish(Message_Base message) =>
        OnMessageFinishedCallback?.Invoke(message.Type, message.Location);

    public bool IsForcedShopping() => Promise.Shopping.IsPending;

    public bool IsForcedCasino() => Promise.Casino.IsPending;

    public void SetForcedShopping(string relation) => Promise.Shopping.Make(relation);

    public void SetForcedCasino(string relation) => Promise.Casino.Make(relation);

    public void UnsetForcedShopping() => Promise.Shopping.Clear();

    public void UnsetForcedCasino() => Promise.Casino.Clear();

    public string GetForcedShoppingRelationship() => Promise.Shopping.Relation;

    public string GetForcedCasinoRelationship() => Promise.Casino.Relation;

    /// <summary>Holds him to a shopping promise at once, unless he is in the shop.</summary>
    public void CheckForcedShopping()
    {
        if (VTGameManager.Instance.CurrentCenteredNavContainer != MainNavContainer.SHOP && (swTesting || !InTutorial))
            Promise.Shopping.Reproach()?.Show();
    }

    /// <summary>Counts a casino visit in which he staked most of his coins. Every second one makes the paper.</summary>
    public bool CheckGamblingTooMuch()
    {
        if (TotalGambled <= 0 || CoinsEnterCasino <= 0 || CoinsEnterCasino * HeavyGamblingShare > TotalGambled)
            return false;
        TotalGambled = 0;
        gamblingToMuchCounter = (gamblingToMuchCounter + 1) % 2;
        return gamblingToMuchCounter == 0;
    }

    protected override void Start() => ProfileManager.Instance.OnProfileLoadedCallback += OnProfileLoaded;

    protected override void OnPause(bool paused)
    {
        if (paused)
            return;
        (var returned, OnReturnedFromMessageCallback) = (OnReturnedFromMessageCallback, null);
        returned?.Invoke();
    }

    void OnProfileLoaded(int careerId)
    {
        // Nothing that the last career left pending may land on this one.
        StopAllTasks();
        CancelDelayedCalls();
        afterNewsRelations = null;
        Deal = new();
        CoinsEnterCasino = TotalGambled = gamblingToMuchCounter = 0;
        Partido = NextFixture.CareerMatches;
        PartidoPrematchPlayerPref = Prefs.GetInt(PlayerPrefKeys.LAST_PREMATCH_MESSAGE, Never);
        PartidoPostmatchPlayerPref = Prefs.GetInt(PlayerPrefKeys.LAST_POSTMATCH_MESSAGE, Never);
    }
}
