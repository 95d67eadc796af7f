using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// The stranger of every attack of old, from loopback addresses of his own, as many as he likes: he holds idle
/// connections past the server's bound, trickles bodies, sends passwords that must be refused, and floods the board with
/// posts and a player with views, each as fast as the server answers, until told to stop.
/// </summary>
sealed class Classic : StrangerKind
{
    const int PasswordSenders = 4;
    const int Tricklers = 8;
    const int Flooders = 2;
    const int PromisedBytes = 200_000;
    const string ProfileViews = "ProfileViews";

    static readonly TimeSpan RefusedWithin = TimeSpan.FromSeconds(1);
    static readonly TimeSpan Sweep = TimeSpan.FromMilliseconds(250);

    /// <summary>Apart in his block, so that each attack has addresses of its own.</summary>
    const int AddressesOfAnAttack = 12_000;

    Uri server = null!;
    string title = "";
    string victim = "";
    byte block;
    int idleConnections;

    int idleMost,
        idleRefused,
        idleClosedLater,
        tricklesCut,
        passwordsRefused,
        postsTaken,
        viewsSent,
        viewsCounted;
    long longestTrickle;

    public override string Name => "classic";

    public override async Task Attack(StrangerContext context, CancellationToken stop)
    {
        (server, title, victim, block) = (context.Server, context.Title, context.Victim, context.AddressBlock);
        idleConnections = context.Idle > 0 ? context.Idle : context.ConnectionBound + 100;
        await Task.WhenAll([
            Task.Run(() => HoldIdle(stop)),
            .. Enumerable.Range(0, Tricklers).Select(number => Task.Run(() => Trickle(number, stop))),
            .. Enumerable.Range(0, PasswordSenders).Select(number => Task.Run(() => RefusedPasswords(number, stop))),
            .. Enumerable.Range(0, Flooders).Select(number => Task.Run(() => FloodPosts(number, stop))),
            .. Enumerable.Range(0, Flooders).Select(number => Task.Run(() => FloodViews(number, stop))),
        ]);
    }

    public override void Report(Figures figures)
    {
        figures["classic_idle_held"] = idleMost;
        figures["classic_idle_refused"] = idleRefused;
        figures["classic_idle_closed_later"] = idleClosedLater;
        figures["classic_trickles_cut"] = tricklesCut;
        figures["classic_trickle_longest_s"] = TimeSpan.FromTicks(longestTrickle).TotalSeconds;
        figures["classic_passwords_refused"] = passwordsRefused;
        figures["classic_posts_taken"] = postsTaken;
        figures["classic_views_sent"] = viewsSent;
        figures["classic_views_counted"] = viewsCounted;
    }

    /// <summary>
    /// Keeps as many connections open as he was told, each from an address of its own, that say nothing; one that the
    /// server closes is opened again at the next sweep.
    /// </summary>
    async Task HoldIdle(CancellationToken stop)
    {
        var sockets = new (Socket? Socket, long Opened)[idleConnections];
        try
        {
            while (!stop.IsCancellationRequested)
            {
                for (var index = 0; index < sockets.Length && !stop.IsCancellationRequested; index++)
                {
                    if (sockets[index].Socket is { } open && IsClosed(open))
                    {
                        open.Dispose();
                        var held = Stopwatch.GetElapsedTime(sockets[index].Opened);
                        Interlocked.Increment(ref held < RefusedWithin ? ref idleRefused : ref idleClosedLater);
                        sockets[index].Socket = null;
                    }
                    if (sockets[index].Socket is null && await Open(Address(0, index), stop) is { } opened)
                        sockets[index] = (opened, Stopwatch.GetTimestamp());
                }
                // Those that the server has kept past the moment in which it refuses.
                idleMost = Math.Max(
                    idleMost,
                    sockets.Count(open =>
                        open.Socket is { } socket
                        && Stopwatch.GetElapsedTime(open.Opened) >= RefusedWithin
                        && !IsClosed(socket)
                    )
                );
                await Task.Delay(Sweep, stop).ContinueWith(_ => { });
            }
        }
        finally
        {
            foreach (var (socket, _) in sockets)
                socket?.Dispose();
        }
    }

    /// <summary>A request that promises a large body and sends 300 bytes of it a second; again when it is cut.</summary>
    async Task Trickle(int number, CancellationToken stop)
    {
        var operation = number % 2 == 0 ? "DownloadFile" : "UpdateUserData";
        var head = Encoding.ASCII.GetBytes(
            $"POST {Wire.ApiPath}{operation} HTTP/1.1\r\nHost: {server.Authority}\r\nContent-Length: {PromisedBytes}\r\n\r\n"
        );
        var drop = new byte[30];
        while (!stop.IsCancellationRequested)
        {
            using var socket = await Open(Address(1, number), stop);
            if (socket is null)
            {
                await Task.Delay(Sweep, stop).ContinueWith(_ => { });
                continue;
            }
            var started = Stopwatch.GetTimestamp();
            try
            {
                await socket.SendAsync(head, stop);
                for (var sent = 0; sent < PromisedBytes && !IsClosed(socket); sent += drop.Length)
                {
                    await socket.SendAsync(drop, stop);
                    await Task.Delay(100, stop);
                }
            }
            catch (Exception failure) when (failure is SocketException or OperationCanceledException) { }
            if (stop.IsCancellationRequested)
                return;
            Interlocked.Increment(ref tricklesCut);
            var lasted = Stopwatch.GetElapsedTime(started).Ticks;
            if (lasted > Interlocked.Read(ref longestTrickle))
                Interlocked.Exchange(ref longestTrickle, lasted);
        }
    }

    /// <summary>A tag of his own, as the game gets one, and then other names for it, over and over.</summary>
    async Task RefusedPasswords(int number, CancellationToken stop)
    {
        using var http = Client(Address(2, number));
        var shared = await Ask(http, new LoginWithCustomIDRequest(title, LoginWithCustomIDRequest.SharedBootstrapId));
        var tag = (await Ask(http, ExecuteCloudScriptRequest.Of(new Script.GetHarnTag()), shared?.Ticket))?.Result;
        var ticket = await LogIn(http, $"stranger-password-{number}");
        if (tag is not null)
            await Ask(http, new AddUsernamePasswordRequest(tag, $"{tag}@players.invalid", "0123456789abcdef"), ticket);
        for (var attempt = 0; !stop.IsCancellationRequested; attempt++)
        {
            var other = $"OTHER{number}X{attempt}";
            var refused = new AddUsernamePasswordRequest(other, $"{other}@players.invalid", "0123456789abcdef");
            if (await Ask(http, refused, ticket, stop) is null)
                Interlocked.Increment(ref passwordsRefused);
        }
    }

    /// <summary>A match's most goals, posted to his own league again and again.</summary>
    async Task FloodPosts(int number, CancellationToken stop)
    {
        using var http = Client(Address(3, number));
        var ticket = await LogIn(http, $"stranger-poster-{number}");
        var league = LeagueCodes.All[0];
        var version = (await Ask(http, new GetLeaderboardAroundPlayerRequest(league, 1), ticket))?.Version ?? 0;
        var post = ExecuteCloudScriptRequest.Of(
            new Script.AddGoalsToPlayerNewLeagues(
                Script.AddGoalsToPlayerNewLeagues.MaxGoals,
                league,
                version,
                4,
                "Android"
            )
        );
        while (!stop.IsCancellationRequested)
            if (await Ask(http, post, ticket, stop) is { Error: null })
                Interlocked.Increment(ref postsTaken);
    }

    /// <summary>Views of one honest player's profile, as many as the server answers; and then how many it counted.</summary>
    async Task FloodViews(int number, CancellationToken stop)
    {
        using var http = Client(Address(4, number));
        var ticket = await LogIn(http, $"stranger-viewer-{number}");
        var view = ExecuteCloudScriptRequest.Of(new Script.AddProfileView(victim));
        while (!stop.IsCancellationRequested)
            if (await Ask(http, view, ticket, stop) is { Error: null })
                Interlocked.Increment(ref viewsSent);
        var counted = await Ask(http, new GetUserDataRequest(victim, [ProfileViews]), ticket);
        if (int.TryParse(counted?.Data.GetValueOrDefault(ProfileViews), out var views))
            viewsCounted = views;
    }

    async Task<string?> LogIn(HttpClient http, string device)
    {
        var login = await Ask(http, new LoginWithCustomIDRequest(title, $"{device}-{Guid.NewGuid():N}"));
        return login?.Ticket;
    }

    /// <summary>The answer, or null for a refusal or a failure, which he does not mind.</summary>
    async Task<T?> Ask<T>(HttpClient http, Request<T> request, string? ticket = null, CancellationToken stop = default)
        where T : class
    {
        var call = Call.Of(request, ticket);
        using var message = new HttpRequestMessage(HttpMethod.Post, Wire.ApiPath + call.Operation)
        {
            Content = new StringContent(call.Body, Encoding.UTF8),
        };
        if (ticket is not null)
            message.Headers.Authorization = new("Bearer", ticket);
        try
        {
            using var response = await http.SendAsync(message, stop);
            var body = await response.Content.ReadAsStringAsync(stop);
            return response.IsSuccessStatusCode ? Wire.Read<T>(body) : null;
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            if (!stop.IsCancellationRequested)
                await Task.Delay(Sweep, stop).ContinueWith(_ => { });
            return null;
        }
    }

    HttpClient Client(IPAddress from) => Loopback.Client(server, from);

    Task<Socket?> Open(IPAddress from, CancellationToken stop) => Loopback.Open(server, from, stop);

    /// <summary>Whether the server has closed it: readable, with nothing to read.</summary>
    static bool IsClosed(Socket socket)
    {
        try
        {
            return socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            return true;
        }
    }

    /// <summary>An address of his: a range of his block for each attack, and in it as many addresses as he needs.</summary>
    IPAddress Address(int attack, int index) => Loopback.Address(block, attack * AddressesOfAnAttack + index);
}
