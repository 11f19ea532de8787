namespace Yaftam.Platform.Web;

/// <summary>
/// How a request ended. A network error (no connection, time-out, bad address) has status 0 and an empty body;
/// any reply from the server, 404 and 500 included, is not a network error and carries its status and body.
/// </summary>
public sealed record WebResult(bool IsNetworkError, int Status, string Body, string? Error)
{
    public static WebResult NetworkFailure(string error) => new(true, 0, "", error);

    public static WebResult Reply(int status, string body) => new(false, status, body, null);

    /// <summary>A reply with a 2xx status.</summary>
    public bool IsSuccess => !IsNetworkError && Status is >= 200 and < 300;
}
