using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Testing;
using Yaftam.Platform.Text;
using Yaftam.Scenes;
using Yaftam.Scenes.Level;

namespace Yaftam.Bench;

/// <summary>A level scene set up for measuring: headless with real text, or in a world the offscreen host draws.</summary>
static class PlacedLevel
{
    /// <summary>A headless world with the level placed; <paramref name="setUpSeconds"/> is how long placing took in game time.</summary>
    public static HeadlessWorld Headless(int scene, int number, HO_Level level, out double setUpSeconds)
    {
        var headless = new HeadlessWorld();
        headless.World.Services.Set<IPrefsBackend>(new MemoryPrefs());
        headless.World.Services.Set<ITextRenderer>(new SkiaTextRenderer(new FontProvider(headless.World.Log), headless.World.Log));
        LevelScenes.Register(headless.World);
        headless.World.Resources.Register(HO_Level.PathOf(number), level);
        HO_Game.CurrentLevel = number;
        headless.World.Scenes.Load(scene);
        double loadedAt = headless.World.Time.Time;
        headless.StepUntil(() => GameManager.Instance is { completeSearchObjectProcess: true }, maxFrames: 60 * 60);
        setUpSeconds = headless.World.Time.Time - loadedAt;
        return headless;
    }

    /// <summary>A game world whose start scene is the level, for the offscreen host to draw.</summary>
    public static World Offscreen(int scene, int number, HO_Level level)
    {
        var world = new World(new WorldOptions { LogSinks = new() { new ConsoleLogSink { MinimumLevel = LogLevel.Warning } } });
        GameBootstrap.Configure(world, ":memory:");
        world.Resources.Register(HO_Level.PathOf(number), level);
        using (world.Enter())
        {
            HO_Game.CurrentLevel = number;
            world.Scenes.Load(scene);
        }
        return world;
    }

    /// <summary>The textures a pass draws in order, one name per run of quads on the same texture.</summary>
    public static List<string> TextureRuns(DrawPass pass)
    {
        var runs = new List<string>();
        for (int i = 0; i < pass.Quads.Count; i++)
            if (i == 0 || pass.Quads[i].Texture != pass.Quads[i - 1].Texture) runs.Add(pass.Quads[i].Texture.Name);
        return runs;
    }
}
