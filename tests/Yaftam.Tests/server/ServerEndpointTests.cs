/*
 * Sends good and bad requests to a running server and checks both the reply and what reached the
 * store. InitializeAsync and DisposeAsync run around each test case, so each row of a theory has
 * an empty folder and a server of its own. The server is given the same clock object the test
 * holds, which lets a test move its time while it runs. Stored data is read through Report
 * straight from the SQLite file, not through the server, so a refusal is checked by its effect as
 * well as by its status.
 */
using System.Net;
using System.Text.Json;

namespace Yaftam.Tests.Server;

/// <summary>Each endpoint of the real server, on a free loopback port: what it takes and what it refuses.</summary>
public sealed class ServerEndpointTests : IAsyncLifetime
{
    readonly ServerFolder folder = new();
    readonly FixedTime time = new(new DateTimeOffset(2026, 12, 24, 18, 0, 0, TimeSpan.Zero));
    RunningServer server = null!;

    public async Task InitializeAsync() => server = await RunningServer.StartAsync(folder.Path, time: time);

    /// <summary>
    /// The server goes first, as it works on files in the folder that is then deleted.
    /// </summary>
    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        folder.Dispose();
    }

    /// <summary>
    /// Tehran is 3:30 ahead of UTC, so its day changes at 20:30 UTC. The first two rows stand one
    /// second either side of that; in the third, 23:00 becomes 02:30 on the next day.
    /// </summary>
    [Theory]
    [InlineData("2026-03-20T20:29:59Z", "2026-03-20")] // 23:59:59 in Tehran
    [InlineData("2026-03-20T20:30:00Z", "2026-03-21")] // midnight in Tehran
    [InlineData("2026-12-24T23:00:00Z", "2026-12-25")]
    public async Task The_date_is_the_calendar_day_in_Tehran(string utc, string day)
    {
        // Takes effect in the server already running, because it reads this same clock object.
        time.Now = DateTimeOffset.Parse(utc);
        var reply = await server.Http.GetAsync("/date.php");
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        Assert.Equal("text/plain", reply.Content.Headers.ContentType?.MediaType);
        Assert.Equal(day, await reply.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task A_rating_is_stored_and_counted_under_its_star()
    {
        var reply = await server.PostForm("/brightnest/Rate.php", ("star", "3"), ("message", "مرحله‌ها سخت‌اند"), ("tempcod", "p-1"), ("versiongame", "1.0"));
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        Assert.Equal([0, 0, 1, 0, 0], (await Report.Read(folder)).RatingsByStar);
    }

    /// <summary>
    /// Each row pairs a piece of the expected refusal with the fields that cause it. The rows also
    /// fix which check answers first: "-1" fails on its length of two before its range, and an
    /// empty star is out of range, not missing. The 1001 Persian letters take six characters each
    /// once form-encoded, about 6,000 in all, and must still get the field's message, while 20,000
    /// letters are stopped by the body limit before the field limit of 1000 is looked at.
    /// </summary>
    public static TheoryData<string, (string, string)[]> BadRatings() => new()
    {
        { "'star' must be 1 to 5", [("star", "0"), ("message", ""), ("tempcod", "p"), ("versiongame", "1")] },
        { "'star' must be 1 to 5", [("star", "6"), ("message", ""), ("tempcod", "p"), ("versiongame", "1")] },
        { "'star' must be 1 to 5", [("star", ""), ("message", ""), ("tempcod", "p"), ("versiongame", "1")] },
        { "longer than 1 characters", [("star", "-1"), ("message", ""), ("tempcod", "p"), ("versiongame", "1")] },
        { "field 'star' is missing", [("message", ""), ("tempcod", "p"), ("versiongame", "1")] },
        { "field 'tempcod' is missing", [("star", "2"), ("message", ""), ("versiongame", "1")] },
        { "field 'message' is longer than 1000", [("star", "2"), ("message", new string('ب', 1001)), ("tempcod", "p"), ("versiongame", "1")] },
        { "given more than once", [("star", "2"), ("star", "3"), ("message", ""), ("tempcod", "p"), ("versiongame", "1")] },
        { "body over", [("star", "2"), ("message", new string('x', 20_000)), ("tempcod", "p"), ("versiongame", "1")] },
    };

    [Theory]
    [MemberData(nameof(BadRatings))]
    public async Task A_bad_rating_is_refused_with_a_reason_and_nothing_stored(string reason, (string, string)[] fields)
    {
        var reply = await server.PostForm("/brightnest/Rate.php", fields);
        Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);
        Assert.Contains(reason, await reply.Content.ReadAsStringAsync());
        Assert.Equal([0, 0, 0, 0, 0], (await Report.Read(folder)).RatingsByStar);
    }

    [Fact]
    public async Task A_rating_that_is_not_a_form_is_refused()
    {
        // The star itself is valid, so only the JSON content type and body can be the reason for
        // the refusal.
        var reply = await server.PostJson("/brightnest/Rate.php", """{"star":3}""");
        Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);
    }

    [Fact]
    public async Task Feedback_is_stored()
    {
        var reply = await server.PostForm("/feedback", ("sex", "دختر"), ("age", "۱۸ تا ۲۵"), ("games", "پازل , کلمات , "),
            ("favorites", "داستان"), ("tempcod", "p-1"), ("versiongame", "1.0"));
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        Assert.Equal(1, (await Report.Read(folder)).FeedbackTotal);
    }

    [Theory]
    [InlineData("favorites", "", "field 'favorites' is missing")]
    [InlineData("sex", "long", "field 'sex' is longer than 64")]
    public async Task Bad_feedback_is_refused(string field, string change, string reason)
    {
        var fields = new List<(string, string)> { ("sex", "پسر"), ("age", "۳۰"), ("games", "پازل , "), ("favorites", "داستان"), ("tempcod", "p"), ("versiongame", "1") };
        int at = fields.FindIndex(f => f.Item1 == field);
        // "long" puts in 65 characters, one over the limit of 64; with another value the field is
        // left out altogether.
        if (change == "long") fields[at] = (field, new string('a', 65));
        else fields.RemoveAt(at);
        var reply = await server.PostForm("/feedback", fields.ToArray());
        Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);
        Assert.Contains(reason, await reply.Content.ReadAsStringAsync());
        Assert.Equal(0, (await Report.Read(folder)).FeedbackTotal);
    }

    /// <summary>
    /// The time is fixed, so these events fall on 2026-12-24 in the per-day counts.
    /// </summary>
    static string Event(string id, string kind = "design") => $$"""{"id":"{{id}}","kind":"{{kind}}","at":"2026-12-24T10:00:00Z","eventId":"HdnObjLevelHardShip:Easy:3"}""";

    [Fact]
    public async Task A_batch_sent_again_is_stored_once()
    {
        // "e-1" stands twice in the one batch, so the first sending stores 2 of 3 and the second
        // stores 0. Repeats are thus skipped both within a batch and across batches, and a repeat
        // still gets an OK reply.
        string batch = $"[{Event("e-1")},{Event("e-2", "resource")},{Event("e-1")}]";
        var first = await server.PostJson("/events", batch);
        var again = await server.PostJson("/events", batch);
        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        Assert.Equal(2, Stored(await first.Content.ReadAsStringAsync()));
        Assert.Equal(0, Stored(await again.Content.ReadAsStringAsync()));
        var report = await Report.Read(folder);
        Assert.Equal([("design", 1L), ("resource", 1L)], report.EventsPerKind);
        Assert.Equal([("2026-12-24", 2L)], report.EventsPerDay);
    }

    /// <summary>
    /// Event numbers in the reasons count from 0, so "event 1" is the second. The last two rows
    /// separate the two size limits: 501 short events make roughly 48,000 characters and fail on
    /// their number, while 500 events are allowed by number but, padded with 1000 characters each,
    /// pass half a million and fail on the body. The Replace works because an event's text has just
    /// one closing brace.
    /// </summary>
    public static TheoryData<string, string> BadBatches() => new()
    {
        { "[{\"id\":\"a\",", "malformed JSON" },
        { "{\"events\":[]}", "expected a JSON array" },
        { $"[{Event("ok-1")},{Event("bad", "purchase")}]", "event 1 has an unknown kind" },
        { "[{\"kind\":\"design\",\"at\":\"2026-12-24T10:00:00Z\"}]", "event 0 has no text 'id'" },
        { $"[{Event("a b")}]", "has an id that is not" },
        { "[{\"id\":\"x\",\"kind\":\"design\",\"at\":\"yesterday\"}]", "'at' that is not a date" },
        { "[" + string.Join(",", Enumerable.Range(0, 501).Select(i => Event($"n{i}"))) + "]", "more than 500 events" },
        { "[" + string.Join(",", Enumerable.Range(0, 500).Select(i => Event($"n{i}").Replace("}", $",\"pad\":\"{new string('x', 1000)}\"}}"))) + "]", "body over" },
    };

    [Theory]
    [MemberData(nameof(BadBatches))]
    public async Task A_bad_batch_is_refused_whole(string body, string reason)
    {
        var reply = await server.PostJson("/events", body);
        Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);
        Assert.Contains(reason, await reply.Content.ReadAsStringAsync());
        // One row has a valid event ahead of the bad one. An empty report shows that it wasn't
        // stored either.
        Assert.Empty((await Report.Read(folder)).EventsPerKind);
    }

    [Fact]
    public async Task Events_that_are_not_json_are_refused()
    {
        var reply = await server.PostForm("/events", ("id", "1"));
        Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);
    }

    /// <summary>
    /// Throws when the reply has no "stored" number, so an unexpected body fails the test.
    /// </summary>
    static int Stored(string json) => JsonDocument.Parse(json).RootElement.GetProperty("stored").GetInt32();
}
