using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online;

/// <summary>
/// The game's face to the backend: its state and its events. The operations of each job (user data, leagues, friends
/// and so on) extend it from a class of their own.
/// </summary>
public sealed class PlayFabManager : Singleton<PlayFabManager>
{
    internal const string CatalogDump = "CatalogTxt.txt";

    /// <summary>Raised with the configuration record after every login.</summary>
    public static Action<string>? OnConfigReadedCallback;

    public Action? OnLoginSuccessCallback;

    /// <summary>A login, or a request for the server's time, has failed.</summary>
    public Action? OnLoginFailCallback;

    /// <summary>Every successful login raises this before anything else.</summary>
    public Action? OnReconnectedCallback;
    public Action? OnDisconectedCallback;

    /// <summary>The display name or the avatar field was stored.</summary>
    public Action? OnSetDisplayNameCallback;
    public Action? OnSaveDataInPlayfabCallback;

    /// <summary>A save of the user data came back with an error: refused, or not delivered.</summary>
    public Action<BackendError>? OnSaveDataErrorCallback;
    public Action? OnGetMyPlayerDataCallback;

    public Action<IReadOnlyList<LeaderboardEntry>>? OnLeaderboardTopsResultCallback;
    public Action<IReadOnlyList<LeaderboardEntry>>? OnLeaderboardAroundPlayerResultCallback;
    public Action<BackendError>? OnGetLeaderboardFailCallback;
    public Action<SavedLeaderboard>? OnSavedLeaderboardResultCallback;
    public Action? OnMaintenanceCallback;

    public Action? OnAddFriendSucessCallback;
    public Action<BackendError>? OnAddFriendFailCallback;
    public Action<IReadOnlyList<LeaderboardEntry>>? OnFriendsLeaderboardResultCallback;
    public Action<BackendError>? OnFriendsLeaderboardFailureCallback;

    public Action<TitleNews>? OnGetNewsCallback;
    public Action? OnGetNewsErrorCallback;

    readonly ServerClock clock = new();
    CareerAccount account;

    // The save queues of careers that the player has left, until each has sent what it holds.
    readonly List<SaveCache> leftQueues = [];

    public PlayFabManager()
    {
        Client = new BackendClient(OnlineSettings.OpenBackend());
        Client.SessionLost += OnCloudError;
        Client.TicketRanOut += () => Account.Login.Renew();
        account = new CareerAccount(this, VTGameManager.NoCareer);
    }

    public string PlayFabTitleID { get; private set; } = OnlineSettings.ProductionTitleId;

    /// <summary>Seconds from a lost connection to the next login.</summary>
    public float TryToReconnectTime { get; set; } = 10;

    /// <summary>A login has succeeded at some time; it stays true through a lost connection.</summary>
    public bool Connected { get; internal set; }

    /// <summary>The entered career's player id; empty until its login.</summary>
    public string m_playFabId => Account.PlayerId;
    public string? m_HarnTag => Account.Login.Tag;

    /// <summary>The server's time at its last answer. It does not advance: call <see cref="CheckServerTime"/> first.</summary>
    public DateTime LocalServerTime => clock.Now;
    public bool HasConnectionChecked => clock.IsConfirmed;
    public bool IsCheckingTime => clock.IsAsking;

    /// <summary>The end of the league week, in UTC; zero until a board has told it.</summary>
    public DateTime dt { get; internal set; }

    /// <summary>The player's goals on his league's board as last read; -1 after a failed read.</summary>
    public int Goals { get; internal set; }
    public bool leaderBoardsEnabled { get; internal set; }
    public string? profileBeingViewed { get; internal set; }
    public Dictionary<string, PlayfabFriendInfo> playfabFriends { get; } = [];

    /// <summary>Accounts made before this date join no testing group.</summary>
    public DateTime TestingUserBegins { get; set; }
    public string ABTestType { get; internal set; } = "";

    /// <summary>The gem bundle that is larger in the testing group.</summary>
    public ComprableGems? HCForGroupTesting { get; set; }

    public IReadOnlyList<CatalogItem> mainCatalog { get; internal set; } = [];
    public PlatformCatalog Catalog { get; internal set; } = new([]);

    /// <summary>What he has been given a second copy of since the last gift.</summary>
    public List<string> duplicatedItems { get; } = [];

    internal BackendClient Client { get; }
    internal GetUserDataResultCache UserData => Account.UserData;
    internal DateTime LastLoginAttempt { get; set; }

    /// <summary>The service's last "too many logins from here", which holds until <see cref="LoginRefusedUntil"/>.</summary>
    internal BackendError? LoginRefusal { get; set; }
    internal DateTime LoginRefusedUntil { get; set; }

    /// <summary>The service has refused this connection's logins for a while: asking again now is refused too.</summary>
    public bool IsLoginRefused => LoginRefusal is not null && Clock.UtcNow < LoginRefusedUntil;

    /// <summary>Tells the player that his connection's logins are refused, and for how long yet.</summary>
    public string LoginRefusedNotice =>
        Localization.Get("K_LoginsRefused").Replace("$wait", TryAgainIn(LoginRefusedUntil - Clock.UtcNow));

    /// <summary>How long until he may try again, in whole minutes begun, as the notice words it.</summary>
    internal static string TryAgainIn(TimeSpan wait)
    {
        var minutes = (int)Math.Ceiling(wait.TotalMinutes);
        return minutes switch
        {
            _ when wait < TimeSpan.FromMinutes(1) => Localization.Get("K_LoginsRefused_UnderAMinute"),
            1 => Localization.Get("K_LoginsRefused_AMinute"),
            60 => Localization.Get("K_LoginsRefused_AnHour"),
            _ => Localization.Get("K_LoginsRefused_Minutes").Replace("$value", $"{minutes}"),
        };
    }

    /// <summary>The game time of the last login that a purchase has caused.</summary>
    internal double lastReconnection { get; set; } = double.NegativeInfinity;

    /// <summary>The selected career's account. Whatever the career before had under way ends here.</summary>
    internal CareerAccount Account
    {
        get
        {
            FollowSelectedCareer();
            return account;
        }
    }

    /// <summary>Logs a career in with what its slot holds. The task ends when the request has gone out.</summary>
    public TimedTask Login(Profile slot)
    {
        var isChangingClub = Prefs.GetInt(PlayerPrefKeys.PLAYFAB_NEWTEAM, -1) != -1;
        var teamId = isChangingClub ? Prefs.GetInt(PlayerPrefKeys.PLAYFAB_OLDTEAM, -1) : slot.TeamID;
        return Login(slot.Name, slot.PFID == Profile.NoUserTag ? null : slot.PFID, slot.NationID, teamId, slot.PFLogin);
    }

    public TimedTask Login(string newUserName, string? userTag, int nationID, int teamID, string playfabLogin) =>
        Account.Login.Start(new(newUserName, userTag, nationID, teamID, playfabLogin));

    /// <summary>Logs in again after <see cref="TryToReconnectTime"/>.</summary>
    public TimedTask TryToLogin() => Account.Login.RetryAfter(TryToReconnectTime);

    /// <summary>The shared error rule: a lost session or an unavailable service starts a reconnection.</summary>
    public void OnCloudError(BackendError error)
    {
        OnlineLog.Failure("Backend error:", error);
        if (Client.Ticket is not null && error.Code != ErrorCode.ServiceUnavailable)
            return;
        TryToLogin();
        OnDisconectedCallback?.Invoke();
    }

    public void SetPlayfabType(bool isPlayfabTesting) =>
        PlayFabTitleID = isPlayfabTesting ? OnlineSettings.TestingTitleId : OnlineSettings.ProductionTitleId;

    /// <summary>Tells whether <see cref="LocalServerTime"/> is fresh. A late answer calls back a second time, with true.</summary>
    public void CheckServerTime(Action<bool> callback) => StartTask(GetPlayfabCurrentDateTime(callback));

    public IEnumerable<Wait> GetPlayfabCurrentDateTime(Action<bool>? action, float timeout = ServerClock.Timeout) =>
        clock.Refresh(this, action, timeout);

    /// <summary>False, after raising <see cref="OnDisconectedCallback"/>, when no login has succeeded yet.</summary>
    public bool RequireConnection(string? complaint = null)
    {
        if (Connected)
            return true;
        if (complaint is not null)
            OnlineLog.Warning(complaint);
        OnDisconectedCallback?.Invoke();
        return false;
    }

    protected override void Start()
    {
        if (Storage.Exists(CatalogDump))
            Storage.Delete(CatalogDump);
    }

    protected override void Update()
    {
        FollowSelectedCareer();
        Client.DeliverAnswers();
        leftQueues.RemoveAll(queue => queue.IsDone);
        leftQueues.ForEach(queue => queue.SendWhenDue());
    }

    // Later than OnQuit, in which others may still queue keys.
    protected override void OnDestroy()
    {
        account.Saves.SendEverything();
        leftQueues.ForEach(queue => queue.SendEverything());
        Client.Dispose();
    }

    void FollowSelectedCareer()
    {
        if (account.CareerId == VTGameManager.CareerId || IsDestroyed)
            return;
        account.Saves.Leave(Client.Ticket);
        leftQueues.Add(account.Saves);
        StopAllTasks();
        if (account.Login.WasStarted)
            Client.LeaveAccount();
        account = new CareerAccount(this, VTGameManager.CareerId);
        foreach (var left in leftQueues.Where(queue => queue.CareerId == account.CareerId))
            left.HandOver(account.Saves);
    }
}
