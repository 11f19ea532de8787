namespace Yaftam.Server;

/// <summary>The server's settings, read from the "Yaftam" section (or YAFTAM-prefixed environment variables).</summary>
public sealed class ServerOptions
{
    public const string Section = "Yaftam";
    public const string PostgresConnectionName = "Postgres";

    /// <summary>Where no address is configured the server listens on this machine only.</summary>
    public const string DefaultUrl = "http://127.0.0.1:5180";

    public const string DatabaseFileName = "yaftam-server.db";

    /// <summary>The SQLite file's folder; empty means a "data" folder beside the server's own files.</summary>
    public string DataFolder { get; set; } = "";

    /// <summary>The time zone whose calendar day the date endpoint answers.</summary>
    public string TimeZone { get; set; } = "Asia/Tehran";

    /// <summary>Requests one client address may make in a minute, all endpoints together.</summary>
    public int RequestsPerMinute { get; set; } = 120;

    /// <summary>Largest request body taken by the form endpoints, in bytes.</summary>
    public int FormBodyLimit { get; set; } = 16 * 1024;

    /// <summary>Largest request body taken by the events endpoint, in bytes.</summary>
    public int EventsBodyLimit { get; set; } = 512 * 1024;

    /// <summary>Most events one batch may carry.</summary>
    public int EventsPerBatch { get; set; } = 500;

    public string ResolvedDataFolder() =>
        DataFolder is { Length: > 0 } folder ? Path.GetFullPath(folder) : Path.Combine(AppContext.BaseDirectory, "data");
}
