using System.Globalization;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Store;

/// <summary>Kills a process that is writing and committing every frame, then checks nothing committed was lost.</summary>
public sealed class StoreCrashTests : IDisposable
{
    readonly TempStoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(5, 30)]
    [InlineData(20, 400)]
    [InlineData(200, 150)]
    public void A_killed_writer_keeps_every_committed_frame_whole(int keysPerFrame, int killAfterFrame)
    {
        int lastPrinted = RunAndKill(keysPerFrame, killAfterFrame);
        Assert.True(lastPrinted >= killAfterFrame);

        using var store = folder.Open();
        Assert.Empty(folder.Lines.Errors);
        int last = store.GetInt("Last");
        // The frame being committed when the kill came may or may not be there, but never in part.
        Assert.InRange(last, lastPrinted, lastPrinted + 1);
        for (int frame = 1; frame <= last; frame++)
        {
            for (int i = 0; i < keysPerFrame; i++) Assert.Equal(frame * 1000 + i, store.GetInt($"f{frame}.{i}", -1));
            Assert.Equal($"فریم {frame}", store.GetString($"s{frame}"));
        }
        Assert.False(store.HasKey($"f{last + 1}.0"));
    }

    int RunAndKill(int keysPerFrame, int killAfterFrame)
    {
        using var probe = ChildProcess.StartProbe("Yaftam.StoreCrashProbe", folder.DbPath, keysPerFrame.ToString(CultureInfo.InvariantCulture));
        int last = 0;
        while (last < killAfterFrame)
        {
            string? line = probe.ReadLine();
            if (line is null) Assert.Fail($"The probe ended early: {probe.Errors}");
            last = int.Parse(line, CultureInfo.InvariantCulture);
        }
        probe.Kill();
        // Frames printed between our last read and the kill were committed too.
        while (probe.ReadLine() is { } line)
            if (int.TryParse(line, CultureInfo.InvariantCulture, out int frame)) last = Math.Max(last, frame);
        return last;
    }
}
