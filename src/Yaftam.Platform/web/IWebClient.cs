namespace Yaftam.Platform.Web;

/// <summary>
/// The game's HTTP access. Relative addresses resolve against the configured server address.
/// </summary>
/// <remarks>
/// Calls return at once; <c>done</c> runs later on the world's thread, at the start of a frame, exactly once per
/// request (unless the client is disposed first). Game code therefore never sees another thread.
/// </remarks>
public interface IWebClient
{
    /// <summary>GET <paramref name="url"/>; the result carries the body text.</summary>
    void Get(string url, Action<WebResult> done);

    /// <summary>POST the fields as an application/x-www-form-urlencoded body (UTF-8, every name and value encoded).</summary>
    void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<WebResult> done);

    /// <summary>POST <paramref name="json"/> as an application/json UTF-8 body.</summary>
    void PostJson(string url, string json, Action<WebResult> done);
}
