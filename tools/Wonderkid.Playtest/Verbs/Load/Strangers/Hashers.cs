using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// A stranger who has gathered 300 accounts without a user name, 30 from each of 10 addresses as the server lets him make
/// them in an hour, and has them all ask for one at once: every one of them costs a password's hash. Each asks from the
/// address that made it, or, for one who names them from many addresses, from an address of its own. Meanwhile new
/// players, each from an address of his own, name their accounts as the game does after its first login, and must be
/// named within 1.5 seconds; first alone, so that the run shows what it takes without him.
/// </summary>
/// <param name="fromManyAddresses">Each account asks for its name from an address of its own.</param>
sealed class Hashers(string name, bool fromManyAddresses) : StrangerKind
{
    const int Accounts = 300;
    const int Addresses = 10;
    const int PlayersAlone = 3;
    const int ConnectionsPerAddress = 8;

    /// <summary>The players' addresses, apart from his own in his block.</summary>
    const int FirstPlayerAddress = 1000;

    static readonly TimeSpan MostHonestWait = TimeSpan.FromSeconds(1.5);
    static readonly TimeSpan BetweenPlayers = TimeSpan.FromMilliseconds(500);

    /// <summary>Long enough for his whole crowd to be waiting its turn.</summary>
    static readonly TimeSpan Gathering = TimeSpan.FromMilliseconds(300);

    List<HttpClient> clients = [];

    /// <summary>The client that each account asks for its name from.</summary>
    List<HttpClient> naming = [];
    string[] tickets = [];
    int perAddress;
    readonly List<double> alone = [];
    readonly List<double> beside = [];
    int accounts,
        named,
        refused,
        failed,
        players;
    double waveSeconds;
    volatile bool leaving;

    public override string Name => name;

    /// <summary>His accounts, gathered as the server lets each address make them in an hour, and players alone timed.</summary>
    public override async Task Prepare(StrangerContext context)
    {
        perAddress = Math.Max(1, context.Scaled(Accounts) / Addresses);
        clients = [.. Enumerable.Range(0, Addresses).Select(index => Client(context, index))];
        tickets = await Task.WhenAll(
            clients.SelectMany(http => Enumerable.Range(0, perAddress).Select(_ => NewAccount(context, http)))
        );
        accounts = tickets.Length;
        naming = fromManyAddresses
            ? [.. tickets.Select((_, index) => Client(context, Addresses + index))]
            : [.. tickets.Select((_, index) => clients[index / perAddress])];
        foreach (var _ in Enumerable.Range(0, PlayersAlone))
            alone.Add(await HonestPlayer(context));
    }

    public override async Task Attack(StrangerContext context, CancellationToken stop)
    {
        try
        {
            var watch = Stopwatch.StartNew();
            var wave = Task.WhenAll(tickets.Select((ticket, index) => Count(NameAccount(naming[index], ticket))));
            // Those that he leaves unanswered when he goes end the wave too, which the server then did not answer.
            var waving = wave.ContinueWith(
                _ =>
                {
                    if (!leaving)
                        waveSeconds = watch.Elapsed.TotalSeconds;
                },
                TaskScheduler.Default
            );
            await Task.WhenAny(Task.Delay(Gathering, stop));
            do
            {
                beside.Add(await HonestPlayer(context));
                await Task.WhenAny(waving, Task.Delay(BetweenPlayers, stop));
            } while (!waving.IsCompleted && !stop.IsCancellationRequested);
            // What is still waiting when he is told to stop is left to the server.
            await Task.Delay(Timeout.Infinite, stop).ContinueWith(_ => { }, TaskScheduler.Default);
        }
        finally
        {
            leaving = true;
            foreach (var http in clients.Union(naming))
                http.Dispose();
        }
        if (beside.Count > 0 && beside.Max() > MostHonestWait.TotalMilliseconds)
            throw new PlaytestFailure(
                $"Beside {accounts} names of accounts made at {Addresses} addresses, asked for from {naming.Distinct().Count()} addresses, a player's took {beside.Max():0} ms, where alone it took {Median(alone):0}."
            );
    }

    public override void Report(Figures figures)
    {
        figures[Figure("accounts")] = accounts;
        figures[Figure("addresses")] = naming.Distinct().Count();
        figures[Figure("named")] = named;
        figures[Figure("refused")] = refused;
        figures[Figure("failed")] = failed;
        // 0 when he was told to stop before the server had answered them all.
        figures[Figure("wave_s")] = waveSeconds;
        figures[Figure("players")] = players;
        figures[Figure("alone_ms")] = Median(alone);
        figures[Figure("beside_ms")] = beside.Count > 0 ? beside.Max() : 0;
    }

    /// <summary>A new player, from an address of his own: his login, and then his name, which alone is timed.</summary>
    async Task<double> HonestPlayer(StrangerContext context)
    {
        var number = Interlocked.Increment(ref players);
        using var http = Client(context, FirstPlayerAddress + number);
        var ticket = await NewAccount(context, http);
        var watch = Stopwatch.StartNew();
        var (status, body) = await NameAccount(http, ticket);
        if (status != HttpStatusCode.OK)
            throw new PlaytestFailure($"A new player's name was refused: {body}");
        return watch.Elapsed.TotalMilliseconds;
    }

    static async Task<string> NewAccount(StrangerContext context, HttpClient http) =>
        (
            await Loopback.Ask(
                http,
                new LoginWithCustomIDRequest(context.Title, $"hasher-{Guid.NewGuid():N}"),
                ticket: null
            )
        ).Ticket;

    /// <summary>Asks for a user name, as the game does with its tag; the answer's status and body.</summary>
    static async Task<(HttpStatusCode, string)> NameAccount(HttpClient http, string ticket)
    {
        var tag = Guid.NewGuid().ToString("N")[..12].ToUpperInvariant();
        var call = Call.Of(
            new AddUsernamePasswordRequest(tag, $"{tag}@players.invalid", Guid.NewGuid().ToString("N")),
            ticket
        );
        using var message = new HttpRequestMessage(HttpMethod.Post, Wire.ApiPath + call.Operation)
        {
            Content = new StringContent(call.Body, Encoding.UTF8),
        };
        message.Headers.Authorization = new("Bearer", ticket);
        using var response = await http.SendAsync(message);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    async Task Count(Task<(HttpStatusCode Status, string)> asking)
    {
        try
        {
            var (status, _) = await asking;
            if (status == HttpStatusCode.OK)
                Interlocked.Increment(ref named);
            else if (status == HttpStatusCode.TooManyRequests)
                Interlocked.Increment(ref refused);
            else
                Interlocked.Increment(ref failed);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            // Those that he leaves unanswered when he goes are no failure of the server's.
            if (!leaving)
                Interlocked.Increment(ref failed);
        }
    }

    /// <summary>
    /// A client of one of his addresses, whose requests at once go on a few connections of their own: so many that each
    /// address always has names waiting, and few enough that he and the players stay under the server's bound.
    /// </summary>
    static HttpClient Client(StrangerContext context, int address) =>
        new(
            new SocketsHttpHandler
            {
                ConnectCallback = async (_, token) =>
                    new NetworkStream(
                        await Loopback.Open(context.Server, context.Address(address), token)
                            ?? throw new HttpRequestException("Refused."),
                        ownsSocket: true
                    ),
                MaxConnectionsPerServer = ConnectionsPerAddress,
                PooledConnectionIdleTimeout = Timeout.InfiniteTimeSpan,
            }
        )
        {
            BaseAddress = context.Server,
            Timeout = TimeSpan.FromMinutes(2),
        };

    static double Median(List<double> times) => times.Count == 0 ? 0 : times.Order().ElementAt(times.Count / 2);
}
