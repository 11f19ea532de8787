using System.Diagnostics;
using Yaftam.Platform.Bridges;
using Yaftam.Platform.Testing;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Server;

/// <summary>The uploader in a child process, killed outright mid-upload and started again, against the real server.</summary>
public sealed class UploadKillTests : IDisposable
{
    const int Events = 1500;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly ServerFolder serverData = new();
    readonly ServerFolder gameData = new();

    public void Dispose()
    {
        serverData.Dispose();
        gameData.Dispose();
    }

    [Fact]
    public async Task A_killed_uploader_loses_nothing_and_the_server_stores_nothing_twice()
    {
        using (var headless = new HeadlessWorld())
        using (var client = OutboxAnalyticsClient.Open(gameData.Path, headless.Clock, headless.World.Log))
            for (int i = 0; i < Events; i++) client.ProgressionEvent(ProgressionStatus.Start, "HdnObjLevel", i.ToString());

        await using var server = await RunningServer.StartAsync(serverData.Path);
        int firstRun = RunUntil(server, line => line.StartsWith("delivered ") && int.Parse(line[10..]) >= 300, kill: true);
        Assert.InRange(firstRun, 300, Events - 1);
        int secondRun = RunUntil(server, line => line == "all sent", kill: true);

        Assert.Equal([("progression", (long)Events)], (await Report.Read(serverData)).EventsPerKind);
        // The second run goes on from where the first was confirmed, not from the start (the first went on a little
        // between saying how far it was and being killed).
        Assert.InRange(secondRun, 1, Events - firstRun);
        Assert.Equal(0, new FileInfo(Path.Combine(gameData.Path, EventOutbox.FileName)).Length);
    }

    /// <summary>Runs the probe until a line satisfies <paramref name="enough"/>, then kills it; returns the events it delivered.</summary>
    int RunUntil(RunningServer server, Func<string, bool> enough, bool kill)
    {
        using var process = Process.Start(ChildProcess.Start("Yaftam.KillProbe", "upload", gameData.Path, server.Address.ToString()))!;
        int delivered = 0;
        var seen = new System.Text.StringBuilder();
        var clock = Stopwatch.StartNew();
        try
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                seen.AppendLine(line);
                if (line.StartsWith("delivered ")) delivered = int.Parse(line[10..]);
                if (enough(line)) return delivered;
                if (clock.Elapsed > Patience) break;
            }
            throw new Xunit.Sdk.XunitException("the uploader stopped or stalled:\n" + seen + process.StandardError.ReadToEnd());
        }
        finally
        {
            if (kill && !process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(10_000);
        }
    }
}
