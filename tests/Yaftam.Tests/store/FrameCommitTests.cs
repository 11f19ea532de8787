/*
 * Checks when a write reaches the database file: at the end of a frame, on Flush or Save, or when
 * the world is disposed. The constructor opens a store in a temporary folder and attaches it to a
 * headless world. The tests then write, step the world and read the file over a second connection,
 * so they see committed rows and not the store's own memory.
 */
using Yaftam.Platform.Store;

namespace Yaftam.Tests.Store;

public sealed class FrameCommitTests : IDisposable
{
    readonly TempStoreFolder folder = new();
    readonly HeadlessWorld headless = new();
    readonly SettingsStore store;

    public FrameCommitTests() => store = folder.Open().AttachTo(headless.World);

    public void Dispose()
    {
        // The world goes first: ending it writes pending values, so the folder must still exist.
        headless.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_write_is_visible_at_once_and_on_disk_after_the_frame()
    {
        store.SetInt("Star", 4);
        Assert.Equal(4, store.GetInt("Star"));
        Assert.False(folder.RowsOnDisk().ContainsKey("Star"));
        headless.Step();
        Assert.Equal(4L, folder.RowsOnDisk()["Star"]);
    }

    [Fact]
    public void A_frame_commits_once_however_many_writes_and_an_idle_frame_not_at_all()
    {
        headless.Step();
        long before = store.CommitCount;
        for (int i = 0; i < 50; i++) store.SetInt($"k{i}", i);
        store.SetFloat("k0", 1f);
        store.DeleteKey("k1");
        headless.Step();
        Assert.Equal(before + 1, store.CommitCount);
        headless.Step(3);
        Assert.Equal(before + 1, store.CommitCount);
        // k0 to k49 make 50 keys; rewriting k0 adds none and deleting k1 takes one away.
        Assert.Equal(49, folder.RowsOnDisk().Count);
    }

    [Fact]
    public void The_world_registers_the_store_and_flushes_it_when_it_ends()
    {
        Assert.Same(store, headless.World.Services.Get<SettingsStore>());
        headless.Step();
        store.SetString("LastExit", "x");
        // Dispose runs again after the test, so ending the world twice must be harmless.
        headless.Dispose();
        Assert.Equal("x", folder.RowsOnDisk()["LastExit"]);
    }

    [Fact]
    public void Flush_and_save_write_without_waiting_for_the_frame()
    {
        store.SetInt("a", 1);
        store.Flush();
        store.SetInt("b", 2);
        store.Save();
        var rows = folder.RowsOnDisk();
        Assert.Equal(1L, rows["a"]);
        Assert.Equal(2L, rows["b"]);
        Assert.False(store.HasPendingWrites);
    }
}
