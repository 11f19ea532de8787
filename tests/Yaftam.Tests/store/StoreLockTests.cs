/*
 * Opens a store file that is already held, once by a probe process and once by this process, and
 * expects StoreInUseException both times. The holder must end, by a kill or by Dispose, before the
 * folder opens again.
 */
using Yaftam.Platform;
using Yaftam.Platform.Store;

namespace Yaftam.Tests.Store;

/// <summary>One data folder, one writer: a second open is refused and touches nothing, while the first goes on.</summary>
public sealed class StoreLockTests : IDisposable
{
    readonly TempStoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_process_is_refused_while_the_first_keeps_committing()
    {
        using var first = new StoreProbeProcess(folder.DbPath, keysPerFrame: 5);
        first.WaitForFrame(20);
        var before = Directory.GetFiles(folder.Dir).ToDictionary(f => f, File.GetLastWriteTimeUtc);

        var refusal = Assert.Throws<StoreInUseException>(() => SettingsStore.Open(folder.DbPath, folder.Log));
        Assert.Equal(folder.DbPath, refusal.StorePath);
        Assert.Empty(folder.Lines.Entries);
        Assert.DoesNotContain(Directory.GetFiles(folder.Dir), f => f.Contains(".bad-", StringComparison.Ordinal));

        // Thirty more frames, for example from 20 to 50, show that the refused open did not stop
        // the probe from committing.
        first.WaitForFrame(first.LastFrame + 30);
        first.Kill();
        using var store = folder.Open();
        Assert.Empty(folder.Lines.Errors);
        int last = store.GetInt("Last");
        // The kill may fall after a commit but before its number is printed, hence the one extra
        // frame.
        Assert.InRange(last, first.LastFrame, first.LastFrame + 1);
        for (int frame = 1; frame <= last; frame++) Assert.Equal(frame * 1000, store.GetInt($"f{frame}.0", -1));
        // Checked while store is still open, because SQLite can remove its journal files when the
        // last connection closes.
        Assert.True(before.Keys.All(File.Exists));
    }

    [Fact]
    public void The_folder_is_free_again_once_the_store_closes()
    {
        using (var store = folder.Open())
        {
            store.SetInt("a", 1);
            Assert.Throws<StoreInUseException>(() => folder.Open());
        }
        using var again = folder.Open();
        Assert.Equal(1, again.GetInt("a"));
    }
}
