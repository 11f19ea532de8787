using Microsoft.Data.Sqlite;

namespace Yaftam.Platform.Store;

/// <summary>
/// The settings table on disk: one row per key, written in one transaction per commit.
/// WAL with synchronous=NORMAL keeps every committed transaction through a killed process; an explicit save
/// asks for a full sync so it also survives a power cut.
/// </summary>
sealed class SqliteBacking : IDisposable
{
    const string Upsert =
        "INSERT INTO settings(key, type, value) VALUES ($key, $type, $value) " +
        "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";

    readonly SqliteConnection connection;
    readonly SqliteCommand upsert, delete, deleteAll;
    readonly SqliteParameter upsertKey, upsertType, upsertValue, deleteKey;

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
    }

    /// <summary>Null for an in-memory store.</summary>
    public string? Path { get; private init; }

    /// <summary>Opens (creating if needed) and prepares the table; throws <see cref="SqliteException"/> on a bad file.</summary>
    public static SqliteBacking Open(string? path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path ?? ":memory:",
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooled connections keep the file open after dispose, which would stop a clean close and checkpoint.
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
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
            if (HasSettingsTable(connection))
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
            return new SqliteBacking(connection) { Path = path };
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Every row; rows of an unknown kind or a mismatched value are passed to <paramref name="bad"/>.</summary>
    public Dictionary<string, StoreValue> LoadAll(Action<string> bad)
    {
        var values = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        using var select = Command("SELECT key, type, value FROM settings");
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            string kind = reader.IsDBNull(1) ? "" : reader.GetString(1);
            object? column = reader.IsDBNull(2) ? null : reader.GetValue(2);
            if (StoreValue.TryFromRow(kind, column, out var value)) values[key] = value;
            else bad(key);
        }
        return values;
    }

    /// <summary>Writes one batch atomically: optionally empties the table first, then applies each change (null = delete).</summary>
    public void Commit(bool clearFirst, IEnumerable<KeyValuePair<string, StoreValue?>> changes, bool fullSync)
    {
        if (fullSync) Execute(connection, "PRAGMA synchronous=FULL");
        try
        {
            using var transaction = connection.BeginTransaction();
            upsert.Transaction = delete.Transaction = deleteAll.Transaction = transaction;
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
            transaction.Commit();
        }
        finally
        {
            upsert.Transaction = delete.Transaction = deleteAll.Transaction = null;
            if (fullSync) Execute(connection, "PRAGMA synchronous=NORMAL");
        }
    }

    SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    static bool HasSettingsTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'settings'";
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
        connection.Dispose();
    }
}
