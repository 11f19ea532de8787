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

    /// <summary><c>YAFTAM_MARKET_OPEN=1</c> turns opening on; <c>YAFTAM_MARKET_PAGE</c> gives the page template.</summary>
    public static DesktopMarketOptions FromEnvironment() => new()
    {
        OpenWebPage = Environment.GetEnvironmentVariable(OpenVariable) == "1",
        WebPageTemplate = Environment.GetEnvironmentVariable(PageVariable),
    };
}
