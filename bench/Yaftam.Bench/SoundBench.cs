/*
 * Times the sound store on a temporary folder in three stages: each sound alone from an empty
 * cache, all of them through LoadEach after the folder has been emptied again, and five rounds of
 * loading from the files the second stage left. The stages must keep this order, since the warm
 * rounds need those files. A separate benchmark entry only exports WAV files.
 */
using System.Diagnostics;
using Yaftam.Art.Sound;

namespace Yaftam.Bench;

/// <summary>Every sound drawn cold into an empty cache, then loaded warm from it; and what the cache weighs.</summary>
static class SoundBench
{
    /// <summary>Not a measurement: writes every sound as a WAV file to listen to.</summary>
    [Bench("sound-wav")]
    public static void WriteWavs()
    {
        // The name is fixed and the folder is kept, because the files are the result.
        string folder = Path.Combine(Path.GetTempPath(), "yaftam-sound-wav");
        var files = SoundExport.WriteAll(folder);
        Console.WriteLine($"{files.Count} WAV files in {folder}");
    }

    [Bench("sound")]
    public static void Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"yaftam-sound-bench-{Guid.NewGuid():N}");
        try
        {
            var names = SoundRecipes.Names.ToArray();
            var cold = new SoundStore(folder, Console.Error.WriteLine);
            var clock = Stopwatch.StartNew();
            var each = new List<(string Name, double Ms)>();
            double seconds = 0;
            foreach (var name in names)
            {
                long start = Stopwatch.GetTimestamp();
                seconds += cold.Load(name)!.Seconds;
                each.Add((name, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
            }
            double coldMs = clock.Elapsed.TotalMilliseconds;
            // Empties the cache so that the parallel stage starts cold too.
            Directory.Delete(folder, recursive: true);
            clock.Restart();
            int drawn = 0;
            // The atomic increment keeps the count right when callbacks arrive on several threads.
            new SoundStore(folder, Console.Error.WriteLine).LoadEach(names, _ => Interlocked.Increment(ref drawn));
            double parallelMs = clock.Elapsed.TotalMilliseconds;

            var warmTimes = new List<double>();
            for (int round = 0; round < 5; round++)
            {
                // A new store each round, so that sounds held in memory by an earlier one cannot
                // answer the loads.
                var warm = new SoundStore(folder, Console.Error.WriteLine);
                clock.Restart();
                foreach (var name in names) warm.Load(name);
                warmTimes.Add(clock.Elapsed.TotalMilliseconds);
                // A count above zero means the round's time includes synthesis and is not a pure
                // cache read.
                if (warm.Synthesised != 0) Console.WriteLine($"warning: {warm.Synthesised} sounds were drawn again on a warm load");
            }
            long bytes = new DirectoryInfo(folder).GetFiles().Sum(f => f.Length);
            Console.WriteLine($"{names.Length} sounds, {seconds:F1} s of audio");
            Console.WriteLine($"cold synthesis of all sounds: {coldMs:F0} ms on one core, {parallelMs:F0} ms for {drawn} a few at a time, as a first start draws them");
            Console.WriteLine($"warm load from cache: median {Stats.Median(warmTimes.ToArray()):F1} ms");
            Console.WriteLine("slowest: " + string.Join(", ", each.OrderByDescending(e => e.Ms).Take(5).Select(e => $"{e.Name} {e.Ms:F0} ms")));
            Console.WriteLine($"cache size: {bytes / 1048576.0:F1} MB");
        }
        finally
        {
            // A folder that is already missing also raises an IOException, so cleaning up after an
            // early failure does not hide the first error.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
