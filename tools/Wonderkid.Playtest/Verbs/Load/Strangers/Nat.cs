using System.Diagnostics;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// No stranger: 30 players behind one router, each on a connection of his own from its one address, who ask at a
/// game's pace, and faster than a game does: each, one thing every 2 seconds, his profile saved, his data or his board
/// read, or the time. He is staged beside strangers (<c>--strangers many-costly+nat</c>), and they must have what they
/// ask answered in time: of what their pace asks in the stage, at least <see cref="LeastKept"/> answered within
/// <see cref="Patience"/>, each late answer putting off the next request.
/// </summary>
sealed class Nat : StrangerKind
{
    const int Players = 30;
    const double LeastKept = 0.9;

    /// <summary>Well above a game's: it saves every 20 s, posts a match's goals 34 s apart at the quickest.</summary>
    static readonly TimeSpan Between = TimeSpan.FromSeconds(2);

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    readonly List<double> answers = [];
    List<(HttpClient Http, LoginAnswer Login)> players = [];
    int asked,
        late,
        failed;
    double seconds;
    string? failure;

    public override string Name => "nat";

    public override async Task Prepare(StrangerContext context)
    {
        // Behind one router, as the server sees them; each with a connection of his own.
        var clients = Enumerable
            .Range(0, Players)
            .Select(_ => Loopback.Client(context.Server, context.Address(0), TimeSpan.FromSeconds(30)))
            .ToList();
        var logins = await Task.WhenAll(
            clients.Select(http =>
                Loopback.Ask(http, new LoginWithCustomIDRequest(context.Title, $"nat-{Guid.NewGuid():N}"), null)
            )
        );
        players = [.. clients.Zip(logins)];
    }

    public override async Task Attack(StrangerContext context, CancellationToken stop)
    {
        var watch = Stopwatch.StartNew();
        try
        {
            // Spread over the first pause, as players who came one by one.
            await Task.WhenAll(
                players.Select(
                    (player, index) => Play(player.Http, player.Login, Between * index / players.Count, stop)
                )
            );
        }
        finally
        {
            seconds = watch.Elapsed.TotalSeconds;
            players.ForEach(player => player.Http.Dispose());
        }
    }

    public override void Report(Figures figures)
    {
        List<double> sorted;
        lock (answers)
            sorted = [.. answers.Order()];
        // What their pace asked in the stage, whether they could ask it or not.
        var due = Players * seconds / Between.TotalSeconds;
        figures[Figure("players")] = Players;
        figures[Figure("asked")] = asked;
        figures[Figure("late")] = late;
        figures[Figure("failed")] = failed;
        figures[Figure("kept")] = due > 0 ? (sorted.Count - late) / due : 0;
        figures[Figure("p50_ms")] = sorted.Count > 0 ? sorted[sorted.Count / 2] : 0;
        figures[Figure("p99_ms")] = sorted.Count > 0 ? sorted[Math.Min(sorted.Count - 1, sorted.Count * 99 / 100)] : 0;
        if (failure is not null)
            figures[Figure("failure")] = failure;
    }

    public override string? Shortfall(Func<string, double> figure) =>
        figure(Figure("kept")) is var share && share < LeastKept
            ? $"The {Players} players behind one address had {share:0.00} of what they asked at a game's pace answered within {Patience.TotalSeconds:0} s, where they need {LeastKept:0.0}."
            : null;

    async Task Play(HttpClient http, LoginAnswer login, TimeSpan first, CancellationToken stop)
    {
        var league = LeagueCodes.All[0];
        Func<Task>[] round =
        [
            () => Loopback.Ask(http, new GetTimeRequest(), login.Ticket),
            () =>
                Loopback.Ask(
                    http,
                    new UpdateUserDataRequest(
                        new Dictionary<string, string> { ["Profile"] = $"{{\"Saved\":{Environment.TickCount64}}}" }
                    ),
                    login.Ticket
                ),
            () => Loopback.Ask(http, new GetLeaderboardRequest(league, 100), login.Ticket),
            () => Loopback.Ask(http, new GetUserDataRequest(login.PlayerId), login.Ticket),
        ];
        try
        {
            await Task.Delay(first, stop);
            for (var next = 0; !stop.IsCancellationRequested; next++)
            {
                var started = Stopwatch.GetTimestamp();
                Interlocked.Increment(ref asked);
                try
                {
                    await round[next % round.Length]();
                    var took = Stopwatch.GetElapsedTime(started);
                    lock (answers)
                        answers.Add(took.TotalMilliseconds);
                    if (took > Patience)
                        Interlocked.Increment(ref late);
                }
                catch (Exception refused)
                    when (refused is HttpRequestException or TaskCanceledException or PlaytestFailure)
                {
                    Interlocked.Increment(ref failed);
                    failure = refused.Message;
                }
                var rest = Between - Stopwatch.GetElapsedTime(started);
                if (rest > TimeSpan.Zero)
                    await Task.Delay(rest, stop);
            }
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            // Told to stop, in a pause or with a request under way.
        }
    }
}
