/*
 * Checks scene changes and resource lookup in a world with two registered scenes, each built by a
 * function that makes one root object. A scene is loaded by its index, either directly or in the
 * background, where it waits for leave to activate. The change removes the old scene's objects
 * except those marked to be kept. Unknown scenes and unusable resources show in both the log and
 * the return value.
 */
using Yaftam.Platform.Testing;


namespace Yaftam.Tests.Core;

public class SceneTests
{
    readonly HeadlessWorld headless = new();
    World World => headless.World;

    public SceneTests()
    {
        // The builder does not use the world it is given, yet the new object lands in that world,
        // as the later lookups by root name show.
        World.Scenes.Register(0, "Splash", w => new GameObject("splash-root"));
        World.Scenes.Register(1, "Main", w => new GameObject("main-root"));
    }

    [Fact]
    public void Background_load_holds_at_point_nine_until_activation_is_allowed()
    {
        World.Scenes.Load(0);
        var keeper = headless.Create("keeper");
        World.KeepAcrossScenes(keeper);

        var op = World.Scenes.LoadInBackground(1)!;
        bool completed = false;
        op.Completed.Add(() => completed = true);
        headless.Step(20);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.NotNull(World.Find("splash-root"));

        op.AllowSceneActivation = true;
        headless.Step();
        Assert.True(op.IsDone);
        Assert.True(completed);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Main", World.Scenes.Active!.Name);
        Assert.Null(World.Find("splash-root"));
        Assert.NotNull(World.Find("main-root"));
        Assert.NotNull(World.Find("keeper"));
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        World.Scenes.Load(0);
        var asker = headless.Create("asker").AddComponent<Recorder>();
        // The asker is not kept across scenes, so the load destroys the very object that asked for
        // it; waiting for the end of the frame lets its callback finish first.
        asker.OnFrameDo = r => { World.Scenes.Load(1); r.OnFrameDo = null; };
        headless.Step();
        Assert.Equal(1, World.Scenes.Active!.Index);
        Assert.True(asker.IsDestroyed);
    }

    [Fact]
    public void Unknown_scenes_and_resources_log_an_error_and_return_nothing()
    {
        Assert.False(World.Scenes.Load(42));
        Assert.Null(World.Scenes.LoadInBackground(42));
        Assert.Null(World.Resources.Load<string>("HOG/Level Data/Level-9999"));
        World.Resources.Register("numbers", new List<int> { 1 });
        // The name is known but holds a list of int, so a request for a string logs an error and
        // gives null instead of throwing.
        Assert.Null(World.Resources.Load<string>("numbers"));
        Assert.NotNull(World.Resources.Load<List<int>>("numbers"));
        Assert.Equal(4, headless.LogLines.Errors.Count()); // the scene twice, the missing path, the wrong type
    }

    [Fact]
    public void A_scene_builder_that_throws_is_logged()
    {
        World.Scenes.Register(5, "Broken", _ => throw new InvalidOperationException("bad scene"));
        // The builder's exception must not escape from here, or the test would fail before it
        // reads the log.
        World.Scenes.Load(5);
        Assert.True(headless.LogLines.Contains(LogLevel.Error, "bad scene"));
    }
}
