using System.Diagnostics;
using System.Net;
using System.Text;
using Microsoft.Data.Sqlite;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service.Data;

namespace Wonderkid.Backend.Service;

/// <summary>The backend itself. Any thread may call it; each request is one transaction.</summary>
public sealed class BackendService : IDisposable
{
    public const string RestoreCode = Backups.RestoreCode;

    // What went wrong inside is the log's business; the player needs to know only that it was not him.
    const string StorageFailedText = "The service could not store that. Nothing was changed.";
    const string UnavailableText = "The service is unavailable for a while.";

    /// <summary>Enough for what goes wrong in earnest, and too few for a flood of malformed requests to fill a disk.</summary>
    public const int LogLinesPerMinute = 60;

    /// <summary>Passwords hashed at once, each on a processor of its own for some 80 ms; the others wait their turn.</summary>
    public static readonly int HashesAtOnce = Math.Max(1, Environment.ProcessorCount / 4);

    readonly Lock gate = new();
    readonly int waitingToHash;
    FairTurns costlyWork;
    readonly Routes routes = new();
    readonly TitleContent content;
    readonly Database db;
    readonly Accounts accounts;
    readonly Seasons seasons;
    readonly Backups backups;
    readonly RationedLog? log;

    /// <param name="limits">What one address may do; the default's.</param>
    /// <param name="log">
    /// Hears what went wrong inside, which no answer tells: at most <see cref="LogLinesPerMinute"/> lines a minute, and
    /// then how many it did not hear.
    /// </param>
    /// <param name="bootstrapId">The custom id of the account that all installations share to fetch a user tag.</param>
    /// <summary>Tells the log what went wrong around the service, in its ration of lines.</summary>
    internal void Tell(string line, DateTime now) => log?.Write(line, now);

    public BackendService(
        string databaseFile,
        string contentFolder,
        TimeSpan ticketLifetime,
        Limits? limits = null,
        Action<string>? log = null,
        string bootstrapId = LoginWithCustomIDRequest.SharedBootstrapId
    )
    {
        this.log = log is null ? null : new RationedLog(log, LogLinesPerMinute);
        content = new TitleContent(contentFolder);
        db = new Database(databaseFile);
        limits ??= Limits.Default;
        // The accounts that a crowd behind one address may make in an hour may all ask for their names together, and no
        // more of those made there wait.
        waitingToHash = limits.NewAccountsPerHour;
        costlyWork = new FairTurns(HashesAtOnce, waitingToHash);
        accounts = new Accounts(db, ticketLifetime, limits, bootstrapId);
        try
        {
            db.InTransaction(() =>
            {
                Schema.Upgrade(db);
                accounts.KeyUserNames();
                return 0;
            });
        }
        catch
        {
            db.Dispose();
            throw;
        }
        backups = new Backups(db);
        var data = new PlayerData(db, accounts, new Growth(db, limits.GrowthPerDay));
        var ranks = new Ranks(db);
        seasons = new Seasons(db, content, data, ranks);
        ranks.ReadWeek(seasons.Version);
        var economy = new Economy(db, content, backups);

        RouteAccounts();
        RouteData(data);
        RouteFriends(new Friendships(db, accounts, data));
        RouteLeagues(new Boards(db, ranks, seasons, data, limits), economy);
        RouteEconomy(economy);
    }

    /// <param name="now">The UTC time at which the call was made.</param>
    /// <param name="from">The address that sent it, over a network; null in the game's own process.</param>
    public Reply Handle(Call call, DateTime now, IPAddress? from = null) =>
        HandleAsync(call, now, from).GetAwaiter().GetResult();

    /// <summary>
    /// As <see cref="Handle"/>; but a request whose costly work waits for its turn holds no thread meanwhile, so that a
    /// crowd of new accounts hashing their passwords at once leaves the threads and the processors to everyone else.
    /// </summary>
    public async Task<Reply> HandleAsync(Call call, DateTime now, IPAddress? from = null)
    {
        while (true)
        {
            var (reply, backup) = await HandleInPiecesAsync(call, now, from).ConfigureAwait(false);
            if (backup is null)
                return reply!;
            var bytes = new byte[backup.Length];
            switch (await ReadAsync(backup, 0, bytes, now).ConfigureAwait(false))
            {
                case PieceRead.Read:
                    return new Reply(Wire.Write(new FileContent(bytes)));
                case PieceRead.Failed:
                    return Reply.Failed(ErrorCode.ServiceUnavailable, UnavailableText);
            }
            // Replaced as it was being read: the new one is found afresh.
        }
    }

    /// <summary>
    /// As <see cref="HandleAsync"/>; but a stored backup, the one answer that runs to megabytes, is not read: what
    /// comes back in place of the reply is where it lies, to be read a piece at a time as it is sent.
    /// </summary>
    /// <param name="turn">
    /// The request's turn at work, if the server hands them out: a write waits in it for the writer's lock, and it is
    /// told how long the request spent on what was none of its own work.
    /// </param>
    internal async Task<(Reply? Reply, StoredBackup? Backup)> HandleInPiecesAsync(
        Call call,
        DateTime now,
        IPAddress? from = null,
        IRequestTurn? turn = null
    )
    {
        if (Encoding.UTF8.GetByteCount(call.Body) > Wire.MaxRequestBytes)
            return (Reply.Failed(ErrorCode.RequestTooLarge, "The request is too large."), null);
        List<Action> ended = [];
        try
        {
            // Read and written out of the lock, so that nobody waits while a large request or answer is.
            var serve = routes.Read(call);
            // A read is served beside the writer, unless the week has a turn to take first.
            var answer = routes.IsReading(call)
                ? await db.ReadingAsync(() => seasons.IsDue(now) ? null : Serve(serve, call.Ticket, now, from))
                    .ConfigureAwait(false)
                : null;
            if (answer is null)
            {
                // Its turn comes in the order of what each address has had, and not in that of the writes' coming.
                if (turn is not null)
                    await turn.WriteAsync().ConfigureAwait(false);
                var waiting = Stopwatch.GetTimestamp();
                lock (gate)
                {
                    seasons.CatchUp(now);
                    turn?.NotItsOwn(Stopwatch.GetElapsedTime(waiting));
                    answer = db.InTransaction(() => Serve(serve, call.Ticket, now, from));
                }
            }
            // Costly work, such as hashing a password, is done out of the lock, so that nobody else waits for it.
            // Each address's requests wait behind its own, and the turns go round the addresses.
            while (answer is Unlocked step)
            {
                // Taken only once the transaction is kept, so that nothing between can fail and keep it.
                step.Begun?.Invoke();
                if (step.Ended is { } end)
                    ended.Add(end);
                await costlyWork
                    .WaitAsync(from is null ? null : step.TurnsOf ?? Throttle.NetworkOf(from).ToString())
                    .ConfigureAwait(false);
                object done;
                try
                {
                    done = step.Work();
                }
                finally
                {
                    costlyWork.Release();
                }
                lock (gate)
                    answer = db.InTransaction(() => step.Finish(done));
            }
            return answer is StoredBackup backup ? (null, backup) : (new Reply(Wire.Write(answer)), null);
        }
        catch (ScriptError error)
        {
            return (new Reply(Wire.Write(new ScriptAnswer(null, error.Message))), null);
        }
        catch (Refusal refusal)
        {
            if (refusal.Detail is { } detail)
                log?.Write($"{call.Operation} was refused: {OneLine(detail)}", now);
            var retryAfter = refusal.RetryAfter is { } wait ? (int)Math.Ceiling(wait.TotalSeconds) : (int?)null;
            return (Reply.Failed(refusal.Code, refusal.Message, retryAfter), null);
        }
        catch (Exception failure) when (Database.IsStorageFailure(failure))
        {
            log?.Write($"{call.Operation} could not be stored: {failure.Message}", now);
            return (Reply.Failed(ErrorCode.StorageFailed, StorageFailedText), null);
        }
        catch (Exception failure) when (failure is SqliteException or InvalidDataException)
        {
            log?.Write($"{call.Operation} failed: {failure}", now);
            return (Reply.Failed(ErrorCode.ServiceUnavailable, UnavailableText), null);
        }
        finally
        {
            foreach (var end in ended)
                end();
        }
    }

    /// <summary>
    /// Reads as many of the backup's bytes as the piece holds, from the offset, in a read of their own beside the
    /// writer: so that a download read slowly for hours holds no read open on the file, which would keep the file's log
    /// from being folded back into it.
    /// </summary>
    internal async Task<PieceRead> ReadAsync(StoredBackup backup, long offset, Memory<byte> piece, DateTime now)
    {
        try
        {
            return await db.ReadingAsync(() => backups.Read(backup, offset, piece.Span)).ConfigureAwait(false)
                ? PieceRead.Read
                : PieceRead.Replaced;
        }
        catch (Exception failure)
            when (Database.IsStorageFailure(failure) || failure is SqliteException or InvalidDataException)
        {
            log?.Write($"A backup could not be read: {failure.Message}", now);
            return PieceRead.Failed;
        }
    }

    /// <summary>
    /// A refusal's detail as one short line: it may quote what a stranger sent, who must not write lines of his own into
    /// the log, nor long ones.
    /// </summary>
    static string OneLine(string detail)
    {
        const int MostLetters = 300;
        var line = string.Concat(detail.Take(MostLetters).Select(letter => char.IsControl(letter) ? '?' : letter));
        return detail.Length > MostLetters ? line + "…" : line;
    }

    /// <summary>
    /// Whose login a ticket is, told from a request's headers before its body is read or it takes any turn, in a read
    /// beside the writer: its account, or for the shared account, which every installation logs in to, the ticket
    /// itself; none without a live ticket, and what cannot be a ticket is told so by its shape alone. So whatever a
    /// stranger makes up keys nothing that the server keeps. Refused only while the file cannot be read.
    /// </summary>
    internal async Task<(string? Login, Reply? Refused)> LoginOfAsync(string? ticket, DateTime now)
    {
        try
        {
            var caller = Accounts.CouldBeTicket(ticket)
                ? await db.ReadingAsync(() => accounts.Identify(ticket, now)).ConfigureAwait(false)
                : null;
            return (
                caller is null ? null
                : caller.IsBootstrap ? ticket
                : caller.PlayerId,
                null
            );
        }
        catch (Exception failure)
            when (Database.IsStorageFailure(failure) || failure is SqliteException or InvalidDataException)
        {
            log?.Write($"A ticket could not be looked up: {failure.Message}", now);
            return (null, Reply.Failed(ErrorCode.ServiceUnavailable, UnavailableText));
        }
    }

    /// <summary>A call without a live login's ticket, refused at once as its handler would refuse it, unless it needs none.</summary>
    internal static Reply? RefusedWithoutLogin(Call call) =>
        Routes.NeedsLogin(call) ? Reply.Failed(ErrorCode.NotLoggedIn, Routes.NotLoggedIn) : null;

    /// <summary>What hashes each password that is stored; the tests may watch it.</summary>
    internal Func<string, string> PasswordHash
    {
        get => accounts.HashPassword;
        set => accounts.HashPassword = value;
    }

    /// <summary>
    /// How many passwords are hashed at once, in place of the number this machine's processors give; the tests may set
    /// it before anyone asks, where what they watch needs two hashes under way together.
    /// </summary>
    internal int HashingAtOnce
    {
        set => costlyWork = new FairTurns(value, waitingToHash);
    }

    /// <summary>How many passwords wait for their turn to be hashed; the tests may watch it.</summary>
    internal int WaitingToHash => costlyWork.Waiting;

    /// <summary>The rows that each step of a week's end goes through, and how long a turn lasts; the tests may set them.</summary>
    internal (int RowsAStep, TimeSpan Turn) WeekEndSteps
    {
        get => (seasons.RowsAStep, seasons.Turn);
        set => (seasons.RowsAStep, seasons.Turn) = value;
    }

    /// <summary>Replaces the player's backup. False when there is no such player.</summary>
    public bool StoreBackup(string playerId, byte[] zip)
    {
        lock (gate)
            return backups.Store(playerId, zip);
    }

    public void Dispose()
    {
        lock (gate)
            db.Dispose();
    }

    object Serve(Func<Caller, object> serve, string? ticket, DateTime now, IPAddress? from)
    {
        var caller = accounts.Identify(ticket, now) ?? new Caller("", "", now);
        var answer = serve(caller with { From = from });
        Committing?.Invoke();
        return answer;
    }

    /// <summary>Runs as a request's first transaction is about to be kept; the tests fail it there, as a full disk would.</summary>
    internal Action? Committing { get; set; }

    void RouteAccounts()
    {
        routes.Operation<LoginWithCustomIDRequest, LoginAnswer>(accounts.Login);
        routes.Unlocked<AddUsernamePasswordRequest>(accounts.AddUsernamePassword);
        routes.Operation<UpdateUserTitleDisplayNameRequest>(accounts.SetDisplayName);
        routes.Operation<UpdateAvatarUrlRequest>(accounts.SetAvatar);
        routes.Reading<GetAccountInfoRequest, AccountInfo>(accounts.Info);
        routes.Reading<GetTimeRequest, ServerTime>((caller, _) => new(caller.Now));
        routes.Operation<LinkSocialAccountRequest>((_, _) => throw NoSocialNetwork());
        routes.Operation<UnlinkSocialAccountRequest>((_, _) => throw NoSocialNetwork());
        routes.Function<Script.GetHarnTag>((caller, _) => accounts.NewTag(caller));
        routes.Function<Script.GetPlayerABType>((caller, _) => Accounts.TestingGroup(caller));
        routes.Function<Script.Test>((_, _) => "OK");
        routes.Function<Script.CheckServerVersion>((_, _) => "OK");

        static Refusal NoSocialNetwork() => new(ErrorCode.NotFound, "No social network is connected.");
    }

    void RouteData(PlayerData data)
    {
        routes.Operation<GetTitleDataRequest, KeyValues>(content.TitleData);
        routes.Operation<GetTitleNewsRequest, TitleNews>(content.News);
        routes.Reading<GetUserDataRequest, KeyValues>(data.Read);
        routes.Operation<UpdateUserDataRequest>(data.Update);
        routes.Operation<UpdatePlayerStatisticsRequest>(data.UpdateStatistics);
        routes.Operation<WriteTitleEventRequest>(data.CountEvent);
        routes.Operation<GetFilesRequest, FileList>(backups.List);
        routes.Stored<DownloadFileRequest>(backups.Download);
    }

    void RouteFriends(Friendships friendships)
    {
        routes.Operation<AddFriendRequest>(friendships.Add);
        routes.Operation<GetFriendsListRequest, FriendsList>(friendships.List);
        routes.Procedure<Script.AddLike>(friendships.AddLike);
        routes.Procedure<Script.AddProfileView>(friendships.AddProfileView);
    }

    void RouteLeagues(Boards boards, Economy economy)
    {
        routes.Reading<GetLeaderboardRequest, Leaderboard>(boards.Top);
        routes.Reading<GetLeaderboardAroundPlayerRequest, Leaderboard>(boards.AroundPlayer);
        routes.Reading<GetFriendLeaderboardRequest, Leaderboard>(boards.OfFriends);
        routes.Procedure<Script.AddGoalsToPlayerNewLeagues>(boards.AddGoals);
        routes.Procedure<Script.UpdatePlayerGoals>(boards.SetGoals);
        routes.Function<Script.GetTop100OfAllLeagues>(boards.FinalPlaces);
        routes.Function<Script.CheckForNewSeason>(seasons.CheckForNewSeason);
        routes.Function<Script.CheckSeasonEnd>(seasons.CheckSeasonEnd);
        routes.Function<Script.GetLeagueInfo>(seasons.GetLeagueInfo);
        routes.Function<Script.Top100ClaimReward>(seasons.ClaimWholePrize);
        routes.Procedure<Script.GetSeasonAward>(
            (caller, award) =>
            {
                if (award.PlayerLeague is { } league)
                    seasons.PayOut(caller, league, award.Amount);
                else
                    economy.CollectAwardCoins(caller, award.Amount);
            }
        );
    }

    void RouteEconomy(Economy economy)
    {
        routes.Operation<AddUserVirtualCurrencyRequest, CurrencyBalance>(economy.AddCurrency);
        routes.Operation<GetCatalogItemsRequest, CatalogItems>(economy.Catalog);
        routes.Operation<GetStoreItemsRequest, StoreItems>(economy.Store);
        routes.Operation<RedeemCouponRequest, GrantedItems>(economy.RedeemCoupon);
        routes.Function<Script.GetGiftCode>(economy.Gift);
        routes.Function<Script.GetAllItemInsideOfCrate>(economy.DropTable);
    }
}

/// <summary>How a piece of a stored backup was read.</summary>
enum PieceRead
{
    Read,

    /// <summary>The backup was replaced, or removed, since it was found.</summary>
    Replaced,

    /// <summary>The file could not be read.</summary>
    Failed,
}
