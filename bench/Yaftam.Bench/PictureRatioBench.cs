using System.Globalization;

namespace Yaftam.Bench;

/// <summary>
/// The first level's picture drawn two ways, each in a fresh child process, offscreen at 1280×720: through the
/// game (the host's start-up, the engine's scene, camera and drawer) and through a minimal MonoGame program that
/// uploads the same atlas page and draws it with one SpriteBatch call a frame. Prints both and their ratio: mean
/// frame time, draw calls per frame, time from process start to the first drawn frame, and peak memory.
/// </summary>
/// <remarks>Both sides read the same art cache, drawn once by a first run that is not counted.</remarks>
static class PictureRatioBench
{
    const int Runs = 3;
    public const int Warmup = 60, Measured = 600;

    [Bench("picture-ratio")]
    public static void Run()
    {
        string cache = Path.Combine(Path.GetTempPath(), $"yaftam-ratio-cache-{Guid.NewGuid():N}");
        try
        {
            if (Child(PictureChild.Game, cache) is null) return; // draws the cache; a first start is not what is compared
            var game = new List<PictureChild.Figures>();
            var bare = new List<PictureChild.Figures>();
            for (int i = 0; i < Runs; i++)
            {
                if (Child(PictureChild.Game, cache) is { } g) game.Add(g);
                if (Child(PictureChild.Bare, cache) is { } b) bare.Add(b);
            }
            if (game.Count == 0 || bare.Count == 0) { Console.WriteLine("picture-ratio: a child did not finish"); return; }
            var (gm, bm) = (Median(game), Median(bare));
            Console.WriteLine($"level picture through the game:        {Describe(gm)}");
            Console.WriteLine($"level picture through a bare SpriteBatch: {Describe(bm)}");
            Console.WriteLine($"ratio game / bare: frame time {gm.FrameMs / bm.FrameMs:F2}×, draw calls {gm.DrawCalls / bm.DrawCalls:F2}×, " +
                $"first frame {gm.FirstFrameMs / bm.FirstFrameMs:F2}× (goal ≤ 1.3×), peak memory {gm.PeakMb / bm.PeakMb:F2}× (goal ≤ 1.15×); " +
                $"medians of {Runs} warm runs each");
        }
        finally
        {
            if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
        }
    }

    static string Describe(PictureChild.Figures f) =>
        $"{f.FrameMs:F2} ms a frame, {f.DrawCalls:F1} draw calls, first frame {f.FirstFrameMs:F0} ms after start, peak memory {f.PeakMb:F0} MB";

    static PictureChild.Figures Median(List<PictureChild.Figures> runs)
    {
        double M(Func<PictureChild.Figures, double> pick) => runs.Select(pick).OrderBy(v => v).ElementAt(runs.Count / 2);
        return new PictureChild.Figures(M(r => r.FrameMs), M(r => r.DrawCalls), M(r => r.FirstFrameMs), M(r => r.PeakMb));
    }

    static PictureChild.Figures? Child(string mode, string cache)
    {
        var (exit, output, errors) = BenchChild.Run(new Dictionary<string, string> { ["YAFTAM_CACHE_DIR"] = cache }, PictureChild.Flag, mode);
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(PictureChild.ResultNote, StringComparison.Ordinal));
        if (exit != 0 || line is null)
        {
            Console.WriteLine($"{mode} child failed (exit {exit}):\n  {string.Join("\n  ", (output + errors).Split('\n').TakeLast(6))}");
            return null;
        }
        var v = line[PictureChild.ResultNote.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => double.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        return new PictureChild.Figures(v[0], v[1], v[2], v[3]);
    }
}
