/*
 * Measures how long the game's art takes to become usable, first with nothing stored and then from
 * a filled cache. Run loads into an empty temporary folder, waits until everything is drawn and
 * stored, rebuilds each sheet alone to time it, then loads five more times from the same folder.
 * The order matters: the warm loads need the file the cold load leaves behind, and the peak memory
 * has to be read before the sheets are drawn a second time.
 */
using System.Diagnostics;
using Yaftam.Art;
using Yaftam.Art.Atlas;

namespace Yaftam.Bench;

/// <summary>Cold drawing of all art into a fresh cache folder, then warm starts that only read the cache.</summary>
static class ArtBench
{
    [Bench("art")]
    public static void Run()
    {
        string folder = Directory.CreateTempSubdirectory("yaftam-art-bench-").FullName;
        try
        {
            var log = new ArtLog(_ => { });
            var process = Process.GetCurrentProcess();
            long before = GC.GetTotalMemory(true);

            var cold = Stopwatch.StartNew();
            var atlas = GameArt.Load(log, folder);
            foreach (var sheet in GameArt.FirstSheets.Take(3)) atlas.Find(GameArt.Sources().First(s => s.Sheet == sheet).Name);
            double firstSheets = cold.Elapsed.TotalMilliseconds;
            atlas.Completion.Wait();
            cold.Stop();
            // The peak covers the process's whole life, so it is read before the sheet builds
            // below can raise it; Refresh drops figures the Process object may have cached.
            process.Refresh();
            long peakCold = process.PeakWorkingSet64;

            int pixels = atlas.Pages.Sum(p => p.Width * p.Height);
            Console.WriteLine($"atlas: {atlas.Pages.Count} pages ({string.Join(", ", atlas.Pages.Select(p => $"{p.Width}×{p.Height}"))}), {atlas.Regions.Count} regions, {pixels * 4 / 1048576.0:F1} MB of pixels");
            foreach (var sheet in GameArt.Sources().GroupBy(x => x.Sheet))
            {
                var one = Stopwatch.StartNew();
                var drawnSheet = AtlasBuilder.Build(sheet.ToList());
                Console.WriteLine($"sheet '{sheet.Key}': {drawnSheet.Pages.Count} page(s) ({string.Join(", ", drawnSheet.Pages.Select(p => $"{p.Width}×{p.Height}"))}), drawn in {one.Elapsed.TotalMilliseconds:F0} ms");
            }
            Console.WriteLine($"cache file: {new FileInfo(Path.Combine(folder, "art.atlas")).Length / 1048576.0:F1} MB");
            Console.WriteLine($"cold: the home screen's sheets ready {firstSheets:F0} ms, all drawn + stored {cold.Elapsed.TotalMilliseconds:F0} ms (peak working set {peakCold / 1048576.0:F0} MB, managed before {before / 1048576.0:F0} MB)");
            // Lets the collector free the cold atlas, so that it does not weigh on the warm loads.
            atlas = null;
            GC.Collect();

            var warm = new double[5];
            long allocated = 0;
            for (int i = 0; i < warm.Length; i++)
            {
                // Counts this thread only, and each pass overwrites the last, so the figure
                // printed is the fifth load's.
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                var sw = Stopwatch.StartNew();
                var loaded = GameArt.Load(log, folder);
                warm[i] = sw.Elapsed.TotalMilliseconds;
                allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
                GC.KeepAlive(loaded);
                loaded = null;
                GC.Collect();
            }
            // Once sorted, index 0 is the best time and index 5 / 2 = 2 the median.
            Array.Sort(warm);
            // The process peak after this loop counts several loads at once, so a warm start is reported by what it allocates.
            Console.WriteLine($"warm start from cache: median {warm[warm.Length / 2]:F0} ms, best {warm[0]:F0} ms, allocates {allocated / 1048576.0:F0} MB (budget: part of 1.5 s and 300 MB to the first home frame)");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
