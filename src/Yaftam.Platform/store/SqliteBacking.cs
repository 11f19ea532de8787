using Microsoft.Data.Sqlite;

namespace Yaftam.Platform.Store;

/// <summary>
/// The settings table on disk: one row per key, written in one transaction per commit, with a small table of
/// the store's own figures (how many commits it holds and how many rows it had then) beside it.
/// WAL with synchronous=NORMAL keeps every committed transaction through a killed process; an explicit save
/// asks for a full sync so it also survives a power cut.
/// </summary>
sealed class SqliteBacking : IDisposable
{
    const string Upsert =
        "INSERT INTO settings(key, type, value) VALUES ($key, $type, $value) " +
        "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";
    const string UpsertFigure =
        "INSERT INTO store_meta(name, value) VALUES ($name, $value) ON CONFLICT(name) DO UPDATE SET value = excluded.value";

    public const string CommitsFigure = "commits";
    public const string RowsFigure = "rows";

    /// <summary>Seconds a statement waits for a lock another program holds before it gives up (the driver's default is 30).</summary>
    public const int BusySeconds = 1;

    readonly SqliteConnection connection;
    readonly SqliteCommand upsert, delete, deleteAll, figure;
    readonly SqliteParameter upsertKey, upsertType, upsertValue, deleteKey, figureName, figureValue;

    SqliteBacking(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = Command(Upsert);
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertType = upsert.Parameters.Add("$type", SqliteType.Text);
        // Left untyped so each value binds as its own kind: integer for ints, text for the rest.
        upsertValue = upsert.Parameters.AddWithValue("$value", DBNull.Value);
        delete = Command("DELETE FROM settings WHERE key = $key");
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        deleteAll = Command("DELETE FROM settings");
        figure = Command(UpsertFigure);
        figureName = figure.Parameters.Add("$name", SqliteType.Text);
        figureValue = figure.Parameters.Add("$value", SqliteType.Integer);
    }

    /// <summary>Null for an in-memory store.</summary>
    public string? Path { get; private init; }

    /// <summary>How many commits the file held when it was opened (0 for a new file or one from before the count was kept).</summary>
    public long StoredCommits { get; private set; }

    /// <summary>Whether the file already counted its commits when it was opened.</summary>
    public bool CountsCommits { get; private set; }

    /// <summary>Opens (creating if needed) and prepares the table; throws <see cref="SqliteException"/> on a bad file.</summary>
    public static SqliteBacking Open(string? path)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            // Checked before anything is written, so a file moved aside keeps the bytes it had.
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                string verdict = check.ExecuteScalar() as string ?? "";
                if (verdict != "ok") throw new SqliteException($"integrity check failed: {verdict}", 11);
            }
            if (HasTable(connection, "settings"))
            {
                try { Execute(connection, "SELECT key, type, value FROM settings LIMIT 1"); }
                catch (SqliteException e) when (e.SqliteErrorCode == 1)
                {
                    // A database, but its settings table is not ours: as unusable as garbage.
                    throw new SqliteException($"not a settings store ({e.Message})", 26);
                }
            }
            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=NORMAL");
            Execute(connection, "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value) WITHOUT ROWID");
            bool counted = HasTable(connection, "store_meta");
            Execute(connection, "CREATE TABLE IF NOT EXISTS store_meta (name TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL) WITHOUT ROWID");
            var backing = new SqliteBacking(connection) { Path = path, CountsCommits = counted };
            backing.StoredCommits = counted ? ReadFigure(connection, CommitsFigure) ?? 0 : 0;
            return backing;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The file opened for reading only, for a folder the game cannot write to: the rows can still be shown.
    /// Throws <see cref="SqliteException"/> when even that fails.
    /// </summary>
    public static Dictionary<string, StoreValue> ReadOnly(string path, Action<string> bad)
    {
        try
        {
            return ReadWith(ConnectionString(path, SqliteOpenMode.ReadOnly), bad);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 14 && !HasJournal(path))
        {
            // A folder that refuses new files also refuses the journal's shared-memory file, which even a reader
            // wants; a file with no journal pending can be read as unchanging instead.
            return ReadWith(ConnectionString(new Uri(System.IO.Path.GetFullPath(path)).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly), bad);
        }
    }

    static Dictionary<string, StoreValue> ReadWith(string connectionString, Action<string> bad)
    {
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        if (!HasTable(connection, "settings")) return new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        return LoadAll(connection, bad);
    }

    static bool HasJournal(string path) => new FileInfo(path + "-wal") is { Exists: true, Length: > 0 };

    static string ConnectionString(string? path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path ?? ":memory:",
        Mode = mode,
        // Pooled connections keep the file open after dispose, which would stop a clean close and checkpoint.
        Pooling = false,
        DefaultTimeout = BusySeconds,
    }.ToString();

    /// <summary>Every row; rows of an unknown kind or a mismatched value are passed to <paramref name="bad"/>.</summary>
    public Dictionary<string, StoreValue> LoadAll(Action<string> bad) => LoadAll(connection, bad);

    static Dictionary<string, StoreValue> LoadAll(SqliteConnection connection, Action<string> bad)
    {
        var values = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, type, value FROM settings";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            // A damaged record can come back without its key; it is skipped like any unreadable row.
            if (reader.IsDBNull(0))
            {
                bad("(a row without a key)");
                continue;
            }
            string key = reader.GetString(0);
            string kind = reader.IsDBNull(1) ? "" : reader.GetString(1);
            object? column = reader.IsDBNull(2) ? null : reader.GetValue(2);
            if (StoreValue.TryFromRow(kind, column, out var value)) values[key] = value;
            else bad(key);
        }
        return values;
    }

    /// <summary>
    /// Writes one batch atomically: optionally empties the table first, then applies each change (null = delete),
    /// and records <paramref name="commitNumber"/> and <paramref name="rows"/> in the same transaction.
    /// </summary>
    public void Commit(bool clearFirst, IEnumerable<KeyValuePair<string, StoreValue?>> changes, bool fullSync, long commitNumber, int rows)
    {
        if (fullSync) Execute(connection, "PRAGMA synchronous=FULL");
        try
        {
            using var transaction = connection.BeginTransaction();
            upsert.Transaction = delete.Transaction = deleteAll.Transaction = figure.Transaction = transaction;
            if (clearFirst) deleteAll.ExecuteNonQuery();
            foreach (var (key, change) in changes)
            {
                if (change is { } value)
                {
                    upsertKey.Value = key;
                    upsertType.Value = value.KindName;
                    upsertValue.Value = value.ColumnValue;
                    upsert.ExecuteNonQuery();
                }
                else
                {
                    deleteKey.Value = key;
                    delete.ExecuteNonQuery();
                }
            }
            WriteFigure(CommitsFigure, commitNumber);
            WriteFigure(RowsFigure, rows);
            transaction.Commit();
            StoredCommits = commitNumber;
        }
        finally
        {
            upsert.Transaction = delete.Transaction = deleteAll.Transaction = figure.Transaction = null;
            if (fullSync) Execute(connection, "PRAGMA synchronous=NORMAL");
        }
    }

    void WriteFigure(string name, long value)
    {
        figureName.Value = name;
        figureValue.Value = value;
        figure.ExecuteNonQuery();
    }

    /// <summary>A figure of the store's own table, or none when it is absent or unreadable.</summary>
    public static long? ReadFigure(SqliteConnection connection, string name)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM store_meta WHERE name = $name";
            command.Parameters.AddWithValue("$name", name);
            return command.ExecuteScalar() is long value ? value : null;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    public static bool HasTable(SqliteConnection connection, string name)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = $name";
        command.Parameters.AddWithValue("$name", name);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0;
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        figure.Dispose();
        connection.Dispose();
    }
}
