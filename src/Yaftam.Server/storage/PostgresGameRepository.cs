/*
 * Gives SqlGameRepository what is particular to PostgreSQL: connections, table definitions and the
 * schema lock. The queries and transactions stay in the base class, and as WriteGate is not
 * overridden, writes may run together.
 */
using System.Data.Common;
using Npgsql;

namespace Yaftam.Server.Storage;

/// <summary>The store for a deployment beyond one machine: PostgreSQL through Npgsql.</summary>
public sealed class PostgresGameRepository : SqlGameRepository
{
    /// <summary>
    /// Lives as long as the repository and pools its connections; one the base class disposes goes
    /// back to the pool.
    /// </summary>
    readonly NpgsqlDataSource source;
    readonly string description;

    public PostgresGameRepository(string connectionString)
    {
        var parts = new NpgsqlConnectionStringBuilder(connectionString);
        // Put together from single parts because ServerApp logs it, and the whole connection
        // string may hold a password.
        description = $"PostgreSQL database '{parts.Database}' on {parts.Host}:{parts.Port}";
        source = NpgsqlDataSource.Create(parts);
    }

    public override string Description => description;

    // Two servers starting together on one database would otherwise both create the tables.
    protected override string? SchemaLock => "SELECT pg_advisory_xact_lock(5180)";

    /// <summary>
    /// Each inner array is one schema version. The base class relies on these names and on
    /// events.id being unique, since its ON CONFLICT (id) needs that; the BIGINT moments are Unix
    /// milliseconds.
    /// </summary>
    protected override IReadOnlyList<string[]> SchemaSteps { get; } =
    [
        [
            "CREATE TABLE ratings (id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY, star INTEGER NOT NULL, message TEXT NOT NULL, " +
            "player_code TEXT NOT NULL, game_version TEXT NOT NULL, received_at BIGINT NOT NULL)",
            "CREATE TABLE feedback (id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY, sex TEXT NOT NULL, age TEXT NOT NULL, games TEXT NOT NULL, " +
            "favorites TEXT NOT NULL, player_code TEXT NOT NULL, game_version TEXT NOT NULL, received_at BIGINT NOT NULL)",
            "CREATE INDEX feedback_received ON feedback (received_at)",
            "CREATE TABLE events (id TEXT PRIMARY KEY, kind TEXT NOT NULL, at BIGINT NOT NULL, day TEXT NOT NULL, body TEXT NOT NULL)",
            "CREATE INDEX events_day ON events (day)",
        ],
    ];

    /// <summary>
    /// Awaited because a Task&lt;NpgsqlConnection&gt; is not a Task&lt;DbConnection&gt;.
    /// </summary>
    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel) => await source.OpenConnectionAsync(cancel);

    public override void Dispose() => source.Dispose();
}
