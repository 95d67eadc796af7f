using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load;

/// <summary>
/// Many honest players at once against the real shared server, on the loopback address. Each logs in, saves his profile,
/// posts the goals of his matches to his own league and reads his board, alone, then as long beside a hostile stranger
/// (<see cref="Stranger"/>), and then alone again; beside the stranger they must make at least half the requests a
/// second that they make alone, and the server must live through him. Afterwards every write that the server
/// acknowledged must be in its file, though it was killed, and every board must hold exactly what was posted. With
/// <c>--readers</c>, others read the largest account that the server allows all the while, and the players must not
/// feel it.
/// </summary>
sealed class LoadVerb : Verb
{
    const string Title = "wonderkid";

    /// <summary>The share of the honest players' requests a second that they must keep beside the stranger.</summary>
    const double LeastShareKept = 0.5;

    /// <summary>The players' logins, and the server's first answers, which are slow while its code is compiled.</summary>
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    readonly Option<int> clients = new("--clients")
    {
        Description = "Players at once.",
        DefaultValueFactory = _ => 200,
    };
    readonly Option<int> rounds = new("--rounds")
    {
        Description = "Matches that each player plays, at most.",
        DefaultValueFactory = _ => 1000,
    };
    readonly Option<double> seconds = new("--seconds")
    {
        Description = "How long the players play without the stranger, then beside him, then without him again.",
        DefaultValueFactory = _ => 20,
    };
    readonly Option<int> readers = new("--readers")
    {
        Description = "Readers of the largest account that the server allows, all the while.",
        DefaultValueFactory = _ => 0,
    };
    readonly Option<int> idle = new("--idle")
    {
        Description =
            "Idle connections that the stranger holds, each from an address of its own; past the bound by default.",
    };
    readonly Option<int?> openFiles = new("--open-files")
    {
        Description =
            "The server's limit of open files, which then alone sets its bound of connections; else the bound is low.",
    };

    readonly Timings latencies = new();
    readonly ConcurrentQueue<string> faults = [];

    public LoadVerb()
        : base(
            "load",
            "Honest players at once against the shared server, alone and beside a stranger, and what it then holds."
        )
    {
        Add(clients);
        Add(rounds);
        Add(seconds);
        Add(readers);
        Add(idle);
        Add(openFiles);
    }

    protected override void Play()
    {
        var database = Path.Combine(Setup.DataFolder, "league.db");
        var limited = Line.GetValue(openFiles);
        using var server = new LeagueServer(database, ServerSettings(Line.GetValue(clients), limited is null), limited);
        var stage = TimeSpan.FromSeconds(Line.GetValue(seconds));
        using var stop = new CancellationTokenSource();
        var giant = Line.GetValue(readers) > 0 ? Giant.Fill(server.Address, Title) : null;
        var reading = giant is null
            ? Task.CompletedTask
            : Task.WhenAll(Enumerable.Range(0, Line.GetValue(readers)).Select(_ => giant.Read(stop.Token)));
        var peakResident = 0.0;
        var sampling = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                peakResident = Math.Max(peakResident, server.ResidentMegabytes);
                await Task.Delay(100);
            }
        });

        var watch = Stopwatch.StartNew();
        var deadline = DateTime.UtcNow + WarmUp + 3 * stage;
        var players = Enumerable.Range(0, Line.GetValue(clients)).Select(number => new LoadPlayer(number)).ToList();
        var playing = Task.WhenAll(players.Select(player => Run(player, server.Address, deadline)));

        // Logged in and warmed up; then alone, beside the stranger, and alone again, so that a server that grows
        // quicker or slower as it runs makes the stranger look neither better nor worse.
        playing.Wait(WarmUp);
        while (!playing.IsCompleted && players.Any(player => player.Id == "") && watch.Elapsed < stage)
            Thread.Sleep(10);
        latencies.Next();
        var before = Stage(playing, stage);
        var stranger = new Stranger(
            server.Address,
            Title,
            Line.GetValue(idle) is > 0 and var many ? many : server.ConnectionBound + 100,
            players[0].Id
        );
        using var leaving = new CancellationTokenSource();
        var attacking = Task.Run(() => stranger.Attack(leaving.Token));
        var beside = Stage(playing, stage);
        leaving.Cancel();
        if (!attacking.Wait(TimeSpan.FromSeconds(30)))
            throw new PlaytestFailure("The stranger did not leave.");
        latencies.Next();
        var after = Stage(playing, deadline - DateTime.UtcNow + TimeSpan.FromMinutes(1));
        if (!playing.IsCompleted)
            throw new PlaytestFailure("The players were still waiting for answers a minute after the run.");
        stop.Cancel();
        reading.Wait();
        sampling.Wait();

        Figures["clients"] = players.Count;
        Figures["bound"] = server.ConnectionBound;
        List<double> calm = [.. before.Answers.Concat(after.Answers).Order()];
        Figures["requests"] = calm.Count;
        var alone = calm.Count / (before.Elapsed + after.Elapsed).TotalSeconds;
        Figures["requests_per_s"] = alone;
        Figures["p50_ms"] = Percentile(calm, 0.50);
        Figures["p99_ms"] = Percentile(calm, 0.99);
        var kept = beside.Answers.Count / beside.Elapsed.TotalSeconds;
        Figures["stranger_requests_per_s"] = kept;
        Figures["stranger_p50_ms"] = Percentile(beside.Answers, 0.50);
        Figures["stranger_p99_ms"] = Percentile(beside.Answers, 0.99);
        Figures["stranger_longest_ms"] = beside.Answers.LastOrDefault();
        stranger.Report(Figures);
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
        if (server.HasExited)
            throw new PlaytestFailure(
                $"The server died beside the stranger:\n{string.Join('\n', server.Log.TakeLast(20))}"
            );
        if (!faults.IsEmpty)
            throw new PlaytestFailure(
                $"{faults.Count} players failed, first {faults.First()}\nThe server said:\n{string.Join('\n', server.Log.TakeLast(20))}"
            );

        CheckBoards(server.Address, players, stranger.Accounts);
        server.Kill();
        CheckFile(database, players);
        if (kept < LeastShareKept * alone)
            throw new PlaytestFailure(
                $"Beside the stranger the players made {kept:0} requests a second, where alone they made {alone:0}."
            );
    }

    /// <summary>
    /// The server's settings that let so many players share one address, as they do here, and no more; and a bound of
    /// connections that the stranger can go past in a short run.
    /// </summary>
    static IEnumerable<string> ServerSettings(int players, bool lowBound)
    {
        // Besides the players: the giant, and the one who reads the boards at the end.
        var accounts = (players + 2).ToString(CultureInfo.InvariantCulture);
        var connections = (players + 10).ToString(CultureInfo.InvariantCulture);
        IEnumerable<string> settings =
        [
            "--new-accounts-per-hour",
            accounts,
            "--logins-per-minute",
            accounts,
            "--connections-per-address",
            connections,
        ];
        var bound = (players + 100).ToString(CultureInfo.InvariantCulture);
        return lowBound ? settings.Concat(["--max-connections", bound]) : settings;
    }

    async Task Run(LoadPlayer player, Uri address, DateTime deadline)
    {
        try
        {
            await player.Play(address, Title, Line.GetValue(rounds), deadline, latencies);
        }
        catch (Exception failure)
        {
            faults.Enqueue($"player {player.Number}: {failure.Message}");
        }
    }

    static void CheckBoards(Uri address, List<LoadPlayer> players, List<string> strangers)
    {
        var observer = new LoadPlayer(-1);
        var posted = players
            .Where(player => player.Goals > 0)
            .Select(player => (player.Id, player.Goals))
            .Order()
            .ToList();
        var shown = observer
            .ReadWholeBoard(address, Title)
            .Where(entry => !strangers.Contains(entry.Id))
            .Order()
            .ToList();
        if (!posted.SequenceEqual(shown))
            throw new PlaytestFailure(
                $"The board shows {shown.Count} players and {shown.Sum(entry => entry.Goals)} goals, "
                    + $"where {posted.Count} posted {posted.Sum(entry => entry.Goals)}."
            );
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
            var goals = Scalar(
                connection,
                "SELECT sum(goals) FROM scores WHERE player = $p AND league = $k",
                player.Id,
                player.League
            );
            if ((goals as long? ?? 0) != player.Goals)
                lost++;
        }
        if (lost > 0)
            throw new PlaytestFailure($"{lost} acknowledged writes are not in the server's file.");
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
