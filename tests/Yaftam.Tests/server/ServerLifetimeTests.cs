/*
 * Tests behaviour that spans several requests or a whole server run. Each test starts its own
 * RunningServer with the setting it needs (a low limit, a fixed clock or an extra logger) on a
 * folder that belongs to the test and outlives the server. Where the outcome depends on a finished
 * run, the server sits in an inner block, so that it has stopped before the test goes on. The
 * nested logger provider copies log lines into a queue that the test searches afterwards.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Yaftam.Tests.Server;

/// <summary>The server as a whole: its limiter, its memory across restarts, its report and its log.</summary>
public sealed class ServerLifetimeTests : IDisposable
{
    readonly ServerFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_client_over_its_limit_gets_429()
    {
        await using var server = await RunningServer.StartAsync(folder.Path, requestsPerMinute: 3);
        var statuses = new List<HttpStatusCode>();
        // With a limit of 3, requests one to three pass and the last two are refused.
        for (int i = 0; i < 5; i++) statuses.Add((await server.Http.GetAsync("/date.php")).StatusCode);
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], statuses);
    }

    [Fact]
    public async Task A_restarted_server_keeps_what_it_stored()
    {
        // The first server must be fully stopped before the second opens the same folder;
        // otherwise this would test two servers side by side, not a restart.
        await using (var first = await RunningServer.StartAsync(folder.Path))
        {
            await first.PostForm("/brightnest/Rate.php", ("star", "4"), ("message", ""), ("tempcod", "p"), ("versiongame", "1"));
            await first.PostJson("/events", """[{"id":"r-1","kind":"attribution","at":"2026-12-24T10:00:00Z","eventId":"first_open"}]""");
        }
        await using var second = await RunningServer.StartAsync(folder.Path);
        var again = await second.PostJson("/events", """[{"id":"r-1","kind":"attribution","at":"2026-12-24T10:00:00Z","eventId":"first_open"}]""");
        // The same event id is sent again. A count of 0 shows that the second server knows ids
        // stored by the first, not just those it took itself.
        Assert.Contains("\"stored\":0", await again.Content.ReadAsStringAsync());
        var report = await Report.Read(folder);
        Assert.Equal([0, 0, 0, 1, 0], report.RatingsByStar);
        Assert.Equal([("attribution", 1L)], report.EventsPerKind);
    }

    [Fact]
    public async Task The_report_is_a_persian_right_to_left_page_of_counts_with_charts()
    {
        // The clock is fixed on the day of the event sent below, so the date expected in the chart
        // doesn't depend on when the test runs.
        var time = new FixedTime(new DateTimeOffset(2026, 12, 24, 12, 0, 0, TimeSpan.Zero));
        await using var server = await RunningServer.StartAsync(folder.Path, time: time);
        await server.PostForm("/brightnest/Rate.php", ("star", "2"), ("message", "<script>secret words</script>"), ("tempcod", "p"), ("versiongame", "1"));
        await server.PostJson("/events", """[{"id":"d-1","kind":"design","at":"2026-12-24T10:00:00Z","eventId":"x"}]""");
        var reply = await server.Http.GetAsync("/");
        string page = await reply.Content.ReadAsStringAsync();
        Assert.Equal("text/html", reply.Content.Headers.ContentType?.MediaType);
        Assert.Contains("<html lang=\"fa\" dir=\"rtl\">", page);
        // Splitting on a text that occurs n times gives n + 1 pieces, so this counts two charts.
        Assert.Equal(2, page.Split("<svg").Length - 1);
        Assert.Contains("۲ ستاره", page);
        Assert.Contains("۱۲/۲۴", page); // today's bar in the events-per-day chart
        // Looks for the words without their tags, so the message would be caught even if the page
        // had escaped it.
        Assert.DoesNotContain("secret words", page);
    }

    [Fact]
    public async Task No_player_text_reaches_the_log()
    {
        var lines = new ConcurrentQueue<string>();
        // The filter names this provider, so its Trace level wins over the default of Warning that
        // RunningServer sets, and the search covers detailed lines too. Leaving the block stops
        // the server, so lines written during shutdown are included.
        await using (var server = await RunningServer.StartAsync(folder.Path,
            adjust: b => b.Logging.AddProvider(new ListLoggerProvider(lines)).AddFilter<ListLoggerProvider>(null, LogLevel.Trace)))
        {
            await server.PostForm("/brightnest/Rate.php", ("star", "1"), ("message", "my-private-words"), ("tempcod", "code-123"), ("versiongame", "1"));
            await server.PostForm("/feedback", ("sex", "answer-sex"), ("age", "answer-age"), ("games", "answer-games"),
                ("favorites", "answer-fav"), ("tempcod", "code-123"), ("versiongame", "1"));
            // Star 9 is refused, which brings the refusal's own log line under the same check.
            await server.PostForm("/brightnest/Rate.php", ("star", "9"), ("message", "my-private-words"), ("tempcod", "code-123"), ("versiongame", "1"));
        }
        // These two checks show that lines were really captured; without them an empty queue would
        // pass the search below.
        Assert.Contains(lines, l => l.Contains("Rating of 1 stars stored"));
        Assert.Contains(lines, l => l.Contains("Refused POST /brightnest/Rate.php"));
        // "answer-" is the shared start of the four feedback answers, so one search covers them.
        foreach (var secret in new[] { "my-private-words", "code-123", "answer-" })
            Assert.DoesNotContain(lines, l => l.Contains(secret));
    }

    /// <summary>
    /// Loggers of different categories share the one queue, which must be a concurrent one because
    /// the server can log from several threads at once.
    /// </summary>
    sealed class ListLoggerProvider(ConcurrentQueue<string> lines) : ILoggerProvider
    {
        public ILogger CreateLogger(string category) => new Lines(lines);

        public void Dispose() { }

        sealed class Lines(ConcurrentQueue<string> lines) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

            public bool IsEnabled(LogLevel level) => true;

            /// <summary>
            /// The exception's full text is added to the message, so player text carried in an
            /// exception would be found too.
            /// </summary>
            public void Log<TState>(LogLevel level, EventId id, TState state, Exception? e, Func<TState, Exception?, string> format) =>
                lines.Enqueue(format(state, e) + e);
        }
    }
}
