using System.Collections.Concurrent;
using System.Diagnostics;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Rendering;

/// <summary>The real host in a real window on a virtual display, with its log lines as they come and a data folder of its own.</summary>
sealed class WindowHost : IDisposable
{
    readonly Process host;
    readonly string data = Path.Combine(Path.GetTempPath(), $"yaftam-window-{Guid.NewGuid():N}");
    readonly ConcurrentQueue<string> log = new();

    public WindowHost(VirtualDisplay display, params string[] args)
    {
        var start = ChildProcess.Start("Yaftam.Desktop", args);
        start.Environment["DISPLAY"] = display.Name;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment["YAFTAM_DATA_DIR"] = data;
        // Some of the lines the tests wait for (a level's start) are debug lines, shown in a development run.
        start.Environment[Yaftam.Services.App.DevelopmentFlags.EnvironmentVariable] = "1";
        host = new Process { StartInfo = start };
        host.OutputDataReceived += (_, e) => { if (e.Data is { } l) log.Enqueue(l); };
        host.ErrorDataReceived += (_, e) => { if (e.Data is { } l) log.Enqueue(l); };
        host.Start();
        host.BeginOutputReadLine();
        host.BeginErrorReadLine();
    }

    public int Id => host.Id;

    public bool Logged(string fragment) => log.Any(l => l.Contains(fragment));

    public string Log(int last = int.MaxValue) => string.Join("\n", log.TakeLast(last));

    public void Dispose()
    {
        if (!host.HasExited) host.Kill(entireProcessTree: true);
        host.WaitForExit(10_000);
        host.Dispose();
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    /// <summary>A bound for the children, not a measurement: polls until the condition holds or the seconds run out.</summary>
    public static bool WaitFor(Func<bool> condition, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            Thread.Sleep(50);
        }
        return condition();
    }
}
