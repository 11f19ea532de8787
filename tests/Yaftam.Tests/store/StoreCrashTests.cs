using System.Diagnostics;
using System.Globalization;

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
        string probe = Path.Combine(AppContext.BaseDirectory, "Yaftam.StoreCrashProbe.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(folder.DbPath);
        start.ArgumentList.Add(keysPerFrame.ToString(CultureInfo.InvariantCulture));

        using var process = Process.Start(start)!;
        var errors = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        process.BeginErrorReadLine();

        int last = 0;
        try
        {
            while (last < killAfterFrame)
            {
                string? line = process.StandardOutput.ReadLine();
                if (line is null) Assert.Fail($"The probe ended early: {errors}");
                last = int.Parse(line, CultureInfo.InvariantCulture);
            }
        }
        finally
        {
            process.Kill(); // SIGKILL: no flush, no dispose, no checkpoint
            process.WaitForExit();
        }
        // Frames printed between our last read and the kill were committed too.
        while (process.StandardOutput.ReadLine() is { } line)
            if (int.TryParse(line, CultureInfo.InvariantCulture, out int frame)) last = Math.Max(last, frame);
        return last;
    }
}
