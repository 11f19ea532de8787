/*
 * Checks that the fake web client answers from its queue first and then from Responder, and
 * delivers only when a frame is stepped with Hold off.
 */
using Yaftam.Platform.Web;

namespace Yaftam.Tests.Web;

public sealed class FakeWebClientTests
{
    [Fact]
    public void Answers_come_in_script_order_at_the_next_frame_and_requests_are_recorded()
    {
        using var headless = new HeadlessWorld();
        var fake = new FakeWebClient { Responder = _ => WebResult.Reply(200, "fallback") }.AttachTo(headless.World);
        fake.Enqueue(WebResult.NetworkFailure("offline"));
        var answers = new List<string>();
        var client = headless.World.Services.Require<IWebClient>();
        // A failure shows up as its error text and a reply as its body, so one list proves both
        // order and source.
        client.PostForm("Rate.php", new[] { new KeyValuePair<string, string>("star", "2") }, r => answers.Add(r.Error ?? r.Body));
        client.Get("date.php", r => answers.Add(r.Body));
        Assert.Empty(answers);

        // A held frame must deliver nothing, yet keep both answers for the next one.
        fake.Hold = true;
        headless.Step();
        Assert.Empty(answers);
        fake.Hold = false;
        headless.Step();

        Assert.Equal(new[] { "offline", "fallback" }, answers);
        Assert.Equal("2", fake.Requests[0].Field("star"));
        Assert.Equal(("GET", "date.php"), (fake.Requests[1].Method, fake.Requests[1].Url));
    }
}
