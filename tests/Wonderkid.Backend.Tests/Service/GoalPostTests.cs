/*
 * Posts goals as players, sends some of them again under the same id, and compares the scores,
 * boards and stored ids with what one count would give. Several tests do this while a week's end
 * is under way: HoldTheWeeksEndOpen slows the end to small steps, each request moves it on, and
 * IsEnding reads from the database file whether it is still running. InFile opens the file beside
 * the running service, so the checks see what is stored and not only what is answered.
 */
using Microsoft.Data.Sqlite;

namespace Wonderkid.Backend.Tests.Service;

/// <summary>A post whose answer was lost is sent again by the game with its id, and the server counts it once.</summary>
public sealed class GoalPostTests : ServiceTest
{
    static readonly DateTimeOffset Monday = new(2026, 3, 9, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The test picks its route by matching the start and end of these texts, so rewording one can
    /// send it down another branch. "at once" matches none of them and goes straight to the second
    /// sending.
    /// </summary>
    public static TheoryData<string> WhenSentAgain =>
        [
            "at once",
            "after a restart",
            "after the week's end",
            "taken while the week ends, again after a restart",
            "taken while the week ends, again after its end",
            "taken while the week ends, again after the next week's end",
        ];

    [Theory]
    [MemberData(nameof(WhenSentAgain))]
    public void APostSentAgainCountsOnce(string when)
    {
        var (reader, ana) = (Login("reader"), Login("ana"));
        var week = reader.Around().Version;
        Assert.Null(ana.Score(4, version: week, id: "first-match").Error);
        var whileItEnds = when.StartsWith("taken while");
        if (whileItEnds)
        {
            HoldTheWeeksEndOpen();
            // Moving the clock doesn't begin the end; the first request after it does.
            reader.Around();
            Assert.True(IsEnding());
        }
        Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Null(ana.Score(7, version: week, id: "lost-answer").Error);

        if (when.EndsWith("after a restart"))
        {
            Restart();
            // Set again after the restart so that the end stays slow and is still under way when
            // the post is repeated.
            Service.WeekEndSteps = (1, TimeSpan.Zero);
        }
        else if (when == "after the week's end")
            Clock.SetUtcNow(Monday);
        else if (when.EndsWith("after its end"))
            while (IsEnding())
                reader.Around();
        else if (when.EndsWith("after the next week's end"))
        {
            // Its goals counted on the next week's board: its id is known until that one has ended too.
            while (IsEnding())
                reader.Around();
            Clock.SetUtcNow(Monday.AddDays(7));
            // This request starts the next week's end. Without it IsEnding would be false at once
            // and the loop below would do nothing.
            reader.Around();
            while (IsEnding())
                reader.Around();
        }
        // Read before the post is repeated, since the requests that follow carry the end on to its
        // finish.
        var stillEnding = IsEnding();
        // As the game sends it: to the week and league that it knows, and once more when that week has moved on.
        Clock.Advance(TimeSpan.FromMinutes(1));
        var again = new[] { ana.Score(7, version: week, id: "lost-answer").Error };
        while (IsEnding())
            reader.Around();
        again = [.. again, ana.Score(7, version: reader.Around().Version, id: "lost-answer").Error];

        Assert.Equal([null, null], again);
        Assert.Equal(when == "taken while the week ends, again after a restart", stillEnding);
        // The scores of a week go when the week after it ends.
        var expected =
            when.EndsWith("after the next week's end") ? (0, 7, 0)
            : whileItEnds ? (4, 7, 0)
            : (11, 0, 0);
        // The three numbers are the goals on the posted week and the two after it. A post taken
        // before the end adds to the first, 4 + 7 = 11; one taken during it goes to the next week,
        // giving 4 and 7. A second count would raise one of them, the third included.
        Assert.Equal(expected, (Goals(ana, week) ?? 0, Goals(ana, week + 1) ?? 0, Goals(ana, week + 2) ?? 0));
    }

    [Fact]
    public void ATotalSentTwiceWhileTheWeekEndsCountsOnce()
    {
        var (reader, ana) = (Login("reader"), Login("ana"));
        Assert.Null(ana.Score(3).Error);
        HoldTheWeeksEndOpen();

        // The script takes a total, not an addition: 5 against the 3 already on the ending week's
        // board puts 2 on the next one. The same total again has nothing to add and is refused.
        // ToList sends both before the loop finishes the end.
        var totals = new[] { 5, 5 }.Select(total => ana.Run(new Script.UpdatePlayerGoals(total, true)).Error).ToList();
        while (IsEnding())
            reader.Around();

        Assert.Equal([true, false], totals.Select(error => error is null));
        Assert.Equal(2, ana.Around().Entries.Single().StatValue);
    }

    [Fact]
    public void AnotherPlayersIdOrAMadeUpOneChangesNothingItShouldNot()
    {
        var (ana, bo) = (Login("ana"), Login("bo"));
        Assert.Null(ana.Score(4, id: "ana-1").Error);
        Clock.Advance(TimeSpan.FromMinutes(1));

        // His own post that happens to carry her id counts for him, and hers is still known.
        Assert.Null(bo.Score(3, id: "ana-1").Error);
        Assert.Null(ana.Score(4, id: "ana-1").Error);
        var before = Contents();
        // Too long (37 characters already is), empty, or holding a space, a quote, a digit outside
        // ASCII or a line break: each must be refused and leave the stored contents as they were.
        var refused = new[] { new string('a', 10_000), new string('a', 37), "", "ana 1", "ana'1", "ana-\u0661", "a\nb" }
            .Select(id =>
                ana.ErrorOf(
                    ExecuteCloudScriptRequest.Of(
                        new Script.AddGoalsToPlayerNewLeagues(5, League, ana.Around().Version, 4, "Android", id)
                    )
                )
            )
            .ToList();

        Assert.All(refused, error => Assert.Equal(ErrorCode.InvalidRequest, error));
        Assert.Equal(before, Contents());
        Assert.Equal(string.Join(" | ", $"{ana.Id} 4, {bo.Id} 3", "", "", "", ""), Boards(ana));
    }

    [Fact]
    public void APlayersNewestIdsAreKeptUntilTheWeekAfterTheirsHasEnded()
    {
        var ana = Login("ana");
        for (var post = 0; post < 40; post++)
        {
            Clock.Advance(TimeSpan.FromMinutes(1));
            Assert.Null(ana.Score(1, id: $"match-{post}").Error);
        }
        // Forty posts leave 32 ids. They outlast the end of their own week, and the end of the
        // following week removes them all.
        var kept = InFile("SELECT count(*) FROM goal_posts");

        Clock.SetUtcNow(Monday);
        ana.Around();
        var afterItsEnd = InFile("SELECT count(*) FROM goal_posts");
        Clock.SetUtcNow(Monday.AddDays(7));
        ana.Around();

        Assert.Equal((32, 32, 0), (kept, afterItsEnd, InFile("SELECT count(*) FROM goal_posts")));
    }

    /// <summary>Puts the clock on Monday, with rows enough of an older week that the end takes many turns.</summary>
    void HoldTheWeeksEndOpen()
    {
        // The newest stored week is taken as the running one, so a week must already be stored, or
        // Value throws.
        var version = (int)InFile("SELECT max(version) FROM weeks")!.Value;
        InFile(
            $"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 300)
            INSERT INTO scores (title, league, version, player, goals)
            SELECT 'title', 'GoalsFR', {version - 1}, 'old' || i, 1 FROM n
            """
        );
        Service.WeekEndSteps = (1, TimeSpan.Zero);
        // Only ever moves the clock forward, for a test that is already past Monday.
        if (Clock.GetUtcNow() < Monday)
            Clock.SetUtcNow(Monday);
    }

    /// <summary>
    /// The sum over no rows is NULL, which comes back as null and not 0.
    /// </summary>
    int? Goals(TestPlayer player, int week) =>
        (int?)InFile($"SELECT sum(goals) FROM scores WHERE player = '{player.Id}' AND version = {week}");

    bool IsEnding() => InFile("SELECT count(*) FROM week_ends") > 0;

    long? InFile(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        // A statement that returns no row, such as the insert above, gives null here, as does a
        // NULL result.
        return command.ExecuteScalar() as long?;
    }
}
