using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Wonderkid.Backend.Service.Data;

/// <summary>The SQLite file. Statements are interpolated strings whose holes are bound as parameters.</summary>
sealed class Database : IDisposable
{
    const int SqliteReadOnly = 8;
    const int SqliteIoError = 10;
    const int SqliteFull = 13;
    const int SqliteCantOpen = 14;

    readonly SqliteConnection connection;
    readonly Dictionary<string, SqliteCommand> prepared = [];

    public Database(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        connection = new(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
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
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Execute($"ROLLBACK");
            RolledBack?.Invoke();
            throw;
        }
    }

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

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        connection.Dispose();
    }

    SqliteCommand Bind(FormattableString sql)
    {
        if (!prepared.TryGetValue(sql.Format, out var command))
        {
            object[] names = [.. Enumerable.Range(0, sql.ArgumentCount).Select(ParameterName)];
            var text = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
            prepared[sql.Format] = command = new SqliteCommand(text, connection);
        }
        command.Parameters.Clear();
        foreach (var (index, value) in sql.GetArguments().Index())
            command.Parameters.AddWithValue(ParameterName(index), value ?? DBNull.Value);
        return command;
    }

    static string ParameterName(int index) => $"$p{index}";
}
