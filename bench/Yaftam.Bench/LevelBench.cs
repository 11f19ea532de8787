using System.Diagnostics;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Platform.Rendering;
using Yaftam.Scenes.Level;

namespace Yaftam.Bench;

/// <summary>
/// The simple-mode level scene once everything is placed (8 targets, 20 decoys, one camera): the engine's
/// frame on one core, and real frames drawn offscreen at 1280×720.
/// </summary>
static class LevelBench
{
    const int Warmup = 300, Measured = 600;

    static readonly HO_Level Level = new()
    {
        BackGroundLevel = "library", NumberIfObjects = 8, ShowNumberItemINDock = 8, NumberOfOtherObject = 20,
        LevelObjectsHardness = 4, LevelTime = 600, IndexShowInDockSelect = 2, IndexGameModelSelect = 1,
    };

    // A pairs level from 20 on, where the decoys come in pairs too: 8 pairs, 20 decoy pairs.
    static readonly HO_Level PairsLevel = new()
    {
        BackGroundLevel = "library", NumberIfObjects = 8, ShowNumberItemINDock = 8, NumberOfOtherObject = 20,
        LevelObjectsHardness = 4, LevelTime = 600, IndexShowInDockSelect = 2, IndexGameModelSelect = 3,
    };

    const int PairsLevelNumber = 21;

    [Bench("level")]
    public static void Run()
    {
        Update(LevelScenes.Simple, 1, Level);
        Frames(LevelScenes.Simple, 1, Level);
    }

    /// <summary>The pairs scene, its decoys in pairs: twice the pictures shown of a names level.</summary>
    [Bench("level-pairs")]
    public static void RunPairs()
    {
        Update(LevelScenes.Pairs, PairsLevelNumber, PairsLevel);
        Frames(LevelScenes.Pairs, PairsLevelNumber, PairsLevel);
    }

    static void Update(int scene, int number, HO_Level level)
    {
        var clock = Stopwatch.StartNew();
        using var headless = PlacedLevel.Headless(scene, number, level, out double setUp);
        Console.WriteLine($"level set-up: {setUp:F2} s of game time, {clock.Elapsed.TotalMilliseconds:F0} ms of real time (headless, 60 frames/s)");
        int placements = headless.World.FindObjectsOfType<HO_Object>(includeInactive: true).Count;
        int shown = headless.World.FindObjectsOfType<HO_Object>().Count;
        for (int i = 0; i < 600; i++) headless.Step();
        var samples = Stats.Sample(3000, () => headless.Step());
        var list = DrawListBuilder.Of(headless.World).Build();
        var runs = list.Passes.SelectMany(PlacedLevel.TextureRuns);
        Console.WriteLine($"  {list.Passes.Count} passes, texture runs: {string.Join(", ", runs)}");
        Stats.Report($"level frame ({placements} placements, {shown} shown, {GameManager.Instance!.AvailableObject.Count} open targets)", samples, "≤ 250 µs");
    }

    static void Frames(int scene, int number, HO_Level level)
    {
        using var world = PlacedLevel.Offscreen(scene, number, level);
        OffscreenRate.Report(world, "level drawn 1280×720 offscreen", Warmup, Measured, " (budget ≥ 60 frames/s, ≤ 12 batches)");
    }
}
