using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service.Data;

namespace Wonderkid.Backend.Service;

/// <summary>
/// The league weeks: their versions, the turns that their end takes, and the prizes that it leaves. A week's end
/// (<see cref="WeekEnd"/>) is done in steps, each a short transaction of its own, so that no other request waits long
/// for it however large the league, and a server killed in the middle goes on from there when it starts again: its
/// prizes are given once, and each player's league is chosen once. The goals that come meanwhile wait in the file for
/// its last step, which puts them on the next week's boards, each on that of the league that the end gave its player.
/// </summary>
sealed class Seasons
{
    readonly Database db;
    readonly TitleContent content;
    readonly PlayerData data;
    readonly WeekEnd weekEnd;

    public Seasons(Database db, TitleContent content, PlayerData data, Ranks ranks)
    {
        (this.db, this.content, this.data) = (db, content, data);
        weekEnd = new WeekEnd(db, data, ranks, () => Version, AwardPrizes);
    }

    /// <summary>
    /// The steps of the end of a league that has fewer rows than a step goes through, which a turn takes unless they
    /// take longer than a small league's could: so such a league's week ends whole at the first request that finds it
    /// over, however slow that one is.
    /// </summary>
    const int StepsOfASmallLeague = 7;

    static readonly TimeSpan SmallLeaguePatience = TimeSpan.FromMilliseconds(200);

    /// <summary>How long a request gives to a week's end; then the others have as long before it goes on.</summary>
    internal TimeSpan Turn { get; set; } = TimeSpan.FromMilliseconds(40);

    /// <summary>When the next turn may begin, by the stopwatch; only the lock's holder reads or writes it.</summary>
    long restUntil;

    /// <summary>The rows that one step goes through, by their numbers in the file.</summary>
    internal int RowsAStep
    {
        get => weekEnd.RowsAStep;
        set => weekEnd.RowsAStep = value;
    }

    /// <summary>The running week's number. It never falls, even if the clock is put back.</summary>
    public int Version => (int)(db.Number($"SELECT max(version) FROM weeks") ?? 0);

    /// <summary>
    /// Whether the running week's time is up and its end is under way: its board is as it ended, and the goals that
    /// come wait for the next week's.
    /// </summary>
    public bool IsEnding => weekEnd.IsUnderWay;

    public int LastVersion => (int)(db.Number($"SELECT max(version) FROM weeks WHERE version < {Version}") ?? 0);

    public DateTime NextReset => Calendar.StartOf(Version + 1);

    /// <summary>Whether the running week's time is up, or its end under way, so that a request has a turn to give it.</summary>
    public bool IsDue(DateTime now) => IsEnding || Calendar.WeekOf(now) > Version;

    /// <summary>
    /// Ends the running week if its time is up, a turn at a time: a small league's end is done at once, and a large
    /// one's goes on at the next requests, each of which gives it a turn when the others have had as long. Called out of
    /// any transaction, since each step is one.
    /// </summary>
    public void CatchUp(DateTime now)
    {
        if (!IsDue(now))
            return;
        if (Stopwatch.GetTimestamp() < restUntil)
            return;
        var started = Stopwatch.GetTimestamp();
        bool more;
        var steps = 0;
        while (
            (more = db.InTransaction(() => weekEnd.Go(now)))
            && (
                Stopwatch.GetElapsedTime(started) is var spent && spent < Turn
                || ++steps < StepsOfASmallLeague && spent < SmallLeaguePatience
            )
        ) { }
        var ended = Stopwatch.GetTimestamp();
        restUntil = more ? ended + (ended - started) : 0;
    }

    public string CheckSeasonEnd(Caller caller, Script.CheckSeasonEnd check) =>
        Wire.Write(check.DebugMode || IsBehind(caller));

    public string CheckForNewSeason(Caller caller, Script.CheckForNewSeason check) =>
        Wire.Write(
            new
            {
                NewSeason = check.DebugMode || IsBehind(caller),
                Version,
                NextReset,
            }
        );

    public string GetLeagueInfo(Caller caller, Script.GetLeagueInfo request) =>
        Describe(request.LeagueCode, caller.Now)?.ToJsonString() ?? throw new ScriptError("There is no such league.");

    public void PayOut(Caller caller, string league, int amount)
    {
        var pending = PendingPrize(caller, league);
        ScriptError.Unless(amount > 0 && amount <= pending, "No such prize is waiting.");
        data.Add(caller.PlayerId, ServiceKeys.Prize, -amount);
        if (amount < pending)
            return;
        data.Remove(caller.PlayerId, ServiceKeys.Prize);
        data.Remove(caller.PlayerId, ServiceKeys.PrizeLeague);
    }

    public string ClaimWholePrize(Caller caller, Script.Top100ClaimReward claim)
    {
        var pending = PendingPrize(caller, claim.PlayerLeague);
        if (pending == 0)
            return "-1";
        PayOut(caller, claim.PlayerLeague, pending);
        return pending.ToString(CultureInfo.InvariantCulture);
    }

    int PendingPrize(Caller caller, string league) =>
        data.Get(caller.PlayerId, ServiceKeys.PrizeLeague) == league
            ? data.GetNumber(caller.PlayerId, ServiceKeys.Prize)
            : 0;

    bool IsBehind(Caller caller) =>
        data.GetNumber(caller.PlayerId, "RankingVersion") is > 0 and var known && known < Version;

    /// <summary>
    /// One prize a player a week at most, from his own league's board: those that the week's places earn, read from the
    /// top of each board as far as the last place that earns one.
    /// </summary>
    void AwardPrizes(int ended, DateTime now)
    {
        foreach (var league in LeagueCodes.All)
        {
            var info = Describe(league, now);
            var bands = Numbers(info?["PrizeRanges"]).Zip(Numbers(info?["PrizeList"])).ToList();
            if (bands.Count == 0)
                continue;
            var places = bands.Max(band => band.First);
            for (var title = NextTitle(null); title is not null; title = NextTitle(title))
            {
                // Only the board of his own league counts for a player, whatever rows older versions of the service
                // let in.
                var winners = db.Rows(
                    $"""
                    SELECT scores.player FROM scores
                    LEFT JOIN user_data ON user_data.player = scores.player AND key = {ServiceKeys.CurrentLeague}
                    WHERE title = {title} AND league = {league} AND version = {ended}
                    AND league = coalesce(value, {LeagueCodes.All[0]})
                    ORDER BY goals DESC, arrival LIMIT {places}
                    """,
                    row => row.GetString(0)
                );
                foreach (var (place, player) in winners.Index())
                    if (bands.Find(band => place + 1 <= band.First) is (_, > 0 and var prize))
                    {
                        // Added, not set: a prize that is still uncollected is not lost.
                        data.Add(player, ServiceKeys.Prize, prize);
                        data.Set(player, ServiceKeys.PrizeLeague, league);
                    }
            }
        }
    }

    /// <summary>The title after that one, in their order, that has scores; the first for null.</summary>
    string? NextTitle(string? after) =>
        after is null
            ? db.Text($"SELECT min(title) FROM scores")
            : db.Text($"SELECT min(title) FROM scores WHERE title > {after}");

    JsonNode? Describe(string league, DateTime now) =>
        content
            .Read<JsonArray>("title/LeaguesInfo", now)
            ?.FirstOrDefault(row => (string?)row?["LeagueCode"] == league)
            ?["LeagueInfo"];

    static IEnumerable<int> Numbers(JsonNode? array) => array?.AsArray().GetValues<int>() ?? [];
}
