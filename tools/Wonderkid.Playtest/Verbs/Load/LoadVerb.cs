using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Wonderkid.Backend.Api;
using Wonderkid.Playtest.Verbs.Load.Strangers;

namespace Wonderkid.Playtest.Verbs.Load;

/// <summary>
/// Many honest players at once against the real shared server, on the loopback address, each from an address of his
/// own. Each logs in, saves his profile, posts the goals of his matches to his own league and reads his board: alone on
/// an empty board, then (with <c>--board</c>) beside a board filled with other players, then beside each kind of
/// hostile stranger in turn (<see cref="StrangerKinds"/>), with a calm stage after each. The server, the players and
/// the stranger each run on processors of their own, as three machines would. Beside each stranger the players must
/// keep his share of what they do alone, and the server must live through him. Afterwards each board must hold exactly
/// what the players posted, and, though the server was killed, its file every write that it acknowledged.
/// </summary>
sealed class LoadVerb : Verb
{
    const string Title = "wonderkid";
    const int BoardPage = 100;

    /// <summary>Honest players, on a board of this many others, make this share of what they make on an empty one.</summary>
    const double LeastShareOnAFullBoard = 0.8;

    /// <summary>The players' logins, and the server's first answers, which are slow while its code is compiled.</summary>
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(5);

    /// <summary>How long the players may take to finish their last requests once told to stop.</summary>
    static readonly TimeSpan StopPatience = TimeSpan.FromMinutes(1);

    /// <summary>The block of the timed logins, and the first of the strangers'.</summary>
    const byte ProbesBlock = 3;
    const byte FirstStrangersBlock = 10;
    const int TimedRequests = 20;

    /// <summary>The longest that anyone may wait while a week ends, and how long it may take to end.</summary>
    static readonly TimeSpan LongestWaitAtAWeeksEnd = TimeSpan.FromSeconds(1);
    static readonly TimeSpan WeekEndPatience = TimeSpan.FromMinutes(5);

    /// <summary>
    /// How long after a stranger has gone the server may take to come back near the size it had before him: within
    /// <see cref="NearRestMegabytes"/> of it, or half as large again, whichever is more. The server's memory watch
    /// collects at most once in 15 s and looks every 5 s, so a crowd that goes just after a collection is given back
    /// up to 20 s later; this leaves it a few seconds more.
    /// </summary>
    static readonly TimeSpan SettlePatience = TimeSpan.FromSeconds(25);

    const double NearRestMegabytes = 64;

    readonly Option<int> clients = new("--clients")
    {
        Description = "Players at once.",
        DefaultValueFactory = _ => 200,
    };
    readonly Option<int> rounds = new("--rounds")
    {
        Description = "Matches that each player plays, at most.",
        DefaultValueFactory = _ => 100_000,
    };
    readonly Option<double> seconds = new("--seconds")
    {
        Description = "How long each stage lasts: alone, on the full board, and beside each stranger and after him.",
        DefaultValueFactory = _ => 20,
    };
    readonly Option<string> strangers = new("--strangers")
    {
        Description =
            $"The strangers, one stage each, several in one stage joined by '+', of: {string.Join(", ", StrangerKinds.All.Select(kind => kind.Name))}.",
        DefaultValueFactory = _ => "classic",
    };
    readonly Option<double> strangerScale = new("--stranger-scale")
    {
        Description = "The strangers' size, as a share of their full size.",
        DefaultValueFactory = _ => 1,
    };
    readonly Option<int> board = new("--board")
    {
        Description = "Players, each logged in once and posted once, put on the board before the second stage.",
        DefaultValueFactory = _ => 0,
    };
    readonly Option<bool> weekEnd = new("--week-end")
    {
        Description =
            "Ends the week after the last stage, with the server's clock put ahead, and times the longest wait.",
    };
    readonly Option<string?> cores = new("--cores")
    {
        Description =
            "The processors to share out in thirds to the server, the players and the stranger; all by default.",
    };
    readonly Option<int> readers = new("--readers")
    {
        Description = "Readers of the largest account that the server allows, all the while.",
        DefaultValueFactory = _ => 0,
    };
    readonly Option<int> idle = new("--idle")
    {
        Description =
            "Idle connections that the classic stranger holds, each from an address of its own; past the bound by default.",
    };
    readonly Option<int> costlyAddresses = new("--costly-addresses")
    {
        Description =
            "The addresses of the stranger many-costly, each reading its own large data one request at a time; 38 by default.",
    };
    readonly Option<bool> costlyRewrites = new("--costly-rewrites")
    {
        Description =
            "The stranger many-costly rewrites 60 KB of his data, the same keys each time, in place of reading it.",
    };
    readonly Option<int?> openFiles = new("--open-files")
    {
        Description =
            "The server's limit of open files, which then alone sets its bound of connections; else the bound is low.",
    };

    readonly Timings latencies = new();
    readonly Pause pause = new();
    readonly WeekEnd ending = new();
    readonly ConcurrentQueue<string> faults = [];
    readonly List<string> shortfalls = [];
    readonly Lock peaks = new();
    Newcomers? newcomers;
    double peakResident;

    /// <summary>The block of addresses of the next stranger to start: each has one of his own.</summary>
    byte nextBlock = FirstStrangersBlock;

    /// <summary>The most resident memory of the server since the stage began.</summary>
    double stagePeak;

    public LoadVerb()
        : base(
            "load",
            "Honest players at once against the shared server, alone, on a full board and beside strangers, and what it then holds."
        )
    {
        foreach (
            var option in new Option[] { clients, rounds, seconds, strangers, strangerScale, board, weekEnd, cores }
        )
            Add(option);
        Add(readers);
        Add(idle);
        Add(openFiles);
        Add(costlyAddresses);
        Add(costlyRewrites);
    }

    protected override void Play()
    {
        var kinds = Kinds(Line.GetRequiredValue(strangers));
        var processors = Cores.Split(Line.GetValue(cores) is { } list ? Cores.Parse(list) : Cores.Allowed());
        Cores.PinThisProcess(processors.Players);
        var database = Path.Combine(Setup.DataFolder, "league.db");
        var limited = Line.GetValue(openFiles);
        using var server = new LeagueServer(
            database,
            ServerSettings(Line.GetValue(clients), limited is null, Line.GetValue(weekEnd)),
            limited,
            processors.Server
        );
        // Half a day before the week ends: the tickets of the whole run, which last a day, outlive its end.
        var weekEnds = NextMonday(DateTime.UtcNow);
        if (Line.GetValue(weekEnd))
            server.SetClockAhead(weekEnds - TimeSpan.FromHours(12) - DateTime.UtcNow);
        var stage = TimeSpan.FromSeconds(Line.GetValue(seconds));
        using var stop = new CancellationTokenSource();
        var giant = Line.GetValue(readers) > 0 ? Giant.Fill(server.Address, Title) : null;
        var reading = giant is null
            ? Task.CompletedTask
            : Task.WhenAll(Enumerable.Range(0, Line.GetValue(readers)).Select(_ => giant.Read(stop.Token)));
        var sampling = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                var resident = server.ResidentMegabytes;
                lock (peaks)
                    (peakResident, stagePeak) = (Math.Max(peakResident, resident), Math.Max(stagePeak, resident));
                await Task.Delay(100);
            }
        });

        var players = Enumerable.Range(0, Line.GetValue(clients)).Select(number => new LoadPlayer(number)).ToList();
        var playing = Task.WhenAll(players.Select(player => Run(player, server.Address, stop.Token)));
        Figures["clients"] = players.Count;
        Figures["bound"] = server.ConnectionBound;
        Figures["cores"] = $"{processors.Server.Count}+{processors.Players.Count}+{processors.Stranger.Count}";

        // Logged in and warmed up: for as long as a stage, so that the first is measured on a server whose code is
        // as quick as it gets.
        var watch = Stopwatch.StartNew();
        playing.Wait(WarmUp > stage ? WarmUp : stage);
        while (!playing.IsCompleted && players.Any(player => player.Id == "") && watch.Elapsed < stage)
            Thread.Sleep(10);
        latencies.Next();
        var calm = Stage(playing, stage);
        Report("", calm);
        Figures["login_ms"] = pause.During(() => TimedLogins(server.Address, 0));

        var filled = Line.GetValue(board);
        if (filled > 0)
        {
            var filler = new BoardFiller(server.Address, Title);
            Figures["board"] = filled;
            // The players wait meanwhile, so that the board fills as quickly as the server can take it.
            Figures["board_fill_s"] = pause.During(() => filler.Fill(filled)).TotalSeconds;
            latencies.Next();
            pause.During(() =>
            {
                TimeBoard(server.Address, filler, filled);
                return Figures["board_login_ms"] = TimedLogins(server.Address, TimedRequests);
            });
            latencies.Next();
            var full = Stage(playing, stage);
            if (Share(full, calm) < LeastShareOnAFullBoard)
            {
                // Measured once more, the better kept: a busy moment of the machine slows one stage, a full board both.
                Figures["board_kept_first"] = Share(full, calm);
                latencies.Next();
                if (Stage(playing, stage) is var again && Share(again, calm) > Share(full, calm))
                    full = again;
            }
            Report("board_", full);
            Figures["board_kept"] = Share(full, calm);
            if (Share(full, calm) < LeastShareOnAFullBoard)
                shortfalls.Add(
                    $"On a board of {filled} the players made {Rate(full):0} requests a second, where on an empty one they made {Rate(calm):0}."
                );
            calm = full;
        }

        var context = new StrangerContext(server.Address, Title, players[0].Id, FirstStrangersBlock)
        {
            Scale = Line.GetValue(strangerScale),
            ConnectionBound = server.ConnectionBound,
            Players = Line.GetValue(clients),
            Idle = Line.GetValue(idle),
            Addresses = Line.GetValue(costlyAddresses),
            Rewrites = Line.GetValue(costlyRewrites),
            Database = database,
        };
        foreach (var group in kinds)
            // A share short of his is measured once more beside him, from addresses of his own anew: a busy moment of
            // the machine slows one stage beside him, a server that gives him more than his share both.
            if (!StageBeside(group, context, processors.Stranger, playing, stage, server, ref calm, last: false))
                StageBeside(group, context, processors.Stranger, playing, stage, server, ref calm, last: true);

        if (Line.GetValue(weekEnd))
            EndWeek(server, weekEnds, playing, stage);

        stop.Cancel();
        if (!playing.Wait(StopPatience))
            throw new PlaytestFailure("The players were still waiting for answers a minute after the run.");
        reading.Wait();
        sampling.Wait();

        Figures["peak_mb"] = Math.Max(peakResident, server.PeakMegabytes);
        Figures["end_mb"] = server.ResidentMegabytes;
        if (giant is not null)
        {
            Figures["readers"] = Line.GetValue(readers);
            Figures["giant_kb"] = giant.AnswerBytes / 1024;
            Figures["giant_reads"] = giant.Reads;
            if (giant.Failure is { } failure)
                faults.Enqueue($"a reader: {failure}");
        }
        CheckAlive(server, "at the end");
        if (!faults.IsEmpty)
            throw new PlaytestFailure(
                $"{faults.Count} players failed, first {faults.First()}\nThe server said:\n{string.Join('\n', server.Log.TakeLast(20))}"
            );

        if (Line.GetValue(weekEnd))
        {
            Figures["week_end_goals_taken"] = players.Sum(player => player.TakenWhileEnding);
            Figures["week_end_goals_refused"] = players.Sum(player => player.RefusedWhileEnding);
            if (players.Sum(player => player.RefusedWhileEnding) is > 0 and var refused)
                shortfalls.Add($"While the week ended {refused} of the players' goals were refused.");
        }
        Figures["posts_sent_again"] = players.Sum(player => player.PostsSentAgain);
        CheckBoards(server.Address, players);
        server.Kill();
        CheckFile(database, players);
        if (shortfalls.Count > 0)
            throw new PlaytestFailure(string.Join('\n', shortfalls));
    }

    /// <summary>
    /// A stage beside the stranger, and those staged with him, each from a block of addresses of his own; and a calm
    /// one after him. What the players keep beside him is a share of what they make in the calm stages on either side
    /// of him, so that a server that grows quicker or slower as it runs makes him look neither better nor worse.
    /// Whether they kept his share; unless it is the <paramref name="last"/> try, a share short of it is only told. The
    /// figures of those with him begin with his name.
    /// </summary>
    bool StageBeside(
        IReadOnlyList<StrangerKind> group,
        StrangerContext context,
        IReadOnlyList<int> processors,
        Task playing,
        TimeSpan length,
        LeagueServer server,
        ref (List<double> Answers, TimeSpan Elapsed) calm,
        bool last
    )
    {
        var kind = group[0];
        var name = kind.Name.Replace('-', '_');
        var resting = server.ResidentMegabytes;
        (List<double> Answers, TimeSpan Elapsed) beside;
        var strangers = new List<StrangerProcess>();
        try
        {
            foreach (var one in group)
                strangers.Add(StrangerProcess.Start(one, context with { AddressBlock = nextBlock++ }, processors));
            lock (peaks)
                stagePeak = 0;
            latencies.Next();
            using var leaving = new CancellationTokenSource();
            var coming = (newcomers ??= new(server.Address, Title)).Come(leaving.Token);
            beside = Stage(playing, length);
            leaving.Cancel();
            var (came, keptOut) = coming.Result;
            Figures[$"{name}_newcomers"] = came;
            Figures[$"{name}_newcomers_kept_out"] = keptOut;
            Figures[$"{name}_server_mb"] = server.ResidentMegabytes;
            foreach (var (one, stranger) in group.Zip(strangers))
            {
                var his = stranger.Stop();
                foreach (var (figure, value) in his)
                    Figures[one == kind ? figure : $"{name}_{figure}"] = value;
                if (
                    one.Shortfall(figure =>
                        his.FirstOrDefault(pair => pair.Name == figure).Value is double value ? value : 0
                    ) is
                    { } shortfall
                )
                    shortfalls.Add(kind == one ? shortfall : $"Beside the stranger {kind.Name}: {shortfall}");
            }
        }
        finally
        {
            strangers.ForEach(stranger => stranger.Dispose());
        }
        var gone = Stopwatch.StartNew();
        double peak;
        lock (peaks)
            peak = stagePeak;
        latencies.Next();
        CheckAlive(server, $"beside the stranger {kind.Name}");
        var after = Stage(playing, length);
        var settled = Settled(server, resting, gone);
        Figures[$"{name}_server_rest_mb"] = resting;
        Figures[$"{name}_server_peak_mb"] = peak;
        Figures[$"{name}_server_after_mb"] = settled;
        CheckMemory(kind, resting, peak, settled);
        var around = (Answers: calm.Answers.Concat(after.Answers).ToList(), calm.Elapsed + after.Elapsed);
        Report($"{name}_", beside);
        Figures[$"{name}_longest_ms"] = beside.Answers.LastOrDefault();
        var kept = Share(beside, around);
        Figures[$"{name}_kept"] = kept;
        calm = after;
        if (kept >= group.Max(one => one.LeastShareKept))
            return true;
        if (!last)
        {
            Figures[$"{name}_kept_first"] = kept;
            return false;
        }
        shortfalls.Add(
            $"Beside the stranger {string.Join('+', group.Select(one => one.Name))} the players made {Rate(beside):0} requests a second, where alone they made {Rate(around):0}."
        );
        return false;
    }

    /// <summary>
    /// The server's resident memory once it has come back near what it was before the stranger, or once it has had
    /// <see cref="SettlePatience"/> since he went to do so.
    /// </summary>
    static double Settled(LeagueServer server, double resting, Stopwatch gone)
    {
        var resident = server.ResidentMegabytes;
        while (!NearRest(resident, resting) && gone.Elapsed < SettlePatience)
        {
            Thread.Sleep(250);
            resident = server.ResidentMegabytes;
        }
        return resident;
    }

    static bool NearRest(double resident, double resting) =>
        resident <= Math.Max(resting + NearRestMegabytes, resting * 1.5);

    void CheckMemory(StrangerKind kind, double resting, double peak, double after)
    {
        if (kind.MostServerMegabytes is { } most && peak > most)
            shortfalls.Add($"Beside the stranger {kind.Name} the server held {peak:0} MB, past {most:0} MB.");
        if (!NearRest(after, resting))
            shortfalls.Add(
                $"{SettlePatience.TotalSeconds:0} s after the stranger {kind.Name} had gone the server still held {after:0} MB, where before him it held {resting:0} MB."
            );
    }

    /// <summary>
    /// Puts the server's clock past the end of the week, and times the players' answers while it ends the week and for
    /// a stage after: none of them may wait longer than a second. The players wait while the clock moves, so that each
    /// knows that the goals that he posts after it go to the next week.
    /// </summary>
    void EndWeek(LeagueServer server, DateTime weekEnds, Task playing, TimeSpan length)
    {
        using var http = Loopback.Client(server.Address, Loopback.Address(ProbesBlock, 2 * TimedRequests + 1));
        var ticket = Loopback
            .Ask(http, new LoginWithCustomIDRequest(Title, $"clock-{Guid.NewGuid():N}"), null)
            .Result.Ticket;
        int Version() => Loopback.Ask(http, new GetLeaderboardRequest(LeagueCodes.All[0], 1), ticket).Result.Version;
        var ended = Version();
        latencies.Next();
        var watch = new Stopwatch();
        pause.During(() =>
        {
            watch.Start();
            server.SetClockAhead(weekEnds - DateTime.UtcNow + TimeSpan.FromSeconds(1));
            while (Loopback.Ask(http, new GetTimeRequest(), ticket).Result.Time < weekEnds)
                Thread.Sleep(5);
            return ending.Ended = ended;
        });
        while (Version() == ended && watch.Elapsed < WeekEndPatience && !playing.IsCompleted)
            Thread.Sleep(20);
        if (playing.IsCompleted)
            throw new PlaytestFailure($"The players stopped while the week ended: {faults.FirstOrDefault()}");
        if (Version() == ended)
            throw new PlaytestFailure($"The week had not ended {watch.Elapsed.TotalSeconds:0} s after its time.");
        Figures["week_end_s"] = watch.Elapsed.TotalSeconds;
        var stage = Stage(playing, length);
        stage = (stage.Answers, watch.Elapsed);
        Report("week_end_", stage);
        var longest = stage.Answers.LastOrDefault();
        Figures["week_end_longest_ms"] = longest;
        if (longest > LongestWaitAtAWeeksEnd.TotalMilliseconds)
            shortfalls.Add($"While the week ended a player waited {longest:0} ms for an answer.");
    }

    static DateTime NextMonday(DateTime now)
    {
        var monday = now.Date.AddDays(((int)DayOfWeek.Monday - (int)now.DayOfWeek + 7) % 7);
        return monday > now ? monday : monday.AddDays(7);
    }

    /// <summary>The stages' strangers: a stage's, split by ',', may be several at once, joined by '+'.</summary>
    static IReadOnlyList<IReadOnlyList<StrangerKind>> Kinds(string names) =>
        [
            .. names
                .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(stage =>
                    (IReadOnlyList<StrangerKind>)
                        [
                            .. stage
                                .Split('+', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                                .Select(name =>
                                    StrangerKinds.Named(name)
                                    ?? throw new PlaytestFailure(
                                        $"There is no stranger {name}; there are {string.Join(", ", StrangerKinds.All.Select(kind => kind.Name))}."
                                    )
                                ),
                        ]
                ),
        ];

    void Report(string prefix, (List<double> Answers, TimeSpan Elapsed) stage)
    {
        Figures[$"{prefix}requests_per_s"] = Rate(stage);
        Figures[$"{prefix}p50_ms"] = Percentile(stage.Answers, 0.50);
        Figures[$"{prefix}p99_ms"] = Percentile(stage.Answers, 0.99);
    }

    static double Rate((List<double> Answers, TimeSpan Elapsed) stage) =>
        stage.Answers.Count / stage.Elapsed.TotalSeconds;

    static double Share(
        (List<double> Answers, TimeSpan Elapsed) stage,
        (List<double> Answers, TimeSpan Elapsed) calm
    ) => Rate(stage) / Math.Max(1, Rate(calm));

    static void CheckAlive(LeagueServer server, string when)
    {
        if (server.HasExited)
            throw new PlaytestFailure($"The server died {when}:\n{string.Join('\n', server.Log.TakeLast(20))}");
    }

    /// <summary>The median of new players' logins, one after the other, each from an address of his own.</summary>
    static double TimedLogins(Uri address, int first) =>
        Median(
            Enumerable
                .Range(first, TimedRequests)
                .Select(index =>
                {
                    using var http = Loopback.Client(address, Loopback.Address(ProbesBlock, index));
                    // The connection first, so that only the login is timed.
                    http.GetAsync(Wire.VersionPath).Result.Dispose();
                    var started = Stopwatch.GetTimestamp();
                    Loopback.Ask(http, new LoginWithCustomIDRequest(Title, $"timed-{Guid.NewGuid():N}"), null).Wait();
                    return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                })
        );

    /// <summary>The board's last place, as he who stands there reads it, and its page a hundredth from the end.</summary>
    void TimeBoard(Uri address, BoardFiller filler, int filled)
    {
        using var http = Loopback.Client(address, Loopback.Address(ProbesBlock, 2 * TimedRequests));
        var league = LeagueCodes.All[0];
        var at = filled - filled / 100;
        Figures["board_last_ms"] = Timed(() =>
            Loopback.Ask(http, new GetLeaderboardAroundPlayerRequest(league, BoardPage), filler.LastTicket)
        );
        Figures["board_page_at"] = at;
        Figures["board_page_ms"] = Timed(() =>
            Loopback.Ask(http, new GetLeaderboardRequest(league, BoardPage, at), filler.LastTicket)
        );
    }

    static double Timed<T>(Func<Task<T>> ask)
    {
        ask().Wait();
        return Median(
            Enumerable
                .Range(0, TimedRequests)
                .Select(_ =>
                {
                    var started = Stopwatch.GetTimestamp();
                    ask().Wait();
                    return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                })
        );
    }

    static double Median(IEnumerable<double> times) => Percentile([.. times.Order()], 0.5);

    /// <summary>
    /// The server's settings: the honest players each have an address of their own, so an address's limits are the
    /// server's own; and a bound of connections that the classic stranger can go past in a short run.
    /// </summary>
    static IEnumerable<string> ServerSettings(int players, bool lowBound, bool clockFromInput)
    {
        // Besides the players: those who fill the board, with room for the connections that they have just closed, the
        // timed ones, and the one who reads the boards at the end.
        var bound = (players + 100 + 2 * BoardFiller.AtOnce).ToString(CultureInfo.InvariantCulture);
        IEnumerable<string> settings = clockFromInput ? ["--clock-from-input"] : [];
        return lowBound ? settings.Concat(["--max-connections", bound]) : settings;
    }

    async Task Run(LoadPlayer player, Uri address, CancellationToken stop)
    {
        try
        {
            await player.Play(address, Title, Line.GetValue(rounds), stop, latencies, pause, ending);
        }
        catch (Exception failure)
        {
            faults.Enqueue($"player {player.Number}: {failure.Message}");
        }
    }

    /// <summary>
    /// Each board that a player plays on, read whole: it shows each player once, with the goals that he posted, in
    /// order of goals and numbered from 0 without a gap.
    /// </summary>
    static void CheckBoards(Uri address, List<LoadPlayer> players)
    {
        var observer = new LoadPlayer(players.Count);
        foreach (var league in players.Select(player => player.League).Distinct())
        {
            var shown = observer.ReadWholeBoard(address, Title, league);
            var goals = shown.Select(entry => entry.Goals).ToList();
            if (!goals.Zip(goals.Skip(1)).All(pair => pair.First >= pair.Second))
                throw new PlaytestFailure($"The board of {league} is out of order.");
            var ids = shown.Select(entry => entry.Id).ToHashSet();
            if (ids.Count != shown.Count)
                throw new PlaytestFailure($"The board of {league} shows a player twice.");
            var onIt = shown.ToDictionary(entry => entry.Id, entry => entry.Goals);
            var wrong = players.Count(player =>
                player.League == league
                && player.Goals != (onIt.TryGetValue(player.Id, out var shownGoals) ? shownGoals : 0)
            );
            if (wrong > 0)
                throw new PlaytestFailure(
                    $"The board of {league} shows {wrong} players' goals otherwise than they were posted."
                );
        }
    }

    static void CheckFile(string database, List<LoadPlayer> players)
    {
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = database,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString()
        );
        connection.Open();
        var lost = 0;
        foreach (var player in players)
        {
            foreach (var (key, value) in player.Stored)
                if (
                    Scalar(connection, "SELECT value FROM user_data WHERE player = $p AND key = $k", player.Id, key)
                        as string
                    != value
                )
                    lost++;
            foreach (var ((league, version), posted) in player.Posted)
            {
                var goals = Scalar(
                    connection,
                    $"SELECT sum(goals) FROM scores WHERE player = $p AND league = $k AND version = {version}",
                    player.Id,
                    league
                );
                if ((goals as long? ?? 0) != posted)
                    lost++;
            }
        }
        if (lost > 0)
            throw new PlaytestFailure(
                $"{lost} acknowledged writes are not in the server's file as acknowledged: lost, or counted twice."
            );
    }

    static object? Scalar(SqliteConnection connection, string sql, string player, string key)
    {
        using var command = new SqliteCommand(sql, connection);
        command.Parameters.AddWithValue("$p", player);
        command.Parameters.AddWithValue("$k", key);
        return command.ExecuteScalar();
    }

    /// <summary>The answers of a stage, which ends after that long or when the players stop, and how long it lasted.</summary>
    (List<double> Answers, TimeSpan Elapsed) Stage(Task playing, TimeSpan length)
    {
        var watch = Stopwatch.StartNew();
        playing.Wait(length);
        return (latencies.Next(), watch.Elapsed);
    }

    static double Percentile(List<double> sorted, double share) =>
        sorted.Count == 0 ? 0 : sorted[(int)Math.Min(sorted.Count - 1, share * sorted.Count)];
}
