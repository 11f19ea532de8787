/*
 * Measures throughput and latency of the game server over HTTP, with client and server in one
 * process. RunAsync builds the app on a new temporary folder, initialises and starts it, then puts
 * two loads on it in turn, /events and /date.php. Drive shares a fixed number of calls among
 * concurrent loops and returns the whole time with one latency per call. The app is stopped and
 * disposed before its folder is deleted.
 */
using System.Diagnostics;
using System.Text;
using Yaftam.Server;

namespace Yaftam.Bench;

/// <summary>
/// The game server on this machine with SQLite: events stored per second through /events in batches of 100, and
/// requests per second on /date.php, each with its latency. The server runs in this process on a free loopback port.
/// </summary>
static class ServerBench
{
    const int BatchSize = 100, Batches = 300, Senders = 4, DateRequests = 20_000, DateSenders = 8;

    [Bench("server")]
    public static void Run() => RunAsync().GetAwaiter().GetResult();

    static async Task RunAsync()
    {
        string dir = Path.Combine(Path.GetTempPath(), "yaftam-server-bench-" + Guid.NewGuid().ToString("N"));
        // Port 0 lets the system pick a free port, so the address can be read back only once the
        // app has started.
        var app = ServerApp.Build([], new Dictionary<string, string?>
        {
            ["urls"] = "http://127.0.0.1:0",
            ["Yaftam:DataFolder"] = dir,
            ["Yaftam:RequestsPerMinute"] = "100000000",
            ["ConnectionStrings:Postgres"] = "",
            ["Logging:LogLevel:Default"] = "Warning",
        });
        try
        {
            await ServerApp.InitialiseAsync(app);
            await app.StartAsync();
            using var http = new HttpClient { BaseAddress = ServerApp.ListeningAddress(app) };
            await http.GetStringAsync("/date.php"); // warm up the connection and the endpoint

            int next = 0;
            var (eventSeconds, eventLatencies) = await Drive(Batches, Senders, async () =>
            {
                // Several senders run this at once, so the number is taken atomically. Batches
                // count from 1 and give ids such as b1-0 to b1-99, with no id sent twice.
                int batch = Interlocked.Increment(ref next);
                using var reply = await http.PostAsync("/events", new StringContent(Batch(batch), Encoding.UTF8, "application/json"));
                // An error status throws, so a refused batch ends the benchmark instead of
                // counting as stored events.
                reply.EnsureSuccessStatusCode();
            });
            // Latencies are in microseconds, hence the division by 1000. The rate is 300 × 100
            // events over the whole time: 5 s would give 6,000 events/s.
            Console.WriteLine($"server /events (SQLite, {Senders} senders, batches of {BatchSize}): " +
                $"{Batches * BatchSize / eventSeconds:N0} events/s, per batch p50 {Stats.Median(eventLatencies) / 1000:F2} ms, " +
                $"p99 {Stats.Percentile(eventLatencies, 0.99) / 1000:F2} ms (goal ≥ 5,000 events/s)");

            var (dateSeconds, dateLatencies) = await Drive(DateRequests, DateSenders, async () => await http.GetStringAsync("/date.php"));
            Console.WriteLine($"server /date.php ({DateSenders} senders): {DateRequests / dateSeconds:N0} requests/s, " +
                $"p50 {Stats.Median(dateLatencies) / 1000:F2} ms, p99 {Stats.Percentile(dateLatencies, 0.99) / 1000:F2} ms");
        }
        finally
        {
            await app.StopAsync();
            await app.DisposeAsync();
            // Pooled connections can keep the database file open after the app is gone, and on
            // Windows an open file blocks the deletion below.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Runs <paramref name="count"/> calls over <paramref name="senders"/> concurrent loops; the whole time and each call's µs.</summary>
    static async Task<(double Seconds, double[] Latencies)> Drive(int count, int senders, Func<Task> call)
    {
        var latencies = new double[count];
        // Starts at -1 so that the first increment yields index 0. Each index goes to one loop
        // only, so the latency slots need no lock. Each loop ends on its first index past the end:
        // 300 calls over 4 senders leave this at 303.
        int taken = -1;
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, senders).Select(async _ =>
        {
            int i;
            while ((i = Interlocked.Increment(ref taken)) < count)
            {
                long start = Stopwatch.GetTimestamp();
                // A loop sends its next call only after this one is answered, so at most one call
                // per sender is under way.
                await call();
                latencies[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
        }));
        return (clock.Elapsed.TotalSeconds, latencies);
    }

    static string Batch(int batch)
    {
        var json = new StringBuilder("[");
        for (int i = 0; i < BatchSize; i++)
        {
            if (i > 0) json.Append(',');
            // With two dollar signs only double braces insert a value; the single ones are the
            // JSON's own.
            json.Append($$"""{"id":"b{{batch}}-{{i}}","at":"2026-12-24T10:00:00Z","kind":"resource","flow":1,"currency":"coin","amount":{{i}},"itemType":"Reward","itemId":"HogWinReward"}""");
        }
        return json.Append(']').ToString();
    }
}
