/*
 * Measures the settings store on a real file in a temporary folder: frames of 100 writes closed by
 * CommitFrame, single writes with an explicit Save, the same coin value through ProtectedStore,
 * and plain reads. The 1,000 keys are stored before any timing, so WriteFrame overwrites entries
 * and does not add them. All the write stages share one frame counter, warm-up included, so the
 * values keep changing.
 */
using System.Diagnostics;
using Yaftam.Platform.Store;

namespace Yaftam.Bench;

/// <summary>The settings store on a real file: sustained writes with a commit every frame, commit cost, read cost.</summary>
static class StoreBench
{
    const int WritesPerFrame = 100;
    const int Frames = 3_000;

    [Bench("store")]
    public static void Run()
    {
        string dir = Path.Combine(Path.GetTempPath(), "yaftam-store-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var log = new Log();
            // Declared inside the try, so the store is disposed before the finally block deletes
            // the folder holding its file.
            using var store = SettingsStore.Open(Path.Combine(dir, StorePaths.StoreFileName), log);
            // 1,000 distinct keys, overwritten in turn: like a game that keeps updating its counters.
            for (int i = 0; i < 1000; i++) store.SetInt($"key{i}", i);
            store.Save();

            int frame = 0;
            void WriteFrame()
            {
                for (int i = 0; i < WritesPerFrame; i++)
                {
                    // Each frame takes the next 100 keys and wraps after ten frames: frame 12 with
                    // i = 5 gives 1205 % 1000 = 205.
                    int k = (frame * WritesPerFrame + i) % 1000;
                    // One write in four is text. As 100 and 1,000 are both multiples of four, a
                    // given key gets the same kind of value in every frame.
                    if ((i & 3) == 0) store.SetString($"key{k}", "متن " + frame);
                    else store.SetInt($"key{k}", frame + i);
                }
                frame++;
            }

            for (int i = 0; i < 200; i++) { WriteFrame(); store.CommitFrame(); } // warm up

            var commits = new double[Frames];
            long started = Stopwatch.GetTimestamp();
            for (int f = 0; f < Frames; f++)
            {
                WriteFrame();
                // Only the commit is timed here; the total taken after the loop covers the writes
                // as well.
                long before = Stopwatch.GetTimestamp();
                store.CommitFrame();
                commits[f] = Stopwatch.GetElapsedTime(before).TotalMicroseconds;
            }
            double seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            Console.WriteLine($"sustained: {Frames * WritesPerFrame / seconds:N0} writes/s at {WritesPerFrame} writes and one commit a frame (budget ≥ 10,000 writes/s)");
            Console.WriteLine($"frames: {Frames / seconds:N0} committed frames/s");
            Stats.Report($"commit of {WritesPerFrame} writes", commits, "none of its own; the writes budget covers it");

            // The counter goes up with each call, so every save has a changed value to write.
            var saves = Stats.Sample(200, () => { store.SetInt("CuCoin", frame++); store.Save(); });
            Stats.Report("one write + explicit save (full sync)", saves, "none; used for the coin balance");

            // The coin balance: two sealed copies and one full-sync save per write; a read opens one copy.
            var sealedValues = new ProtectedStore(store, log);
            var sealedWrites = Stats.Sample(200, () => sealedValues.SetInt("CuCoin", frame++));
            Stats.Report("protected write (two seals + explicit save)", sealedWrites, "none; the coin balance");
            int coins = 0;
            var sealedReads = Stats.Sample(1000, () => coins += sealedValues.GetInt("CuCoin"));
            Stats.Report("protected read (read every frame by the coin labels)", sealedReads, "none");
            // Using the sum afterwards keeps the reads from looking like work without a result.
            GC.KeepAlive(coins);

            int sink = 0;
            // The key strings are made beforehand, so that formatting them is not timed with the
            // reads. One sample covers all 1,000 reads: a median of 50 µs means 50 ns a read.
            string[] keys = Enumerable.Range(0, 1000).Select(i => $"key{i}").ToArray();
            var reads = Stats.Sample(1000, () => { foreach (string key in keys) sink += store.GetInt(key); });
            Stats.Report("1,000 reads", reads, "none");
            GC.KeepAlive(sink);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }
}
