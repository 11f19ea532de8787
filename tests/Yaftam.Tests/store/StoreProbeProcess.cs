using System.Diagnostics;
using System.Globalization;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Store;

/// <summary>The store probe in a child process: commits a frame of writes after another and prints each frame's number.</summary>
sealed class StoreProbeProcess : IDisposable
{
    readonly Process process;
    readonly System.Text.StringBuilder errors = new();

    public StoreProbeProcess(string dbPath, int keysPerFrame)
    {
        var start = ChildProcess.Start("Yaftam.StoreCrashProbe", dbPath, keysPerFrame.ToString(CultureInfo.InvariantCulture));
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        process.BeginErrorReadLine();
    }

    /// <summary>The last frame printed: it and every frame before it are committed.</summary>
    public int LastFrame { get; private set; }

    /// <summary>Reads the probe's output until it has printed <paramref name="frame"/>.</summary>
    public void WaitForFrame(int frame)
    {
        while (LastFrame < frame)
        {
            string? line = process.StandardOutput.ReadLine();
            if (line is null) Assert.Fail($"The probe ended early: {Errors}");
            LastFrame = int.Parse(line, CultureInfo.InvariantCulture);
        }
    }

    public string Errors { get { lock (errors) return errors.ToString(); } }

    /// <summary>SIGKILL: no flush, no dispose, no checkpoint. Frames printed before it are counted too.</summary>
    public void Kill()
    {
        if (process.HasExited) return;
        process.Kill();
        process.WaitForExit();
        while (process.StandardOutput.ReadLine() is { } line)
            if (int.TryParse(line, CultureInfo.InvariantCulture, out int frame)) LastFrame = Math.Max(LastFrame, frame);
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
