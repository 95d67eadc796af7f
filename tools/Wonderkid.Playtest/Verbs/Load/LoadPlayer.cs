using System.Diagnostics;
using System.Globalization;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service;
using Wonderkid.Backend.Transport;

namespace Wonderkid.Playtest.Verbs.Load;

/// <summary>One honest player, speaking as the game does: one call on the wire at a time, each of them timed.</summary>
sealed class LoadPlayer(int number)
{
    const int BoardPage = 100;
    const int MostGoalsOfAMatch = 3;

    HttpBackend? backend;
    string? ticket;

    public int Number => number;
    public string Id { get; private set; } = "";

    /// <summary>The league that his goals go to: a new player's is the lowest.</summary>
    public string League { get; private set; } = LeagueCodes.All[0];

    /// <summary>Every goal whose post the server acknowledged.</summary>
    public int Goals { get; private set; }

    /// <summary>The last value of each key whose write the server acknowledged.</summary>
    public Dictionary<string, string> Stored { get; } = [];

    public async Task Play(Uri address, string title, int matches, DateTime deadline, Timings latencies)
    {
        using var http = backend = new HttpBackend(address);
        await LogIn(title, latencies);
        await Ask(new UpdateUserTitleDisplayNameRequest($"Load {number}#L{number}"), latencies);
        await Ask(new UpdateAvatarUrlRequest("34#1205"), latencies);
        var version = (await Ask(new GetLeaderboardAroundPlayerRequest(League, 1), latencies)).Version;
        // The server counts from his first post, which it has taken by the time that its answer arrives.
        DateTime? firstPost = null;

        for (var match = 1; match <= matches && DateTime.UtcNow < deadline; match++)
        {
            var profile = new Dictionary<string, string>
            {
                ["Matches"] = Text(match),
                ["Goals"] = Text(Goals),
                ["Level"] = Text(1 + match / 4),
            };
            await Ask(new UpdateUserDataRequest(profile), latencies);
            foreach (var (key, value) in profile)
                Stored[key] = value;

            // His matches come many times faster than the game's: past what the game's could have brought him by
            // now, which is all that the server takes, a match brings him no goal. He then writes his profile again in
            // place of the post, a write as costly, so that he asks as much of the server all along.
            var goals = 1 + (number + match) % MostGoalsOfAMatch;
            if (Goals + goals <= GoalsOfMatchesIn(DateTime.UtcNow - (firstPost ?? DateTime.UtcNow)))
            {
                var upload = new Script.AddGoalsToPlayerNewLeagues(goals, League, version, 4, "Android");
                var answer = await Ask(ExecuteCloudScriptRequest.Of(upload), latencies);
                if (answer.Error is { } refused)
                    throw new InvalidOperationException($"The goals of match {match} were refused: {refused}");
                Goals += goals;
                firstPost ??= DateTime.UtcNow;
            }
            else
                await Ask(new UpdateUserDataRequest(profile), latencies);

            await Ask(new GetLeaderboardAroundPlayerRequest(League, 1), latencies);
            await Ask(new GetUserDataRequest(Id), latencies);
        }
    }

    /// <summary>The most goals that the game's quickest matches can bring in that time, as the server counts them.</summary>
    static double GoalsOfMatchesIn(TimeSpan time) =>
        Script.AddGoalsToPlayerNewLeagues.MaxGoals
        * (Limits.Default.MatchesInHand + time.TotalSeconds / Limits.Default.ShortestMatchSeconds);

    /// <summary>Every entry of his league's board, page by page.</summary>
    public List<(string Id, int Goals)> ReadWholeBoard(Uri address, string title)
    {
        using var http = backend = new HttpBackend(address);
        LogIn(title, new()).Wait();
        List<(string, int)> entries = [];
        for (var start = 0; ; start += BoardPage)
        {
            var page = Ask(new GetLeaderboardRequest(League, BoardPage, start), new()).Result.Entries;
            entries.AddRange(page.Select(entry => (entry.PlayerId, entry.StatValue)));
            if (page.Count < BoardPage)
                return entries;
        }
    }

    async Task LogIn(string title, Timings latencies)
    {
        var login = await Ask(new LoginWithCustomIDRequest(title, $"load-{Guid.NewGuid():N}"), latencies);
        (Id, ticket) = (login.PlayerId, login.Ticket);
    }

    async Task<T> Ask<T>(Request<T> request, Timings latencies)
        where T : class
    {
        var started = Stopwatch.GetTimestamp();
        var reply = await backend!.Send(Call.Of(request, ticket));
        latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        if (reply.Error is { } error)
            throw new InvalidOperationException($"{request.GetType().Name}: {error.Code} {error.Message}");
        return Wire.Read<T>(reply.Body!);
    }

    static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
