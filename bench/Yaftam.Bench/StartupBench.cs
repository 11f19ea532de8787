using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Yaftam.Desktop;
using Yaftam.Scenes;

namespace Yaftam.Bench;

/// <summary>
/// Start-up of the real host as a child process, offscreen: time from starting it to its first drawn frame of the
/// home scene, with empty art and sound caches (a first run) and with warm ones, and the run's peak memory; then
/// the gallery with its Persian text at 1280×720: frames per second and draw calls.
/// </summary>
static class StartupBench
{
    const int WarmRuns = 5;
    const int Warmup = 60, Measured = 600;

    [Bench("startup")]
    public static void Run()
    {
        string host = Path.Combine(AppContext.BaseDirectory, "Yaftam.Desktop.dll");
        string cache = Path.Combine(Path.GetTempPath(), $"yaftam-bench-cache-{Guid.NewGuid():N}");
        try
        {
            var cold = Start(host, cache, SceneCatalog.Home);
            if (cold is null) return;
            Report("home, cold caches", new[] { cold.Value });
            // The home run drew no art or sound, so the gallery's first run still finds the caches empty.
            Report("gallery, cold caches", new[] { Start(host, cache, SceneCatalog.Gallery) }.OfType<Launch>().ToList());
            Report("home, warm caches", Enumerable.Range(0, WarmRuns).Select(_ => Start(host, cache, SceneCatalog.Home)).OfType<Launch>().ToList());
            Report("gallery, warm caches", Enumerable.Range(0, WarmRuns).Select(_ => Start(host, cache, SceneCatalog.Gallery)).OfType<Launch>().ToList());
        }
        finally
        {
            if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
        }
        GalleryFrames();
    }

    readonly record struct Launch(double WallMs, double FirstFrameMs, double PeakMb);

    static void Report(string what, IReadOnlyList<Launch> runs)
    {
        if (runs.Count == 0) { Console.WriteLine($"{what}: no run finished"); return; }
        double Median(Func<Launch, double> pick) => runs.Select(pick).OrderBy(v => v).ElementAt(runs.Count / 2);
        Console.WriteLine($"{what}: first frame {Median(r => r.WallMs):F0} ms from launch ({Median(r => r.FirstFrameMs):F0} ms by the host's own clock), " +
            $"peak memory {runs.Max(r => r.PeakMb):F0} MB, {runs.Count} run(s) (budget ≤ 1500 ms, ≤ 300 MB)");
    }

    /// <summary>One offscreen run of two frames; none when the host could not draw.</summary>
    static Launch? Start(string host, string cache, int scene)
    {
        string shot = Path.Combine(Path.GetTempPath(), $"yaftam-bench-{Guid.NewGuid():N}.png");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { host, "--screenshot", shot, "--frames", "2", "--scene", scene.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["YAFTAM_CACHE_DIR"] = cache;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        var clock = Stopwatch.StartNew();
        double firstSeen = -1;
        var lines = new List<string>();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Seen(e.Data);
        process.ErrorDataReceived += (_, e) => Seen(e.Data);
        void Seen(string? line)
        {
            if (line is null) return;
            lock (lines)
            {
                if (firstSeen < 0 && line.Contains(YaftamGame.FirstFrameNote)) firstSeen = clock.Elapsed.TotalMilliseconds;
                lines.Add(line);
            }
        }
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        File.Delete(shot);
        lock (lines)
        {
            if (process.ExitCode != HostRunner.ExitOk || firstSeen < 0)
            {
                Console.WriteLine($"scene {scene}: the host did not draw (exit {process.ExitCode}):\n  " + string.Join("\n  ", lines.TakeLast(5)));
                return null;
            }
            return new Launch(firstSeen, Number(lines, YaftamGame.FirstFrameNote, @"(\d+) ms"), Number(lines, HostRunner.PeakMemoryNote, @"(\d+) MB"));
        }
    }

    static double Number(IEnumerable<string> lines, string note, string pattern) =>
        lines.Where(l => l.Contains(note)).Select(l => Regex.Match(l, pattern)).Where(m => m.Success)
            .Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).DefaultIfEmpty(double.NaN).First();

    /// <summary>The gallery as the game shows it (text renderer and store attached), drawn in this process.</summary>
    static void GalleryFrames()
    {
        using var world = new World(new WorldOptions { LogSinks = new() { new ConsoleLogSink { MinimumLevel = LogLevel.Warning } } });
        GameBootstrap.Configure(world, ":memory:");
        world.Scenes.Load(SceneCatalog.Gallery);
        OffscreenRate.Report(world, "gallery with text, 1280×720 offscreen", Warmup, Measured);
    }
}
