/*
 * Checks how a server setting and a request url combine into one http or https address, or into a
 * refusal. A relative url needs a usable server, while an absolute http url works without one.
 */
using Yaftam.Platform.Web;

namespace Yaftam.Tests.Web;

public sealed class WebAddressTests
{
    [Theory]
    [InlineData("https://s.example/game", "date.php", "https://s.example/game/date.php")]
    [InlineData("https://s.example/game/", "/brightnest/Rate.php", "https://s.example/brightnest/Rate.php")]
    [InlineData(null, "http://other.example/x?a=1", "http://other.example/x?a=1")]
    [InlineData("https://s.example/", "file:///etc/passwd", null)]
    [InlineData("https://s.example/", "javascript:alert(1)", null)]
    [InlineData(null, "date.php", null)]
    [InlineData("https://s.example/", "  ", null)]
    [InlineData("ftp://s.example/", "date.php", null)]
    public void Requests_resolve_to_http_addresses_only(string? server, string url, string? expected)
    {
        var resolved = WebAddress.Resolve(WebAddress.TryParseServer(server), url, out string? problem);
        Assert.Equal(expected, resolved?.AbsoluteUri);
        // An address and a problem exclude each other: a refusal must give a reason, and a success
        // must leave it null.
        Assert.Equal(expected is null, problem is not null);
    }
}
