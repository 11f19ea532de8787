using Xunit.Abstractions;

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
        using var host = new WindowHost(display, "--scene", "1", "--size", $"{Width}x{Height}");
        Assert.True(WindowHost.WaitFor(() => host.Logged("First frame drawn"), 60), "The home screen was never drawn:\n" + host.Log());
        string window = display.Tool("search", "--sync", "--onlyvisible", "--pid", host.Id.ToString()).Split('\n')[0];
        display.Tool("windowfocus", "--sync", window);
        // xdotool's click goes down and up at once, well within one frame. Repeated until home takes input;
        // none of them counts if quick clicks are lost.
        bool started = WindowHost.WaitFor(() =>
        {
            display.Tool("mousemove", "--sync", "640", "578", "click", "1");
            // The level's start report: a trace line without an analytics client, an outbox line with one.
            return WindowHost.WaitFor(() => host.Logged("Progression start") || host.Logged("\"kind\":\"progression\""), 1.5);
        }, 30);
        Assert.True(started, "The start button never took a quick click:\n" + host.Log(20));
    }
}
