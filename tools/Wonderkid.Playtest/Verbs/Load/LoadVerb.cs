using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load;

/// <summary>
/// Many honest players at once against the real shared server, on the loopback address. Each logs in, saves his profile,
/// posts the goals of his matches to his own league and reads his board; afterwards every write that the server
/// acknowledged must be in its file, though it was killed, and every board must hold exactly what was posted. With
/// <c>--readers</c>, others read the largest account that the server allows all the while, and the players must not
/// feel it.
/// </summary>
sealed class LoadVerb : Verb
{
    const string Title = "wonderkid";

    readonly Option<int> clients = new("--clients")
    {
        Description = "Players at once.",
        DefaultValueFactory = _ => 200,
    };
    readonly Option<int> rounds = new("--rounds")
    {
        Description = "Matches that each player plays, at most.",
        DefaultValueFactory = _ => 10,
    };
    readonly Option<double> seconds = new("--seconds")
    {
        Description = "The longest that the players play.",
        DefaultValueFactory = _ => 20,
    };
    readonly Option<int> readers = new("--readers")
    {
        Description = "Readers of the largest account that the server allows, all the while.",
        DefaultValueFactory = _ => 0,
    };

    readonly ConcurrentBag<double> latencies = [];
    readonly ConcurrentQueue<string> faults = [];

    public LoadVerb()
        : base("load", "Honest players at once against the shared server, and what it then holds.")
    {
        Add(clients);
        Add(rounds);
        Add(seconds);
        Add(readers);
    }

    protected override void Play()
    {
        var database = Path.Combine(Setup.DataFolder, "league.db");
        using var server = new LeagueServer(database, ServerSettings(Line.GetValue(clients)));
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(Line.GetValue(seconds));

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
        var players = Enumerable.Range(0, Line.GetValue(clients)).Select(number => new LoadPlayer(number)).ToList();
        var playing = Task.WhenAll(players.Select(player => Run(player, server.Address, deadline)));
        if (!playing.Wait(TimeSpan.FromSeconds(Line.GetValue(seconds)) + TimeSpan.FromMinutes(1)))
            throw new PlaytestFailure("The players were still waiting for answers a minute after the run.");
        var elapsed = watch.Elapsed;
        stop.Cancel();
        reading.Wait();
        sampling.Wait();

        Figures["clients"] = players.Count;
        Figures["requests"] = latencies.Count;
        Figures["requests_per_s"] = latencies.Count / elapsed.TotalSeconds;
        Figures["p50_ms"] = Percentile(0.50);
        Figures["p99_ms"] = Percentile(0.99);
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
        if (!faults.IsEmpty)
            throw new PlaytestFailure(
                $"{faults.Count} players failed, first {faults.First()}\nThe server said:\n{string.Join('\n', server.Log.TakeLast(20))}"
            );

        CheckBoards(server.Address, players);
        server.Kill();
        CheckFile(database, players);
    }

    /// <summary>The server's settings that let so many players share one address, as they do here, and no more.</summary>
    static IEnumerable<string> ServerSettings(int players)
    {
        // Besides the players: the giant, and the one who reads the boards at the end.
        var accounts = (players + 2).ToString(CultureInfo.InvariantCulture);
        return ["--new-accounts-per-hour", accounts, "--logins-per-minute", accounts];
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

    static void CheckBoards(Uri address, List<LoadPlayer> players)
    {
        var observer = new LoadPlayer(-1);
        var posted = players
            .Where(player => player.Goals > 0)
            .Select(player => (player.Id, player.Goals))
            .Order()
            .ToList();
        var shown = observer.ReadWholeBoard(address, Title).Order().ToList();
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

    double Percentile(double share)
    {
        var sorted = latencies.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted[(int)Math.Min(sorted.Count - 1, share * sorted.Count)];
    }
}
