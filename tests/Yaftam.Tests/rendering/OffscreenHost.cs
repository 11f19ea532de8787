using System.Diagnostics;
using Xunit.Abstractions;
using Yaftam.Desktop;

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
    const int MaxSeconds = 120; // a bound for a hung child, not a measurement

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
        string host = Path.Combine(AppContext.BaseDirectory, "Yaftam.Desktop.dll");
        var start = new ProcessStartInfo(DotnetPath())
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var arg in new[] { host, "--screenshot", shot, "--frames", frames.ToString(), "--scene", scene.ToString(), "--size", $"{width}x{height}" })
            start.ArgumentList.Add(arg);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The host did not start.");
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(MaxSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The host did not finish within {MaxSeconds} s.");
        }
        string log = stdout.Result + stderr.Result;
        try
        {
            var picture = File.Exists(shot) ? ScreenshotWriter.ReadPng(shot) : ((int, int, byte[])?)null;
            return new Result(process.ExitCode, log, picture);
        }
        finally { File.Delete(shot); }
    }

    /// <summary>True (after logging why) when the smoke test should stop because this machine has no GL.</summary>
    public static bool SkipForNoGraphics(Result result, ITestOutputHelper output)
    {
        if (!result.NoGraphics) return false;
        Assert.True(Environment.GetEnvironmentVariable("YAFTAM_REQUIRE_GPU") != "1",
            $"YAFTAM_REQUIRE_GPU=1 but the host found no graphics device:\n{result.Log}");
        output.WriteLine($"Skipped: no GL on this machine (host exit code {result.ExitCode}).\n{result.Log}");
        return true;
    }

    internal static string DotnetPath()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
