using System.Web;

namespace Yaftam.Platform.Bridges;

/// <summary>
/// The desktop has no market app: every started intent is recorded and logged, and, when
/// <see cref="DesktopMarketOptions.OpenWebPage"/> is on, the package's web page opens in the browser.
/// </summary>
public sealed class DesktopMarketBridge : IMarketBridge
{
    readonly DesktopMarketOptions options;
    readonly Log log;
    readonly IProcessLauncher launcher;
    readonly List<MarketIntentRecord> started = new();

    public DesktopMarketBridge(DesktopMarketOptions options, Log log, IProcessLauncher? launcher = null)
    {
        this.options = options;
        this.log = log;
        this.launcher = launcher ?? new SystemProcessLauncher();
    }

    public IReadOnlyList<MarketIntentRecord> Started => started;

    public IMarketIntent CreateIntent() => new Intent(this);

    /// <summary>The web page an intent stands for; null when the data names no package or no page is configured.</summary>
    public Uri? WebPageFor(string data)
    {
        if (options.WebPageTemplate is not { Length: > 0 } template || !template.Contains("{id}")) return null;
        if (!Uri.TryCreate(data, UriKind.Absolute, out var uri)) return null;
        string? id = HttpUtility.ParseQueryString(uri.Query)["id"];
        if (string.IsNullOrEmpty(id)) return null;
        return Uri.TryCreate(template.Replace("{id}", Uri.EscapeDataString(id)), UriKind.Absolute, out var page)
               && (page.Scheme == Uri.UriSchemeHttps || page.Scheme == Uri.UriSchemeHttp) ? page : null;
    }

    /// <summary>True when starting an intent with this data opens a page (opening is on and a page is configured).</summary>
    public bool Opens(string data) => options.OpenWebPage && WebPageFor(data) is not null;

    void Start(MarketIntentRecord intent)
    {
        started.Add(intent);
        log.Info($"Market intent: action '{intent.Action}', data '{intent.Data}', package '{intent.Package}'.");
        if (!options.OpenWebPage) return;
        if (WebPageFor(intent.Data) is not { } page)
        {
            log.Warning($"Market intent: no web page for '{intent.Data}'; nothing opened.");
            return;
        }
        var (program, arguments) = SystemProcessLauncher.OpenerFor(page);
        try { launcher.Start(program, arguments); }
        catch (Exception e) { log.Warning($"Market intent: could not open '{page}' ({e.Message})."); }
    }

    sealed class Intent(DesktopMarketBridge bridge) : IMarketIntent
    {
        public string Action { get; set; } = "";
        public string Data { get; set; } = "";
        public string Package { get; set; } = "";

        public void Start() => bridge.Start(new MarketIntentRecord(Action ?? "", Data ?? "", Package ?? ""));
    }
}
