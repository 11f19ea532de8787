/*
 * Checks that starting a market intent is recorded and logged in each case, while a page is opened
 * only if that is enabled, the template is a web address and the intent's data holds an id. The
 * bridge is given a launcher that keeps the program and arguments it was asked to run, so no
 * browser starts, and that can be told to throw instead.
 */
using Yaftam.Platform.Bridges;

namespace Yaftam.Tests.Bridges;

public sealed class DesktopMarketBridgeTests
{
    sealed class RecordingLauncher : IProcessLauncher
    {
        public List<(string Program, string[] Arguments)> Runs { get; } = new();
        public bool Fail { get; init; }

        public void Start(string program, IReadOnlyList<string> arguments)
        {
            // Throws the exception .NET raises when a program cannot be started, and does so
            // before Runs is touched.
            if (Fail) throw new System.ComponentModel.Win32Exception("no such program");
            Runs.Add((program, arguments.ToArray()));
        }
    }

    const string Page = "https://example.org/apps/{id}/rate";

    /// <summary>
    /// Only the id parameter reaches the page, percent-encoded: "a b&amp;x=1;rm -rf ~" is cut at
    /// the ampersand, so "a b" becomes a%20b, and encoded slashes stay %2F inside one path segment.
    /// A missing id, a missing template, data that is no address or a file template opens nothing.
    /// </summary>
    [Theory]
    [InlineData(false, Page, "mk://details?id=ir.studio.yaftam", null)]
    [InlineData(true, Page, "mk://details?id=ir.studio.yaftam", "https://example.org/apps/ir.studio.yaftam/rate")]
    [InlineData(true, Page, "mk://details?id=a b&x=1;rm -rf ~", "https://example.org/apps/a%20b/rate")]
    [InlineData(true, Page, "mk://details?id=x%2F..%2F..%2Fadmin", "https://example.org/apps/x%2F..%2F..%2Fadmin/rate")]
    [InlineData(true, Page, "mk://details", null)]
    [InlineData(true, Page, "not an address", null)]
    [InlineData(true, null, "mk://details?id=ir.studio.yaftam", null)]
    [InlineData(true, "file:///etc/{id}", "mk://details?id=passwd", null)]
    public void Starting_records_the_intent_and_opens_the_page_only_when_enabled(bool open, string? template, string data, string? expectedUrl)
    {
        var lines = new MemoryLogSink();
        var launcher = new RecordingLauncher();
        var bridge = new DesktopMarketBridge(new DesktopMarketOptions { OpenWebPage = open, WebPageTemplate = template }, new Log(null, lines), launcher);

        var intent = bridge.CreateIntent();
        intent.Action = IMarketBridge.ActionEdit;
        intent.Data = data;
        intent.Package = "market.app";
        intent.Start();

        Assert.Equal(new MarketIntentRecord(IMarketBridge.ActionEdit, data, "market.app"), Assert.Single(bridge.Started));
        Assert.True(lines.Contains(LogLevel.Info, "Market intent"));
        if (expectedUrl is null)
        {
            Assert.Empty(launcher.Runs);
            return;
        }
        var run = Assert.Single(launcher.Runs);
        Assert.Equal(expectedUrl, run.Arguments[^1]); // the address is one argument of its own
        if (OperatingSystem.IsLinux()) Assert.Equal(("xdg-open", 1), (run.Program, run.Arguments.Length));
    }

    [Fact]
    public void An_opener_that_cannot_start_is_a_warning_not_a_crash()
    {
        var lines = new MemoryLogSink();
        var bridge = new DesktopMarketBridge(new DesktopMarketOptions { OpenWebPage = true, WebPageTemplate = Page }, new Log(null, lines),
            new RecordingLauncher { Fail = true });
        var intent = bridge.CreateIntent();
        intent.Data = "mk://details?id=p";
        // Start has to return normally; an exception from the launcher that got through would fail
        // the test before the warning is looked for.
        intent.Start();
        Assert.True(lines.Contains(LogLevel.Warning, "could not open"));
    }
}
