namespace Yaftam.Platform.Web;

/// <summary>Settings of the web client: the game server's address and how long a request may take.</summary>
public sealed class WebClientOptions
{
    public const string ServerVariable = "YAFTAM_SERVER";

    /// <summary>Address that relative request paths resolve against; null allows absolute addresses only.</summary>
    public Uri? BaseAddress { get; init; }

    /// <summary>Whole-request limit, reply body included.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Options with the server taken from <c>YAFTAM_SERVER</c>, when it holds an http(s) address.</summary>
    public static WebClientOptions FromEnvironment() =>
        new() { BaseAddress = WebAddress.TryParseServer(Environment.GetEnvironmentVariable(ServerVariable)) };
}
