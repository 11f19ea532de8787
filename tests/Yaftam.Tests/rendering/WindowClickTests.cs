using System.Collections.Concurrent;
using System.Diagnostics;
using Xunit.Abstractions;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Rendering;

/// <summary>The real host in a real window on a virtual display, clicked the way a touchpad taps.</summary>
public class WindowClickTests(ITestOutputHelper output)
{
    const int Width = 1280, Height = 720;

    [Fact]
    public void A_click_shorter_than_a_frame_presses_the_start_button()
    {
        var missing = VirtualDisplay.Missing();
        if (missing.Count > 0)
        {
            Assert.True(Environment.GetEnvironmentVariable("YAFTAM_REQUIRE_WINDOW") != "1",
                $"YAFTAM_REQUIRE_WINDOW=1 but this machine lacks {string.Join(", ", missing)}.");
            output.WriteLine($"Skipped: no {string.Join(", ", missing)} on this machine.");
            return;
        }
        using var display = VirtualDisplay.Start(Width, Height);
        string data = Path.Combine(Path.GetTempPath(), $"yaftam-window-{Guid.NewGuid():N}");
        var start = ChildProcess.Start("Yaftam.Desktop", "--scene", "1", "--size", $"{Width}x{Height}");
        start.Environment["DISPLAY"] = display.Name;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment["YAFTAM_DATA_DIR"] = data;
        // The level's start is a debug line, shown in a development run.
        start.Environment[Yaftam.Services.App.DevelopmentFlags.EnvironmentVariable] = "1";
        var log = new ConcurrentQueue<string>();
        using var host = new Process { StartInfo = start };
        host.OutputDataReceived += (_, e) => { if (e.Data is { } l) log.Enqueue(l); };
        host.ErrorDataReceived += (_, e) => { if (e.Data is { } l) log.Enqueue(l); };
        try
        {
            host.Start();
            host.BeginOutputReadLine();
            host.BeginErrorReadLine();
            Assert.True(WaitFor(() => log.Any(l => l.Contains("First frame drawn")), 60), "The home screen was never drawn:\n" + string.Join("\n", log));
            string window = display.Tool("search", "--sync", "--onlyvisible", "--pid", host.Id.ToString()).Split('\n')[0];
            display.Tool("windowfocus", "--sync", window);
            // xdotool's click goes down and up at once, well within one frame. Repeated until home takes input;
            // none of them counts if quick clicks are lost.
            bool started = WaitFor(() =>
            {
                display.Tool("mousemove", "--sync", "640", "578", "click", "1");
                return WaitFor(() => log.Any(l => l.Contains("Progression start")), 1.5);
            }, 30);
            Assert.True(started, "The start button never took a quick click:\n" + string.Join("\n", log.TakeLast(20)));
        }
        finally
        {
            if (!host.HasExited) host.Kill(entireProcessTree: true);
            host.WaitForExit(10_000);
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    // A bound for the children, not a measurement: polls until the condition holds or the seconds run out.
    static bool WaitFor(Func<bool> condition, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            Thread.Sleep(50);
        }
        return condition();
    }
}
