using System.Diagnostics;
using System.Runtime;
using Yaftam.Platform;

namespace Yaftam.Desktop;

/// <summary>
/// Collects the garbage of a scene change at the change itself: the old scene and what loading the new one drew
/// are let go at once, while the curtain still covers the screen, rather than piling up until the collector would
/// pause in the middle of play.
/// </summary>
static class SceneChangeCollector
{
    public static void Attach(World world) => world.Scenes.Loaded.Add(index =>
    {
        var watch = Stopwatch.StartNew();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        world.Log.Info($"Scene {index} loaded; its garbage collected in {watch.Elapsed.TotalMilliseconds:F0} ms, {GC.GetTotalMemory(false) / (1024 * 1024)} MB live.");
    });
}
