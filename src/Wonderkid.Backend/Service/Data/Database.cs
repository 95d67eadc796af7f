using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Wonderkid.Backend.Service.Data;

/// <summary>
/// The SQLite file. Statements are interpolated strings whose holes are bound as parameters. One connection writes, in
/// the transactions that the caller orders; others read beside it, each in a transaction of its own that sees the file
/// as the last write kept it.
/// </summary>
sealed class Database : IDisposable
{
    const int SqliteReadOnly = 8;
    const int SqliteIoError = 10;
    const int SqliteFull = 13;
    const int SqliteCantOpen = 14;

    /// <summary>Reads at once beside the writer; more wait their turn, so that the readers' caches stay few.</summary>
    static readonly int ReadersAtOnce = Math.Max(2, Environment.ProcessorCount);

    /// <summary>The reader that this thread reads with, and whose file it is.</summary>
    [ThreadStatic]
    static (Database Owner, Session Session)? reading;

    readonly string file;
    readonly Session writer;
    readonly ConcurrentBag<Session> idleReaders = [];
    readonly SemaphoreSlim readerTurns = new(ReadersAtOnce);
    volatile bool disposed;

    public Database(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        this.file = file;
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString()
        );
        try
        {
            connection.Open();
            using var setUp = new SqliteCommand(Schema.Script, connection);
            setUp.ExecuteNonQuery();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        writer = new Session(connection);
    }

    /// <summary>The disk refused a write or a read: it is full, read-only or failing, and the data is as it was.</summary>
    public static bool IsStorageFailure(Exception failure) =>
        failure
            is IOException
                or UnauthorizedAccessException
                or SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteIoError or SqliteFull or SqliteCantOpen };

    /// <summary>A transaction's changes are in the file.</summary>
    public event Action? Committed;

    /// <summary>A transaction's changes were given up; what was kept beside the file must be undone.</summary>
    public event Action? RolledBack;

    /// <summary>Keeps all of the work's changes, or none when it throws.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        Execute($"BEGIN IMMEDIATE");
        try
        {
            var result = work();
            Execute($"COMMIT");
            Committed?.Invoke();
            return result;
        }
        catch
        {
            // After some failures, such as a full disk, SQLite has rolled back by itself.
            if (SQLitePCL.raw.sqlite3_get_autocommit(writer.Connection.Handle) == 0)
                Execute($"ROLLBACK");
            RolledBack?.Invoke();
            throw;
        }
    }

    /// <summary>Whether this thread reads beside the writer, in a read of its own.</summary>
    public bool IsReading => reading is ({ } owner, _) && owner == this;

    /// <summary>Whether this thread is in the writer's transaction, whose changes may yet be rolled back.</summary>
    public bool IsWriting => !IsReading && SQLitePCL.raw.sqlite3_get_autocommit(writer.Connection.Handle) == 0;

    /// <summary>Answers the number of rows changed.</summary>
    public int Execute(FormattableString sql) => Bind(sql).ExecuteNonQuery();

    public string? Text(FormattableString sql) => Bind(sql).ExecuteScalar() as string;

    public long? Number(FormattableString sql) => Bind(sql).ExecuteScalar() as long?;

    public bool Any(FormattableString sql) => Bind(sql).ExecuteScalar() is not null;

    public List<T> Rows<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var reader = Bind(sql).ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>A value of a row, to read a part of it without the rest, in the transaction under way.</summary>
    public SqliteBlob Blob(string table, string column, long row) =>
        new(Current.Connection, table, column, row, readOnly: true);

    /// <summary>
    /// The work's reads, beside the writer and out of its transactions, on the file as the last write kept it; the work
    /// must write nothing. A work that throws <see cref="ReadAgain"/> is begun again on the file as it is then.
    /// </summary>
    public async Task<T> ReadingAsync<T>(Func<T> work)
    {
        await readerTurns.WaitAsync().ConfigureAwait(false);
        try
        {
            var session = idleReaders.TryTake(out var idle) ? idle : OpenReader();
            var outer = reading;
            reading = (this, session);
            try
            {
                while (true)
                {
                    Execute($"BEGIN");
                    try
                    {
                        return work();
                    }
                    catch (ReadAgain)
                    {
                        // Begun again on the file as it is now.
                    }
                    finally
                    {
                        Execute($"COMMIT");
                    }
                }
            }
            finally
            {
                reading = outer;
                if (disposed)
                    session.Dispose();
                else
                    idleReaders.Add(session);
            }
        }
        finally
        {
            readerTurns.Release();
        }
    }

    public void Dispose()
    {
        disposed = true;
        writer.Dispose();
        while (idleReaders.TryTake(out var idle))
            idle.Dispose();
    }

    Session OpenReader()
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = file,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString()
        );
        connection.Open();
        return new Session(connection);
    }

    SqliteCommand Bind(FormattableString sql)
    {
        var session = Current;
        if (!session.Prepared.TryGetValue(sql.Format, out var command))
        {
            object[] names = [.. Enumerable.Range(0, sql.ArgumentCount).Select(ParameterName)];
            var text = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
            session.Prepared[sql.Format] = command = new SqliteCommand(text, session.Connection);
        }
        command.Parameters.Clear();
        foreach (var (index, value) in sql.GetArguments().Index())
            command.Parameters.AddWithValue(ParameterName(index), value ?? DBNull.Value);
        return command;
    }

    /// <summary>This thread's reader, when it reads beside the writer; else the writer.</summary>
    Session Current => reading is ({ } owner, var reader) && owner == this ? reader : writer;

    static string ParameterName(int index) => $"$p{index}";

    /// <summary>
    /// A read finds that what it needs beside the file has moved on too far from its view of the file, which began long
    /// before: it is read again.
    /// </summary>
    public sealed class ReadAgain : Exception;

    /// <summary>A connection, and the statements prepared on it.</summary>
    sealed class Session(SqliteConnection connection) : IDisposable
    {
        public SqliteConnection Connection => connection;
        public Dictionary<string, SqliteCommand> Prepared { get; } = [];

        public void Dispose()
        {
            foreach (var command in Prepared.Values)
                command.Dispose();
            connection.Dispose();
        }
    }
}
