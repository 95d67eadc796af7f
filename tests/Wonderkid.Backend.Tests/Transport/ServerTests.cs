/*
 * Runs the backend behind a real HTTP server on a loopback port and checks what clients see over
 * the wire: load, a lost answer, a full week of play, malformed bodies, queued downloads, a
 * restart and the backup command. The constructor starts a server around the service that the base
 * class supplies, and the tests reach it at the address it was given. Two nested helpers stand
 * between test and server: a proxy that can reset a connection before an answer gets through, and
 * a client that makes the game's calls in order. Service, clock and database outlive the server,
 * so one test can stop it and start another on the same data.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Wonderkid.Server;

namespace Wonderkid.Backend.Tests.Transport;

public sealed class ServerTests : ServiceTest
{
    readonly Uri address;
    /// <summary>
    /// Not readonly, because the restart test puts a second server here; Stop and Dispose act on
    /// whichever one the field holds at the time.
    /// </summary>
    WebApplication server;

    public ServerTests()
    {
        // Port 0 lets the system pick a free port, so the real address can be read from Urls only
        // once the server has started.
        server = Start("http://127.0.0.1:0");
        address = new Uri(server.Urls.Single());
    }

    // Here every player comes from the loopback address, with a connection each, and posts as fast as the wire takes
    // his goals.
    static readonly ConnectionBounds Bounds = new(PerAddress: 1000);

    /// <summary>
    /// Zero has to lift these limits and not forbid everything: the load test alone creates 200
    /// accounts from one address and then posts 25 times with each of them.
    /// </summary>
    protected override Limits Limits => new(NewAccountsPerHour: 0, LoginsPerMinute: 0, ShortestMatchSeconds: 0);

    public override void Dispose()
    {
        // The server goes first, since it still answers from the service that the base class is
        // about to clean up.
        Stop();
        base.Dispose();
    }

    [Fact]
    public async Task TwoHundredClientsLoseAndDoubleNoGoal()
    {
        const int Clients = 200;
        const int Uploads = 25;
        var version = Login("ana").Around().Version;

        var watch = Stopwatch.StartNew();
        // The two-minute bound turns a request that never completes into a failure, where the test
        // would otherwise hang.
        var scored = await Task.WhenAll(Enumerable.Range(0, Clients).Select(Play)).WaitAsync(TimeSpan.FromMinutes(2));
        // Each client makes one login and 25 uploads, so the rate is taken over 200 * 26 = 5200
        // requests.
        TestContext.Current.TestOutputHelper!.WriteLine(
            $"{Clients * (Uploads + 1) / watch.Elapsed.TotalSeconds:F0} requests a second"
        );

        // Pages of 100 from 0, 100 and 200: the first two hold the 200 clients, and the third
        // would show any entry too many. The query is lazy, so the pages are read in the assertion
        // below, after all uploads have been answered.
        var board = new[] { 0, 100, 200 }.SelectMany(start =>
            Login("ana").Ask(new GetLeaderboardRequest(League, 100, start)).Entries
        );
        // Both sides are sorted by player and then by total, so neither the order of finishing nor
        // the board's ranking matters. A goal lost or counted twice changes one total and fails
        // the comparison.
        Assert.Equal(scored.Order(), board.Select(entry => (entry.PlayerId, entry.StatValue)).Order());

        async Task<(string, int)> Play(int client)
        {
            using var backend = new HttpBackend(address);
            var reply = await backend.Send(Call.Of(new LoginWithCustomIDRequest("title", $"client-{client}"), null));
            var login = Wire.Read<LoginAnswer>(reply.Body!);
            // Gives 1 to 7 goals: client 0 posts 1, client 6 posts 7 and client 7 posts 1 again.
            // With 25 uploads the totals run from 25 to 175, so a mix-up between neighbouring
            // players shows.
            var goals = 1 + client % 7;
            var upload = ExecuteCloudScriptRequest.Of(
                new Script.AddGoalsToPlayerNewLeagues(goals, League, version, 4, "Android")
            );
            // The 25 posts are identical and carry no post id, so each must count. Their replies
            // are not looked at here; a refused one shows up as a total that is too low on the
            // board.
            await Task.WhenAll(Enumerable.Range(0, Uploads).Select(_ => backend.Send(Call.Of(upload, login.Ticket))));
            return (login.PlayerId, goals * Uploads);
        }
    }

    /// <summary>
    /// The connection is cut as the server's answer to a post comes back, after the server took it: the game sends the
    /// same post again, with its id, and the board counts it once.
    /// </summary>
    [Fact]
    public async Task APostWhoseAnswerIsCutOnTheWayBackCountsOnceWhenSentAgain()
    {
        var ana = Login("ana");
        var week = ana.Around().Version;
        using var proxy = new CuttingProxy(address);
        // Built once and sent twice, so both sends carry the same generated id. Building it anew
        // for the second send would make a new id, and the goals would rightly count again.
        var post = Call.Of(
            ExecuteCloudScriptRequest.Of(
                new Script.AddGoalsToPlayerNewLeagues(7, League, week, 4, "Android", Guid.NewGuid().ToString("N"))
            ),
            ana.Login.Ticket
        );

        proxy.CutNext = true;
        Reply cut;
        // Each send has a backend of its own and so a fresh connection through the proxy; the
        // first is cut, and by then the proxy has cleared its flag, so the second passes.
        using (var backend = new HttpBackend(proxy.Address))
            cut = await backend.Send(post);
        Reply again;
        using (var backend = new HttpBackend(proxy.Address))
            again = await backend.Send(post);

        Assert.Equal((ErrorCode?)ErrorCode.ServiceUnavailable, cut.Error?.Code);
        Assert.Null(again.Error);
        Assert.Null(Wire.Read<ScriptAnswer>(again.Body!).Error);
        // 7 shows that the cut post was kept and the repeat added nothing: 14 would mean that it
        // counted twice.
        Assert.Equal(7, ana.Around().Entries.Single().StatValue);
    }

    /// <summary>
    /// Passes each connection on to the server; while <see cref="CutNext"/> is set, it resets the next connection whose
    /// answer begins to come back, before a byte of it reaches the client.
    /// </summary>
    sealed class CuttingProxy : IDisposable
    {
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        readonly Uri server;

        public CuttingProxy(Uri server)
        {
            this.server = server;
            listener.Start();
            // Left to run in the background; it ends when Dispose stops the listener and the
            // pending accept throws.
            _ = Accept();
        }

        /// <summary>
        /// Volatile because the test sets it on one thread while connections read and clear it on
        /// others.
        /// </summary>
        public volatile bool CutNext;

        public Uri Address => new($"http://{listener.LocalEndpoint}");

        public void Dispose() => listener.Stop();

        async Task Accept()
        {
            try
            {
                while (true)
                    _ = Pass(await listener.AcceptTcpClientAsync());
            }
            catch (Exception failure) when (failure is SocketException or ObjectDisposedException) { }
        }

        /// <summary>
        /// Owns both ends of one connection: leaving this method, by a cut, an end of stream or a
        /// failure, disposes both, which also ends the copy towards the server that runs unawaited.
        /// </summary>
        async Task Pass(TcpClient client)
        {
            using var accepted = client;
            using var upstream = new TcpClient();
            try
            {
                await upstream.ConnectAsync(server.Host, server.Port);
                _ = client.GetStream().CopyToAsync(upstream.GetStream());
                var buffer = new byte[64 * 1024];
                for (int read; (read = await upstream.GetStream().ReadAsync(buffer)) > 0; )
                {
                    // Looked at only after bytes have come from the server, so the post has been
                    // taken by then. Cutting any earlier could lose the request itself, which is a
                    // different case from a lost answer.
                    if (CutNext)
                    {
                        CutNext = false;
                        // Lingering for zero seconds makes the close on return a reset and not an
                        // orderly end. The bytes just read are dropped with it.
                        client.Client.LingerState = new LingerOption(true, 0);
                        return;
                    }
                    await client.GetStream().WriteAsync(buffer.AsMemory(0, read));
                }
            }
            catch (Exception failure) when (failure is IOException or SocketException or ObjectDisposedException) { }
        }
    }

    [Fact]
    public void AnHonestWeekGoesOverHttpToItsPrizeAndTheNextLeague()
    {
        using var backend = new HttpBackend(address);
        // Blocks on each call because the client below is synchronous and makes calls in its
        // constructor, which cannot await.
        Reply Send(Call call) => backend.Send(call).Result;
        var (ana, bo) = (new HonestClient("Ana", Send), new HonestClient("Bo", Send));
        var week = ana.Board("GoalsFR").Version;

        // 18 + 2 + 20 + 11 = 51, the total expected on the friends' board and again on the podium
        // after the week has turned.
        foreach (var goals in new[] { 18, 2, 20, 11 })
            Assert.Null(ana.Run(new Script.AddGoalsToPlayerNewLeagues(goals, "GoalsFR", week, 4, "Android")).Error);
        Assert.Null(bo.Run(new Script.AddGoalsToPlayerNewLeagues(3, "GoalsFR", week, 4, "Android")).Error);
        ana.Ask(new AddFriendRequest(bo.Id));
        ana.Run(new Script.AddProfileView(bo.Id));
        ana.Run(new Script.AddLike(bo.Id));

        Assert.Equal(
            [("Ana", 51), ("Bo", 3)],
            ana.Ask(new GetFriendLeaderboardRequest("GoalsFR", 100))
                .Entries.Select(entry => (entry.DisplayName!.Split('#')[0], entry.StatValue))
        );
        Assert.Equal(["1", "1"], [bo.Own["Likes"], bo.Own["ProfileViews"]]);

        // The refusals that an honest client can meet: each an answer, none a lost connection.
        Assert.NotNull(ana.Run(new Script.AddGoalsToPlayerNewLeagues(3, "GoalsBR", week, 4, "Android")).Error);
        Assert.Equal(ErrorCode.Forbidden, ana.ErrorOf(new UpdateUserTitleDisplayNameRequest($"Ana#{bo.Tag}")));

        // One second into Monday in UTC, which the service must treat as the next week: the
        // board's version goes up by one.
        Clock.SetUtcNow(new DateTimeOffset(2026, 3, 9, 0, 0, 1, TimeSpan.Zero));
        // Passing the old tag skips the shared account and gives the same device id, so this logs
        // in to the same account again. Its constructor then repeats the season check and finds
        // the new league.
        ana = new HonestClient("Ana", Send, ana.Tag);
        Assert.Equal(week + 1, ana.Board("GoalsFR").Version);
        Assert.Equal("GoalsBR", ana.Own["CurrentLeague"]);
        var podium = Wire.Read<Dictionary<string, string>>(ana.Run(new Script.GetTop100OfAllLeagues()).Result!);
        Assert.StartsWith($"Ana#{ana.Tag},51,{ana.Id};Bo#{bo.Tag},3,", podium["GoalsFR"]);
        Assert.Equal(("GoalsFR", "1500"), (ana.Own["LbName"], ana.Own["LbPrize"]));
        // The award can be claimed once: the same call succeeds here and is refused on the next
        // line.
        Assert.Null(ana.Run(new Script.GetSeasonAward(1500, "GoalsFR")).Error);
        Assert.NotNull(ana.Run(new Script.GetSeasonAward(1500, "GoalsFR")).Error);
        // Goals for this league were refused the week before; now that it is her current league,
        // with the new week's version, they are taken.
        Assert.Null(ana.Run(new Script.AddGoalsToPlayerNewLeagues(2, "GoalsBR", week + 1, 4, "Android")).Error);
        Assert.Equal(2, ana.Board("GoalsBR").Entries.Single().StatValue);
    }

    /// <summary>Calls in the order in which the game makes them: a tag from the shared account, then its own login.</summary>
    sealed class HonestClient
    {
        readonly Func<Call, Reply> send;
        readonly string ticket;

        /// <summary>
        /// The order matters: the sender is stored before the first call, and the ticket before the
        /// first Ask, which sends it. Without a tag, one is fetched through the shared account;
        /// with one, the login finds the account made earlier, and the step for new accounts is
        /// skipped.
        /// </summary>
        public HonestClient(string name, Func<Call, Reply> send, string? tag = null)
        {
            this.send = send;
            var title = "title";
            if (tag is null)
            {
                var shared = Answer<LoginAnswer>(Call.Of(new LoginWithCustomIDRequest(title, "bootstrap"), null));
                tag = Answer<ScriptAnswer>(
                    Call.Of(ExecuteCloudScriptRequest.Of(new Script.GetHarnTag()), shared.Ticket)
                ).Result!;
            }
            Tag = tag;
            var login = Answer<LoginAnswer>(Call.Of(new LoginWithCustomIDRequest(title, $"device-{name}{tag}"), null));
            (Id, ticket) = (login.PlayerId, login.Ticket);
            if (login.NewlyCreated)
                Ask(new AddUsernamePasswordRequest(tag, $"{tag}@players.invalid", "0123456789abcdef"));
            Ask(new UpdateUserTitleDisplayNameRequest($"{name}#{tag}"));
            Ask(new UpdateAvatarUrlRequest("34#1205"));
            Ask(new GetTitleDataRequest(["CONFIG_PARAMS", "Daily_Reward"]));
            Ask(new GetUserDataRequest(Id));

            // The season check: a new week's league is the one that the service gives.
            var board = Board("GoalsFR");
            // An account with no stored league falls back to GoalsFR, and the value is then
            // written back together with the board's version.
            var league = Ask(new GetUserDataRequest(Id, ["CurrentLeague"]))
                .Data.GetValueOrDefault("CurrentLeague", "GoalsFR");
            Ask(
                new UpdateUserDataRequest(
                    new Dictionary<string, string>
                    {
                        ["CurrentLeague"] = league,
                        ["RankingVersion"] = $"{board.Version}",
                    }
                )
            );
        }

        public string Id { get; }
        public string Tag { get; }
        /// <summary>
        /// Asks the server anew at each access, so it shows changes made by other players, such as
        /// a like.
        /// </summary>
        public IReadOnlyDictionary<string, string> Own => Ask(new GetUserDataRequest(Id)).Data;

        public Leaderboard Board(string league) => Ask(new GetLeaderboardAroundPlayerRequest(league, 1));

        /// <summary>
        /// A script's refusal lies inside its answer, not in the reply, so Ask lets it through and
        /// the caller has to check Error on the result.
        /// </summary>
        public ScriptAnswer Run(Script script) => Ask(ExecuteCloudScriptRequest.Of(script));

        public T Ask<T>(Request<T> request)
            where T : class => Answer<T>(Call.Of(request, ticket));

        /// <summary>
        /// Goes round Answer, which would fail the test on an error; gives null when the call
        /// succeeds.
        /// </summary>
        public ErrorCode? ErrorOf<T>(Request<T> request)
            where T : class => send(Call.Of(request, ticket)).Error?.Code;

        T Answer<T>(Call call)
        {
            var reply = send(call);
            Assert.Null(reply.Error);
            return Wire.Read<T>(reply.Body!);
        }
    }

    [Theory]
    [InlineData("{", true, HttpStatusCode.BadRequest, ErrorCode.InvalidRequest, "The request is malformed: it is")]
    [InlineData(
        """{"Data":{"Hat":"x"}}""",
        false,
        HttpStatusCode.Unauthorized,
        ErrorCode.NotLoggedIn,
        "The ticket is missing"
    )]
    [InlineData(
        null,
        true,
        HttpStatusCode.RequestEntityTooLarge,
        ErrorCode.RequestTooLarge,
        "The request is too large."
    )]
    public async Task BadCallsGetAClearError(
        string? body,
        bool ownTicket,
        HttpStatusCode status,
        ErrorCode code,
        string told
    )
    {
        var ana = Login("ana");
        using var http = new HttpClient { BaseAddress = address };
        // The client waits for the server's go-ahead before it sends a body, so an oversized
        // request can be refused from its headers. Otherwise the connection might close during the
        // upload and hide the answer.
        http.DefaultRequestHeaders.ExpectContinue = true;
        http.DefaultRequestHeaders.Authorization = new("Bearer", ownTicket ? ana.Login.Ticket : "forged");

        // A null body in the cases stands for spaces one byte past the most that a request may
        // hold.
        var response = await http.PostAsync(
            "api/UpdateUserData",
            new StringContent(body ?? new(' ', Wire.MaxRequestBytes + 1))
        );

        Assert.Equal(status, response.StatusCode);
        var error = Wire.Read<BackendError>(await response.Content.ReadAsStringAsync());
        Assert.Equal(code, error.Code);
        Assert.StartsWith(told, error.Message);
        Assert.Empty(ana.Data);
    }

    /// <summary>A body of bytes that are no UTF-8 is refused, and not stored with marks for the letters it lacks.</summary>
    [Theory]
    [InlineData("FF")]
    [InlineData("C3")]
    [InlineData("C0AF")]
    [InlineData("EDA080")]
    [InlineData("F4908080")]
    [InlineData("E282")]
    public async Task ABodyThatIsNoUtf8IsRefused(string bytesInTheHat)
    {
        var ana = Login("ana");
        ana.Save("Hat", "old");
        using var http = new HttpClient { BaseAddress = address };
        http.DefaultRequestHeaders.Authorization = new("Bearer", ana.Login.Ticket);
        // Splices raw bytes between the quotes, as a string could not carry them: E282, for
        // example, begins a three-byte letter that the closing quote cuts short.
        byte[] Body(byte[] hat) => [.. "{\"Data\":{\"Hat\":\""u8, .. hat, .. "\"}}"u8];

        var refused = await http.PostAsync(
            "api/UpdateUserData",
            new ByteArrayContent(Body(Convert.FromHexString(bytesInTheHat)))
        );
        Assert.Equal(HttpStatusCode.BadRequest, refused.StatusCode);
        var error = Wire.Read<BackendError>(await refused.Content.ReadAsStringAsync());
        Assert.Equal(
            (ErrorCode.InvalidRequest, "The request is malformed: its body is not UTF-8."),
            (error.Code, error.Message)
        );
        Assert.Equal("old", ana.Data["Hat"]);

        // The counterpart: a leading byte order mark is accepted and not stored, and valid letters
        // of two, three and four bytes come back unchanged.
        var stored = await http.PostAsync(
            "api/UpdateUserData",
            new ByteArrayContent([0xEF, 0xBB, 0xBF, .. Body("帽ë😀"u8.ToArray())])
        );
        Assert.Equal(HttpStatusCode.OK, stored.StatusCode);
        Assert.Equal("帽ë😀", ana.Data["Hat"]);
    }

    [Fact]
    public async Task ManyDownloadsOfOneLoginAtOnceAreSentOneAfterAnother()
    {
        var ana = Login("ana");
        var bytes = new byte[4 << 20];
        new Random(7).NextBytes(bytes);
        Assert.True(Service.StoreBackup(ana.Id, bytes));
        var url = ana.Ask(new GetFilesRequest(ana.Login.Entity)).Metadata.Single().Value.DownloadUrl;

        // Taken from the running server's own container, so it is the instance that counts the
        // downloads made below.
        var downloads = server.Services.GetRequiredService<BackupDownloads>();
        var most = 0;
        using var watching = new CancellationTokenSource();
        // Polls without a pause while the downloads run and keeps the highest count seen; it stops
        // only when cancelled, so the cancel has to come before the await on it.
        var watcher = Task.Run(() =>
        {
            while (!watching.IsCancellationRequested)
                most = Math.Max(most, downloads.UnderWay);
        });
        var answers = await Task.WhenAll(
            Enumerable
                .Range(0, 8)
                .Select(async _ =>
                {
                    using var backend = new HttpBackend(address);
                    return await backend.Send(Call.Of(new DownloadFileRequest(url), ana.Login.Ticket));
                })
        );
        await watching.CancelAsync();
        await watcher;

        Assert.All(answers, reply => Assert.Equal(bytes, Wire.Read<FileContent>(reply.Body!).Bytes));
        // Exactly 1: a 2 would mean that downloads overlapped, and a 0 that the watcher saw none
        // of them.
        Assert.Equal(1, most);
    }

    [Fact]
    public void AStoppedServerIsUnavailableUntilItRunsAgain()
    {
        using var backend = new HttpBackend(address);
        var ana = new TestPlayer("ana", "title", call => backend.Send(call).Result);
        ana.Save("Hat", "Gorra ñ 帽");

        Stop();
        Assert.Equal(ErrorCode.ServiceUnavailable, ana.ErrorOf(new GetTimeRequest()));

        // Reuses the address with its resolved port, since port 0 could give another one and leave
        // the existing client knocking at the old. The player's ticket and data still hold, as the
        // service was never restarted.
        server = Start(address.AbsoluteUri);
        Assert.Equal("Gorra ñ 帽", ana.Data["Hat"]);
    }

    [Theory]
    [InlineData(0, 1, "Profiles")]
    [InlineData(1, 0, "Wonderkid/Profiles")]
    [InlineData(1, 0, "Profiles", "..\\settings.txt")]
    [InlineData(1, 0, "Profiles", "backend/backend.db")]
    [InlineData(1, 0, "Profiles", "0/Stats.txt", "0/STATS.txt")]
    public void TheCommandStoresOnlyABackupThatTheGameRestores(int exitCode, int files, params string[] entries)
    {
        var ana = Login("ana");
        var zip = Path.Combine(Folder, "backup.zip");
        // The block closes the archive before the command reads it, since a zip's directory is
        // written on closing. The entries are empty; their names alone decide the outcome.
        using (var archive = ZipFile.Open(zip, ZipArchiveMode.Create))
            Array.ForEach(entries, entry => archive.CreateEntry(entry));

        // Runs the command inside this process on the test's database file; the next line then
        // checks through the service that the backup is there, or that a refused one left nothing.
        Assert.Equal(exitCode, ServerCommands.Main(["store-backup", ana.Id, zip, "--database", DatabaseFile]));
        Assert.Equal(files, ana.Ask(new GetFilesRequest(ana.Login.Entity)).Metadata.Count);
    }

    WebApplication Start(string url)
    {
        var app = BackendHost.Build(Service, url, Clock, bounds: Bounds);
        app.Start();
        return app;
    }

    void Stop()
    {
        // Waits for the server to stop before disposing it. The cast is needed because
        // WebApplication implements IDisposable explicitly.
        server.StopAsync().Wait();
        ((IDisposable)server).Dispose();
    }
}
