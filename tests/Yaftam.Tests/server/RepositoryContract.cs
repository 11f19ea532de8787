/*
 * Runs one set of store tests against two databases: the abstract base holds the shared facts, and
 * its two sealed subclasses inherit them and supply the store through NewStore and Reopen. xUnit
 * builds a new instance of the class for each test, so a test starts from a database of its own. A
 * shared test opens a store, stops early if it got null, calls InitialiseAsync before anything
 * else, writes, and then checks what ReadReportAsync returns. The subclasses add tests that hold
 * for one database only.
 */
using Yaftam.Server.Storage;

namespace Yaftam.Tests.Server;

/// <summary>What every store must do, run against SQLite and against PostgreSQL.</summary>
public abstract class RepositoryContract
{
    static readonly DateTimeOffset Noon = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);

    /// <summary>A new store over an empty database, or null when none can be had here (the test then passes with a note).</summary>
    protected abstract IGameRepository? NewStore();

    /// <summary>A second store over the same database, as a restarted server would open it.</summary>
    protected abstract IGameRepository Reopen();

    /// <summary>
    /// The id and kind go both into the record's own values and into its JSON text. The day is
    /// passed separately and isn't worked out from Noon, so a test can place an event on another
    /// day without changing its time.
    /// </summary>
    static GameEvent Event(string id, string kind = "progression", string day = "2026-12-24") =>
        new(id, kind, Noon, day, $$"""{"id":"{{id}}","kind":"{{kind}}"}""");

    [Fact]
    public async Task The_schema_is_made_once_and_kept_on_the_next_start()
    {
        using var store = NewStore();
        if (store is null) return;
        await store.InitialiseAsync(default);
        await store.AddEventsAsync([Event("a")], default);
        // Opened while the first store is still open, since both are disposed only at the end of
        // the method. The second InitialiseAsync must therefore accept an existing schema and
        // leave its rows alone: event "a" still counts as one.
        using var again = Reopen();
        await again.InitialiseAsync(default);
        Assert.Equal([("progression", 1L)], (await again.ReadReportAsync(Noon, "2026-01-01", default)).EventsPerKind);
    }

    [Fact]
    public async Task Events_already_stored_are_skipped()
    {
        using var store = NewStore();
        if (store is null) return;
        await store.InitialiseAsync(default);
        Assert.Equal(2, await store.AddEventsAsync([Event("a"), Event("b", "resource")], default));
        // AddEventsAsync returns how many events were new. "b" is already there, so only "c"
        // counts, and the repeat must not make the batch fail.
        Assert.Equal(1, await store.AddEventsAsync([Event("b", "resource"), Event("c", "resource", "2026-12-25")], default));
        var report = await store.ReadReportAsync(Noon, "2026-12-25", default);
        Assert.Equal([("progression", 1L), ("resource", 2L)], report.EventsPerKind);
        // The day passed to ReadReportAsync bounds the per-day counts but not the per-kind ones:
        // "a" and "b" of the 24th are left out here, yet are counted above.
        Assert.Equal([("2026-12-25", 1L)], report.EventsPerDay);
    }

    [Fact]
    public async Task Texts_that_look_like_sql_are_stored_as_texts()
    {
        using var store = NewStore();
        if (store is null) return;
        await store.InitialiseAsync(default);
        // Spliced into a statement, this text would close the string literal and drop the table.
        // The second rating below then needs the table to be still there.
        const string trick = "x'); DROP TABLE ratings; --";
        await store.AddRatingAsync(new Rating(2, trick, trick, "1", Noon), default);
        await store.AddFeedbackAsync(new Feedback(trick, trick, trick, trick, trick, trick, Noon), default);
        await store.AddRatingAsync(new Rating(2, "", "p", "1", Noon), default);
        var report = await store.ReadReportAsync(Noon.AddDays(-1), "2026-12-24", default);
        // Star n is counted at index n - 1, so the two 2-star ratings give 2 at index 1.
        Assert.Equal([0, 2, 0, 0, 0], report.RatingsByStar);
        Assert.Equal((1, 1), (report.FeedbackTotal, report.FeedbackLastWeek));
    }

    [Fact]
    public async Task Only_feedback_since_the_given_moment_counts_as_recent()
    {
        using var store = NewStore();
        if (store is null) return;
        await store.InitialiseAsync(default);
        await store.AddFeedbackAsync(new Feedback("a", "b", "c", "d", "p", "1", Noon.AddDays(-10)), default);
        await store.AddFeedbackAsync(new Feedback("a", "b", "c", "d", "p", "1", Noon), default);
        // The bound is seven days before Noon: the feedback from ten days before counts in the
        // total only, the one at Noon in both numbers.
        var report = await store.ReadReportAsync(Noon.AddDays(-7), "2026-12-24", default);
        Assert.Equal((2, 1), (report.FeedbackTotal, report.FeedbackLastWeek));
    }
}

public sealed class SqliteRepositoryTests : RepositoryContract, IDisposable
{
    readonly ServerFolder folder = new();

    /// <summary>
    /// Within this class the name hides System.IO.File. NewStore and Reopen both use this path,
    /// which is what makes them share a database.
    /// </summary>
    string File => Path.Combine(folder.Path, "store.db");

    protected override IGameRepository? NewStore() => new SqliteGameRepository(File);

    protected override IGameRepository Reopen() => new SqliteGameRepository(File);

    [Fact]
    public async Task The_file_is_in_write_ahead_log_mode()
    {
        // The store is closed before the check. Write-ahead mode is recorded in the database file
        // itself, so a plain connection opened later still reports it.
        using (var store = new SqliteGameRepository(File)) await store.InitialiseAsync(default);
        using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={File}");
        db.Open();
        using var mode = db.CreateCommand();
        mode.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", mode.ExecuteScalar());
    }

    public void Dispose() => folder.Dispose();
}

/// <summary>
/// The class fixture gives the tests here one shared cluster, started once, while each test makes
/// its own database in it.
/// </summary>
public sealed class PostgresRepositoryTests(PostgresCluster cluster) : RepositoryContract, IClassFixture<PostgresCluster>
{
    /// <summary>
    /// Set by NewStore and read by Reopen, so Reopen may be called only after NewStore has returned
    /// a store.
    /// </summary>
    string? database;

    protected override IGameRepository? NewStore()
    {
        if (!cluster.Usable(GetType().Name)) return null;
        database = cluster.NewDatabase();
        return new PostgresGameRepository(database);
    }

    protected override IGameRepository Reopen() => new PostgresGameRepository(database!);

    [Fact]
    public async Task The_server_stores_in_postgres_when_a_connection_string_is_set()
    {
        if (!cluster.Usable(nameof(PostgresRepositoryTests))) return;
        string connection = cluster.NewDatabase();
        using var folder = new ServerFolder();
        // The inner block shuts the server down before the database is read, so the checks see
        // what outlived it.
        await using (var server = await RunningServer.StartAsync(folder.Path, postgres: connection))
        {
            await server.PostForm("/brightnest/Rate.php", ("star", "5"), ("message", ""), ("tempcod", "p"), ("versiongame", "1"));
            await server.PostJson("/events", """[{"id":"pg-1","kind":"design","at":"2026-12-24T10:00:00Z","eventId":"x"}]""");
        }
        // No SQLite file may appear in the data folder, which shows that the connection string
        // replaced that store and didn't merely add a second one.
        Assert.False(File.Exists(Path.Combine(folder.Path, Yaftam.Server.ServerOptions.DatabaseFileName)));
        using var store = new PostgresGameRepository(connection);
        var report = await store.ReadReportAsync(DateTimeOffset.UnixEpoch, "2026-01-01", default);
        Assert.Equal([0, 0, 0, 0, 1], report.RatingsByStar);
        Assert.Equal([("design", 1L)], report.EventsPerKind);
    }
}
