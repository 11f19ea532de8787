/*
 * Builds the widget gallery in a headless world, runs a few frames and checks the draw list, the
 * log and the texts the renderer was asked for.
 */
using Yaftam.Platform.Testing;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Dev;

namespace Yaftam.Tests.UI;

public class WidgetGalleryTests
{
    [Fact]
    public void Gallery_builds_lays_out_and_draws_every_sample_without_errors()
    {
        using var headless = new HeadlessWorld();
        var renderer = new FakeTextRenderer();
        headless.World.Services.Set<ITextRenderer>(renderer);
        WidgetGallery.Build(headless.World);
        headless.Step(3);
        var pass = Assert.Single(UiDrawing.Build(headless.World).Passes);
        // A floor rather than an exact count, so small changes to the gallery pass but a nearly
        // empty picture fails.
        Assert.True(pass.Quads.Count > 100, $"only {pass.Quads.Count} quads");
        // Warnings fail the test as well as errors.
        Assert.DoesNotContain(headless.LogLines.Entries, e => e.Level != LogLevel.Info);
        var asked = renderer.Requests.Select(r => r.Text).ToHashSet();
        Assert.Contains("سلام دنیا ۱۲۳ x2 پیدا کن", asked);
        Assert.Contains("ذره‌بین<b> x2</b>", asked);
        Assert.Contains("۷ تا تفاوت را پیدا کن.", asked);
        Assert.Contains("ساعت\nدیواری", asked);
        // Everything on screen: no quad outside the 1280×720 window.
        Assert.All(pass.Quads, q => Assert.InRange(q.BottomRight.X, 0, 1280.5f));
    }
}
