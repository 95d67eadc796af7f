using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service;

namespace Wonderkid.Playtest.Verbs.Load;

/// <summary>
/// One honest player, speaking as the game does: from an address of his own, on a connection that he keeps, one call
/// on the wire at a time, each of them timed.
/// </summary>
sealed class LoadPlayer(int number)
{
    const int BoardPage = 100;
    const int MostGoalsOfAMatch = 3;
    const string WeekOver = "That week is over.";
    const string OtherLeague = "The player plays in another league.";

    readonly string device = $"load-{Guid.NewGuid():N}";
    HttpClient? http;
    string? ticket;
    string title = "";
    Pause? pause;

    public int Number => number;
    public string Id { get; private set; } = "";

    /// <summary>The address that his connection comes from.</summary>
    public IPAddress From => Loopback.Address(Loopback.PlayersBlock, number);

    /// <summary>The league that his goals go to: a new player's is the lowest, and each week's end may move him.</summary>
    public string League { get; private set; } = LeagueCodes.All[0];

    /// <summary>The running week, as he last heard it.</summary>
    public int Version { get; private set; }

    /// <summary>Every goal whose post the server acknowledged, by league and week.</summary>
    public Dictionary<(string League, int Version), int> Posted { get; } = [];

    /// <summary>His goals of the running week in his league, which its board must show.</summary>
    public int Goals => Posted.GetValueOrDefault((League, Version));

    /// <summary>
    /// Goals that the server took while the week ended, for the next week's board of the league that its end gives
    /// him: he learns which when he follows the week on.
    /// </summary>
    public int HeldForNextWeek { get; private set; }

    /// <summary>All the goals that the server took while a week ended.</summary>
    public int TakenWhileEnding { get; private set; }

    /// <summary>The goals refused as of an ended week while the server still ran it, its end under way.</summary>
    public int RefusedWhileEnding { get; private set; }

    /// <summary>The posts that he sent again once taken, each with its id, which the boards must count once.</summary>
    public int PostsSentAgain { get; private set; }

    /// <summary>The last value of each key whose write the server acknowledged.</summary>
    public Dictionary<string, string> Stored { get; } = [];

    public async Task Play(
        Uri address,
        string title,
        int matches,
        CancellationToken stop,
        Timings latencies,
        Pause pause,
        WeekEnd weekEnd
    )
    {
        using var client = http = Loopback.Client(address, From);
        (this.title, this.pause) = (title, pause);
        await LogIn(latencies);
        await Ask(new UpdateUserTitleDisplayNameRequest($"Load {number}#L{number}"), latencies);
        await Ask(new UpdateAvatarUrlRequest("34#1205"), latencies);
        Version = (await Ask(new GetLeaderboardAroundPlayerRequest(League, 1), latencies)).Version;
        // What his matches have brought him, kept as the server keeps it: the moment at which it is whole again.
        var wholeAt = DateTime.MinValue;
        var allGoals = 0;

        for (var match = 1; match <= matches && !stop.IsCancellationRequested; match++)
        {
            var profile = new Dictionary<string, string>
            {
                ["Matches"] = Text(match),
                ["Goals"] = Text(allGoals),
                ["Level"] = Text(1 + match / 4),
            };
            await Ask(new UpdateUserDataRequest(profile), latencies);
            foreach (var (key, value) in profile)
                Stored[key] = value;

            // His matches come many times faster than the game's: past what the game's could have brought him by
            // now, which is all that the server takes, a match brings him no goal. He then writes his profile again in
            // place of the post, a write as costly, so that he asks as much of the server all along.
            var goals = 1 + (number + match) % MostGoalsOfAMatch;
            var now = DateTime.UtcNow;
            var spentUntil = (wholeAt > now ? wholeAt : now) + goals * PerGoal;
            if (spentUntil - now <= InHand - Margin)
            {
                var upload = new Script.AddGoalsToPlayerNewLeagues(
                    goals,
                    League,
                    Version,
                    4,
                    "Android",
                    Guid.NewGuid().ToString("N")
                );
                var answer = await Ask(ExecuteCloudScriptRequest.Of(upload), latencies);
                if (answer.Error is WeekOver or OtherLeague)
                {
                    // As the game does when a week has ended: it asks which week is running, and his league.
                    var week = Version;
                    await Follow(latencies);
                    if (Version == week)
                        RefusedWhileEnding += goals;
                }
                else if (answer.Error is { } refused)
                    throw new InvalidOperationException($"The goals of match {match} were refused: {refused}");
                else
                {
                    // Once the server's clock has passed the week's end, his week's goals wait for the next week.
                    if (weekEnd.Ended == Version)
                        (HeldForNextWeek, TakenWhileEnding) = (HeldForNextWeek + goals, TakenWhileEnding + goals);
                    else
                        Posted[(League, Version)] = Goals + goals;
                    allGoals += goals;
                    wholeAt = spentUntil;
                    // One post in four goes again, as the game sends one whose answer it has lost: it must be taken,
                    // and the boards must count it once.
                    if (match % 4 == 0)
                    {
                        if ((await Ask(ExecuteCloudScriptRequest.Of(upload), latencies)).Error is { } again)
                            throw new InvalidOperationException(
                                $"The post of match {match} sent again was refused: {again}"
                            );
                        PostsSentAgain++;
                    }
                }
            }
            else
                await Ask(new UpdateUserDataRequest(profile), latencies);

            await Ask(new GetLeaderboardAroundPlayerRequest(League, 1), latencies);
            await Ask(new GetUserDataRequest(Id), latencies);
        }
        // As the game does at its next login.
        if (HeldForNextWeek > 0)
            await Follow(latencies);
    }

    /// <summary>What a goal takes from what his matches have brought, and the most that he may have in hand.</summary>
    static readonly TimeSpan PerGoal =
        TimeSpan.FromSeconds(Limits.Default.ShortestMatchSeconds) / Script.AddGoalsToPlayerNewLeagues.MaxGoals;
    static readonly TimeSpan InHand =
        Limits.Default.MatchesInHand * Script.AddGoalsToPlayerNewLeagues.MaxGoals * PerGoal;

    /// <summary>Room for the moment between his asking and the server's answering, which it counts from.</summary>
    static readonly TimeSpan Margin = TimeSpan.FromSeconds(2);

    /// <summary>Every entry of a league's board, page by page.</summary>
    public List<(string Id, int Goals)> ReadWholeBoard(Uri address, string title, string league)
    {
        using var client = http = Loopback.Client(address, From);
        this.title = title;
        LogIn(new()).Wait();
        List<(string, int)> entries = [];
        for (var start = 0; ; start += BoardPage)
        {
            var page = Ask(new GetLeaderboardRequest(league, BoardPage, start), new()).Result.Entries;
            entries.AddRange(page.Select(entry => (entry.PlayerId, entry.StatValue)));
            if (page.Count < BoardPage)
                return entries;
        }
    }

    /// <summary>
    /// The running week, and the league that its beginning gave him, on whose board the goals that the server held for
    /// it now stand.
    /// </summary>
    async Task Follow(Timings latencies)
    {
        var week = Version;
        Version = (await Ask(new GetLeaderboardAroundPlayerRequest(League, 1), latencies)).Version;
        var data = await Ask(new GetUserDataRequest(Id, [ServiceKeys.CurrentLeague]), latencies);
        League = data.Data.GetValueOrDefault(ServiceKeys.CurrentLeague) ?? LeagueCodes.All[0];
        if (Version == week)
            return;
        Posted[(League, Version)] = Goals + HeldForNextWeek;
        HeldForNextWeek = 0;
    }

    async Task LogIn(Timings latencies)
    {
        ticket = null;
        var login = await Ask(new LoginWithCustomIDRequest(title, device), latencies);
        (Id, ticket) = (login.PlayerId, login.Ticket);
    }

    async Task<T> Ask<T>(Request<T> request, Timings latencies)
        where T : class
    {
        if (pause is not null)
            await pause.Passed;
        var started = Stopwatch.GetTimestamp();
        var (body, error) = await Send(Call.Of(request, ticket));
        latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        // A ticket lasts a day, which a clock put ahead may have passed: the game then logs in again.
        if (error?.Code == ErrorCode.NotLoggedIn && ticket is not null)
        {
            await LogIn(latencies);
            return await Ask(request, latencies);
        }
        if (error is not null)
            throw new InvalidOperationException($"{request.GetType().Name}: {error.Code} {error.Message}");
        return Wire.Read<T>(body!);
    }

    async Task<(string? Body, BackendError? Error)> Send(Call call)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, Wire.ApiPath + call.Operation)
        {
            Content = new StringContent(call.Body, Encoding.UTF8, "application/json"),
        };
        if (call.Ticket is not null)
            message.Headers.Authorization = new("Bearer", call.Ticket);
        try
        {
            using var response = await http!.SendAsync(message);
            var body = await response.Content.ReadAsStringAsync();
            return response.IsSuccessStatusCode ? (body, null) : (null, Wire.Read<BackendError>(body));
        }
        catch (HttpRequestException failure)
        {
            return (null, new BackendError(ErrorCode.ServiceUnavailable, failure.Message));
        }
    }

    static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
