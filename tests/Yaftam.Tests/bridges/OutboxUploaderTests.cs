/*
 * Runs OutboxUploader against a real outbox file in a temporary folder. Record writes design
 * events through the analytics client, a new EventOutbox then opens the same file, and the
 * uploader sends its events to a FakeWebClient whose recorded requests the tests inspect. Nothing
 * happens by itself: a test gives Tick the time in seconds and then has the fake deliver its
 * answers, so progress is confirmed only when both steps have run.
 */
using System.Text.Json;
using Yaftam.Platform.Bridges;
using Yaftam.Platform.Web;
using Yaftam.Tests.Store;

namespace Yaftam.Tests.Bridges;

/// <summary>The uploader against a scripted server, ticked by hand: what it sends, when, and what it keeps.</summary>
public sealed class OutboxUploaderTests : IDisposable
{
    readonly TempStoreFolder folder = new();
    readonly FakeWebClient web = new();
    /// <summary>
    /// Passed to the recording client only; the uploader takes its time from the seconds given to
    /// Tick.
    /// </summary>
    readonly ManualWallClock clock = new(new DateTime(2026, 3, 21, 10, 0, 0));

    string OutboxPath => Path.Combine(folder.Dir, EventOutbox.FileName);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Opens and disposes the client within the call, so the file is closed before an uploader's
    /// outbox opens it. Ids count up from the given start: Record(1, from: 7) writes just e7.
    /// </summary>
    void Record(int count, int from = 0)
    {
        using var client = OutboxAnalyticsClient.Open(folder.Dir, clock, folder.Log);
        for (int i = from; i < from + count; i++) client.DesignEvent($"e{i}");
    }

    /// <summary>
    /// Reads the body as a JSON array; an element without an eventId throws, which fails the test.
    /// </summary>
    static List<string> EventIds(WebRequestRecord request) =>
        JsonDocument.Parse(request.Body!).RootElement.EnumerateArray().Select(e => e.GetProperty("eventId").GetString()!).ToList();

    /// <summary>Ticks at <paramref name="seconds"/> and answers whatever was sent.</summary>
    static void Run(OutboxUploader uploader, FakeWebClient web, double seconds)
    {
        uploader.Tick(seconds);
        web.DeliverCompleted();
    }

    [Fact]
    public void Events_go_in_batches_in_order_and_are_not_sent_again()
    {
        Record(250);
        using var outbox = new EventOutbox(OutboxPath, folder.Log);
        var uploader = new OutboxUploader(outbox, web, folder.Log);
        // 250 events need three ticks, 100 + 100 + 50; the other two ticks find nothing left and
        // must add no request.
        for (int i = 0; i < 5; i++) Run(uploader, web, i);
        Assert.Equal([100, 100, 50], web.Requests.Select(r => EventIds(r).Count));
        Assert.All(web.Requests, r => Assert.Equal(("POST", "events"), (r.Method, r.Url)));
        Assert.Equal(Enumerable.Range(0, 250).Select(i => $"e{i}"), web.Requests.SelectMany(EventIds));
        Assert.Equal(250, uploader.Delivered);
        Assert.Equal(0, outbox.Length); // all confirmed: the file is emptied
    }

    [Fact]
    public void With_no_server_it_waits_longer_after_each_failure_up_to_five_minutes()
    {
        Record(3);
        web.Responder = _ => WebResult.NetworkFailure("connection refused");
        using var outbox = new EventOutbox(OutboxPath, folder.Log);
        var uploader = new OutboxUploader(outbox, web, folder.Log);
        var attempts = new List<double>();
        // Half seconds are exact in binary, so the times can be compared without a tolerance. The
        // waits run 2, 4, 8 and so on up to 256 s; the ninth would be 512 but is held to 300, so
        // 510 is followed by 810. The next attempt, at 1110, lies past the end of the loop.
        for (double t = 0; t < 1000; t += 0.5)
        {
            int before = web.Requests.Count;
            Run(uploader, web, t);
            if (web.Requests.Count > before) attempts.Add(t);
        }
        Assert.Equal([0, 2, 6, 14, 30, 62, 126, 254, 510, 810], attempts); // 2 s doubling, 300 s at most
        Assert.Equal(0, uploader.Delivered);
        // Counts through a second outbox on the same path, so the answer comes from the file and
        // not from the uploader's state.
        Assert.Equal(3, new EventOutbox(OutboxPath, folder.Log).ReadAll().Count);
    }

    [Fact]
    public void A_batch_refused_as_bad_is_sent_one_by_one_and_the_bad_event_set_aside()
    {
        Record(3);
        // A body holding e1 gets a 400, so the batch of three fails as a whole and only the single
        // sends show which event is at fault.
        web.Responder = r => EventIds(r).Contains("e1") ? WebResult.Reply(400, "event 1 has an unknown kind") : WebResult.Reply(200, "{}");
        using var outbox = new EventOutbox(OutboxPath, folder.Log);
        var uploader = new OutboxUploader(outbox, web, folder.Log);
        // Four requests are expected; the two spare ticks show that e1 is not tried again.
        for (int i = 0; i < 6; i++) Run(uploader, web, i);
        Assert.Equal([["e0", "e1", "e2"], ["e0"], ["e1"], ["e2"]], web.Requests.Select(EventIds));
        Assert.Equal(2, uploader.Delivered);
        Assert.Contains("\"eventId\":\"e1\"", File.ReadAllText(OutboxPath + OutboxUploader.RefusedSuffix));
    }

    [Theory]
    [InlineData(429)]
    [InlineData(503)]
    public void A_busy_or_failing_server_is_asked_again_later_with_the_same_batch(int status)
    {
        Record(2);
        // Only the first request gets this status; the next one falls back to the fake's default
        // answer, which counts as a delivery.
        web.Enqueue(WebResult.Reply(status, ""));
        using var outbox = new EventOutbox(OutboxPath, folder.Log);
        var uploader = new OutboxUploader(outbox, web, folder.Log);
        Run(uploader, web, 0);
        Run(uploader, web, 1);
        Run(uploader, web, 2);
        Assert.Equal(2, web.Requests.Count);
        // The repeat must carry the identical body, so the batch is neither regrouped nor given
        // new ids.
        Assert.Equal(web.Requests[0].Body, web.Requests[1].Body);
        Assert.Equal(2, uploader.Delivered);
    }

    [Fact]
    public void An_answer_lost_to_a_kill_sends_the_batch_again_under_the_same_ids()
    {
        Record(150);
        using (var outbox = new EventOutbox(OutboxPath, folder.Log))
        {
            var first = new OutboxUploader(outbox, web, folder.Log);
            Run(first, web, 0);   // confirmed: e0..e99
            first.Tick(1);        // e100..e149 sent; the game dies before the answer
        }
        // The second request was sent but never confirmed, so the next uploader has to start again
        // at e100.
        var lost = web.Requests[1].Body;
        var again = new FakeWebClient();
        using (var outbox = new EventOutbox(OutboxPath, folder.Log))
        {
            var second = new OutboxUploader(outbox, again, folder.Log);
            Run(second, again, 0);
            Assert.Equal(50, second.Delivered);
        }
        // Equal bodies mean equal ids, which is what lets a server recognise the repeat.
        Assert.Equal(lost, again.Requests.Single().Body);
    }

    [Fact]
    public void Lines_written_without_an_id_get_the_same_id_at_every_reading()
    {
        // The first line is valid but has no id; the second is not JSON and must not stop the
        // first from being sent.
        File.WriteAllText(OutboxPath, "{\"at\":\"2026-03-21T10:00:00Z\",\"kind\":\"design\",\"eventId\":\"old\"}\nnot json\n");
        var ids = new List<string>();
        for (int run = 0; run < 2; run++)
        {
            // The answer is never delivered, so the first run confirms nothing and the second run
            // reads the same line again.
            var answer = new FakeWebClient { Hold = true };
            using var outbox = new EventOutbox(OutboxPath, folder.Log);
            new OutboxUploader(outbox, answer, folder.Log).Tick(0);
            ids.Add(JsonDocument.Parse(answer.Requests.Single().Body!).RootElement[0].GetProperty("id").GetString()!);
        }
        Assert.Equal(ids[0], ids[1]);
        Assert.Matches("^h[0-9a-f]{31}$", ids[0]);
    }

    [Fact]
    public void A_cursor_left_over_from_an_emptied_outbox_starts_again_from_the_top()
    {
        Record(2);
        using (var outbox = new EventOutbox(OutboxPath, folder.Log))
        {
            var first = new OutboxUploader(outbox, web, folder.Log);
            Run(first, web, 0);
        }
        // The first upload emptied the file, so this position fits nothing in what is recorded
        // next; following it would skip e7.
        File.WriteAllText(OutboxPath + OutboxCursor.Suffix, "9999 someid\n"); // the cursor of a file since emptied
        Record(1, from: 7);
        var again = new FakeWebClient();
        using var reopened = new EventOutbox(OutboxPath, folder.Log);
        Run(new OutboxUploader(reopened, again, folder.Log), again, 0);
        Assert.Equal(["e7"], EventIds(again.Requests.Single()));
    }
}
