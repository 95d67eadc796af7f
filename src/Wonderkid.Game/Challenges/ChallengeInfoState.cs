namespace Wonderkid.Game.Challenges;

/// <summary>One career's events: the list, the entry, the history and the next match, kept in step with the backend.</summary>
public sealed class ChallengeInfoState
{
    public enum ChallengeState
    {
        None,
        NoneButInitialized,
        ChallengeMNGLoaded,
        PreMatchChallengeMenu,
        MatchChallengeMenu,
        RefleshChallengeMenu,
        PlayingMatchChallenge,
    }

    public enum ChallengeMatchResult
    {
        WIN,
        LOSE,
    }

    /// <summary>The entry before a match, from which its card animates afterwards.</summary>
    public sealed record TweeneableInfoChallenge(int CurrentCoinReward, int NumVictoriesPlayer, float Progress);

    const string EventKey = "ChallengeEvent";
    const string HistoryKey = "ChallengeEventHistorical";

    readonly int career = VTGameManager.CareerId;
    string? historyBeforeInscription;

    /// <summary>Raised at the end of every successful load.</summary>
    public event Action? InitializeChallengeCallback;

    public ChallengeState CurrentChallengeState
    {
        get;
        set
        {
            Debugger.Log("TMP", $"Changed CurrentChallengeState from state {field} to state {value}");
            field = value;
        }
    }

    public ChallengeDataList ListChallengesData { get; private set; } = ChallengeDataList.Empty;
    public ChallengeHistoricalData ChallengeHistorical { get; private set; } = new();
    public ChallengeData? CurrentChallenge { get; private set; }
    public ChallengePlayerData? CurrentChallengePlayerData { get; private set; }
    public bool IsPlayerInscribedInChallenge => CurrentChallengePlayerData is not null;
    public TweeneableInfoChallenge? BackupOldInfoPreMatch { get; set; }

    /// <summary>The fixture of the challenge match that is next or under way.</summary>
    public Encuentro? MatchData { get; private set; }
    public ChallengeMatchResult ResultMatch { get; private set; }
    public int TeamIDOpponent { get; private set; }

    /// <summary>His own club, for as long as he plays for the event's team.</summary>
    public int? RealTeamID { get; private set; }

    public bool IsFinishedCurrentEvent =>
        (CurrentChallenge, CurrentChallengePlayerData) is ({ } challenge, { } entry)
        && (
            challenge.IsTimeUp(ChallengeHistorical)
            || entry.HasWonEveryStage
            || entry.NumLosesPlayer >= challenge.MaxNumLose
        );

    /// <summary>A prize has been given, and the backend has not yet confirmed the end of its entry.</summary>
    public bool IsOnlyOfflineRewardGiven => Prefs.Has(PlayerPrefKeys.CHALLENGE_GIFT_GIVEN);

    internal bool IsOfSelectedCareer => career == VTGameManager.CareerId;

    static PlayFabManager Backend => PlayFabManager.Instance;

    /// <summary>False for every state while there is no challenge manager.</summary>
    public static bool IsChallengeState(ChallengeState toCompare) =>
        ChallengeMNG.Current?.ChallengeInfoState.CurrentChallengeState == toCompare;

    /// <summary>Loads the events and the player's data, and tells whether that worked.</summary>
    public void Reflesh(Action<bool> done)
    {
        ServerTime.Confirm(() => PlayFabClientAPI.GetTitleData(OnTitleData, OnError, EventKey), () => done(false));

        void OnTitleData(IReadOnlyDictionary<string, string> title)
        {
            if (!IsOfSelectedCareer)
                done(false);
            else if (TryRead(title.GetValueOrDefault(EventKey)) is { } published)
                PlayFabClientAPI.GetUserData(Backend.m_playFabId, own => done(Load(published, own)), OnError);
            else
            {
                // The backend has answered, with no events on: that is no failure to reach it.
                ListChallengesData = ChallengeDataList.Empty;
                done(true);
            }
        }

        void OnError(Wonderkid.Backend.Api.BackendError error)
        {
            OnlineLog.Failure("Got error retrieving data for challenge:", error);
            done(false);
        }
    }

    public void InscribeInChallenger(ChallengeData challengeToInscribe, int IDTeam, bool isFree)
    {
        historyBeforeInscription = ChallengeHistorical.Written();
        (CurrentChallenge, CurrentChallengePlayerData) = (
            challengeToInscribe,
            new(challengeToInscribe, IDTeam, isFree)
        );
        SaveProgressInChallenge(atEntry: true);
    }

    /// <summary>
    /// Takes back an entry whose save has failed. The game remembers what it saves for its own later reads, so the old
    /// history and an empty entry are saved over it.
    /// </summary>
    public void CancelInscription()
    {
        if (historyBeforeInscription is not { } history)
            return;
        (CurrentChallenge, CurrentChallengePlayerData, MatchData) = (null, null, null);
        ChallengeHistorical = new(history);
        historyBeforeInscription = null;
        Backend.SaveDataImmediate(new Dictionary<string, string> { [EventKey] = "{}", [HistoryKey] = history });
    }

    /// <summary>Lends the footballer to the event's team.</summary>
    public void BeginChallengeMatchMode()
    {
        var entry = CurrentChallengePlayerData!;
        CurrentChallengeState = ChallengeState.PreMatchChallengeMenu;
        BackupOldInfoPreMatch = new(entry.GetCurrentReward(), entry.NumVictoriesPlayer, entry.GetCurrentProgresss());
        RealTeamID ??= PlayerMNG.Instance.EquipoID;
        PlayerMNG.Instance.EquipoID = entry.IdTeamPlayer;
    }

    public void FinishChallengeMatchMode()
    {
        ReturnToOwnClub();
        CurrentChallengeState = ChallengeState.NoneButInitialized;
    }

    /// <summary>A match is lost until it has been played out, so that quitting does not pay.</summary>
    public void RecordMatchStart() => SaveOfflineProgress(ChallengeMatchResult.LOSE);

    /// <summary>The result waits on the device; the next load applies it.</summary>
    public void RecordMatchResult(bool won)
    {
        SaveOfflineProgress(won ? ChallengeMatchResult.WIN : ChallengeMatchResult.LOSE);
        ReturnToOwnClub();
    }

    /// <summary>Ends the entry once its prize is given. Until the backend confirms, a marker bars a second prize.</summary>
    public void DeletedSuscripcionInChallenger()
    {
        Prefs.SetString(PlayerPrefKeys.CHALLENGE_GIFT_GIVEN, PlayerPrefKeys.CHALLENGE_GIFT_GIVEN);
        Dictionary<string, string> data = new() { [EventKey] = "{}" };
        if ((CurrentChallenge, CurrentChallengePlayerData) is ({ } challenge, { } entry))
            data[HistoryKey] = ChallengeHistorical.GetSaveRecordingData(challenge, entry.HasWonEveryStage);
        (CurrentChallenge, CurrentChallengePlayerData) = (null, null);
        Backend.OnSaveDataInPlayfabCallback -= CommitRewardGivenSaved;
        Backend.OnSaveDataInPlayfabCallback += CommitRewardGivenSaved;
        Backend.SaveDataImmediate(data);
    }

    static ChallengeDataList? TryRead(string? text)
    {
        try
        {
            return ChallengeDataList.Read(text);
        }
        catch (FormatException flaw)
        {
            OnlineLog.Warning(flaw.Message);
            return null;
        }
    }

    bool Load(ChallengeDataList published, IReadOnlyDictionary<string, string> own)
    {
        // A load during a match would take its provisional defeat for the result.
        if (!IsOfSelectedCareer || RealTeamID is not null)
            return false;
        ChallengeHistorical = new(own.GetValueOrDefault(HistoryKey));
        CurrentChallenge = Json.TryParse(own.GetValueOrDefault(EventKey), out var stored)
            ? published.Find(stored["ID"].Text)
            : null;
        CurrentChallengePlayerData = CurrentChallenge is null
            ? null
            : ChallengePlayerData.Read(stored, CurrentChallenge);
        if (CurrentChallengePlayerData is { } entered)
            DataManager.Instance.Lend(entered.IdTeamPlayer);
        if (IsOnlyOfflineRewardGiven)
            DeletedSuscripcionInChallenger();
        LoadOfflineProgress();
        ListChallengesData = published.Offered(CurrentChallenge, ChallengeHistorical);
        TeamIDOpponent = CurrentChallengePlayerData?.FindNextOpponent() ?? 0;
        MatchData = CurrentChallengePlayerData is { } entry ? new Encuentro(entry.IdTeamPlayer, TeamIDOpponent) : null;
        if (CurrentChallengeState != ChallengeState.MatchChallengeMenu)
            CurrentChallengeState = ChallengeState.ChallengeMNGLoaded;
        InitializeChallengeCallback?.Invoke();
        return true;
    }

    void ReturnToOwnClub()
    {
        if (RealTeamID is { } club)
            PlayerMNG.Instance.EquipoID = club;
        RealTeamID = null;
    }

    void SaveProgressInChallenge(bool atEntry = false)
    {
        Backend.SaveDataImmediate(
            new Dictionary<string, string>
            {
                [HistoryKey] = ChallengeHistorical.GetSaveRecordingData(CurrentChallenge!),
                [EventKey] = CurrentChallengePlayerData!.Written(atEntry),
            }
        );
        Prefs.Delete(PlayerPrefKeys.CHALLENGE_PENDING_RESULT);
    }

    void SaveOfflineProgress(ChallengeMatchResult result)
    {
        ResultMatch = result;
        Prefs.SetString(
            PlayerPrefKeys.CHALLENGE_PENDING_RESULT,
            $"{CurrentChallenge!.IdChallenge}#{result}#{TeamIDOpponent}"
        );
    }

    void LoadOfflineProgress()
    {
        if (CurrentChallengePlayerData is not { } entry)
            Prefs.Delete(PlayerPrefKeys.CHALLENGE_PENDING_RESULT);
        else if (
            Prefs.GetString(PlayerPrefKeys.CHALLENGE_PENDING_RESULT).Split('#') is [var id, var result, var rival]
            && id == entry.IdEventChallenge
            && int.TryParse(rival, out var opponent)
        )
        {
            entry.Count(result == nameof(ChallengeMatchResult.WIN), opponent);
            SaveProgressInChallenge();
        }
    }

    void CommitRewardGivenSaved()
    {
        Backend.OnSaveDataInPlayfabCallback -= CommitRewardGivenSaved;
        if (IsOfSelectedCareer)
            Prefs.Delete(PlayerPrefKeys.CHALLENGE_GIFT_GIVEN);
    }
}
