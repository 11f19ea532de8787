/*
 * Keeps ratings, feedback and events in SQL tables and reads back the counts for the report.
 * InitialiseAsync must finish first, as the other methods expect its tables. The three Add methods
 * go through Write, which takes the optional gate and opens a connection for that one piece of
 * work, while ReadReportAsync opens its own and never waits for the gate. Derived classes supply
 * the connections, the schema steps and, where needed, the gate and the lock.
 */
using System.Data.Common;

namespace Yaftam.Server.Storage;

/// <summary>
/// The repository over any ADO.NET database; the two stores differ only in their connections and schema steps.
/// Every value reaches the database as a parameter.
/// </summary>
public abstract class SqlGameRepository : IGameRepository
{
    public abstract string Description { get; }

    /// <summary>The schema, one step per version; a step is never changed once released, only new ones added.</summary>
    protected abstract IReadOnlyList<string[]> SchemaSteps { get; }

    /// <summary>
    /// Returns a connection that is already open; the caller owns and disposes it.
    /// </summary>
    protected abstract Task<DbConnection> OpenAsync(CancellationToken cancel);

    /// <summary>Writes go one at a time where the database wants that (SQLite); others may let them run together.</summary>
    protected virtual SemaphoreSlim? WriteGate => null;

    /// <summary>A statement that holds other servers off while this one creates or upgrades the schema.</summary>
    protected virtual string? SchemaLock => null;

    /// <summary>
    /// Runs in one transaction, so a failing step leaves the recorded version as it was and the
    /// next start tries again. On a store that is up to date it changes nothing.
    /// </summary>
    public async Task InitialiseAsync(CancellationToken cancel)
    {
        await using var db = await OpenAsync(cancel);
        await using var tx = await db.BeginTransactionAsync(cancel);
        // Must come before the version is read: a second server waits here until the first
        // commits, then finds the new version and skips the steps.
        if (SchemaLock is { } schemaLock) await Execute(db, tx, schemaLock, cancel);
        await Execute(db, tx, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)", cancel);
        // MAX over an empty table yields a null, which counts as version 0, so a new store runs
        // every step.
        object? found = await Command(db, tx, "SELECT MAX(version) FROM schema_version").ExecuteScalarAsync(cancel);
        int version = found is null or DBNull ? 0 : Convert.ToInt32(found);
        // The version is the number of steps already applied, and so the index of the next: at
        // version 1 with three steps, steps 1 and 2 run and 3 is recorded.
        for (int step = version; step < SchemaSteps.Count; step++)
            foreach (var sql in SchemaSteps[step]) await Execute(db, tx, sql, cancel);
        if (version < SchemaSteps.Count)
        {
            // Delete and insert leave exactly one row, whether or not there was one before.
            await Execute(db, tx, "DELETE FROM schema_version", cancel);
            var set = Command(db, tx, "INSERT INTO schema_version (version) VALUES (@v)");
            Add(set, "@v", SchemaSteps.Count);
            await set.ExecuteNonQueryAsync(cancel);
        }
        await tx.CommitAsync(cancel);
    }

    /// <summary>
    /// A single statement, so it needs no transaction of its own. The 0 it returns only satisfies
    /// Write, which expects a result.
    /// </summary>
    public Task AddRatingAsync(Rating r, CancellationToken cancel) => Write(async db =>
    {
        var insert = Command(db, null,
            "INSERT INTO ratings (star, message, player_code, game_version, received_at) VALUES (@star, @message, @player, @version, @at)");
        Add(insert, "@star", r.Star);
        Add(insert, "@message", r.Message);
        Add(insert, "@player", r.PlayerCode);
        Add(insert, "@version", r.GameVersion);
        Add(insert, "@at", r.ReceivedAt.ToUnixTimeMilliseconds());
        await insert.ExecuteNonQueryAsync(cancel);
        return 0;
    }, cancel);

    public Task AddFeedbackAsync(Feedback f, CancellationToken cancel) => Write(async db =>
    {
        var insert = Command(db, null,
            "INSERT INTO feedback (sex, age, games, favorites, player_code, game_version, received_at) " +
            "VALUES (@sex, @age, @games, @favorites, @player, @version, @at)");
        Add(insert, "@sex", f.Sex);
        Add(insert, "@age", f.Age);
        Add(insert, "@games", f.Games);
        Add(insert, "@favorites", f.Favorites);
        Add(insert, "@player", f.PlayerCode);
        Add(insert, "@version", f.GameVersion);
        // Stored in the same unit that ReadReportAsync compares with its own moment.
        Add(insert, "@at", f.ReceivedAt.ToUnixTimeMilliseconds());
        await insert.ExecuteNonQueryAsync(cancel);
        return 0;
    }, cancel);

    /// <summary>
    /// An id already stored affects no row, so adding up the affected rows counts the new events:
    /// five sent with two known gives 3.
    /// </summary>
    public Task<int> AddEventsAsync(IReadOnlyList<GameEvent> events, CancellationToken cancel) => Write(async db =>
    {
        // An empty array is a valid batch and needs no transaction.
        if (events.Count == 0) return 0;
        await using var tx = await db.BeginTransactionAsync(cancel);
        var insert = Command(db, tx,
            "INSERT INTO events (id, kind, at, day, body) VALUES (@id, @kind, @at, @day, @body) ON CONFLICT (id) DO NOTHING");
        // The parameters are made once and refilled for each event, so one command serves the
        // whole batch; the values given here are never stored.
        var id = Add(insert, "@id", "");
        var kind = Add(insert, "@kind", "");
        var at = Add(insert, "@at", 0L);
        var day = Add(insert, "@day", "");
        var body = Add(insert, "@body", "");
        int added = 0;
        foreach (var e in events)
        {
            id.Value = e.Id;
            kind.Value = e.Kind;
            at.Value = e.At.ToUnixTimeMilliseconds();
            day.Value = e.Day;
            body.Value = e.Json;
            added += await insert.ExecuteNonQueryAsync(cancel);
        }
        // A failure or cancellation before this point rolls the whole batch back, so the client
        // can send it again.
        await tx.CommitAsync(cancel);
        return added;
    }, cancel);

    /// <summary>
    /// The queries run one after another without a shared transaction, so a write in between may
    /// show in a later count only.
    /// </summary>
    public async Task<ServerReport> ReadReportAsync(DateTimeOffset since, string firstDay, CancellationToken cancel)
    {
        await using var db = await OpenAsync(cancel);
        // A star nobody gave has no row in the result and keeps its 0 here.
        var stars = new int[5];
        // The inner block closes the reader before the next command uses the same connection.
        await using (var read = await Command(db, null, "SELECT star, COUNT(*) FROM ratings GROUP BY star").ExecuteReaderAsync(cancel))
            while (await read.ReadAsync(cancel))
            {
                // GetValue with Convert accepts whichever integer type the provider returns.
                int star = Convert.ToInt32(read.GetValue(0));
                if (star is >= 1 and <= 5) stars[star - 1] = Convert.ToInt32(read.GetValue(1));
            }
        int feedbackTotal = Convert.ToInt32(await Command(db, null, "SELECT COUNT(*) FROM feedback").ExecuteScalarAsync(cancel));
        var recent = Command(db, null, "SELECT COUNT(*) FROM feedback WHERE received_at >= @since");
        Add(recent, "@since", since.ToUnixTimeMilliseconds());
        int feedbackRecent = Convert.ToInt32(await recent.ExecuteScalarAsync(cancel));
        // Days are compared as text, which works because yyyy-MM-dd sorts in date order. Days
        // without events are absent, and ReportPage fills them in.
        var perDay = Command(db, null, "SELECT day, COUNT(*) FROM events WHERE day >= @first GROUP BY day ORDER BY day");
        Add(perDay, "@first", firstDay);
        var days = await Pairs(perDay, cancel);
        var kinds = await Pairs(Command(db, null, "SELECT kind, COUNT(*) FROM events GROUP BY kind ORDER BY kind"), cancel);
        return new ServerReport(stars, feedbackTotal, feedbackRecent, days, kinds);
    }

    /// <summary>
    /// Expects a text column followed by a count, and keeps the order of the query.
    /// </summary>
    static async Task<List<(string, long)>> Pairs(DbCommand command, CancellationToken cancel)
    {
        var list = new List<(string, long)>();
        await using var read = await command.ExecuteReaderAsync(cancel);
        while (await read.ReadAsync(cancel)) list.Add((read.GetString(0), Convert.ToInt64(read.GetValue(1))));
        return list;
    }

    /// <summary>
    /// Runs the work on a fresh connection, holding the gate if there is one. The connection is
    /// disposed before the gate is released, so the next writer starts only after this one has let
    /// go.
    /// </summary>
    async Task<T> Write<T>(Func<DbConnection, Task<T>> work, CancellationToken cancel)
    {
        var gate = WriteGate;
        // Waits outside the try, because a cancelled wait has not taken the gate and must not
        // release it.
        if (gate is not null) await gate.WaitAsync(cancel);
        try
        {
            await using var db = await OpenAsync(cancel);
            return await work(db);
        }
        finally { gate?.Release(); }
    }

    /// <summary>
    /// With a null transaction the statement commits by itself; otherwise the transaction must
    /// belong to the same connection.
    /// </summary>
    static DbCommand Command(DbConnection db, DbTransaction? tx, string sql)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        command.Transaction = tx;
        return command;
    }

    static Task Execute(DbConnection db, DbTransaction tx, string sql, CancellationToken cancel) =>
        Command(db, tx, sql).ExecuteNonQueryAsync(cancel);

    /// <summary>
    /// Returns the parameter so that AddEventsAsync can change its value between runs.
    /// </summary>
    static DbParameter Add(DbCommand command, string name, object value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value;
        command.Parameters.Add(parameter);
        return parameter;
    }

    /// <summary>
    /// Nothing is held at this level; a store that owns a data source or gate overrides this.
    /// </summary>
    public virtual void Dispose() { }
}
