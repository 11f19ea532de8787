/*
 * Times a run of the real host by listening to its frame event: the first frames only warm up, and
 * the clock and the draw-call sum cover the rest. The caller keeps ownership of the world.
 */
using System.Diagnostics;
using Yaftam.Desktop;

namespace Yaftam.Bench;

/// <summary>Draws a world's scene through the real host offscreen at 1280×720 and prints frames per second and draw calls.</summary>
static class OffscreenRate
{
    public static void Report(World world, string what, int warmup, int measured, string budget = "")
    {
        var shot = Path.Combine(Path.GetTempPath(), $"yaftam-bench-{Guid.NewGuid():N}.png");
        var options = new HostOptions { ScreenshotPath = shot, Frames = warmup + measured, Width = 1280, Height = 720 };
        using var game = new YaftamGame(world, options);
        var clock = new Stopwatch();
        long calls = 0;
        game.FrameDrawn += g =>
        {
            // With a warm-up of 300 and 600 measured, the clock starts once frame 300 is drawn and
            // the calls of frames 301 to 900 are summed.
            if (g.FramesDrawn == warmup) clock.Start();
            else if (g.FramesDrawn > warmup) calls += g.LastDrawCalls;
        };
        try { game.Run(); }
        catch (Exception e) { Console.WriteLine($"{what}: no graphics device ({e.Message})"); return; }
        finally { File.Delete(shot); }
        clock.Stop();
        double fps = measured / clock.Elapsed.TotalSeconds;
        Console.WriteLine($"{what}: {fps:F0} frames/s, {calls / (double)measured:F1} draw calls per frame{budget}");
    }
}
