using Xunit.Abstractions;
using Yaftam.Desktop;
using Yaftam.Tests.Support;
using static Yaftam.Tests.Rendering.OffscreenHost;

namespace Yaftam.Tests.Rendering;

public class DifferenceRenderTests(ITestOutputHelper output)
{
    [Fact]
    public void A_difference_level_draws_one_scene_twice_side_by_side_with_a_divider_between()
    {
        const int width = 1280, height = 720;
        string shot = Path.Combine(Path.GetTempPath(), $"yaftam-difference-{Guid.NewGuid():N}.png");
        var start = ChildProcess.OffscreenHost("--screenshot", shot, "--frames", "3", "--level", "45", "--size", $"{width}x{height}");
        start.Environment["ALSOFT_DRIVERS"] = "null";
        var (exit, log) = ChildProcess.RunToEnd(start);
        Result result;
        try { result = new Result(exit, log, File.Exists(shot) ? ScreenshotWriter.ReadPng(shot) : null); }
        finally { File.Delete(shot); }
        if (SkipForNoGraphics(result, output)) return;
        Assert.True(result.ExitCode == 0, result.Log);

        // Between the top bar and the level's tip: the same place in both halves, but for the differences.
        int same = 0, samples = 0;
        for (int y = 120; y <= 360; y += 10)
            for (int x = 20; x < width / 2 - 20; x += 10)
            {
                samples++;
                if (result.Pixel(x, y).Near(result.Pixel(x + width / 2, y), 6)) same++;
            }
        Assert.True(same > samples * 0.85, $"{same} of {samples} points alike in both halves");
        Assert.True(same < samples, "the halves differ somewhere");

        // Down the middle, a dark frame the pictures do not have (its line of light is narrower than a pixel here).
        for (int y = 120; y < 360; y += 50)
        {
            var frame = result.Pixel(width / 2 - 3, y);
            Assert.True(frame.R < 100 && frame.G < 70 && frame.B < 50 && frame.R > frame.B, $"divider at {y}: {frame}");
            Assert.Equal(frame, result.Pixel(width / 2 - 3, y + 25));
        }
    }
}
