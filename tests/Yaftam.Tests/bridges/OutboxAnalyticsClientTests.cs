/*
 * Checks that analytics events sent through a client can be read back from its outbox file, one
 * JSON object per line. Each test writes through Open, disposes the client and only then opens the
 * same file with EventOutbox, so the results come from disk and not from memory. The temporary
 * folder, its log and a fixed clock are fields; xUnit makes a new instance for each test, so these
 * are not shared between tests.
 */
using System.Text.Json;
using Yaftam.Platform.Bridges;
using Yaftam.Tests.Store;

namespace Yaftam.Tests.Bridges;

public sealed class OutboxAnalyticsClientTests : IDisposable
{
    readonly TempStoreFolder folder = new();
    readonly ManualWallClock clock = new(new DateTime(2026, 3, 21, 10, 0, 0));

    public void Dispose() => folder.Dispose();

    OutboxAnalyticsClient Open() => OutboxAnalyticsClient.Open(folder.Dir, clock, folder.Log);

    static JsonElement Parse(string line) => JsonDocument.Parse(line).RootElement;

    [Fact]
    public void Every_event_is_a_json_line_that_outlives_the_client()
    {
        using (var client = Open())
        {
            client.Initialise();
            client.Initialise();
            client.ResourceEvent(AnalyticsFlow.Sink, "coin", 120, "PowerUp", "PayForHearts");
            client.ProgressionEvent(ProgressionStatus.Fail, "HdnObjLevel", null);
            client.DesignEvent("HdnObjLevelHardShip:Hard:12");
            client.SendEvent("روز_اول");
        }
        // Initialise ran twice but may announce the recording only once; the four events each
        // leave one debug line.
        Assert.Single(folder.Lines.Entries, e => e.Message.StartsWith("Analytics: recording"));
        Assert.Equal(4, folder.Lines.Entries.Count(e => e.Level == LogLevel.Debug && e.Message.StartsWith("Analytics event:")));

        using var outbox = new EventOutbox(Path.Combine(folder.Dir, EventOutbox.FileName), folder.Log);
        var lines = outbox.ReadAll().Select(Parse).ToList();
        Assert.Equal(new[] { "resource", "progression", "design", "attribution" }, lines.Select(l => l.GetProperty("kind").GetString()));
        Assert.Equal((2, "coin", 120f, "PayForHearts"), (lines[0].GetProperty("flow").GetInt32(), lines[0].GetProperty("currency").GetString(),
            lines[0].GetProperty("amount").GetSingle(), lines[0].GetProperty("itemId").GetString()));
        Assert.Equal(3, lines[1].GetProperty("status").GetInt32());
        // A null level is left out of the object altogether, unlike an amount that is not finite,
        // which keeps its property with a JSON null.
        Assert.False(lines[1].TryGetProperty("level1", out _));
        Assert.Equal("HdnObjLevelHardShip:Hard:12", lines[2].GetProperty("eventId").GetString());
        Assert.Equal("روز_اول", lines[3].GetProperty("eventId").GetString());
        // The clock's time is taken as local, and both sides are turned into UTC, so the
        // comparison holds in any time zone.
        Assert.Equal(new DateTime(2026, 3, 21, 10, 0, 0, DateTimeKind.Local).ToUniversalTime(), lines[3].GetProperty("at").GetDateTime().ToUniversalTime());
    }

    [Fact]
    public void A_line_cut_short_by_a_crash_is_skipped_and_later_events_stay_whole()
    {
        string path = Path.Combine(folder.Dir, EventOutbox.FileName);
        using (var client = Open()) client.SendEvent("first");
        // The fragment has no line end, so a plain append would join "second" to it and spoil that
        // event too. Reading both whole events back shows that the new client's event starts on a
        // line of its own.
        File.AppendAllText(path, "{\"at\":\"2026-03-21T1"); // the process died mid-write
        using (var client = Open()) client.SendEvent("second");

        using var outbox = new EventOutbox(path, folder.Log);
        Assert.Equal(new[] { "first", "second" }, outbox.ReadAll().Select(l => Parse(l).GetProperty("eventId").GetString()));
        Assert.True(folder.Lines.Contains(LogLevel.Warning, "damaged line"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_number_json_cannot_hold_is_written_as_null_with_a_warning(float amount)
    {
        using (var client = Open()) client.ResourceEvent(AnalyticsFlow.Source, "Heart", amount, "MainHeart", "x");
        using var outbox = new EventOutbox(Path.Combine(folder.Dir, EventOutbox.FileName), folder.Log);
        Assert.Equal(JsonValueKind.Null, Parse(Assert.Single(outbox.ReadAll())).GetProperty("amount").ValueKind);
        Assert.True(folder.Lines.Contains(LogLevel.Warning, "not finite"));
    }
}
