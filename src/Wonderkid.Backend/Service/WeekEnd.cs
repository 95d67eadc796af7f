using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service.Data;

namespace Wonderkid.Backend.Service;

/// <summary>
/// The end of a league week, in steps. Each step goes through the rows of one table a slice at a time, each slice a
/// transaction of its own that notes in the file how far it has come, so that a server killed in the middle goes on
/// from there. Each step is written here whole: its number in the file, the rows that it goes through and where a
/// slice of them ends, and what it does with them.
/// </summary>
sealed class WeekEnd
{
    /// <summary>A step of the end, begun, as the file notes it.</summary>
    /// <param name="Week">The week that the end begins.</param>
    /// <param name="Ended">The week that it ends.</param>
    /// <param name="DoneTo">The number of the last row that the step has gone through.</param>
    readonly record struct Progress(int Week, int Ended, int Step, long DoneTo);

    /// <param name="Number">As the file keeps it: a number never changes its meaning, since a server killed in the
    /// middle of an end may be started again in a later version.</param>
    /// <param name="SliceEnd">The number of the row at which a slice from that one ends, so many rows on; null when
    /// fewer rows are left.</param>
    /// <param name="Work">Goes through the rows of the slice, and answers whether any are left after it.</param>
    sealed record Step(int Number, Func<long, long?> SliceEnd, Func<Progress, long, long, bool> Work);

    readonly Database db;
    readonly PlayerData data;
    readonly Ranks ranks;
    readonly Func<int> runningWeek;
    readonly Action<int, DateTime> awardPrizes;

    /// <summary>In the order taken. The first is left out when more than a week has gone by: nobody earned a league.</summary>
    readonly Step[] steps;

    /// <param name="runningWeek">The running week's number.</param>
    /// <param name="awardPrizes">Gives the prizes of that week's places, as it ends.</param>
    public WeekEnd(Database db, PlayerData data, Ranks ranks, Func<int> runningWeek, Action<int, DateTime> awardPrizes)
    {
        (this.db, this.data, this.ranks, this.runningWeek, this.awardPrizes) = (
            db,
            data,
            ranks,
            runningWeek,
            awardPrizes
        );
        // The numbers of the scores and of the data run far ahead of their rows, since each post and each save takes
        // a new one: so a slice ends at a row counted, and not at a number reckoned.
        steps =
        [
            new(
                1,
                from =>
                    db.Number(
                        $"SELECT arrival FROM scores WHERE arrival > {from} ORDER BY arrival LIMIT 1 OFFSET {RowsAStep - 1}"
                    ),
                (end, from, to) => ChooseLeagues(end.Ended, from, to)
            ),
            new(
                2,
                from =>
                    db.Number(
                        $"SELECT rowid FROM user_data WHERE rowid > {from} ORDER BY rowid LIMIT 1 OFFSET {RowsAStep - 1}"
                    ),
                (_, from, to) => ClearLeagues(from, to)
            ),
            new(
                3,
                from =>
                    db.Number(
                        $"SELECT rowid FROM league_moves WHERE rowid > {from} ORDER BY rowid LIMIT 1 OFFSET {RowsAStep - 1}"
                    ),
                (_, from, to) => ApplyLeagues(from, to)
            ),
            new(
                4,
                from =>
                    db.Number(
                        $"SELECT arrival FROM scores WHERE arrival > {from} ORDER BY arrival LIMIT 1 OFFSET {RowsAStep - 1}"
                    ),
                (end, from, to) => RemoveOldScores(end.Ended, from, to)
            ),
            // Numbered after the others, since a file may hold their numbers, and taken before the last: the goals
            // that come while the week ends wait for it.
            new(
                6,
                from =>
                    db.Number(
                        $"SELECT rowid FROM goal_posts WHERE rowid > {from} ORDER BY rowid LIMIT 1 OFFSET {RowsAStep - 1}"
                    ),
                (end, from, to) => RemoveOldPostIds(end.Ended, from, to)
            ),
            new(
                5,
                from =>
                    db.Number(
                        $"SELECT rowid FROM next_week_goals WHERE rowid > {from} ORDER BY rowid LIMIT 1 OFFSET {RowsAStep - 1}"
                    ),
                (end, from, to) => PostNextWeeksGoals(end.Week, from, to)
            ),
        ];
    }

    /// <summary>The rows that one step goes through, by their numbers in the file.</summary>
    internal int RowsAStep { get; set; } = 5_000;

    /// <summary>Whether an end is under way.</summary>
    public bool IsUnderWay => db.Any($"SELECT 1 FROM week_ends");

    /// <summary>One slice of a step of the week's end, begun if it was not; answers whether there is more to do.</summary>
    public bool Go(DateTime now)
    {
        var progress = db.Rows(
                $"SELECT week, ended, step, done_to FROM week_ends",
                row => new Progress(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2), row.GetInt64(3))
            )
            .FirstOrDefault();
        if (progress.Week == 0)
            return Begin(now);
        var index = Array.FindIndex(steps, step => step.Number == progress.Step);
        if (index < 0)
            return Finish(progress);
        var step = steps[index];
        var (from, to) = (progress.DoneTo, step.SliceEnd(progress.DoneTo) ?? long.MaxValue);
        if (step.Work(progress, from, to))
            db.Execute($"UPDATE week_ends SET done_to = {to}");
        else if (index + 1 < steps.Length)
            db.Execute($"UPDATE week_ends SET step = {steps[index + 1].Number}, done_to = 0");
        else
            return Finish(progress);
        return true;
    }

    bool Begin(DateTime now)
    {
        var (ended, week) = (runningWeek(), Calendar.WeekOf(now));
        if (week <= ended)
            return false;
        // The prizes go with the beginning, in its transaction: so they are given once.
        awardPrizes(ended, now);
        db.Execute($"DELETE FROM league_moves");
        var first = week == ended + 1 ? steps[0] : steps[1];
        db.Execute($"INSERT INTO week_ends VALUES ({week}, {ended}, {first.Number}, 0)");
        return true;
    }

    bool Finish(Progress progress)
    {
        db.Execute($"INSERT INTO weeks VALUES ({progress.Week})");
        db.Execute($"DELETE FROM week_ends");
        db.Execute($"DELETE FROM league_moves");
        db.Execute($"DELETE FROM next_week_goals");
        db.Execute($"DELETE FROM ending_totals");
        ranks.ForgetBefore(progress.Ended);
        return false;
    }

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
    /// The ids of the posts of the weeks before the one that ended, which no game sends again now: those of the week
    /// that ended are known until the next one ends, as are those of the posts taken while it ends.
    /// </summary>
    bool RemoveOldPostIds(int ended, long from, long to)
    {
        db.Execute($"DELETE FROM goal_posts WHERE rowid > {from} AND rowid <= {to} AND week < {ended}");
        return db.Any($"SELECT 1 FROM goal_posts WHERE rowid > {to}");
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
}
