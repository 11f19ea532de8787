using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Yaftam.KillProbe;

namespace Yaftam.Bench;

/// <summary>
/// The loop through the real host, offscreen, as a child process: from process start to the first home frame that
/// takes input and to the first playable frame of level 1 (the start button pressed as soon as it can be), with a
/// first run on empty art and sound caches and then warm runs; and the peak memory of the whole loop from the
/// splash through a won level back home.
/// </summary>
static class LoopBench
{
    const int WarmRuns = 5;

    [Bench("loop")]
    public static void Run()
    {
        string probe = Path.Combine(AppContext.BaseDirectory, "Yaftam.KillProbe.dll");
        string cache = Path.Combine(Path.GetTempPath(), $"yaftam-loop-cache-{Guid.NewGuid():N}");
        try
        {
            Report("from home, cold caches", new[] { Start(probe, cache, 1) }.OfType<Loop>().ToList());
            Report("from home, warm caches", Enumerable.Range(0, WarmRuns).Select(_ => Start(probe, cache, 1)).OfType<Loop>().ToList());
            var whole = Start(probe, cache, 0);
            if (whole is { } w)
                Console.WriteLine($"whole loop from the splash (intro included): back home {w.DoneMs:F0} ms after launch, " +
                    $"peak memory {w.PeakMb:F0} MB (budget ≤ 300 MB); {w.Parts}");
        }
        finally
        {
            if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
        }
    }

    readonly record struct Loop(double HomeMs, double LevelMs, double DoneMs, double PeakMb, string Parts);

    static void Report(string what, IReadOnlyList<Loop> runs)
    {
        if (runs.Count == 0) { Console.WriteLine($"{what}: no run finished"); return; }
        double Median(Func<Loop, double> pick) => runs.Select(pick).OrderBy(v => v).ElementAt(runs.Count / 2);
        Console.WriteLine($"{what}: home takes input {Median(r => r.HomeMs):F0} ms after launch (budget ≤ 1500 ms warm), " +
            $"level 1 playable {Median(r => r.LevelMs):F0} ms, loop back home {Median(r => r.DoneMs):F0} ms, " +
            $"peak memory {runs.Max(r => r.PeakMb):F0} MB (budget ≤ 300 MB), {runs.Count} run(s)");
    }

    /// <summary>One offscreen loop; none when it did not finish.</summary>
    static Loop? Start(string probe, string cache, int scene)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { probe, "host", scene.ToString(CultureInfo.InvariantCulture) }) start.ArgumentList.Add(arg);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["YAFTAM_CACHE_DIR"] = cache;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        var lines = new List<string>();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { if (e.Data is { } l) lock (lines) lines.Add(l); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is { } l) lock (lines) lines.Add(l); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        lock (lines)
        {
            if (process.ExitCode != 0)
            {
                Console.WriteLine($"loop from scene {scene} did not finish (exit {process.ExitCode}):\n  " + string.Join("\n  ", lines.TakeLast(5)));
                return null;
            }
            return new Loop(Number(lines, HostLoop.HomeNote, @"(\d+) ms"), Number(lines, HostLoop.LevelNote, @"(\d+) ms"),
                Number(lines, HostLoop.LoopNote, @"(\d+) ms"), Number(lines, HostLoop.PeakNote, @"(\d+) MB"),
                lines.FirstOrDefault(l => l.StartsWith(HostLoop.PartsNote, StringComparison.Ordinal))?.TrimEnd('.') ?? "");
        }
    }

    static double Number(IEnumerable<string> lines, string note, string pattern) =>
        lines.Where(l => l.StartsWith(note, StringComparison.Ordinal)).Select(l => Regex.Match(l, pattern)).Where(m => m.Success)
            .Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).DefaultIfEmpty(double.NaN).First();
}
