using Yaftam.Platform;

namespace Yaftam.Tests.Store;

/// <summary>SQLite drops the journal's frames after one it cannot trust, without a word; the store's commit count says so.</summary>
public sealed class LostJournalTests : IDisposable
{
    readonly TempStoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    // where: the fraction of the journal at which one byte is spoiled (frames from there on are dropped).
    [Theory]
    [InlineData(0.5)]
    [InlineData(0.9)]
    public void Frames_dropped_from_the_journal_are_logged_as_lost_saves(double where)
    {
        int printed;
        using (var probe = new StoreProbeProcess(folder.DbPath, keysPerFrame: 5))
        {
            probe.WaitForFrame(60);
            probe.Kill();
            printed = probe.LastFrame;
        }
        string wal = folder.DbPath + "-wal";
        byte[] journal = File.ReadAllBytes(wal);
        Assert.True(journal.Length > 32 + 4096, "the journal holds frames");
        int at = (int)(journal.Length * where);
        journal[at] ^= 0xFF;
        File.WriteAllBytes(wal, journal);

        using var store = folder.Open();
        int last = store.GetInt("Last");
        Assert.True(last < printed, $"frames after the spoiled one are gone ({last} of {printed})");
        Assert.True(folder.Lines.Contains(LogLevel.Error, "saves of the previous run are missing"));
        // What survived is whole, and the next run starts from it without another complaint.
        for (int frame = 1; frame <= last; frame++) Assert.Equal(frame * 1000, store.GetInt($"f{frame}.0", -1));
        store.SetInt("after", 1);
        store.Dispose();
        folder.Lines.Clear();
        using var reopened = folder.Open();
        Assert.Empty(folder.Lines.Errors);
    }

    [Fact]
    public void A_whole_journal_reports_nothing()
    {
        using (var probe = new StoreProbeProcess(folder.DbPath, keysPerFrame: 5))
        {
            probe.WaitForFrame(40);
            probe.Kill();
        }
        using var store = folder.Open();
        Assert.Empty(folder.Lines.Errors);
        Assert.DoesNotContain(folder.Lines.Entries, e => e.Message.Contains("missing", StringComparison.Ordinal));
    }
}
