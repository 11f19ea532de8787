/*
 * Supplies the base repository with what is specific to SQLite: open connections to one file, a
 * gate for writes and the statements that build the tables. The constructor settles the absolute
 * path and makes its folder, so that OpenAsync can create the file on first use.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Yaftam.Server.Storage;

/// <summary>The default store: one SQLite file in write-ahead-log mode, made on first start.</summary>
public sealed class SqliteGameRepository : SqlGameRepository
{
    readonly string connectionString;
    /// <summary>
    /// Holds one permit, since SQLite lets only one writer at a time into a database file.
    /// </summary>
    readonly SemaphoreSlim writes = new(1, 1);

    public SqliteGameRepository(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        // SQLite creates a missing file but not a missing folder; a root path has no parent, so
        // the step is skipped.
        if (System.IO.Path.GetDirectoryName(Path) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
        }.ToString();
    }

    public string Path { get; }

    public override string Description => $"SQLite file '{Path}'";

    protected override SemaphoreSlim? WriteGate => writes;

    protected override IReadOnlyList<string[]> SchemaSteps { get; } =
    [
        [
            "CREATE TABLE ratings (id INTEGER PRIMARY KEY AUTOINCREMENT, star INTEGER NOT NULL, message TEXT NOT NULL, " +
            "player_code TEXT NOT NULL, game_version TEXT NOT NULL, received_at INTEGER NOT NULL)",
            "CREATE TABLE feedback (id INTEGER PRIMARY KEY AUTOINCREMENT, sex TEXT NOT NULL, age TEXT NOT NULL, games TEXT NOT NULL, " +
            "favorites TEXT NOT NULL, player_code TEXT NOT NULL, game_version TEXT NOT NULL, received_at INTEGER NOT NULL)",
            "CREATE INDEX feedback_received ON feedback (received_at)",
            "CREATE TABLE events (id TEXT PRIMARY KEY, kind TEXT NOT NULL, at INTEGER NOT NULL, day TEXT NOT NULL, body TEXT NOT NULL)",
            "CREATE INDEX events_day ON events (day)",
        ],
    ];

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel)
    {
        var db = new SqliteConnection(connectionString);
        await db.OpenAsync(cancel);
        // WAL is kept in the file once set; the busy wait lets the report read while a batch is written.
        using var pragmas = db.CreateCommand();
        // The timeout belongs to the connection, not the file, so each open sets it again: a
        // locked statement waits up to 5000 ms before failing.
        pragmas.CommandText = "PRAGMA journal_mode=WAL; PRAGMA busy_timeout=5000;";
        await pragmas.ExecuteNonQueryAsync(cancel);
        return db;
    }

    public override void Dispose()
    {
        // Pooled connections can hold the file open after closing; this clears every SQLite pool
        // in the process.
        SqliteConnection.ClearAllPools();
        writes.Dispose();
    }
}
