/*
 * Starts the real host against a store that a probe process is already writing, then checks the
 * host's message and exit code and that the probe's data survived. The order matters: the probe
 * must hold the store before the host starts, and must be dead before the test opens the store
 * itself.
 */
using Xunit.Abstractions;
using Yaftam.Desktop;
using Yaftam.Tests.Rendering;
using Yaftam.Tests.Store;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Host;

/// <summary>The real host started in a window a second time, on a data folder another copy has open.</summary>
public sealed class SecondCopyTests(ITestOutputHelper output) : IDisposable
{
    readonly TempStoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_copy_says_the_game_is_already_open_and_leaves_the_save_alone_while_the_first_plays_on()
    {
        var missing = VirtualDisplay.Missing();
        if (missing.Count > 0)
        {
            Assert.True(Environment.GetEnvironmentVariable("YAFTAM_REQUIRE_WINDOW") != "1",
                $"YAFTAM_REQUIRE_WINDOW=1 but this machine lacks {string.Join(", ", missing)}.");
            output.WriteLine($"Skipped: no {string.Join(", ", missing)} on this machine.");
            return;
        }
        using var first = new StoreProbeProcess(folder.DbPath, keysPerFrame: 5);
        first.WaitForFrame(10);
        using var display = VirtualDisplay.Start(1280, 720);
        var start = ChildProcess.Start("Yaftam.Desktop");
        start.Environment["DISPLAY"] = display.Name;
        // With this variable left in place the window could go to the machine's own Wayland
        // session instead of the virtual display.
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment["YAFTAM_DATA_DIR"] = folder.Dir;
        var (code, log) = ChildProcess.RunToEnd(start);
        Assert.Contains(AlreadyOpenRun.Note, log);
        Assert.DoesNotContain("Settings store", log);
        if (!ChildProcess.SkipForNoGraphics(code, log, output)) Assert.Equal(HostRunner.ExitAlreadyOpen, code);

        // Twenty more frames after the host has ended show that the probe kept running and saving.
        first.WaitForFrame(first.LastFrame + 20);
        first.Kill();
        using var store = folder.Open();
        Assert.Empty(folder.Lines.Errors);
        // The kill can land after a frame was stored but before it was reported, hence the one
        // frame of slack.
        Assert.InRange(store.GetInt("Last"), first.LastFrame, first.LastFrame + 1);
        Assert.Empty(Directory.GetFiles(folder.Dir, "*.bad-*"));
    }
}
