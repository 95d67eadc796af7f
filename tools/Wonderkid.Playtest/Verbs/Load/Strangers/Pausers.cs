using System.Net;
using System.Net.Sockets;
using System.Text;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// The slow readers, each address with a login of its own, beside players who pause: each on an address of his own, on
/// the connection that he keeps, saves his profile and reads it back, half a second after each answer. The server is
/// full, and its newcomers must take the readers' places, never a player's: every request of theirs that is cut, and
/// every connection of theirs that the server closes or refuses, counts against it.
/// </summary>
sealed class Pausers : SlowReaders
{
    const int Players = 100;

    /// <summary>Fewer would say little at a short run's size.</summary>
    const int FewestPlayers = 20;

    /// <summary>His players' addresses come after the readers'.</summary>
    const int FirstPlayer = 1_000;

    static readonly TimeSpan Between = TimeSpan.FromSeconds(0.5);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    int asked,
        answered,
        refused,
        cut,
        opened,
        players;

    public override string Name => "pausers";

    public override Task Attack(StrangerContext context, CancellationToken stop)
    {
        players = Math.Max(FewestPlayers, context.Scaled(Players));
        return Task.WhenAll(
            base.Attack(context, stop),
            Task.WhenAll(
                Enumerable
                    .Range(0, players)
                    .Select(number => Task.Run(() => Play(context, context.Address(FirstPlayer + number), stop)))
            )
        );
    }

    public override void Report(Figures figures)
    {
        base.Report(figures);
        figures[Figure("players")] = players;
        figures[Figure("players_asked")] = asked;
        figures[Figure("players_answered")] = answered;
        figures[Figure("players_refused")] = refused;
        figures[Figure("players_cut")] = cut;
    }

    public override string? Shortfall(Func<string, double> figure) =>
        figure(Figure("players_cut")) is var lost and > 0
            ? $"Beside the slow readers, players who pause had {lost:0} requests or connections cut."
            : null;

    /// <summary>
    /// One player, on a connection of his own, until told to stop. A connection that he opens past his first is one that
    /// the server cut while he paused.
    /// </summary>
    async Task Play(StrangerContext context, IPAddress from, CancellationToken stop)
    {
        var connections = 0;
        using var http = new HttpClient(
            new SocketsHttpHandler
            {
                ConnectCallback = async (_, token) =>
                {
                    if (Interlocked.Increment(ref connections) > 1)
                        Interlocked.Increment(ref cut);
                    Interlocked.Increment(ref opened);
                    return new NetworkStream(
                        await Loopback.Open(context.Server, from, token) ?? throw new HttpRequestException("Refused."),
                        ownsSocket: true
                    );
                },
                PooledConnectionIdleTimeout = Timeout.InfiniteTimeSpan,
                PooledConnectionLifetime = Timeout.InfiniteTimeSpan,
                MaxConnectionsPerServer = 1,
            }
        )
        {
            BaseAddress = context.Server,
            Timeout = Patience,
        };
        LoginAnswer? login = null;
        for (var round = 0; !stop.IsCancellationRequested; round++)
        {
            Call call =
                login is null
                    ? Call.Of(new LoginWithCustomIDRequest(context.Title, $"pauser-{from}-{Guid.NewGuid():N}"), null)
                : round % 2 == 0
                    ? Call.Of(
                        new UpdateUserDataRequest(new Dictionary<string, string> { ["Round"] = $"{round}" }),
                        login.Ticket
                    )
                : Call.Of(new GetUserDataRequest(login.PlayerId), login.Ticket);
            Interlocked.Increment(ref asked);
            try
            {
                using var message = new HttpRequestMessage(HttpMethod.Post, Wire.ApiPath + call.Operation)
                {
                    Content = new StringContent(call.Body, Encoding.UTF8),
                };
                if (call.Ticket is not null)
                    message.Headers.Authorization = new("Bearer", call.Ticket);
                using var response = await http.SendAsync(message, stop);
                var body = await response.Content.ReadAsStringAsync(stop);
                if (response.IsSuccessStatusCode)
                {
                    Interlocked.Increment(ref answered);
                    login ??= Wire.Read<LoginAnswer>(body);
                }
                else
                    Interlocked.Increment(ref refused);
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (Exception lost) when (lost is HttpRequestException or OperationCanceledException)
            {
                Interlocked.Increment(ref cut);
            }
            // Half a second or a little more after each answer, as a player between two screens asks again.
            try
            {
                await Task.Delay(Between + TimeSpan.FromMilliseconds(Random.Shared.Next(200)), stop);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }
}
