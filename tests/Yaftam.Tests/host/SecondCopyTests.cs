using Xunit.Abstractions;
using Yaftam.Desktop;
using Yaftam.Tests.Store;

namespace Yaftam.Tests.Host;

/// <summary>The real host started a second time on a data folder another copy has open.</summary>
public sealed class SecondCopyTests(ITestOutputHelper output) : IDisposable
{
    readonly TempStoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_copy_says_the_game_is_already_open_and_leaves_the_save_alone_while_the_first_plays_on()
    {
        using var first = new StoreProbeProcess(folder.DbPath, keysPerFrame: 5);
        first.WaitForFrame(10);
        var env = new Dictionary<string, string?>
        {
            ["YAFTAM_DATA_DIR"] = folder.Dir,
            // Shared by test runs, so the art is drawn once; never the player's own cache.
            ["YAFTAM_CACHE_DIR"] = Path.Combine(Path.GetTempPath(), "yaftam-tests-cache"),
        };
        var second = HostProcess.Run(env);
        Assert.Contains(AlreadyOpenRun.Note, second.Log);
        Assert.DoesNotContain("Settings store", second.Log);
        if (!HostProcess.NoGraphics(second, output)) Assert.Equal(HostRunner.ExitAlreadyOpen, second.ExitCode);

        int before = first.LastFrame;
        first.WaitForFrame(before + 20);
        first.Kill();
        using var store = folder.Open();
        Assert.Empty(folder.Lines.Errors);
        Assert.InRange(store.GetInt("Last"), first.LastFrame, first.LastFrame + 1);
        Assert.Empty(Directory.GetFiles(folder.Dir, "*.bad-*"));
    }
}
