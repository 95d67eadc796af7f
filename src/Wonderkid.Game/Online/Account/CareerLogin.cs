using System.Security.Cryptography;
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Account;

/// <summary>One career's login, and all that follows every success.</summary>
sealed class CareerLogin(PlayFabManager backend, CareerAccount account)
{
    const string DeviceIdKey = "DEVICE_ID";
    const int DeviceIdLength = 32;

    // When a refusal for too many logins does not say how long it holds.
    static readonly TimeSpan RefusalWithoutEnd = TimeSpan.FromMinutes(1);

    Identity? identity;

    /// <param name="LoginId">Empty for a career that has never logged in.</param>
    public sealed record Identity(string Name, string? Tag, int NationId, int TeamId, string LoginId);

    public string? Tag => identity?.Tag;
    public bool WasStarted => identity is not null;

    /// <summary>Some login has had its answer, good or bad.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>A login request awaits its answer.</summary>
    public bool IsUnderWay { get; private set; }

    // Not drawn from Chance: with the public tag it makes the login id, so it must not be guessable.
    static string DeviceId
    {
        get
        {
            if (!Prefs.Has(DeviceIdKey))
                Prefs.SetString(DeviceIdKey, RandomNumberGenerator.GetHexString(DeviceIdLength));
            return Prefs.GetString(DeviceIdKey);
        }
    }

    public TimedTask Start(Identity who)
    {
        identity = who;
        return backend.StartTask(Login());
    }

    public TimedTask RetryAfter(float seconds) => backend.StartTask(Retry(seconds));

    /// <summary>
    /// Logs in again at once as the last login did, for a ticket that the service has let run out: a player who leaves
    /// the game open overnight is still logged in, and is told of nothing unless this login fails.
    /// </summary>
    public void Renew()
    {
        OnlineLog.Info("Renewing the ticket");
        if (WasStarted)
            backend.StartTask(Login());
        else
            backend.Client.SettleLogin(ticket: null);
    }

    IEnumerable<Wait> Retry(float seconds)
    {
        yield return Wait.Seconds(seconds);
        OnlineLog.Info("Trying to reconnect");
        if (WasStarted)
            yield return Wait.For(Login());
    }

    IEnumerable<Wait> Login()
    {
        // The service has said when to come back: a login before then would only be refused again.
        if (backend.IsLoginRefused)
        {
            OnLoginFailed(backend.LoginRefusal!);
            yield break;
        }
        if (string.IsNullOrEmpty(identity!.LoginId))
        {
            if (string.IsNullOrEmpty(Tag))
                yield return Wait.For(GetHarnTag());
            if (string.IsNullOrEmpty(Tag))
                yield break;
            identity = identity with { LoginId = DeviceId + Tag };
        }
        var who = identity;
        while (!CanRequestLogin())
            yield return Wait.Frame;
        IsUnderWay = true;
        RequestLogin(who.LoginId, answer => OnLoggedIn(who, answer), OnLoginFailed);
    }

    /// <summary>Fetches a new user tag through the shared account, whose ticket serves for nothing else.</summary>
    IEnumerable<Wait> GetHarnTag()
    {
        var answered = false;
        var getTag = ExecuteCloudScriptRequest.Of(new Script.GetHarnTag());
        RequestLogin(
            OnlineSettings.BootstrapCustomId,
            shared => backend.Client.SendAs(shared.Ticket, getTag, OnTag, OnNoTag),
            Fail
        );
        yield return Wait.Until(() => answered);

        void OnTag(ScriptAnswer answer)
        {
            answered = true;
            if (string.IsNullOrEmpty(answer.Result))
                OnLoginFailed(new BackendError(ErrorCode.ServiceUnavailable, answer.Error ?? "No tag was given."));
            else if (string.IsNullOrEmpty(Tag))
                identity = identity! with { Tag = answer.Result };
        }

        void OnNoTag(BackendError error)
        {
            // Before the lost connection is told, so that the notice knows why.
            NoteRefusal(error);
            backend.OnCloudError(error);
            Fail(error);
        }

        void Fail(BackendError error)
        {
            answered = true;
            OnLoginFailed(error);
        }
    }

    bool CanRequestLogin()
    {
        // The distance, so that a clock put back does not block the login.
        if ((Clock.UtcNow - backend.LastLoginAttempt).Duration() < OnlineSettings.LoginInterval)
            return false;
        backend.LastLoginAttempt = Clock.UtcNow;
        return true;
    }

    void RequestLogin(string customId, Action<LoginAnswer> onAnswer, Action<BackendError> onError) =>
        backend.Client.SendAs(null, new LoginWithCustomIDRequest(backend.PlayFabTitleID, customId), onAnswer, onError);

    void OnLoggedIn(Identity who, LoginAnswer answer)
    {
        (IsSettled, IsUnderWay) = (true, false);
        account.PlayerId = answer.PlayerId;
        backend.Client.SettleLogin(answer.Ticket);
        if (BackupRestoreMNG.Current is { } backups)
            (backups.entityId, backups.entityType) = answer.Entity;
        backend.Connected = true;
        account.Saves.Resume();
        account.GoalPosts.Resume();
        backend.OnReconnectedCallback?.Invoke();

        var tag = who.Tag ?? Profile.NoUserTag;
        if (answer.NewlyCreated)
        {
            backend.SetUserName();
            ProfileManager.Instance.OnPlayFabNewLogin(tag, who.LoginId);
        }
        else
            ProfileManager.Instance.OnPlayFabLogin(tag, who.LoginId);

        backend.SetDisplayName(BoardName.Write(who.Name, who.Tag));
        backend.SetAvatarURLData(FormattableString.Invariant($"{who.NationId}#{who.TeamId}"));
        backend.GetConfigParams();
        backend.OnLoginSuccessCallback?.Invoke();
        backend.CheckIfPlayerHasPendingReward();
        backend.GetLeaderboardsAroundPlayerAndCheckSeason(PlayerMNG.Instance.RankingLeague, 1);
        backend.RequestCratesCatalog();
        AnalyticsMNG.Instance.DesignSessionNewEvent(SessionStatus.Normal);
        backend.StartTask(backend.CheckSelfVersion());
    }

    /// <summary>Keeps a refusal for too many logins, or tags, until it runs out.</summary>
    void NoteRefusal(BackendError error)
    {
        if (error.Code != ErrorCode.TooManyRequests || backend.IsLoginRefused)
            return;
        backend.LoginRefusal = error;
        var holds = error.RetryAfterSeconds is { } seconds ? TimeSpan.FromSeconds(seconds) : RefusalWithoutEnd;
        backend.LoginRefusedUntil = Clock.UtcNow + holds;
    }

    void OnLoginFailed(BackendError error)
    {
        NoteRefusal(error);
        (IsSettled, IsUnderWay) = (true, false);
        backend.Client.SettleLogin(ticket: null);
        AnalyticsMNG.Instance.DesignSessionNewEvent(SessionStatus.Fail);
        OnlineLog.Failure("Error logging in player with custom ID:", error);
        backend.OnLoginFailCallback?.Invoke();
    }
}
