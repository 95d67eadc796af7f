using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Wonderkid.Backend.Tests.Service;

/// <summary>A league as large as a successful one's: boards, logins and the week's end cost about as much at any size.</summary>
public sealed class GrowthTests : ServiceTest
{
    static readonly DateTimeOffset Monday = new(2026, 3, 9, 0, 0, 0, TimeSpan.Zero);

    [Fact]
    public void PlacesAndPagesFollowTheBoardsOrderThroughEveryPost()
    {
        var players = Enumerable.Range(0, 12).Select(number => Login($"p{number}")).ToList();
        var version = players[0].Around().Version;
        var goals = new Dictionary<string, int>();
        // Of as many goals, the one who got there first leads: the order of their last posts.
        List<string> arrivals = [];
        var random = new Random(7);
        for (var post = 1; post <= 60; post++)
        {
            var player = players[random.Next(players.Count)];
            Clock.Advance(TimeSpan.FromMinutes(1));
            var scored = random.Next(1, 4);
            // Once the server has started again, a post comes before anyone has read the board.
            if (post == 30)
                Restart();
            Assert.Null(player.Run(new Script.AddGoalsToPlayerNewLeagues(scored, League, version, 4, "Android")).Error);
            goals[player.Id] = goals.GetValueOrDefault(player.Id) + scored;
            arrivals.Remove(player.Id);
            arrivals.Add(player.Id);
            if (post % 6 != 0)
                continue;

            List<string> order = [.. arrivals.OrderByDescending(id => goals[id])];
            for (var start = 0; start <= order.Count; start++)
            {
                var page = players[0].Ask(new GetLeaderboardRequest(League, 5, start)).Entries;
                Assert.Equal(order.Skip(start).Take(5), page.Select(entry => entry.PlayerId));
                Assert.Equal(Enumerable.Range(start, page.Count), page.Select(entry => entry.Position));
            }
            foreach (var someone in players)
            {
                var around = someone.Around(count: 3).Entries.Single(entry => entry.PlayerId == someone.Id);
                Assert.Equal(order.Contains(someone.Id) ? order.IndexOf(someone.Id) : order.Count, around.Position);
            }
        }
    }

    [Fact]
    public void AFarPageAndTheLastPlaceCostAboutAsMuchAsTheTop()
    {
        var last = Login("last");
        // Four in five on the lowest board: 40,000.
        Seed(DatabaseFile, last.Around().Version, players: 50_000, oldRows: 0);
        // The board as the file now holds it: a server is the only one who writes to its file.
        Restart();
        last.Score(1);

        var top = Median(() => last.Ask(new GetLeaderboardRequest(League, 100)));
        var far = Median(() => last.Ask(new GetLeaderboardRequest(League, 100, 39_900)));
        var around = Median(() => last.Around(count: 100));

        Assert.Equal(40_000, last.Around().Entries.Single().Position);
        Assert.True(far < 4 * top + 2, $"A far page took {far:0.0} ms, the top {top:0.0} ms.");
        Assert.True(around < 4 * top + 2, $"The last place took {around:0.0} ms, the top {top:0.0} ms.");
    }

    [Fact]
    public void ALoginCostsAboutAsMuchBesideManyTicketsAndPurgesThoseRunOut()
    {
        var logins = 0;
        double TimedLogin() => Median(() => Login($"timed{logins++}"));
        var alone = TimedLogin();
        var now = Clock.GetUtcNow().UtcDateTime;
        using (var connection = Open(DatabaseFile))
        {
            Execute(
                connection,
                $"""
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 300000)
                INSERT INTO tickets SELECT 'live' || i, 'NOBODY', {(now + TimeSpan.FromDays(1)).Ticks} FROM n;
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 1000)
                INSERT INTO tickets SELECT 'run out' || i, 'NOBODY', {(now - TimeSpan.FromDays(1)).Ticks} FROM n;
                """
            );
        }

        // Each timed login is eight; with two more, ten, each of which purges a hundred.
        var beside = TimedLogin();
        Login("one more");
        Login("and another");

        Assert.True(
            beside < 3 * alone + 2,
            $"A login took {beside:0.0} ms beside 300,000 tickets, {alone:0.0} ms alone."
        );
        using var check = Open(DatabaseFile);
        Assert.Equal(
            (0L, 300_000L),
            (
                Count(check, $"SELECT count(*) FROM tickets WHERE hash LIKE 'run out%'"),
                Count(check, $"SELECT count(*) FROM tickets WHERE hash LIKE 'live%'")
            )
        );
    }

    [Fact]
    public void AWeeksEndInStepsOutlivesAKillAndEndsAsOnceWhole()
    {
        // The same league on two servers: one ends its week at once, the other a few rows at a time, and is killed
        // between two steps.
        var version = Login("reader").Around().Version;
        var whole = Path.Combine(Folder, "whole.db");
        new BackendService(whole, ShippedContent, TicketLifetime).Dispose();
        Seed(DatabaseFile, version, players: 400, oldRows: 60);
        Seed(whole, version, players: 400, oldRows: 60);
        Clock.SetUtcNow(Monday);

        using (var once = new BackendService(whole, ShippedContent, TicketLifetime))
        {
            var reader = new TestPlayer("reader", "title", call => once.Handle(call, Monday.UtcDateTime));
            Assert.Equal(version + 1, reader.Around().Version);
        }

        Service.WeekEndSteps = (7, TimeSpan.Zero);
        var player = Login("player");
        Assert.Equal((version, "That week is over."), (player.Around().Version, player.Score(1).Error));
        Restart();
        Service.WeekEndSteps = (7, TimeSpan.Zero);
        for (var request = 0; request < 1000 && player.Around().Version == version; request++) { }

        Assert.Equal(version + 1, player.Around().Version);
        foreach (var table in new[] { "user_data", "scores", "weeks" })
            Assert.Equal(Rows(whole, table), Rows(DatabaseFile, table));
        Assert.Null(player.Score(1).Error);
        Assert.Contains("LbPrize", Rows(whole, "user_data"));
        Assert.Contains("GoalsES", Rows(whole, "user_data"));
        Assert.Equal("", Rows(DatabaseFile, "week_ends") + Rows(DatabaseFile, "league_moves"));
    }

    [Fact]
    public void ReadsAreAnsweredWhileAWriteWaitsForTheFile()
    {
        var (ana, bo) = (Login("ana"), Login("bo"));
        ana.Save("Club", "Rovers");
        bo.Score(2);
        using var other = Open(DatabaseFile);
        using (var holding = new SqliteCommand("BEGIN IMMEDIATE", other))
            holding.ExecuteNonQuery();
        // The write takes the lock and waits for the file, which another holds.
        var writing = Task.Run(() => ana.Save("Club", "United"));
        Thread.Sleep(200);

        var reading = Task.Run(() =>
            (ana.Data["Club"], bo.Around().Entries.Single().StatValue, ana.Ask(new GetLeaderboardRequest(League, 5)))
        );
        var answered = reading.Wait(TimeSpan.FromSeconds(5));
        using (var letGo = new SqliteCommand("COMMIT", other))
            letGo.ExecuteNonQuery();

        Assert.True(answered, "The reads waited for the write.");
        Assert.Equal(("Rovers", 2), (reading.Result.Item1, reading.Result.Item2));
        Assert.True(writing.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal("United", ana.Data["Club"]);
    }

    /// <summary>
    /// A league of that many players on the running week's lowest board, each with his own goals, some of them with a
    /// league of their own from the week before, and some rows of the week before that.
    /// </summary>
    static void Seed(string file, int version, int players, int oldRows)
    {
        using var connection = Open(file);
        Execute(
            connection,
            $"""
            INSERT OR IGNORE INTO weeks VALUES ({version});
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {players})
            INSERT INTO accounts (id, title, login_hash, created) SELECT 'P' || i, 'title', 'seeded' || i, 0 FROM n;
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {oldRows})
            INSERT INTO scores SELECT i, 'title', 'GoalsFR', {version - 1}, 'P' || i, i FROM n WHERE i <= {oldRows};
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {players})
            INSERT INTO scores SELECT {oldRows} + i, 'title', CASE WHEN i % 5 = 0 THEN 'GoalsBR' ELSE 'GoalsFR' END,
            {version}, 'P' || i, 1 + i * 37 % 700 FROM n;
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {players})
            INSERT INTO user_data SELECT 'P' || i, 'CurrentLeague', CASE WHEN i % 5 = 0 THEN 'GoalsBR' ELSE 'GoalsMX' END
            FROM n WHERE i % 5 = 0 OR i % 7 = 0;
            """
        );
    }

    static string Rows(string file, string table)
    {
        using var connection = Open(file);
        using var command = new SqliteCommand($"SELECT * FROM {table}", connection);
        using var reader = command.ExecuteReader();
        List<string> rows = [];
        while (reader.Read())
            rows.Add(string.Join(',', Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)));
        // The players who asked are not in both files; the seeded ones are.
        return string.Join(
            '\n',
            rows.Where(row => table != "user_data" || row.StartsWith('P')).Order(StringComparer.Ordinal)
        );
    }

    static double Median<T>(Func<T> ask)
    {
        ask();
        var times = Enumerable
            .Range(0, 7)
            .Select(_ =>
            {
                var started = Stopwatch.GetTimestamp();
                ask();
                return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            })
            .Order()
            .ToList();
        return times[times.Count / 2];
    }

    static SqliteConnection Open(string file)
    {
        var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        return connection;
    }

    /// <summary>Runs the statements in one transaction.</summary>
    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand($"BEGIN; {sql} COMMIT;", connection);
        command.ExecuteNonQuery();
    }

    static long Count(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        return (long)command.ExecuteScalar()!;
    }
}
