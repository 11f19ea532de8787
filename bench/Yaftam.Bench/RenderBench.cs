/*
 * Measures rendering in two ways: the cost of building a draw list, timed here in a headless
 * world, and whole offscreen frames, drawn in child processes. Run does the first itself, then
 * starts a child with ChildFlag and a case name; the program's entry point hands that name to
 * RunChild, which draws the case through Frames. BuildCrowd fills the scene for both the draw-list
 * figure and the crowd frames, so a change to it moves both.
 */
using System.Numerics;
using Yaftam.Desktop;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Testing;
using Yaftam.Scenes;

namespace Yaftam.Bench;

/// <summary>
/// Frames per second and draw calls of real offscreen frames (the gallery, and a level-sized crowd of 300 sprites
/// from one atlas), and the engine-side cost of building the draw list for those 300 sprites.
/// </summary>
static class RenderBench
{
    const int Warmup = 60, Measured = 600;
    const int CrowdScene = 900;

    public const string ChildFlag = "--render-child";
    const string Gallery = "gallery", Crowd = "crowd";

    [Bench("render")]
    public static void Run()
    {
        DrawListBuild();
        // Each in a process of its own: a second window in one process brings MonoGame down.
        foreach (var which in new[] { Gallery, Crowd })
        {
            var (exit, output, errors) = BenchChild.Run(null, ChildFlag, which);
            Console.Write(output);
            // The last non-empty line of the error output is given as the reason. A failed case is
            // only reported, and the loop goes on to the next one.
            if (exit != 0) Console.WriteLine($"{which}: the child failed (exit {exit}): {errors.Split('\n').LastOrDefault(l => l.Length > 0)}");
        }
    }

    /// <summary>One of the drawn cases, in this process.</summary>
    public static void RunChild(string which)
    {
        // Any name but the gallery's draws the crowd, so a third case needs a branch of its own
        // here.
        if (which == Gallery) Frames("gallery, 1280×720 offscreen", SceneCatalog.Gallery, world => SceneCatalog.RegisterAll(world));
        else Frames("300 sprites from one atlas, 1280×720 offscreen", CrowdScene, world => world.Scenes.Register(CrowdScene, "Crowd", BuildCrowd));
    }

    static void DrawListBuild()
    {
        using var headless = new HeadlessWorld();
        headless.World.Screen.Resize(1280, 720);
        BuildCrowd(headless.World);
        headless.Step();
        var builder = DrawListBuilder.Of(headless.World);
        // Untimed builds first, so that JIT compilation and first-use costs weigh less on the
        // samples.
        for (int i = 0; i < 500; i++) builder.Build();
        var samples = Stats.Sample(5000, () => builder.Build());
        Stats.Report("draw list for 300 sprites, one camera", samples, "part of the 0.25 ms level frame");
        Console.WriteLine($"  quads {builder.Current.Passes.Sum(p => p.Quads.Count)}, texture changes {TextureChanges(builder.Current)}");
    }

    static void Frames(string what, int scene, Action<World> register)
    {
        using var world = new World(new WorldOptions { LogSinks = new() { new ConsoleLogSink { MinimumLevel = LogLevel.Warning } } });
        register(world);
        // The scene is loaded by number, so the callback must have registered it before this call.
        world.Scenes.Load(scene);
        OffscreenRate.Report(world, what, Warmup, Measured, " (budget ≥ 60 frames/s, ≤ 12 batches)");
    }

    /// <summary>A level-sized picture: a backdrop and 300 objects cut from one atlas, in two sorting layers.</summary>
    static void BuildCrowd(World world)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var atlas = Texture.Solid("atlas", new Color(0.8f, 0.6f, 0.3f), 256, 256);
        var backdrop = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = new Sprite(Texture.Solid("backdrop", new Color(0.2f, 0.3f, 0.4f), 64, 36), 0, 0, 64, 36, new Vector2(0.5f, 0.5f), 3.6f) { Opaque = true };
        backdrop.SortingLayerName = "Background";
        // The fixed seed gives the same placement on every run, which keeps figures comparable.
        var random = new Random(7);
        for (int i = 0; i < 300; i++)
        {
            var r = new GameObject($"Object {i}").AddComponent<SpriteRenderer>();
            // Walks the 4×4 cells of the 256-pixel atlas, column first: i = 6 gives x = 128, y =
            // 64, and i = 16 starts again at the first cell.
            r.Sprite = new Sprite(atlas, i % 4 * 64, i / 4 % 4 * 64, 64, 64, new Vector2(0.5f, 0.5f));
            // Every third object, 100 of the 300, goes to the other layer.
            r.SortingLayerName = i % 3 == 0 ? "HOGObject" : SortingLayers.Default;
            r.SortingOrder = random.Next(4);
            r.Transform.Position = new Vector3(random.NextSingle() * 16 - 8, random.NextSingle() * 9 - 4.5f, 0);
            r.Transform.LocalEulerAngles = new Vector3(0, 0, random.NextSingle() * 360);
        }
    }

    /// <summary>
    /// The first quad of each pass counts as a change, since there is nothing before it to share a
    /// texture with: textures A, A, B in one pass give 2, and an empty pass gives 0.
    /// </summary>
    static int TextureChanges(DrawList list)
    {
        int changes = 0;
        foreach (var pass in list.Passes)
            for (int i = 0; i < pass.Quads.Count; i++)
                if (i == 0 || pass.Quads[i].Texture != pass.Quads[i - 1].Texture) changes++;
        return changes;
    }
}
