using System.Net;

namespace Wonderkid.Backend.Tests.Service;

public sealed class LimitTests : ServiceTest
{
    static readonly IPAddress Home = IPAddress.Parse("192.0.2.7");
    static readonly IPAddress Neighbour = IPAddress.Parse("192.0.2.8");

    const long GrowthPerDay = 64 << 10;

    protected override Limits Limits => new(NewAccountsPerHour: 3, LoginsPerMinute: 5, GrowthPerDay: GrowthPerDay);

    [Fact]
    public void AnAddressMakesSoManyAccountsAnHour()
    {
        for (var device = 0; device < 3; device++)
            Assert.Null(LogIn($"device-{device}", Home).Error);
        var before = Contents();

        var refused = LogIn("device-3", Home).Error;
        Assert.Equal(ErrorCode.TooManyRequests, refused?.Code);
        Assert.Equal(3600, refused!.RetryAfterSeconds);
        Assert.Equal(before, Contents());

        Assert.Null(LogIn("device-0", Home).Error);
        Assert.Null(LogIn("device-3", Neighbour).Error);
        Assert.Null(LogIn("device-4", from: null).Error);
        Clock.Advance(TimeSpan.FromHours(1));
        Assert.Null(LogIn("device-5", Home).Error);
    }

    [Fact]
    public void AnAddressGetsSoManyNewTagsAnHour()
    {
        var ticket = Wire.Read<LoginAnswer>(LogIn("bootstrap", Home).Body!).Ticket;
        var getTag = Call.Of(ExecuteCloudScriptRequest.Of(new Script.GetHarnTag()), ticket);
        for (var tag = 0; tag < 3; tag++)
            Assert.Null(Service.Handle(getTag, Clock.GetUtcNow().UtcDateTime, Home).Error);
        var before = Contents();

        Assert.Equal(
            ErrorCode.TooManyRequests,
            Service.Handle(getTag, Clock.GetUtcNow().UtcDateTime, Home).Error?.Code
        );
        Assert.Equal(before, Contents());
        Assert.Null(Service.Handle(getTag, Clock.GetUtcNow().UtcDateTime, Neighbour).Error);
    }

    // One line of IPv6 gives its owner a whole network of 2^64 addresses, to pick from at will.
    [Fact]
    public void AnIPv6NetworkCountsAsOneAddress()
    {
        for (var device = 0; device < 3; device++)
            Assert.Null(LogIn($"device-{device}", IPAddress.Parse($"2001:db8:1:2::{device + 1}")).Error);
        var before = Contents();

        Assert.Equal(
            ErrorCode.TooManyRequests,
            LogIn("device-3", IPAddress.Parse("2001:db8:1:2:ffff:ffff:ffff:ffff")).Error?.Code
        );
        Assert.Equal(before, Contents());
        Assert.Null(LogIn("device-3", IPAddress.Parse("2001:db8:1:3::1")).Error);
    }

    [Fact]
    public void AnAddressLogsInSoManyTimesAMinute()
    {
        Assert.Null(LogIn("device-0", Home).Error);
        Clock.Advance(TimeSpan.FromSeconds(20));
        for (var again = 0; again < 4; again++)
            Assert.Null(LogIn("device-0", Home).Error);
        var before = Contents();

        for (var again = 0; again < 3; again++)
        {
            var refused = LogIn("device-0", Home).Error;
            Assert.Equal(ErrorCode.TooManyRequests, refused?.Code);
            Assert.Equal(40, refused!.RetryAfterSeconds);
        }
        Assert.Equal(ErrorCode.TooManyRequests, LogIn("device-1", Home).Error?.Code);
        Assert.Equal(before, Contents());

        Assert.Null(LogIn("device-0", Neighbour).Error);
        Assert.Null(LogIn("device-0", from: null).Error);
        Clock.Advance(TimeSpan.FromSeconds(40));
        Assert.Null(LogIn("device-0", Home).Error);
    }

    [Theory]
    [InlineData(1, 16_385, 0, ErrorCode.RequestTooLarge)]
    [InlineData(10, 16_384, 0, ErrorCode.RequestTooLarge)]
    [InlineData(1, 8, 200, ErrorCode.RequestTooLarge)]
    [InlineData(1, 16_000, 4, ErrorCode.RequestTooLarge)]
    [InlineData(11, 1, 0, ErrorCode.InvalidRequest)]
    public void AnAccountHoldsSoMuch(int keys, int length, int keptKeys, ErrorCode expected)
    {
        var ana = Login("ana");
        for (var kept = 0; kept < keptKeys; kept++)
            ana.Save($"Kept{kept}", new string('k', length));
        var before = Contents();

        var data = Enumerable.Range(0, keys).ToDictionary(key => $"Key{key}", _ => new string('帽', length));
        Assert.Equal(expected, ana.ErrorOf(new UpdateUserDataRequest(data)));
        Assert.Equal(before, Contents());
    }

    [Fact]
    public void ACareerOfTenSeasonsFitsWithRoomToSpare()
    {
        // What the game keeps after ten seasons: 43 keys, 3,148 characters, the longest 1,341.
        var ana = Login("ana");
        var profile = Enumerable
            .Range(0, 43)
            .ToDictionary(key => $"Key{key}", key => new string('ñ', key == 0 ? 1341 : 43));
        foreach (var batch in profile.Chunk(UpdateUserDataRequest.MaxKeys))
            ana.Ask(new UpdateUserDataRequest(batch.ToDictionary()));

        Assert.Equal(profile, ana.Data);
    }

    [Fact]
    public void APlayerHasSoManyFriends()
    {
        var ana = Login("ana");
        var others = Enumerable.Range(0, 201).Select(number => Login($"friend-{number}")).ToList();
        foreach (var friend in others.Take(200))
            ana.Ask(new AddFriendRequest(friend.Id));
        var before = Contents();

        Assert.Equal(ErrorCode.RequestTooLarge, ana.ErrorOf(new AddFriendRequest(others[^1].Id)));
        Assert.Equal(before, Contents());
        Assert.Equal(200, ana.Ask(new GetFriendsListRequest()).Friends.Count);
    }

    [Fact]
    public void AnotherPlayersLargestRequestsKeepNobodyWaiting()
    {
        var (ana, bo) = (Login("ana"), Login("bo"));
        for (var batch = 0; batch < 20; batch++)
            bo.Ask(
                new UpdateUserDataRequest(Enumerable.Range(0, 10).ToDictionary(key => $"Key{batch}-{key}", _ => "x"))
            );
        // As many keys as a request can name, each of which used to be sought among all of his.
        var keys = Enumerable.Range(0, 30_000).Select(key => $"K{key}").ToList();
        var largest = Call.Of(new GetUserDataRequest(bo.Id, keys), bo.Login.Ticket);
        Assert.InRange(largest.Body.Length, Wire.MaxRequestBytes * 0.9, Wire.MaxRequestBytes);

        using var stop = new CancellationTokenSource();
        var served = 0;
        var flood = Enumerable
            .Range(0, 4)
            .Select(_ =>
                Task.Run(() =>
                {
                    while (!stop.IsCancellationRequested)
                    {
                        Assert.Null(Handle(largest).Error);
                        Interlocked.Increment(ref served);
                    }
                })
            )
            .ToList();
        SpinWait.SpinUntil(() => Volatile.Read(ref served) >= 4, TimeSpan.FromSeconds(30));
        List<double> waits = [];
        var time = Call.Of(new GetTimeRequest(), ana.Login.Ticket);
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); watch.Elapsed < TimeSpan.FromSeconds(1); )
        {
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            Assert.Null(Handle(time).Error);
            waits.Add(System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        stop.Cancel();
        Task.WaitAll(flood);

        // Reading the requests under the lock took it for tens of milliseconds each.
        Assert.InRange(waits.Order().ElementAt(waits.Count * 9 / 10), 0, 10);
    }

    /// <summary>
    /// Nameless accounts, made at two addresses, ask for their user names at once: the names of each address's accounts
    /// wait behind each other and the turns go round the two, but a player from a third, with one name where they have
    /// many, takes the next; and the accounts made at an address have no more waiting than it may make in an hour.
    /// </summary>
    [Fact]
    public void AFewAddressesNamingACrowdKeepAnotherWaitingATurnOfEach()
    {
        var hashed = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var finish = new SemaphoreSlim(0);
        var hash = Service.PasswordHash;
        Service.PasswordHash = password =>
        {
            hashed.Enqueue(password);
            finish.Wait();
            return hash(password);
        };
        // Made before they ask, the fourth of an address an hour after the first three, as the address may.
        Dictionary<string, TestPlayer> made = [];
        var accounts = new[] { "H0", "H1", "H2", "N0", "N1", "N2", "H3" };
        foreach (var (who, from) in accounts.Select(who => (who, who[0] == 'H' ? Home : Neighbour)))
        {
            if (who == "H3")
                Clock.Advance(TimeSpan.FromHours(1));
            made[who] = new(who, "title", call => Service.Handle(call, Clock.GetUtcNow().UtcDateTime, from));
        }
        Task<Reply> Name(string who, IPAddress from) =>
            Service.HandleAsync(
                Call.Of(
                    new AddUsernamePasswordRequest($"{who}234", $"{who}@x", who),
                    (made.GetValueOrDefault(who) ?? Login(who)).Login.Ticket
                ),
                Clock.GetUtcNow().UtcDateTime,
                from
            );
        var atOnce = BackendService.HashesAtOnce;
        void Next(int turn)
        {
            finish.Release();
            Assert.True(SpinWait.SpinUntil(() => hashed.Count == atOnce + turn, TimeSpan.FromSeconds(10)));
        }
        try
        {
            List<Task<Reply>> naming =
            [
                .. Enumerable.Range(0, atOnce).Select(n => Task.Run(() => Name($"R{n}", Home))),
            ];
            Assert.True(SpinWait.SpinUntil(() => hashed.Count == atOnce, TimeSpan.FromSeconds(10)));
            naming.AddRange(new[] { "H0", "H1", "H2" }.Select(who => Name(who, Home)));
            naming.AddRange(new[] { "N0", "N1", "N2" }.Select(who => Name(who, Neighbour)));
            var refused = Name("H3", Home);
            Next(turn: 1);
            naming.Add(Name("ANA", IPAddress.Parse("198.51.100.1")));

            Assert.True(refused.IsCompleted);
            Assert.Equal(
                (ErrorCode.TooManyRequests, 60),
                (refused.Result.Error?.Code, refused.Result.Error?.RetryAfterSeconds)
            );
            for (var turn = 2; turn <= 7; turn++)
                Next(turn);
            Assert.Equal(["H0", "ANA", "N0", "H1", "N1", "H2", "N2"], hashed.Skip(atOnce));
            finish.Release(atOnce);
            Assert.All(naming, task => Assert.Null(task.Result.Error));
        }
        finally
        {
            finish.Release(100);
        }
    }

    /// <summary>
    /// Accounts gathered anywhere, used from one address, add to the file as fast as they may, each way that a request
    /// can, in the last second of an hour: the file grows by what the address may add in a day and a little more, the
    /// request past it changes nothing, even 23 hours later, in the next day's same hour, and though the server was
    /// started again between; another address, or the same once a whole day has gone by, when its refusal said, may add
    /// as much again; and the count keeps no hour that has left the day.
    /// </summary>
    [Theory]
    [InlineData("data")]
    [InlineData("statistics")]
    [InlineData("events")]
    [InlineData("friends")]
    [InlineData("likes")]
    [InlineData("views")]
    [InlineData("posts")]
    public void AnAddressAddsSoMuchToTheFileADay(string way)
    {
        var players = Enumerable.Range(0, 30).Select(number => Login($"p{number}")).ToList();
        var week = players[0].Around().Version;
        Clock.Advance(TimeSpan.FromHours(1) - TimeSpan.FromSeconds(1));
        var before = Used();
        var refused = Calls(way, players, week).First(call => Send(call, Home).Error is not null);

        Assert.InRange(Used() - before, GrowthPerDay * 0.5, GrowthPerDay * 1.25);
        var stored = Contents();
        Restart();
        var error = Send(refused, Home).Error!;
        Assert.Equal(ErrorCode.TooManyRequests, error.Code);
        Assert.InRange(error.RetryAfterSeconds!.Value, 24 * 3600, 24 * 3600 + 1);
        var sameHourNextDay = TimeSpan.FromHours(23) + TimeSpan.FromSeconds(1);
        Clock.Advance(sameHourNextDay);
        Assert.Equal(ErrorCode.TooManyRequests, Send(refused, Home).Error?.Code);
        Assert.Equal(stored, Contents());
        Assert.Null(Send(refused, Neighbour).Error);
        Clock.Advance(TimeSpan.FromSeconds(error.RetryAfterSeconds.Value) - sameHourNextDay);
        Assert.Null(Send(Calls(way, players, week).Last(), Home).Error);
        // The neighbour's hour and this one's: the flood's hour has left the day, and the file lets it go.
        Assert.Equal(2, CountedHours());
    }

    /// <summary>A count left by many addresses long ago, as after a pause of the league, goes a little with each growth, and whole.</summary>
    [Fact]
    public void HoursOfManyAddressesThatHaveLeftTheDayAreLetGoAsTheFileGrows()
    {
        var player = Login("ana");
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabaseFile};Pooling=False"))
        {
            connection.Open();
            using var seed = new Microsoft.Data.Sqlite.SqliteCommand(
                """
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 250)
                INSERT INTO growth SELECT '198.51.100.' || (i % 200), 1000 + i / 200, 64 FROM n
                """,
                connection
            );
            seed.ExecuteNonQuery();
        }
        Restart();

        for (var key = 0; key < 3; key++)
            Assert.Null(
                Send(
                    Call.Of(
                        new UpdateUserDataRequest(new Dictionary<string, string> { [$"Key{key}"] = "value" }),
                        player.Login.Ticket
                    ),
                    Home
                ).Error
            );

        Assert.Equal(1, CountedHours());
    }

    /// <summary>The rows of the count of what each address has added, each of one address's hour.</summary>
    long CountedHours()
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        connection.Open();
        using var command = new Microsoft.Data.Sqlite.SqliteCommand("SELECT count(*) FROM growth", connection);
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// Requests that each add to the file, in one of the ways that a request can; a player's posts, each with an id of
    /// its own, more than the ids that he keeps.
    /// </summary>
    static IEnumerable<Call> Calls(string way, List<TestPlayer> players, int week) =>
        players.SelectMany(
            (player, number) =>
                Enumerable
                    .Range(
                        0,
                        way == "data" ? 6
                            : way is "statistics" or "events" ? 200
                            : way == "posts" ? 40
                            : players.Count - 1
                    )
                    .Select(other =>
                        Growing(
                            way,
                            $"{number}-{other}",
                            players[(number + 1 + other) % players.Count].Id,
                            player,
                            week
                        )
                    )
        );

    static Call Growing(string way, string name, string other, TestPlayer player, int week) =>
        way switch
        {
            "data" => Call.Of(
                new UpdateUserDataRequest(
                    Enumerable.Range(0, 10).ToDictionary(key => $"K{name}-{key}", _ => new string('é', 1000))
                ),
                player.Login.Ticket
            ),
            "statistics" => Call.Of(
                new UpdatePlayerStatisticsRequest(new Dictionary<string, int> { [$"Statistic{name}"] = 1 }),
                player.Login.Ticket
            ),
            "events" => Call.Of(new WriteTitleEventRequest($"Event{name}"), player.Login.Ticket),
            "friends" => Call.Of(new AddFriendRequest(other), player.Login.Ticket),
            "likes" => Call.Of(ExecuteCloudScriptRequest.Of(new Script.AddLike(other)), player.Login.Ticket),
            "posts" => Call.Of(
                ExecuteCloudScriptRequest.Of(
                    new Script.AddGoalsToPlayerNewLeagues(1, League, week, 4, "Android", $"match-{name}")
                ),
                player.Login.Ticket
            ),
            _ => Call.Of(ExecuteCloudScriptRequest.Of(new Script.AddProfileView(other)), player.Login.Ticket),
        };

    Reply Send(Call call, IPAddress from) => Service.Handle(call, Clock.GetUtcNow().UtcDateTime, from);

    /// <summary>The bytes of the file that hold something.</summary>
    long Used()
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        connection.Open();
        using var command = new Microsoft.Data.Sqlite.SqliteCommand(
            "SELECT (page_count - freelist_count) * page_size FROM pragma_page_count, pragma_freelist_count, pragma_page_size",
            connection
        );
        return (long)command.ExecuteScalar()!;
    }

    [Fact]
    public void WhatWentWrongInsideReachesTheLogAndNotThePlayer()
    {
        var ana = Login("ana");
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabaseFile};Pooling=False"))
        {
            connection.Open();
            using var drop = new Microsoft.Data.Sqlite.SqliteCommand("DROP TABLE user_data", connection);
            drop.ExecuteNonQuery();
        }

        var error = ana.ErrorOf(new GetUserDataRequest(ana.Id));
        var answer = Handle(Call.Of(new GetUserDataRequest(ana.Id), ana.Login.Ticket)).Error!;

        Assert.Equal(ErrorCode.ServiceUnavailable, error);
        Assert.Equal("The service is unavailable for a while.", answer.Message);
        Assert.Contains(Logged, line => line.Contains("no such table: user_data", StringComparison.Ordinal));
    }

    Reply LogIn(string device, IPAddress? from) =>
        Service.Handle(
            Call.Of(new LoginWithCustomIDRequest("title", device), null),
            Clock.GetUtcNow().UtcDateTime,
            from
        );
}
