using System.Diagnostics;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service;

namespace Wonderkid.Playtest.Verbs.Load;

/// <summary>
/// Fills the lowest league's board with players who each log in once and post one goal, as many at once as it takes to
/// be quick, each address making as many accounts as the server lets one make in an hour.
/// </summary>
sealed class BoardFiller(Uri server, string title)
{
    public const int AtOnce = 64;

    static readonly int AccountsPerAddress = Limits.Default.NewAccountsPerHour;

    int next = -1;
    long lastArrival;

    /// <summary>The ticket of the one who posted last, who stands last on the board.</summary>
    public string LastTicket { get; private set; } = "";

    /// <summary>Those who posted, of all that were sent.</summary>
    public int Filled => filled;

    int filled;

    public TimeSpan Fill(int players)
    {
        var watch = Stopwatch.StartNew();
        var addresses = (players + AccountsPerAddress - 1) / AccountsPerAddress;
        if (addresses > Loopback.AddressesInBlock)
            throw new PlaytestFailure($"A board of {players} needs more addresses than a block has.");
        Task.WhenAll(Enumerable.Range(0, AtOnce).Select(_ => Task.Run(() => Worker(players, addresses)))).Wait();
        if (filled < players)
            throw new PlaytestFailure($"Only {filled} of the {players} players who fill the board could post.");
        return watch.Elapsed;
    }

    async Task Worker(int players, int addresses)
    {
        for (int address; (address = Interlocked.Increment(ref next)) < addresses; )
        {
            using var http = Loopback.Client(server, Loopback.Address(Loopback.FillersBlock, address));
            var first = address * AccountsPerAddress;
            int? version = null;
            for (var player = first; player < Math.Min(players, first + AccountsPerAddress); player++)
            {
                var login = await Loopback.Ask<LoginAnswer>(
                    http,
                    new LoginWithCustomIDRequest(title, $"filler-{player}-{Guid.NewGuid():N}"),
                    null
                );
                version ??= (
                    await Loopback.Ask<Leaderboard>(
                        http,
                        new GetLeaderboardRequest(LeagueCodes.All[0], 1),
                        login.Ticket
                    )
                ).Version;
                var post = new Script.AddGoalsToPlayerNewLeagues(1, LeagueCodes.All[0], version.Value, 4, "Android");
                var answer = await Loopback.Ask<ScriptAnswer>(http, ExecuteCloudScriptRequest.Of(post), login.Ticket);
                if (answer.Error is { } refused)
                    throw new PlaytestFailure($"A goal that fills the board was refused: {refused}");
                var arrival = Interlocked.Increment(ref filled);
                lock (this)
                    if (arrival > lastArrival)
                        (lastArrival, LastTicket) = (arrival, login.Ticket);
            }
        }
    }
}
