namespace Yaftam.Platform.Bridges;

/// <summary>What starting a market intent does on the desktop.</summary>
public sealed class DesktopMarketOptions
{
    public const string OpenVariable = "YAFTAM_MARKET_OPEN";
    public const string PageVariable = "YAFTAM_MARKET_PAGE";

    /// <summary>Open the matching web page in the browser; off by default, so tests and tools never open one.</summary>
    public bool OpenWebPage { get; init; }

    /// <summary>The web page for a package: an http(s) address where <c>{id}</c> stands for the package id.</summary>
    public string? WebPageTemplate { get; init; }

    public const string PageMetadata = "YaftamMarketPage";

    /// <summary><c>YAFTAM_MARKET_OPEN=1</c> turns opening on; <c>YAFTAM_MARKET_PAGE</c> gives the page template.</summary>
    public static DesktopMarketOptions FromEnvironment() => new()
    {
        OpenWebPage = Environment.GetEnvironmentVariable(OpenVariable) == "1",
        WebPageTemplate = Environment.GetEnvironmentVariable(PageVariable),
    };

    /// <summary>
    /// The game's own settings: the page from <c>YAFTAM_MARKET_PAGE</c> or else the build setting
    /// <c>YaftamMarketPage</c>; opening is on wherever a page is configured, unless <c>YAFTAM_MARKET_OPEN=0</c>.
    /// </summary>
    public static DesktopMarketOptions FromSettings()
    {
        string? page = Environment.GetEnvironmentVariable(PageVariable) is { Length: > 0 } fromEnv ? fromEnv :
            typeof(DesktopMarketOptions).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
                .Cast<System.Reflection.AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == PageMetadata)?.Value;
        return new()
        {
            OpenWebPage = page is { Length: > 0 } && Environment.GetEnvironmentVariable(OpenVariable) != "0",
            WebPageTemplate = page is { Length: > 0 } ? page : null,
        };
    }
}
