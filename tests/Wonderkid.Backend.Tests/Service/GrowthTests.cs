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
    public void EveryPageAndPlaceIsTheFilesThroughRefusalsRestartsRenamesAndAWeeksEnd()
    {
        var random = new Random(43);
        var players = Enumerable.Range(0, 14).Select(number => Login($"p{number}", Titles[number % 3 % 2])).ToList();
        var (renames, given, first) = (0, 0, players[0].Around().Version);
        for (var turn = 1; turn <= 260; turn++)
        {
            Clock.Advance(TimeSpan.FromSeconds(25));
            var player = players[random.Next(players.Count)];
            var league = player.Data.GetValueOrDefault("CurrentLeague", League);
            var version = player.Around(league).Version;
            switch (random.Next(12))
            {
                case < 6:
                    player.Run(
                        new Script.AddGoalsToPlayerNewLeagues(random.Next(1, 21), league, version, 4, "Android")
                    );
                    break;
                case < 8:
                    var goals = player.Around(league).Entries.Single(entry => entry.PlayerId == player.Id).StatValue;
                    player.Run(new Script.UpdatePlayerGoals(goals + random.Next(-2, 6), UpdatedVersion: true));
                    break;
                case 8:
                    // The post is written and then given up, as on a full disk.
                    Service.Committing = () => throw new IOException("The disk is full.");
                    var post = ExecuteCloudScriptRequest.Of(
                        new Script.AddGoalsToPlayerNewLeagues(3, league, version, 4, "Android")
                    );
                    given += player.ErrorOf(post) == ErrorCode.StorageFailed ? 1 : 0;
                    Service.Committing = null;
                    break;
                case 9:
                    player.Ask(new UpdateUserTitleDisplayNameRequest($"renamed{renames++}#TAG"));
                    break;
                case 10 when random.Next(3) == 0:
                    Restart();
                    Service.WeekEndSteps = (3, TimeSpan.Zero);
                    break;
            }
            // The week ends a few rows at a time while the players go on asking.
            if (turn == 130)
            {
                Clock.SetUtcNow(Monday);
                Service.WeekEndSteps = (3, TimeSpan.Zero);
            }
            if (turn % 13 == 0)
                foreach (var title in Titles)
                    AssertBoardsAreTheFiles(players, title);
        }
        Assert.Equal(first + 1, players[0].Around().Version);
        Assert.True(given > 5, "Few posts were given up.");
        Assert.Contains(players, player => player.Data.ContainsKey("CurrentLeague"));
    }

    static readonly string[] Titles = ["title", "other"];

    /// <summary>
    /// Every page and every player's place on each of the title's boards, against the file read plainly, in the week
    /// that each answer names: a week's end under way may finish between two of them.
    /// </summary>
    void AssertBoardsAreTheFiles(List<TestPlayer> players, string title)
    {
        var ofTitle = players.Where((_, number) => Titles[number % 3 % 2] == title).ToList();
        foreach (var league in LeagueCodes.All)
        {
            var length = BoardInFile(title, league, ofTitle[0].Around(league).Version).Count;
            for (var start = 0; start <= length; start++)
                foreach (var count in new[] { 1, 4 })
                {
                    var page = ofTitle[0].Ask(new GetLeaderboardRequest(league, count, start));
                    Assert.Equal(Entries(BoardInFile(title, league, page.Version), start, count), Lines(page));
                }
            foreach (var someone in ofTitle)
            {
                var around = someone.Around(league, count: 5);
                var board = BoardInFile(title, league, around.Version);
                var place = board.FindIndex(entry => entry.Id == someone.Id);
                var expected =
                    place >= 0
                        ? Entries(board, Math.Max(0, place - 2), 5)
                        :
                        [
                            .. Entries(board, Math.Max(0, board.Count - 2), 5),
                            $"{board.Count} {someone.Id} 0 {NameInFile(someone.Id)}",
                        ];
                Assert.Equal(expected, Lines(around));
            }
        }

        static List<string> Entries(List<(string Id, int Goals, string Name)> board, int start, int count) =>
            [
                .. board
                    .Index()
                    .Skip(start)
                    .Take(count)
                    .Select(entry => $"{entry.Index} {entry.Item.Id} {entry.Item.Goals} {entry.Item.Name}"),
            ];

        static List<string> Lines(Leaderboard answer) =>
            [
                .. answer.Entries.Select(entry =>
                    $"{entry.Position} {entry.PlayerId} {entry.StatValue} {entry.DisplayName}"
                ),
            ];
    }

    List<(string Id, int Goals, string Name)> BoardInFile(string title, string league, int version)
    {
        using var connection = Open(DatabaseFile);
        using var command = new SqliteCommand(
            """
            SELECT player, goals, display_name FROM scores JOIN accounts ON id = player
            WHERE scores.title = $title AND league = $league AND version = $version ORDER BY goals DESC, arrival
            """,
            connection
        );
        command.Parameters.AddWithValue("$title", title);
        command.Parameters.AddWithValue("$league", league);
        command.Parameters.AddWithValue("$version", version);
        using var reader = command.ExecuteReader();
        List<(string, int, string)> rows = [];
        while (reader.Read())
            rows.Add((reader.GetString(0), reader.GetInt32(1), reader.GetString(2)));
        return rows;
    }

    string NameInFile(string player)
    {
        using var connection = Open(DatabaseFile);
        using var command = new SqliteCommand("SELECT display_name FROM accounts WHERE id = $id", connection);
        command.Parameters.AddWithValue("$id", player);
        return (string)command.ExecuteScalar()!;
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

        // Asked by turns, each the quickest of its tries: what it costs, where a busy machine slows some tries of each.
        var (top, far, around) = QuickestByTurns(
            () => last.Ask(new GetLeaderboardRequest(League, 100)),
            () => last.Ask(new GetLeaderboardRequest(League, 100, 39_900)),
            () => last.Around(count: 100)
        );

        Assert.Equal(40_000, last.Around().Entries.Single().Position);
        Assert.True(far < 4 * top + 5, $"A far page took {far:0.0} ms, the top {top:0.0} ms.");
        Assert.True(around < 4 * top + 5, $"The last place took {around:0.0} ms, the top {top:0.0} ms.");
    }

    [Fact]
    public void ALoginCostsAboutAsMuchBesideManyTicketsAndPurgesThoseRunOut()
    {
        // Beside a server of its own with an empty file, a login at a time on each by turns, so that whatever else the
        // machine is doing slows both alike.
        using var empty = new BackendService(Path.Combine(Folder, "empty.db"), ShippedContent, TicketLifetime);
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

        // Eight timed logins on each; with two more, ten here, each of which purges a hundred.
        var logins = 0;
        var (alone, beside) = MedianOfPairs(
            () => new TestPlayer($"timed{logins++}", "title", call => empty.Handle(call, now)),
            () => Login($"timed{logins++}")
        );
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
        // between its turns.
        var version = Login("reader").Around().Version;
        var whole = Path.Combine(Folder, "whole.db");
        new BackendService(whole, ShippedContent, TicketLifetime).Dispose();
        Seed(DatabaseFile, version, players: 400, oldRows: 60);
        Seed(whole, version, players: 400, oldRows: 60);
        // The ids of posts of the week before and of the one that ends: the first go, the others stay.
        foreach (var file in new[] { DatabaseFile, whole })
        {
            using var connection = Open(file);
            Execute(
                connection,
                $"""
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 200)
                INSERT INTO goal_posts SELECT 'P' || (i % 40), 'post-' || i, {version} - i % 2 FROM n;
                """
            );
        }
        Clock.SetUtcNow(Monday);

        using (var once = new BackendService(whole, ShippedContent, TicketLifetime))
        {
            // A server's steps, in as long a turn as they take: a busy machine could overrun a small league's patience.
            once.WeekEndSteps = (once.WeekEndSteps.RowsAStep, TimeSpan.MaxValue);
            var reader = new TestPlayer("reader", "title", call => once.Handle(call, Monday.UtcDateTime));
            Assert.Equal(version + 1, reader.Around().Version);
        }

        Service.WeekEndSteps = (7, TimeSpan.Zero);
        var player = Login("player");
        Assert.Equal(version, player.Around().Version);
        Restart();
        Service.WeekEndSteps = (7, TimeSpan.Zero);
        // Killed again after each turn, wherever its steps had come to.
        for (var request = 0; request < 1000 && player.Around().Version == version; request++)
        {
            Restart();
            Service.WeekEndSteps = (7, TimeSpan.Zero);
        }

        Assert.Equal(version + 1, player.Around().Version);
        foreach (var table in new[] { "user_data", "scores", "weeks", "goal_posts" })
            Assert.Equal(Rows(whole, table), Rows(DatabaseFile, table));
        Assert.Equal(
            Enumerable.Repeat(version, 100),
            Rows(DatabaseFile, "goal_posts").Split('\n').Select(row => int.Parse(row.Split(',')[2]))
        );
        Assert.Null(player.Score(1).Error);
        Assert.Contains("LbPrize", Rows(whole, "user_data"));
        Assert.Contains("GoalsES", Rows(whole, "user_data"));
        Assert.Equal("", Rows(DatabaseFile, "week_ends") + Rows(DatabaseFile, "league_moves"));
    }

    [Fact]
    public void GoalsPostedWhileAWeekEndsCountOnceOnTheNextWeeksBoardOfTheLeagueThatItGives()
    {
        var reader = Login("reader");
        var version = reader.Around().Version;
        Seed(DatabaseFile, version, players: 400, oldRows: 60);
        Restart();
        var ana = Login("ana");
        // Enough to take her up to GoalsMX when the week ends.
        for (var post = 0; post < 8; post++)
        {
            Clock.Advance(TimeSpan.FromMinutes(1));
            Assert.Null(ana.Score(post < 7 ? 20 : 10).Error);
        }
        Clock.SetUtcNow(Monday);
        Service.WeekEndSteps = (2, TimeSpan.Zero);
        var finalPlaces = reader.Run(new Script.GetTop100OfAllLeagues()).Result;

        // She posts as the game does, to the league and the week that she knows, all the while the week ends, until
        // one is refused once it has ended; and the server is killed and started again now and then, and after each
        // post while the end puts the goals on the new boards.
        var (posted, steps) = (0, new HashSet<long>());
        for (var post = 1; post < 1000; post++)
        {
            var step = InFile("SELECT step FROM week_ends") ?? 0;
            steps.Add(step);
            Clock.Advance(TimeSpan.FromSeconds(30));
            if (ana.Score(2, version: version).Error is { } refused)
            {
                Assert.Equal(("That week is over.", version + 1), (refused, reader.Around().Version));
                break;
            }
            posted += 2;
            if (post % 5 == 0 || step == 5)
            {
                Restart();
                Service.WeekEndSteps = (2, TimeSpan.Zero);
            }
        }

        Assert.Equal([1, 2, 3, 4, 5], steps.Order());
        Assert.Equal(finalPlaces, reader.Run(new Script.GetTop100OfAllLeagues()).Result);
        Assert.Equal(150, InFile($"SELECT goals FROM scores WHERE player = '{ana.Id}' AND version = {version}"));
        Assert.Equal("GoalsMX", ana.Data["CurrentLeague"]);
        Assert.Equal(string.Join(" | ", "", "", $"{ana.Id} {posted}", "", ""), Boards(reader));
        Assert.Equal(posted, ana.Around("GoalsMX").Entries.Single().StatValue);
        Assert.Equal(0, InFile("SELECT count(*) FROM next_week_goals"));
    }

    [Fact]
    public void OnlyTheEndingWeeksPostsCountWhileItEndsAndNoneOfItAfter()
    {
        var reader = Login("reader");
        var version = reader.Around().Version;
        Seed(DatabaseFile, version, players: 400, oldRows: 60);
        Restart();
        var ana = Login("ana");
        ana.Score(3);
        Clock.SetUtcNow(Monday);
        Service.WeekEndSteps = (7, TimeSpan.Zero);
        var finalPlaces = reader.Run(new Script.GetTop100OfAllLeagues()).Result;

        string? Post(int goals, int week) => ana.Score(goals, version: week).Error;
        string? Total(int goals) => ana.Run(new Script.UpdatePlayerGoals(goals, UpdatedVersion: true)).Error;
        var whileItEnds = new[]
        {
            Post(5, version + 1),
            Post(5, version - 1),
            Post(Script.AddGoalsToPlayerNewLeagues.MaxGoals + 1, version),
            ana.Score(5, "Goals??", version).Error,
            Post(4, version),
            // Her total as the ended week's board shows it, and two more.
            Total(3 + 2),
            Total(3),
        };
        while (reader.Around().Version == version) { }
        var after = new[] { Post(4, version), Post(4, version + 2), Post(4, version - 1) };

        Assert.Equal([false, false, false, false, true, true, false], whileItEnds.Select(error => error is null));
        Assert.All(after, Assert.NotNull);
        Assert.Equal(finalPlaces, reader.Run(new Script.GetTop100OfAllLeagues()).Result);
        Assert.Equal(string.Join(" | ", $"{ana.Id} 6", "", "", "", ""), Boards(reader));
    }

    long? InFile(string sql)
    {
        using var connection = Open(DatabaseFile);
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar() as long?;
    }

    [Fact]
    public void AWeeksEndTakesAsManyStepsAsTheRowsAndNotAsTheLeaguesPastWrites()
    {
        var reader = Login("reader");
        var version = reader.Around().Version;
        Seed(DatabaseFile, version, players: 400, oldRows: 60);
        // A league that has run for years: each post and each save of data took a new number, and the rows of the
        // weeks gone are gone.
        using (var connection = Open(DatabaseFile))
            Execute(
                connection,
                """
                UPDATE scores SET arrival = arrival + 40000000;
                UPDATE user_data SET rowid = rowid + 90000000;
                """
            );
        Restart();
        Service.WeekEndSteps = (50, TimeSpan.Zero);
        Clock.SetUtcNow(Monday);

        // Some thirty steps, where one by the numbers would take millions.
        var started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started) < TimeSpan.FromSeconds(5) && reader.Around().Version == version) { }

        Assert.Equal(version + 1, reader.Around().Version);
    }

    [Fact]
    public void LastWeeksFinalPlacesAreTheEndedWeeksWhileItsEndIsUnderWay()
    {
        var reader = Login("reader");
        var version = reader.Around().Version;
        Seed(DatabaseFile, version, players: 400, oldRows: 60);
        Restart();
        Service.WeekEndSteps = (7, TimeSpan.Zero);
        Clock.SetUtcNow(Monday);

        List<string?> underWay = [];
        while (reader.Around().Version == version)
            underWay.Add(reader.Run(new Script.GetTop100OfAllLeagues()).Result);
        var ended = reader.Run(new Script.GetTop100OfAllLeagues()).Result;

        Assert.NotEmpty(underWay);
        Assert.All(underWay, places => Assert.Equal(ended, places));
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

    [Fact]
    public void APlayerReadsWhatHeHasJustWrittenWhileOthersWrite()
    {
        var players = Enumerable.Range(0, 8).Select(number => Login($"p{number}")).ToList();
        var version = players[0].Around().Version;
        var seen = players.Select(player =>
            Task.Run(() =>
            {
                var goals = 0;
                for (var round = 1; round <= 60; round++)
                {
                    player.Save("Round", $"{round}");
                    Assert.Equal($"{round}", player.Data["Round"]);
                    if (player.Score(1, version: version).Error is null)
                        goals++;
                    var mine = player.Around(count: 5).Entries.Single(entry => entry.PlayerId == player.Id);
                    Assert.Equal(goals, mine.StatValue);
                }
                return goals;
            })
        );

        Assert.All(Task.WhenAll(seen).Result, goals => Assert.True(goals > 0));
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

    /// <summary>The median times of each, asked by turns.</summary>
    static (double First, double Second) MedianOfPairs<T>(Func<T> first, Func<T> second)
    {
        first();
        second();
        var times = Enumerable.Range(0, 7).Select(_ => (Timed(first), Timed(second))).ToList();
        return (
            times.Select(pair => pair.Item1).Order().ElementAt(times.Count / 2),
            times.Select(pair => pair.Item2).Order().ElementAt(times.Count / 2)
        );
    }

    /// <summary>The quickest times of each of three, asked by turns.</summary>
    static (double First, double Second, double Third) QuickestByTurns<T1, T2, T3>(
        Func<T1> first,
        Func<T2> second,
        Func<T3> third
    )
    {
        first();
        second();
        third();
        var times = Enumerable.Range(0, 9).Select(_ => (Timed(first), Timed(second), Timed(third))).ToList();
        return (times.Min(turn => turn.Item1), times.Min(turn => turn.Item2), times.Min(turn => turn.Item3));
    }

    static double Timed<T>(Func<T> ask)
    {
        var started = Stopwatch.GetTimestamp();
        ask();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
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
