using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Platform.Rendering;
using Yaftam.Scenes.Level;

namespace Yaftam.Bench;

/// <summary>
/// The difference scene once everything is placed (8 differences, 20 decoys, the split view's two half cameras, the backdrop
/// and the overlay over them): the engine's frame on one core, and real frames drawn offscreen at 1280×720.
/// </summary>
static class DifferenceBench
{
    const int Warmup = 300, Measured = 600;

    static readonly HO_Level Level = new()
    {
        BackGroundLevel = "bazaar", NumberIfObjects = 8, ShowNumberItemINDock = 4, NumberOfOtherObject = 20,
        LevelObjectsHardness = 4, LevelTime = 600, IndexShowInDockSelect = 1, IndexGameModelSelect = 4,
    };

    public const string ChildFlag = "--difference-child";

    [Bench("difference")]
    public static void Run()
    {
        Update();
        // In a process of its own: a second window in one process brings MonoGame down.
        var (exit, output, errors) = BenchChild.Run(null, ChildFlag);
        Console.Write(output);
        if (exit != 0) Console.WriteLine($"difference frames: the child failed (exit {exit}): {errors.Split('\n').LastOrDefault(l => l.Length > 0)}");
    }

    /// <summary>The drawn frames, in this process.</summary>
    public static void RunChild() => Frames();

    static void Update()
    {
        using var headless = PlacedLevel.Headless(LevelScenes.Difference, 1, Level, out _);
        for (int i = 0; i < 600; i++) headless.Step();
        int shown = headless.World.FindObjectsOfType<HO_Object>().Count;
        var samples = Stats.Sample(3000, () => headless.Step());
        foreach (var pass in DrawListBuilder.Of(headless.World).Build().Passes)
            Console.WriteLine($"  pass {pass.Name}: {pass.ViewportWidth}×{pass.ViewportHeight}, {pass.Quads.Count} quads, texture runs {string.Join(", ", PlacedLevel.TextureRuns(pass))}");
        Stats.Report($"difference frame ({shown} shown, {GameManager.Instance!.AvailableObject.Count} open differences, the halves with their backdrop and overlay)", samples, "≤ 250 µs");
    }

    static void Frames()
    {
        using var world = PlacedLevel.Offscreen(LevelScenes.Difference, 1, Level);
        OffscreenRate.Report(world, "difference scene drawn 1280×720 offscreen (two halves)", Warmup, Measured, " (budget ≥ 60 frames/s)");
    }
}
