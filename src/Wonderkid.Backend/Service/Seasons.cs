using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service.Data;

namespace Wonderkid.Backend.Service;

/// <summary>
/// The league weeks: their versions, their end, and the prizes that it leaves. A week's end is done in steps, each a
/// short transaction of its own that says in the file how far it has come, so that no other request waits long for it
/// however large the league, and a server killed in the middle goes on from there when it starts again: its prizes are
/// given once, and each player's league is chosen once. The goals that come meanwhile wait in the file for its last step,
/// which puts them on the next week's boards, each on that of the league that the end gave its player.
/// </summary>
sealed class Seasons(Database db, TitleContent content, PlayerData data, Ranks ranks)
{
    const int MovesStep = 1;
    const int LeaguesStep = 2;
    const int ApplyStep = 3;
    const int OldScoresStep = 4;
    const int NextWeeksGoalsStep = 5;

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
    internal int RowsAStep { get; set; } = 5_000;

    /// <summary>The running week's number. It never falls, even if the clock is put back.</summary>
    public int Version => (int)(db.Number($"SELECT max(version) FROM weeks") ?? 0);

    /// <summary>
    /// Whether the running week's time is up and its end is under way: its board is as it ended, and the goals that
    /// come wait for the next week's.
    /// </summary>
    public bool IsEnding => db.Any($"SELECT 1 FROM week_ends");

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
            (more = db.InTransaction(() => Step(now)))
            && (
                Stopwatch.GetElapsedTime(started) is var spent && spent < Turn
                || ++steps < StepsOfASmallLeague && spent < SmallLeaguePatience
            )
        ) { }
        var ended = Stopwatch.GetTimestamp();
        restUntil = more ? ended + (ended - started) : 0;
    }

    /// <summary>One step of the week's end, begun if it was not; answers whether there is more to do.</summary>
    bool Step(DateTime now)
    {
        var state = db.Rows(
                $"SELECT week, ended, step, done_to FROM week_ends",
                row => (Week: row.GetInt32(0), Ended: row.GetInt32(1), Step: row.GetInt32(2), DoneTo: row.GetInt64(3))
            )
            .FirstOrDefault();
        if (state.Week == 0)
        {
            var (ended, week) = (Version, Calendar.WeekOf(now));
            if (week <= ended)
                return false;
            // The prizes go with the beginning, in its transaction: so they are given once.
            AwardPrizes(ended, now);
            db.Execute($"DELETE FROM league_moves");
            var next = week == ended + 1 ? MovesStep : LeaguesStep;
            db.Execute($"INSERT INTO week_ends VALUES ({week}, {ended}, {next}, 0)");
            return true;
        }
        var (from, to) = (state.DoneTo, StepEnd(state.Step, state.DoneTo));
        var more = state.Step switch
        {
            MovesStep => ChooseLeagues(state.Ended, from, to),
            LeaguesStep => ClearLeagues(from, to),
            ApplyStep => ApplyLeagues(from, to),
            OldScoresStep => RemoveOldScores(state.Ended, from, to),
            NextWeeksGoalsStep => PostNextWeeksGoals(state.Week, from, to),
            _ => false,
        };
        if (more)
            db.Execute($"UPDATE week_ends SET done_to = {to}");
        else if (state.Step < NextWeeksGoalsStep)
            db.Execute($"UPDATE week_ends SET step = {state.Step + 1}, done_to = 0");
        else
        {
            db.Execute($"INSERT INTO weeks VALUES ({state.Week})");
            db.Execute($"DELETE FROM week_ends");
            db.Execute($"DELETE FROM league_moves");
            db.Execute($"DELETE FROM next_week_goals");
            ranks.ForgetBefore(state.Ended);
            return false;
        }
        return true;
    }

    /// <summary>
    /// The number of the row at which a step from that one ends, so many rows on, or the last: the numbers of the scores
    /// and of the data run far ahead of their rows, since each post and each save takes a new one.
    /// </summary>
    long StepEnd(int step, long from) =>
        (
            step switch
            {
                LeaguesStep => db.Number(
                    $"SELECT rowid FROM user_data WHERE rowid > {from} ORDER BY rowid LIMIT 1 OFFSET {RowsAStep - 1}"
                ),
                ApplyStep => db.Number(
                    $"SELECT rowid FROM league_moves WHERE rowid > {from} ORDER BY rowid LIMIT 1 OFFSET {RowsAStep - 1}"
                ),
                NextWeeksGoalsStep => db.Number(
                    $"SELECT rowid FROM next_week_goals WHERE rowid > {from} ORDER BY rowid LIMIT 1 OFFSET {RowsAStep - 1}"
                ),
                _ => db.Number(
                    $"SELECT arrival FROM scores WHERE arrival > {from} ORDER BY arrival LIMIT 1 OFFSET {RowsAStep - 1}"
                ),
            }
        ) ?? long.MaxValue;

    /// <summary>
    /// Notes the league that each player's goals of the ended week earned him, of those rows of the scores; without
    /// goals on his own board, or too few, the lowest, which needs no note.
    /// </summary>
    bool ChooseLeagues(int ended, long from, long to)
    {
        // Only the board of his own league counts for a player, whatever rows older versions of the service let in.
        var earned = db.Rows(
            $"""
            SELECT scores.player, goals FROM scores
            LEFT JOIN user_data ON user_data.player = scores.player AND key = {ServiceKeys.CurrentLeague}
            WHERE arrival > {from} AND arrival <= {to} AND version = {ended}
            AND league = coalesce(value, {LeagueCodes.All[0]})
            """,
            row => (Player: row.GetString(0), Goals: row.GetInt32(1))
        );
        foreach (var (player, goals) in earned)
            if (LeagueCodes.ByGoals(goals) is var league && league != LeagueCodes.All[0])
                db.Execute($"REPLACE INTO league_moves VALUES ({player}, {league})");
        return db.Any($"SELECT 1 FROM scores WHERE arrival > {to}");
    }

    /// <summary>Sends back to the lowest league each player of those rows of the data who earned no other.</summary>
    bool ClearLeagues(long from, long to)
    {
        db.Execute(
            $"""
            DELETE FROM user_data WHERE rowid > {from} AND rowid <= {to} AND key = {ServiceKeys.CurrentLeague}
            AND player NOT IN (SELECT player FROM league_moves)
            """
        );
        return db.Any($"SELECT 1 FROM user_data WHERE rowid > {to}");
    }

    /// <summary>Gives each of those players noted the league that he earned.</summary>
    bool ApplyLeagues(long from, long to)
    {
        db.Execute(
            $"""
            REPLACE INTO user_data SELECT player, {ServiceKeys.CurrentLeague}, league FROM league_moves
            WHERE rowid > {from} AND rowid <= {to}
            """
        );
        return db.Any($"SELECT 1 FROM league_moves WHERE rowid > {to}");
    }

    /// <summary>The scores of the weeks before the one that ended, whose final places are kept until the next one ends.</summary>
    bool RemoveOldScores(int ended, long from, long to)
    {
        db.Execute($"DELETE FROM scores WHERE arrival > {from} AND arrival <= {to} AND version < {ended}");
        ranks.ForgetBefore(ended);
        return db.Any($"SELECT 1 FROM scores WHERE arrival > {to}");
    }

    /// <summary>
    /// Puts the goals of those rows, which came while the week ended, on the boards of the week that it begins, each on
    /// that of his league as the end has left it. Those that come meanwhile are kept after them, for a later step; the
    /// rows stay until the end is done, so that the new ones are always numbered after those gone through.
    /// </summary>
    bool PostNextWeeksGoals(int week, long from, long to)
    {
        var held = db.Rows(
            $"SELECT title, player, goals FROM next_week_goals WHERE rowid > {from} AND rowid <= {to} ORDER BY rowid",
            row => (Title: row.GetString(0), Player: row.GetString(1), Goals: row.GetInt32(2))
        );
        foreach (var (title, player, goals) in held)
            ranks.Add(title, data.LeagueOf(player), week, player, goals);
        return db.Any($"SELECT 1 FROM next_week_goals WHERE rowid > {to}");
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
