using Microsoft.Data.Sqlite;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service.Data;

namespace Wonderkid.Backend.Service;

/// <summary>The goals of the week and the rankings made of them.</summary>
sealed class Boards(Database db, Ranks ranks, Seasons seasons, PlayerData data, Limits limits)
{
    const int MaxEntries = 100;
    const int MaxGoals = Script.AddGoalsToPlayerNewLeagues.MaxGoals;

    /// <summary>The ids of a player's newest posts that are kept.</summary>
    internal const int PostIdsKept = 32;

    public void AddGoals(Caller caller, Script.AddGoalsToPlayerNewLeagues upload)
    {
        // A post whose answer was lost on the way back, sent again: it was taken, and counts once.
        if (upload.PostId is { } id)
        {
            Refusal.Unless(
                Script.AddGoalsToPlayerNewLeagues.IsPostId(id),
                $"A post's id is 1 to {Script.AddGoalsToPlayerNewLeagues.MaxPostIdLength} letters, digits or dashes."
            );
            if (db.Any($"SELECT 1 FROM goal_posts WHERE player = {caller.PlayerId} AND id = {id}"))
                return;
        }
        ScriptError.Unless(upload.RankingVersion == seasons.Version, "That week is over.");
        if (seasons.IsDue(caller.Now))
        {
            // The week's time is up while its end chooses his league: whatever league he names, his goals go to the
            // board that the end gives him.
            ScriptError.Unless(LeagueCodes.All.Contains(upload.Name), "There is no such league.");
            HoldForNextWeek(caller, upload.Goals);
            KeepPostId(caller, upload.PostId, Math.Max(seasons.Version + 1, Calendar.WeekOf(caller.Now)));
            return;
        }
        ScriptError.Unless(upload.Name == data.LeagueOf(caller.PlayerId), "The player plays in another league.");
        Score(caller, upload.Name, upload.Goals);
        KeepPostId(caller, upload.PostId, seasons.Version);
    }

    public void SetGoals(Caller caller, Script.UpdatePlayerGoals upload)
    {
        ScriptError.Unless(upload.UpdatedVersion, "The game must be updated.");
        if (seasons.IsDue(caller.Now))
        {
            // His total counts from the ended week's board, the one that he can still read, or from the last total
            // that he sent while the week ends: so a total sent twice counts once.
            var from =
                db.Number($"SELECT total FROM ending_totals WHERE player = {caller.PlayerId}")
                ?? db.Number(
                    $"SELECT max(goals) FROM scores WHERE player = {caller.PlayerId} AND version = {seasons.Version}"
                );
            HoldForNextWeek(caller, upload.Goals - (int)(from ?? 0));
            db.Execute($"REPLACE INTO ending_totals VALUES ({caller.PlayerId}, {upload.Goals})");
            return;
        }
        var league = data.LeagueOf(caller.PlayerId);
        Score(caller, league, upload.Goals - ScoreOf(caller, league).Goals);
    }

    public Leaderboard Top(Caller caller, GetLeaderboardRequest request)
    {
        Check(request.StatisticName, request.MaxResultsCount);
        Refusal.Unless(request.StartPosition >= 0, "Positions begin at 0.");
        return Board(
            Page(caller, request.StatisticName, seasons.Version, request.StartPosition, request.MaxResultsCount)
        );
    }

    public Leaderboard AroundPlayer(Caller caller, GetLeaderboardAroundPlayerRequest request)
    {
        var (league, count) = request;
        Check(league, count);
        var (goals, arrival) = ScoreOf(caller, league);
        var position = ranks.PlaceOf(caller.Title, league, seasons.Version, goals, arrival);
        var entries = Page(caller, league, seasons.Version, Math.Max(0, position - count / 2), count);
        if (goals == 0)
            entries.AddRange(
                Entries($"SELECT id, 0, display_name, avatar FROM accounts WHERE id = {caller.PlayerId}", position)
            );
        return Board(entries);
    }

    public Leaderboard OfFriends(Caller caller, GetFriendLeaderboardRequest request)
    {
        var (league, count) = request;
        Check(league, count);
        return Board(
            Entries(
                $"""
                SELECT id, coalesce(goals, 0), display_name, avatar FROM accounts
                LEFT JOIN scores ON scores.player = id AND league = {league} AND version = {seasons.Version}
                LEFT JOIN user_data ON user_data.player = id AND key = {ServiceKeys.CurrentLeague}
                WHERE id IN (SELECT {caller.PlayerId} UNION SELECT friend FROM friends WHERE player = {caller.PlayerId})
                AND (goals > 0 OR coalesce(value, {LeagueCodes.All[0]}) = {league})
                ORDER BY 2 DESC, arrival, accounts.rowid LIMIT {count}
                """,
                firstPosition: 0
            )
        );
    }

    /// <summary>
    /// The top of each board of the last week that has ended: while its end is under way, that is still the running
    /// week's number, whose board stands as it ended, and the week before it is being cleared away.
    /// </summary>
    public string FinalPlaces(Caller caller, Script.GetTop100OfAllLeagues _)
    {
        var ended = seasons.IsEnding ? seasons.Version : seasons.LastVersion;
        return Wire.Write(
            LeagueCodes.All.ToDictionary(
                league => league,
                league => string.Join(';', Page(caller, league, ended, 0, MaxEntries).Select(Line))
            )
        );
    }

    static string Line(LeaderboardEntry entry) =>
        $"{entry.DisplayName?.Replace(',', ' ').Replace(';', ' ')},{entry.StatValue},{entry.PlayerId}";

    void Score(Caller caller, string league, int goals)
    {
        ScriptError.Unless(LeagueCodes.All.Contains(league), "There is no such league.");
        Spend(caller, goals);
        ranks.Add(caller.Title, league, seasons.Version, caller.PlayerId, goals);
    }

    /// <summary>
    /// Goals that come while the week ends: its board stands as it ended, and they count in the next week, on the board
    /// of the league that its end gives him, once its leagues are chosen. Kept in the file at once, so that a server
    /// killed in the middle still has them.
    /// </summary>
    void HoldForNextWeek(Caller caller, int goals)
    {
        Spend(caller, goals);
        db.Execute($"INSERT INTO next_week_goals VALUES ({caller.Title}, {caller.PlayerId}, {goals})");
    }

    /// <summary>
    /// Keeps the id of a post taken, in the transaction of its goals, with the week whose board they count on: until the
    /// end of the week after it, so that a post sent again after the week's end, as by a game started again, is still
    /// known. A player's newest ids are kept, and no more: the game sends again only the few posts that it has in hand.
    /// What a new id adds to the file counts in his address's day, as his other growth does; one that takes the place of
    /// his oldest adds only what it is longer.
    /// </summary>
    void KeepPostId(Caller caller, string? id, int week)
    {
        if (id is null)
            return;
        db.Execute($"INSERT INTO goal_posts VALUES ({caller.PlayerId}, {id}, {week})");
        var replaced = db.Rows(
            $"""
            DELETE FROM goal_posts WHERE rowid IN (
                SELECT rowid FROM goal_posts WHERE player = {caller.PlayerId} ORDER BY rowid DESC
                LIMIT -1 OFFSET {PostIdsKept})
            RETURNING id
            """,
            row => row.GetString(0)
        );
        data.Grow(
            caller,
            PlayerData.PairBytes(caller.PlayerId, id) - replaced.Sum(old => PlayerData.PairBytes(caller.PlayerId, old))
        );
    }

    /// <summary>
    /// Takes the goals from what his matches can have brought since his last posts. The budget is kept as the moment
    /// at which it is whole again: each goal puts it off by a twentieth of the shortest match, and it may lie no
    /// further ahead than the matches that he may have in hand. A moment further ahead than that was set by a clock
    /// that has since been put back: it counts as a whole budget, as after a pause, so that nobody's goals are refused
    /// until the clock has caught up.
    /// </summary>
    void Spend(Caller caller, int goals)
    {
        ScriptError.Unless(goals is > 0 and <= MaxGoals, "No match brings that many goals.");
        if (limits.ShortestMatchSeconds <= 0)
            return;
        var perGoal = TimeSpan.FromSeconds(limits.ShortestMatchSeconds).Ticks / MaxGoals;
        var (now, inHand) = (caller.Now.Ticks, limits.MatchesInHand * MaxGoals * perGoal);
        var wholeAt = db.Number($"SELECT full_at FROM goal_budgets WHERE player = {caller.PlayerId}") ?? 0;
        var spentUntil = (wholeAt > now + inHand ? now : Math.Max(wholeAt, now)) + goals * perGoal;
        ScriptError.Unless(spentUntil - now <= inHand, "His matches since his last goals cannot have brought so many.");
        db.Execute($"REPLACE INTO goal_budgets VALUES ({caller.PlayerId}, {spentUntil})");
    }

    (int Goals, long Arrival) ScoreOf(Caller caller, string league) =>
        db.Rows(
                $"""
                SELECT goals, arrival FROM scores
                WHERE player = {caller.PlayerId} AND league = {league} AND version = {seasons.Version}
                """,
                row => (row.GetInt32(0), row.GetInt64(1))
            )
            .FirstOrDefault();

    /// <summary>
    /// The entries from that place on: the board's order tells which entry stands there, and the file's index of the
    /// board is read on from it, so that a page far down costs no more than the first.
    /// </summary>
    List<LeaderboardEntry> Page(Caller caller, string league, int version, int start, int count)
    {
        if (start == 0)
            return Entries(
                $"""
                SELECT id, goals, display_name, avatar FROM scores JOIN accounts ON id = player
                WHERE scores.title = {caller.Title} AND league = {league} AND version = {version}
                ORDER BY goals DESC, arrival LIMIT {count}
                """,
                0
            );
        if (ranks.At(caller.Title, league, version, start) is not var (goals, arrival))
            return [];
        var entries = Entries(
            $"""
            SELECT id, goals, display_name, avatar FROM scores JOIN accounts ON id = player
            WHERE scores.title = {caller.Title} AND league = {league} AND version = {version}
            AND goals = {goals} AND arrival >= {arrival} ORDER BY arrival LIMIT {count}
            """,
            start
        );
        if (entries.Count < count)
            entries.AddRange(
                Entries(
                    $"""
                    SELECT id, goals, display_name, avatar FROM scores JOIN accounts ON id = player
                    WHERE scores.title = {caller.Title} AND league = {league} AND version = {version}
                    AND goals < {goals} ORDER BY goals DESC, arrival LIMIT {count - entries.Count}
                    """,
                    start + entries.Count
                )
            );
        return entries;
    }

    List<LeaderboardEntry> Entries(FormattableString query, int firstPosition) =>
        db.Rows(query, row => Entry(row, firstPosition++));

    static LeaderboardEntry Entry(SqliteDataReader row, int position) =>
        new(row.GetString(0), position, row.GetInt32(1), row[2] as string, row[3] as string);

    Leaderboard Board(List<LeaderboardEntry> entries) => new(entries, seasons.Version, seasons.NextReset);

    static void Check(string league, int count)
    {
        Refusal.Unless(LeagueCodes.All.Contains(league), "There is no such league.", ErrorCode.NotFound);
        Refusal.Unless(count is > 0 and <= MaxEntries, $"A board has 1 to {MaxEntries} entries.");
    }
}
