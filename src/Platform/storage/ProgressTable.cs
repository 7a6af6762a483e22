using Microsoft.Data.Sqlite;

namespace PillarPark.Storage;

/// <summary>The SQL side of the progress store: one connection and its prepared statements.</summary>
/// <remarks>Opening throws when the database is unusable; the store decides what to do about it.</remarks>
internal sealed class ProgressTable : IDisposable
{
    /// <summary>How long a statement waits for another copy of the game to release its lock (also in the pragma below).</summary>
    const int BusySeconds = 5;

    readonly SqliteConnection _connection;
    readonly SqliteCommand _read;
    readonly SqliteParameter _readKey;
    readonly SqliteCommand _write;
    readonly SqliteParameter _writeKey;
    readonly SqliteParameter _writeValue;

    ProgressTable(SqliteConnection connection)
    {
        _connection = connection;
        _read = connection.CreateCommand();
        _read.CommandText = "SELECT value FROM progress WHERE key = $key";
        _readKey = _read.Parameters.Add("$key", SqliteType.Text);
        _read.Prepare();
        _write = connection.CreateCommand();
        _write.CommandText =
            "INSERT INTO progress (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        _writeKey = _write.Parameters.Add("$key", SqliteType.Text);
        _writeValue = _write.Parameters.Add("$value", SqliteType.Integer);
        _write.Prepare();
    }

    /// <summary>Opens (or creates) the database at <paramref name="dataSource"/>, checks it and readies the table.</summary>
    /// <exception cref="SqliteException">The file cannot be opened, is not a database or is locked too long.</exception>
    /// <exception cref="InvalidDataException">The file fails its integrity check.</exception>
    public static ProgressTable Open(string dataSource)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // The file must be really closed on dispose, so that a broken one can be moved aside.
            Pooling = false,
            DefaultTimeout = BusySeconds,
        };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA busy_timeout = 5000");
            CheckIntegrity(connection);
            // Write-ahead log with a full sync per commit: a save is on disk when it returns, and a
            // process killed mid-commit leaves the previous value.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            Execute(connection,
                "CREATE TABLE IF NOT EXISTS progress (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL) WITHOUT ROWID");
            CheckColumns(connection);
            return new ProgressTable(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens <paramref name="file"/> for reading only and copies its rows into a table in memory, for a run that cannot
    /// write the file; <paramref name="values"/> is how many rows it held.
    /// </summary>
    public static ProgressTable CopyIntoMemory(string file, out int values)
    {
        var memory = Open(":memory:");
        try
        {
            using var source = OpenReadOnly(file);
            CheckColumns(source);
            using var rows = source.CreateCommand();
            rows.CommandText = "SELECT key, value FROM progress";
            using var reader = rows.ExecuteReader();
            values = 0;
            while (reader.Read())
            {
                memory._writeKey.Value = reader.GetString(0);
                memory._writeValue.Value = reader.GetValue(1);
                memory._write.ExecuteNonQuery();
                values++;
            }
            return memory;
        }
        catch
        {
            memory.Dispose();
            throw;
        }
    }

    /// <summary>A read-only connection; where even the shared-memory index cannot be made, the file is read as it stands.</summary>
    static SqliteConnection OpenReadOnly(string file)
    {
        try
        {
            return Connect(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false });
        }
        catch (SqliteException)
        {
            var uri = new Uri(Path.GetFullPath(file)).AbsoluteUri + "?immutable=1";
            return Connect(new SqliteConnectionStringBuilder { DataSource = uri, Mode = SqliteOpenMode.ReadOnly, Pooling = false });
        }
    }

    static SqliteConnection Connect(SqliteConnectionStringBuilder settings)
    {
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            Execute(connection, "SELECT count(*) FROM sqlite_master");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The stored value as SQLite holds it (a number, or text or a real number some other program wrote), or null when the key has never been saved.</summary>
    public object? Read(string key)
    {
        _readKey.Value = key;
        return _read.ExecuteScalar() is { } value and not DBNull ? value : null;
    }

    /// <summary>Creates or overwrites the key in one committed statement.</summary>
    public void Write(string key, long value)
    {
        _writeKey.Value = key;
        _writeValue.Value = value;
        _write.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _read.Dispose();
        _write.Dispose();
        _connection.Dispose();
    }

    static void CheckIntegrity(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        // The check lists one problem a row; a handful say enough.
        check.CommandText = "PRAGMA integrity_check(10)";
        using var reader = check.ExecuteReader();
        var problems = new List<string>();
        while (reader.Read()) problems.Add(reader.GetValue(0)?.ToString() ?? "");
        if (problems is ["ok"]) return;
        throw new InvalidDataException($"integrity check failed: {string.Join("; ", problems)}");
    }

    /// <summary>Refuses a progress table that some other program made.</summary>
    static void CheckColumns(SqliteConnection connection)
    {
        using var info = connection.CreateCommand();
        info.CommandText = "SELECT name, type FROM pragma_table_info('progress')";
        using var reader = info.ExecuteReader();
        var columns = new List<string>();
        while (reader.Read()) columns.Add($"{reader.GetString(0)} {reader.GetString(1)}");
        if (columns is ["key TEXT", "value INTEGER"]) return;
        throw new InvalidDataException($"the progress table is not this game's (columns: {string.Join(", ", columns)})");
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
