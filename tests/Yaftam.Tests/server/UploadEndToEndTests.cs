/*
 * Drives the events of an outbox file through OutboxUploader and HttpWebClient into a running
 * server, then reads the server's report to count what was stored. Each test first calls
 * PlayOffline, which closes its client before an EventOutbox opens the same file by path. Exchange
 * then moves the upload on by one request at a time, with seconds supplied by the test instead of
 * real waiting. The game's file and the server's data live in separate folders that are removed
 * after the test.
 */
using System.Net;
using System.Net.Sockets;
using Yaftam.Platform.Bridges;
using Yaftam.Platform.Testing;
using Yaftam.Platform.Web;

namespace Yaftam.Tests.Server;

/// <summary>The game's outbox, its uploader and the real server together.</summary>
public sealed class UploadEndToEndTests : IDisposable
{
    /// <summary>
    /// Enough for three requests: the first confirms 100 events, so 250 go out as 100, 100 and 50.
    /// </summary>
    const int Events = 250;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly ServerFolder serverData = new();
    readonly ServerFolder gameData = new();
    readonly HeadlessWorld headless = new();

    public void Dispose()
    {
        headless.Dispose();
        serverData.Dispose();
        gameData.Dispose();
    }

    string OutboxPath => Path.Combine(gameData.Path, EventOutbox.FileName);

    void PlayOffline()
    {
        using var client = OutboxAnalyticsClient.Open(gameData.Path, headless.Clock, headless.World.Log);
        for (int i = 0; i < Events; i++)
            client.ResourceEvent(AnalyticsFlow.Source, "coin", i, "Reward", "HogWinReward");
    }

    HttpWebClient Client(Uri server) => new(new WebClientOptions { BaseAddress = server }, headless.World.Log);

    /// <summary>Ticks once; when a request went out, waits for it and delivers its answer on this thread.</summary>
    static bool Exchange(OutboxUploader uploader, HttpWebClient client, double seconds)
    {
        uploader.Tick(seconds);
        // Not busy after a tick means that no request went out; the loops below stop on this.
        if (!uploader.Busy) return false;
        Assert.True(client.WaitForCompletion(Patience), "the request never finished");
        // Waiting does not inform the uploader. It hears the answer only here, and the kill test
        // stops between these two steps.
        client.DeliverCompleted();
        return true;
    }

    static Uri DeadAddress()
    {
        // Port 0 lets the system pick a free port. The listener closes on return, so a connection
        // to this address is refused.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return new Uri($"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/");
    }

    [Fact]
    public async Task Events_recorded_offline_reach_the_server_once_it_answers()
    {
        PlayOffline();
        using (var offline = Client(DeadAddress()))
        using (var outbox = new EventOutbox(OutboxPath, headless.World.Log))
        {
            var uploader = new OutboxUploader(outbox, offline, headless.World.Log);
            Assert.True(Exchange(uploader, offline, 0));
            // The failed request at second 0 delivers nothing and puts the next attempt at second
            // 2.
            Assert.Equal((0, 2.0), (uploader.Delivered, uploader.NextAttempt));
        }
        await using var server = await RunningServer.StartAsync(serverData.Path);
        using (var online = Client(server.Address))
        using (var outbox = new EventOutbox(OutboxPath, headless.World.Log))
        {
            var uploader = new OutboxUploader(outbox, online, headless.World.Log);
            // The cap of ten turns a stuck uploader into a failed count below instead of an
            // endless loop.
            for (int i = 0; i < 10 && Exchange(uploader, online, i); i++) { }
            Assert.Equal(Events, uploader.Delivered);
        }
        Assert.Equal([("resource", (long)Events)], (await Report.Read(serverData)).EventsPerKind);
    }

    [Fact]
    public async Task A_game_killed_mid_upload_loses_nothing_and_stores_nothing_twice()
    {
        PlayOffline();
        await using var server = await RunningServer.StartAsync(serverData.Path);
        var killed = Client(server.Address);
        var outbox = new EventOutbox(OutboxPath, headless.World.Log);
        var uploader = new OutboxUploader(outbox, killed, headless.World.Log);
        Assert.True(Exchange(uploader, killed, 0)); // the first hundred confirmed
        uploader.Tick(1);                            // the second hundred reach the server...
        Assert.True(killed.WaitForCompletion(Patience));
        killed.Dispose();                            // ...and the game dies before hearing back
        outbox.Dispose();

        using var restarted = Client(server.Address);
        using var reopened = new EventOutbox(OutboxPath, headless.World.Log);
        var again = new OutboxUploader(reopened, restarted, headless.World.Log);
        for (int i = 0; i < 10 && Exchange(again, restarted, i); i++) { }
        // The second hundred were never confirmed, so the reopened outbox sends them again: 250 -
        // 100 = 150 delivered. The report still shows 250, so the server has dropped the 100
        // repeats.
        Assert.Equal(Events - 100, again.Delivered);
        Assert.Equal([("resource", (long)Events)], (await Report.Read(serverData)).EventsPerKind);
        Assert.Equal(0, reopened.Length);
    }
}
