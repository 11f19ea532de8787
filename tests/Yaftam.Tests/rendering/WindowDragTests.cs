using Xunit.Abstractions;

namespace Yaftam.Tests.Rendering;

/// <summary>The real host in a real window on a virtual display, its level dragged with a held mouse button.</summary>
public class WindowDragTests(ITestOutputHelper output)
{
    const int Width = 1280, Height = 720, Drag = 240;

    [Fact]
    public void Dragging_with_the_button_held_pans_the_level_with_the_pointer()
    {
        var missing = VirtualDisplay.Missing();
        if (missing.Count > 0)
        {
            Assert.True(Environment.GetEnvironmentVariable("YAFTAM_REQUIRE_WINDOW") != "1",
                $"YAFTAM_REQUIRE_WINDOW=1 but this machine lacks {string.Join(", ", missing)}.");
            output.WriteLine($"Skipped: no {string.Join(", ", missing)} on this machine.");
            return;
        }
        using var display = VirtualDisplay.Start(Width, Height, readable: true);
        using var host = new WindowHost(display, "--level", "1", "--size", $"{Width}x{Height}");
        Assert.True(WindowHost.WaitFor(() => host.Logged("First frame drawn"), 60), "The level was never drawn:\n" + host.Log());
        string window = display.Tool("search", "--sync", "--onlyvisible", "--pid", host.Id.ToString()).Split('\n')[0];
        display.Tool("windowfocus", "--sync", window);
        // A development start opens on the closed curtain; the first level's tip, a light panel just above the
        // list, shows once the curtain has gone.
        Assert.True(WindowHost.WaitFor(() => TipShowing(display.ReadScreen()), 60), "The level's tip never showed.");
        Assert.True(WindowHost.WaitFor(() => Settled(display), 30), "The level never stood still after its curtain.");

        // Zoomed in first, so the picture is larger than the window and has room to move.
        display.Tool("mousemove", "--window", window, "--sync", "520", "300");
        for (int i = 0; i < 6; i++) display.Tool("click", "4");
        Assert.True(WindowHost.WaitFor(() => Settled(display), 10), "The view never stood still after zooming.");
        var before = display.ReadScreen();

        display.Tool("mousedown", "1");
        for (int step = 1; step <= 12; step++)
        {
            display.Tool("mousemove", "--window", window, "--sync", (520 + Drag * step / 12).ToString(), "300");
            Thread.Sleep(30); // a hand's pace, a few frames a step
        }
        Thread.Sleep(200);
        display.Tool("mouseup", "1");
        Assert.True(WindowHost.WaitFor(() => Settled(display), 10), "The view never stood still after the drag.");
        var after = display.ReadScreen();

        int shift = BestShift(before, after, out double still, out double best);
        output.WriteLine($"best shift {shift} px (difference {best:F1}, unmoved {still:F1})");
        Assert.True(Math.Abs(shift - Drag) <= Drag / 5, $"The picture moved {shift} px for a drag of {Drag} px:\n{host.Log(20)}");
    }

    static bool TipShowing((int Width, int Height, int[] Grey) screen)
    {
        long sum = 0, count = 0;
        for (int y = screen.Height * 555 / 720; y < screen.Height * 570 / 720; y++)
            for (int x = screen.Width * 500 / 1280; x < screen.Width * 1000 / 1280; x++, count++) sum += screen.Grey[y * screen.Width + x];
        return sum > 650 * count;
    }

    // Two looks a quarter of a second apart that nearly agree: nothing but small animations moving.
    static bool Settled(VirtualDisplay display)
    {
        var a = display.ReadScreen();
        Thread.Sleep(250);
        var b = display.ReadScreen();
        return Difference(a, b, 0) < 6;
    }

    /// <summary>The sideways shift of the picture's middle band that best lays the first look onto the second.</summary>
    static int BestShift((int Width, int Height, int[] Grey) before, (int Width, int Height, int[] Grey) after, out double still, out double best)
    {
        still = Difference(before, after, 0);
        best = double.MaxValue;
        int shift = 0;
        for (int dx = -2 * Drag; dx <= 2 * Drag; dx += 2)
        {
            double d = Difference(before, after, dx);
            if (d < best) (best, shift) = (d, dx);
        }
        return shift;
    }

    // Mean difference of grey levels over the band between the top bar and the tip, the second look shifted by dx.
    static double Difference((int Width, int Height, int[] Grey) a, (int Width, int Height, int[] Grey) b, int dx)
    {
        long sum = 0, count = 0;
        int top = a.Height * 150 / 720, bottom = a.Height * 440 / 720;
        for (int y = top; y < bottom; y += 3)
            for (int x = Math.Max(0, -dx); x < Math.Min(a.Width, a.Width - dx); x += 3)
            {
                sum += Math.Abs(a.Grey[y * a.Width + x] - b.Grey[y * b.Width + x + dx]);
                count++;
            }
        return count == 0 ? double.MaxValue : (double)sum / count;
    }
}
