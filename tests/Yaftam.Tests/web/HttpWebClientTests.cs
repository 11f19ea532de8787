/*
 * Runs HttpWebClient against a LocalHttpServer on this machine and checks replies, form encoding,
 * failures and throwing callbacks. A request finishes in the background, but its callback runs
 * only when the world steps a frame, so Await first waits for completion and then steps. xUnit
 * makes a new instance of the class for each test case, so each one starts with its own world and
 * an empty list of received requests.
 */
using System.Net;
using Yaftam.Platform.Web;

namespace Yaftam.Tests.Web;

public sealed class HttpWebClientTests : IDisposable
{
    /// <summary>
    /// Longer than the default 10 second client timeout, so a stuck request ends as a timeout
    /// result before the wait gives up.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    readonly HeadlessWorld headless = new();
    readonly LocalHttpServer server;

    /// <summary>
    /// Targets arrive with the /game/ prefix of the server's BaseAddress. The null for slow leaves
    /// the request unanswered, which is what the timeout case needs.
    /// </summary>
    public HttpWebClientTests() => server = new LocalHttpServer(request => request.Target switch
    {
        "/game/date.php" => (200, "۱۴۰۵-۰۱-۰۱"),
        "/game/missing" => (404, "nothing here"),
        "/game/broken" => (500, "oops"),
        "/game/slow" => null,
        _ => (200, "ok"),
    });

    public void Dispose()
    {
        headless.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// A null baseAddress makes a client without a server, so only absolute addresses can name a
    /// host.
    /// </summary>
    HttpWebClient Client(Uri? baseAddress, TimeSpan? timeout = null) =>
        new HttpWebClient(new WebClientOptions { BaseAddress = baseAddress, Timeout = timeout ?? TimeSpan.FromSeconds(10) }, headless.World.Log)
            .AttachTo(headless.World);

    /// <summary>Waits for the request to finish, then steps a frame so the answer is delivered on this thread.</summary>
    WebResult Await(HttpWebClient client, Func<WebResult?> result)
    {
        Assert.True(client.WaitForCompletion(Patience), "the request never finished");
        Assert.Null(result()); // not delivered off the world's thread
        headless.Step();
        return result() ?? throw new Xunit.Sdk.XunitException("not delivered by the frame");
    }

    [Theory]
    [InlineData("date.php", false, 200, "۱۴۰۵-۰۱-۰۱")]
    [InlineData("/game/date.php", false, 200, "۱۴۰۵-۰۱-۰۱")]
    [InlineData("missing", false, 404, "nothing here")]
    [InlineData("broken", false, 500, "oops")]
    public void Get_returns_the_status_and_body_of_any_reply(string path, bool networkError, int status, string body)
    {
        using var client = Client(server.BaseAddress);
        WebResult? result = null;
        // Starts at -1, which is no managed thread's id, so the comparison below holds only if the
        // callback ran on this thread.
        int thread = Environment.CurrentManagedThreadId, calledOn = -1;
        client.Get(path, r => { result = r; calledOn = Environment.CurrentManagedThreadId; });
        var got = Await(client, () => result);
        Assert.Equal((networkError, status, body), (got.IsNetworkError, got.Status, got.Body));
        Assert.Equal(thread, calledOn);
        Assert.Equal("GET", Assert.Single(server.Received).Method);
    }

    [Fact]
    public void Post_sends_every_value_url_encoded()
    {
        using var client = Client(server.BaseAddress);
        // Values that break a form if sent raw: "x&star=5" would add a second star field, and the
        // message holds each of & = + ? # % as well as non-ASCII text.
        var fields = new[]
        {
            new KeyValuePair<string, string>("star", "3"),
            new KeyValuePair<string, string>("message", "بازی خوبیه & a=b+c?d#e%f"),
            new KeyValuePair<string, string>("tempcod", "x&star=5"),
            new KeyValuePair<string, string>("versiongame", "1.0 beta"),
        };
        WebResult? result = null;
        client.PostForm("/brightnest/Rate.php", fields, r => result = r);
        Assert.True(Await(client, () => result).IsSuccess);

        var request = Assert.Single(server.Received);
        Assert.Equal(("POST", "/brightnest/Rate.php"), (request.Method, request.Target));
        Assert.StartsWith("application/x-www-form-urlencoded", request.ContentType);
        var pairs = request.Body.Split('&').Select(p => p.Split('=')).ToList();
        Assert.All(pairs, p => Assert.Equal(2, p.Length)); // no raw '&' or '=' leaked out of a value
        // Comparing with the whole array also fixes the order and number of the fields.
        Assert.Equal(fields, pairs.Select(p => new KeyValuePair<string, string>(WebUtility.UrlDecode(p[0]), WebUtility.UrlDecode(p[1]))));
    }

    /// <summary>
    /// Each row pairs a case name, which picks the client and url below, with a piece of text the
    /// error must contain.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "refused", "refused" },
        { "timeout", "timed out" },
        { "no server", "no server" },
        { "bad scheme", "unsupported scheme" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failures_to_reach_a_server_are_network_errors(string failure, string reason)
    {
        var refused = new Uri($"http://127.0.0.1:{LocalHttpServer.ClosedPort()}/");
        // The default arm serves both "no server" and "bad scheme"; they differ only in the url,
        // one relative and the other an absolute ftp address.
        using var client = failure switch
        {
            "refused" => Client(refused),
            "timeout" => Client(server.BaseAddress, TimeSpan.FromMilliseconds(300)),
            _ => Client(null),
        };
        string url = failure switch { "timeout" => "slow", "bad scheme" => "ftp://127.0.0.1/x", _ => "date.php" };
        WebResult? result = null;
        client.Get(url, r => result = r);
        var got = Await(client, () => result);
        Assert.True(got.IsNetworkError);
        // With no reply there is status 0 and an empty body, not null.
        Assert.Equal((0, ""), (got.Status, got.Body));
        Assert.Contains(reason, got.Error);
        // The warning must contain the url as the caller passed it, such as "slow", so a log line
        // can be traced to its call.
        Assert.True(headless.LogLines.Contains(LogLevel.Warning, url));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_later_answers_still_arrive()
    {
        using var client = Client(server.BaseAddress);
        WebResult? second = null;
        client.Get("date.php", _ => throw new InvalidOperationException("boom"));
        // Waiting here lets the throwing answer finish before the second request starts. The
        // single Step below then has both to deliver, and an exception that escaped would lose the
        // second.
        Assert.True(client.WaitForCompletion(Patience));
        client.Get("date.php", r => second = r);
        Assert.True(client.WaitForCompletion(Patience));
        headless.Step();
        Assert.NotNull(second);
        Assert.True(headless.LogLines.Contains(LogLevel.Error, "boom"));
        Assert.Equal(0, client.InFlight);
    }
}
