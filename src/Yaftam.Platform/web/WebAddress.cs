namespace Yaftam.Platform.Web;

/// <summary>Turns the addresses the game asks for into the http(s) address actually requested.</summary>
public static class WebAddress
{
    /// <summary>An absolute http(s) server address, made to end in '/' so relative paths land below it.</summary>
    public static Uri? TryParseServer(string? text)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || !IsHttp(uri)) return null;
        return uri.AbsolutePath.EndsWith('/') ? uri : new Uri(uri + "/");
    }

    /// <summary>Resolves <paramref name="url"/> against <paramref name="baseAddress"/>; null with a reason when it cannot be requested.</summary>
    public static Uri? Resolve(Uri? baseAddress, string? url, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(url)) { problem = "empty address"; return null; }
        if (Uri.TryCreate(url, UriKind.Absolute, out var absolute) && absolute.Scheme != Uri.UriSchemeFile)
        {
            if (IsHttp(absolute)) return absolute;
            problem = $"unsupported scheme '{absolute.Scheme}'";
            return null;
        }
        if (baseAddress is null) { problem = "relative address and no server configured"; return null; }
        if (Uri.TryCreate(baseAddress, url, out var resolved) && IsHttp(resolved)) return resolved;
        problem = "malformed address";
        return null;
    }

    static bool IsHttp(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;
}
