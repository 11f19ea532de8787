/*
 * Checks the scene loaders and the guards that keep one object alive across scenes. A load closes
 * the curtain at once, waits, starts a background load that is held back, and lets the scene in
 * when progress reaches the threshold; if the load fails, curtain and input come back. Build
 * counts show that a scene came in exactly once. The guard tests need no steps, since a duplicate
 * must vanish while its guard is being attached.
 */
using Xunit;
using Yaftam.Services.Loading;

namespace Yaftam.Tests.Frame;

using Scenes = Yaftam.Services.Loading.Scenes;

public class LoadingTests : FrameFixture
{
    /// <summary>
    /// Sets target and delay after attaching; both must be in place before Loading is called.
    /// </summary>
    LoadingMe Loader(int scene)
    {
        var loader = new GameObject("Loading").AddComponent<LoadingMe>();
        loader.levelLoad = scene;
        loader.delayTime = 0.2f;
        return loader;
    }

    [Fact]
    public void Loading_pressed_twice_loads_the_scene_once_behind_a_closed_curtain()
    {
        Scene(4);
        var curtain = MakeCurtain();
        var loader = Loader(4);

        loader.Loading();
        loader.Loading();
        // Checked before any step, so the curtain has to cover within the call itself.
        Assert.True(curtain.IsCovering);
        Headless.StepSeconds(2f);

        Assert.Equal(1, Builds(4));
        Assert.Equal(4, World.Scenes.Active?.Index);
    }

    [Fact]
    public void The_scene_is_held_back_through_the_waits_and_activated_once_progress_reaches_the_threshold()
    {
        Scene(4);
        var loader = Loader(4);
        loader.Loading();

        Headless.StepSeconds(0.05f);
        // The load has not begun while the first wait runs. By 0.2 seconds it exists but is not
        // allowed to activate, so the scene's builder has not run.
        Assert.Null(loader.Async);
        Headless.StepSeconds(0.15f);
        Assert.NotNull(loader.Async);
        Assert.False(loader.Async!.AllowSceneActivation);
        Assert.Equal(0, Builds(4));

        // Steps at most 120 frames until the loader permits activation; progress is read right
        // then, before the scene comes in.
        Headless.StepUntil(() => loader.Async.AllowSceneActivation, 120);
        Assert.True(loader.Async.Progress >= LoadingMe.ActivateAt);
        Headless.Step(2);
        Assert.Equal(1, Builds(4));
    }

    [Fact]
    public void A_scene_that_cannot_load_reopens_the_curtain_and_the_loader_can_be_used_again()
    {
        var curtain = MakeCurtain();
        // Scene 42 is never registered, so its load fails and the number must appear in an error
        // line.
        var loader = Loader(42);
        loader.Loading();
        Headless.StepSeconds(1f);

        Assert.False(curtain.IsCovering);
        Assert.True(EventSystem.Of(World).Enabled);
        // Backok marks a load in progress; it must return to false, or the loader would ignore the
        // next request.
        Assert.False(loader.Backok);
        Assert.Contains(Headless.LogLines.Errors, e => e.Message.Contains("42"));
    }

    [Fact]
    public void StartBack_waits_a_second_before_loading()
    {
        Scene(4);
        var loader = Loader(4);
        loader.StartBack();
        Headless.StepSeconds(0.9f);
        // Just short of the second, nothing has started yet; the further 3 seconds cover the rest
        // of the wait and the load.
        Assert.False(loader.Backok);
        Headless.StepSeconds(3f);
        Assert.Equal(1, Builds(4));
    }

    [Fact]
    public void The_first_scene_loader_fills_its_bar_and_lets_the_home_scene_in()
    {
        Scene((int)Scenes.Main);
        var bar = UiBuilder.Slider(UiBuilder.Canvas("c").Transform, "Bar", new UiRect(0, 0, 100, 10));
        new GameObject("Loader").AddComponent(new LoadingMainGame { sliderLoad = bar });
        float seen = 0;
        // Keeps the highest value seen, since the bar belongs to the scene being replaced and
        // could not be relied on after the change.
        bar.OnValueChanged.Add(v => seen = Math.Max(seen, v));

        Headless.Step(10);
        Assert.Equal(1, Builds((int)Scenes.Main));
        Assert.Equal(1f, seen);
    }

    /// <summary>
    /// Each entry attaches one guard type, so both are held to the same behaviour.
    /// </summary>
    public static TheoryData<Func<GameObject, Behaviour>> Guards => new()
    {
        obj => obj.AddComponent<DDOL>(),
        obj => obj.AddComponent<DontDestroy>(),
    };

    [Theory, MemberData(nameof(Guards))]
    public void A_second_guarded_copy_is_destroyed_at_once_and_the_first_survives_scene_loads(Func<GameObject, Behaviour> guard)
    {
        Scene(2);
        var first = new GameObject("Keeper");
        guard(first);
        // The first load comes before the second copy exists, so the kept object has already
        // crossed a scene change when its duplicate appears.
        World.Scenes.Load(2);
        var second = new GameObject("Keeper");
        guard(second);

        Assert.False(second.IsAlive);
        World.Scenes.Load(2);
        Assert.True(first.IsAlive);
        Assert.Equal(first, World.Find("Keeper"));
    }
}
