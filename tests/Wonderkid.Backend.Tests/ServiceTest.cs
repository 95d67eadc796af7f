using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;

namespace Wonderkid.Backend.Tests;

/// <summary>A service on a scratch file, with the shipped content and a clock that stands on a Tuesday.</summary>
public abstract class ServiceTest : IDisposable
{
    protected const string League = "GoalsFR";

    protected static readonly TimeSpan TicketLifetime = TimeSpan.FromDays(100);
    protected static readonly string ShippedContent = Path.Combine(AppContext.BaseDirectory, "backend-content");

    protected ServiceTest() => Service = Open(ShippedContent);

    protected string Folder { get; } = Directory.CreateTempSubdirectory("wonderkid-").FullName;
    protected string DatabaseFile => Path.Combine(Folder, "test.db");
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 3, 9, 0, 0, TimeSpan.Zero));
    protected BackendService Service { get; private set; }

    /// <summary>What the service has told its log.</summary>
    protected List<string> Logged { get; } = [];

    protected virtual Limits Limits => Limits.Default;

    public virtual void Dispose()
    {
        Service.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    protected Reply Handle(Call call) => Service.Handle(call, Clock.GetUtcNow().UtcDateTime);

    protected TestPlayer Login(string name, string title = "title") => new(name, title, Handle);

    /// <summary>Every league's board as a reader sees it: each player's id and goals.</summary>
    protected static string Boards(TestPlayer reader) =>
        string.Join(
            " | ",
            LeagueCodes.All.Select(league =>
                string.Join(
                    ", ",
                    reader
                        .Ask(new GetLeaderboardRequest(league, 100))
                        .Entries.Select(entry => $"{entry.PlayerId} {entry.StatValue}")
                )
            )
        );

    /// <summary>Starts the service again, serving only these files.</summary>
    protected void Publish(params (string Path, string Text)[] files)
    {
        var content = Path.Combine(Folder, "content");
        foreach (var (path, text) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(content, path))!);
            File.WriteAllText(Path.Combine(content, path), text);
        }
        Service.Dispose();
        Service = Open(content);
    }

    /// <summary>Starts the service again on the same file and the shipped content, as a restarted server does.</summary>
    protected void Restart()
    {
        Service.Dispose();
        Service = Open(ShippedContent);
    }

    /// <summary>Logs in with that custom id, as the game does, and answers the login.</summary>
    protected TestPlayer LoginAs(string customId, string title = "title") =>
        new(Wire.Read<LoginAnswer>(Handle(Call.Of(new LoginWithCustomIDRequest(title, customId), null)).Body!), Handle);

    /// <summary>Every row of every table, as text: what a refused request must leave as it was.</summary>
    protected string Contents()
    {
        using var connection = new SqliteConnection($"Data Source={DatabaseFile};Mode=ReadOnly;Pooling=False");
        connection.Open();
        var tables = Query(connection, "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name");
        return string.Join(
            '\n',
            tables.Select(table => $"{table}: {string.Join("; ", Query(connection, $"SELECT * FROM {table}"))}")
        );
    }

    static List<string> Query(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        using var reader = command.ExecuteReader();
        List<string> rows = [];
        while (reader.Read())
            rows.Add(string.Join(",", Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)));
        return rows;
    }

    BackendService Open(string content)
    {
        var service = new BackendService(DatabaseFile, content, TicketLifetime, Limits, detail => Logged.Add(detail));
        // A week's end in one turn however long it takes, as a small league's on a machine to itself: a busy machine
        // may overrun its patience and leave the rest to the next request. The tests of the steps set their own.
        service.WeekEndSteps = (service.WeekEndSteps.RowsAStep, TimeSpan.MaxValue);
        return service;
    }
}
