using Xunit.Abstractions;
using Yaftam.Desktop;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Rendering;

/// <summary>
/// Runs the real host in a child process with no display, so SDL draws offscreen on a real GL device, and reads
/// back the screenshot it writes. A child keeps SDL and GL out of the test process and its parallel tests.
/// </summary>
/// <remarks>
/// When the machine has no GL at all the host exits with <see cref="HostRunner.ExitNoGraphics"/>; the smoke tests
/// then pass with a logged note, unless the environment variable YAFTAM_REQUIRE_GPU=1 says GL must be there (CI
/// machines that are known to have it set it, so a broken device cannot hide).
/// </remarks>
static class OffscreenHost
{
    public sealed record Result(int ExitCode, string Log, (int Width, int Height, byte[] Rgba)? Picture)
    {
        public bool NoGraphics => ExitCode == HostRunner.ExitNoGraphics;

        public Color32 Pixel(float x, float y)
        {
            var (w, h, rgba) = Picture ?? throw new InvalidOperationException("No picture was written.");
            int px = Math.Clamp((int)x, 0, w - 1), py = Math.Clamp((int)y, 0, h - 1);
            int i = (py * w + px) * 4;
            return new Color32(rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    public readonly record struct Color32(byte R, byte G, byte B)
    {
        /// <summary>Equal but for the rounding of 8-bit blending (two halves of 255 add up to 254).</summary>
        public bool Near(Color32 other, int tolerance = 2) =>
            Math.Abs(R - other.R) <= tolerance && Math.Abs(G - other.G) <= tolerance && Math.Abs(B - other.B) <= tolerance;

        public override string ToString() => $"#{R:X2}{G:X2}{B:X2}";
    }

    public static Result Screenshot(int scene, int width, int height, int frames = 3)
    {
        string shot = Path.Combine(Path.GetTempPath(), $"yaftam-smoke-{Guid.NewGuid():N}.png");
        var start = ChildProcess.OffscreenHost("--screenshot", shot, "--frames", frames.ToString(), "--scene", scene.ToString(), "--size", $"{width}x{height}");
        start.Environment["ALSOFT_DRIVERS"] = "null";
        var (exitCode, log) = ChildProcess.RunToEnd(start);
        try
        {
            var picture = File.Exists(shot) ? ScreenshotWriter.ReadPng(shot) : ((int, int, byte[])?)null;
            return new Result(exitCode, log, picture);
        }
        finally { File.Delete(shot); }
    }

    /// <summary>True (after logging why) when the smoke test should stop because this machine has no GL.</summary>
    public static bool SkipForNoGraphics(Result result, ITestOutputHelper output) =>
        ChildProcess.SkipForNoGraphics(result.ExitCode, result.Log, output);
}
