using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Yaftam.Tests.Server;

/// <summary>
/// A PostgreSQL server for the repository tests: the one named by YAFTAM_TEST_POSTGRES (a connection string), or
/// else a throwaway cluster made with the machine's initdb in a temporary folder on a free port (run as "nobody"
/// when the tests run as root, since PostgreSQL refuses root). <see cref="Unavailable"/> says why there is none.
/// </summary>
public sealed class PostgresCluster : IDisposable
{
    public const string Variable = "YAFTAM_TEST_POSTGRES";
    public const string RequireVariable = "YAFTAM_REQUIRE_POSTGRES";

    readonly string? folder;
    readonly string? pgCtl;
    readonly bool asNobody;

    public PostgresCluster()
    {
        if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } given)
        {
            AdminConnection = given;
            return;
        }
        string? initdb = FindTool("initdb");
        pgCtl = FindTool("pg_ctl");
        if (initdb is null || pgCtl is null)
        {
            Unavailable = "no initdb/pg_ctl on this machine";
            return;
        }
        asNobody = Environment.UserName == "root" && File.Exists("/usr/sbin/runuser");
        folder = Path.Combine(Path.GetTempPath(), $"yaftam-pg-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        if (asNobody) Run("chown", "nobody", folder, runAs: false);
        int port = FreePort();
        string data = Path.Combine(folder, "data");
        if (Run(initdb, "-D", data, "-U", "yaftam", "-A", "trust", "--no-sync", "-E", "UTF8") is { } initFailed)
        {
            Unavailable = "initdb failed: " + initFailed;
            return;
        }
        if (Run(pgCtl, "-D", data, "-l", Path.Combine(folder, "server.log"), "-w", "-t", "30",
                "-o", $"-p {port} -k {folder} -c listen_addresses=127.0.0.1 -c fsync=off", "start") is { } startFailed)
        {
            Unavailable = "pg_ctl start failed: " + startFailed;
            return;
        }
        started = true;
        AdminConnection = $"Host=127.0.0.1;Port={port};Username=yaftam;Database=postgres;Pooling=false";
    }

    bool started;

    public string? AdminConnection { get; }

    public string? Unavailable { get; }

    /// <summary>A new empty database; its connection string.</summary>
    public string NewDatabase()
    {
        string name = $"yaftam_test_{Guid.NewGuid():N}";
        using var admin = new NpgsqlConnection(AdminConnection);
        admin.Open();
        using var create = admin.CreateCommand();
        create.CommandText = $"CREATE DATABASE {name}"; // a name made here, never outside input
        create.ExecuteNonQuery();
        return new NpgsqlConnectionStringBuilder(AdminConnection) { Database = name, Pooling = true }.ToString();
    }

    /// <summary>True when the tests may go on; with none available they pass with a note unless CI requires one.</summary>
    public bool Usable(string test)
    {
        if (AdminConnection is not null) return true;
        if (Environment.GetEnvironmentVariable(RequireVariable) == "1") throw new InvalidOperationException($"PostgreSQL required but {Unavailable}");
        Console.WriteLine($"note: {test} passed without PostgreSQL: {Unavailable}");
        return false;
    }

    static string? FindTool(string name)
    {
        var places = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Concat(Directory.Exists("/usr/lib/postgresql") ? Directory.GetDirectories("/usr/lib/postgresql").OrderDescending().Select(d => Path.Combine(d, "bin")) : []);
        return places.Select(p => Path.Combine(p, name)).FirstOrDefault(File.Exists);
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>Runs a tool (as nobody where needed); null on success, else what it said.</summary>
    string? Run(string tool, params string[] args) => Run(tool, args, runAs: asNobody);

    string? Run(string tool, string a, string b, bool runAs) => Run(tool, [a, b], runAs);

    string? Run(string tool, string[] args, bool runAs)
    {
        var start = new ProcessStartInfo(runAs ? "/usr/sbin/runuser" : tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (runAs) foreach (var a in new[] { "-u", "nobody", "--", tool }) start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        if (!process.WaitForExit(60_000)) { process.Kill(); return "timed out"; }
        return process.ExitCode == 0 ? null : output.Trim();
    }

    public void Dispose()
    {
        if (started && folder is not null) Run(pgCtl!, "-D", Path.Combine(folder, "data"), "-m", "immediate", "-w", "stop");
        if (folder is not null)
            try { Directory.Delete(folder, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
