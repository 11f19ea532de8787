using System.Diagnostics;
using System.Runtime;
using Yaftam.Platform.Core;

namespace Yaftam.Desktop;

/// <summary>
/// Collects the garbage of a scene change once the new scene was first drawn: the old scene, what building the
/// new one made, and the pictures just read for its first upload all go at once, while the curtain still covers
/// the screen, rather than piling up until the collector would pause in the middle of play.
/// </summary>
sealed class SceneChangeCollector
{
    readonly World world;
    int? loaded;

    public SceneChangeCollector(World world)
    {
        this.world = world;
        world.Scenes.Loaded.Add(index => loaded = index);
    }

    /// <summary>Call after each drawn frame.</summary>
    public void AfterDraw()
    {
        if (loaded is not int index) return;
        loaded = null;
        var watch = Stopwatch.StartNew();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        world.Log.Info($"Scene {index} drawn; the change's garbage collected in {watch.Elapsed.TotalMilliseconds:F0} ms, {GC.GetTotalMemory(false) / (1024 * 1024)} MB live.");
    }
}
