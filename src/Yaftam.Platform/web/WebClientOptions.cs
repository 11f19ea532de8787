namespace Yaftam.Platform.Web;

/// <summary>Settings of the web client: the game server's address and how long a request may take.</summary>
public sealed class WebClientOptions
{
    public const string ServerVariable = "YAFTAM_SERVER";
    public const string ServerMetadata = "YaftamServer";

    /// <summary>The server setting that means no server at all (the tests run with it).</summary>
    public const string NoServer = "none";

    /// <summary>Address that relative request paths resolve against; null allows absolute addresses only.</summary>
    public Uri? BaseAddress { get; init; }

    /// <summary>Whole-request limit, reply body included.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Options with the server from the build setting <c>YaftamServer</c>, overridden by the environment variable
    /// <c>YAFTAM_SERVER</c> ("none" for no server); an address that is not http(s) is logged and ignored.
    /// </summary>
    public static WebClientOptions FromSettings(Log log)
    {
        string? text = Environment.GetEnvironmentVariable(ServerVariable) is { Length: > 0 } fromEnv ? fromEnv :
            typeof(WebClientOptions).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
                .Cast<System.Reflection.AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == ServerMetadata)?.Value;
        if (text == NoServer) return new();
        var server = WebAddress.TryParseServer(text);
        if (server is null && !string.IsNullOrEmpty(text)) log.Error($"Game server address '{text}' is not an http(s) address; ignored.");
        return new() { BaseAddress = server };
    }
}
