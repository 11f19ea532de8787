/*
 * Pins the order in which a world calls a behaviour's hooks, from creation to destruction. The
 * recorders of a test write into one shared list, so the order between objects can be compared as
 * well as the order within one. Tests step the world by hand and often clear the list first, to
 * leave only the frame of interest. Within a frame the frame hooks come before the after hooks,
 * and a removal asked for during the frame follows both.
 */
namespace Yaftam.Tests.Core;

public class LifecycleTests
{
    readonly HeadlessWorld headless = new();
    readonly List<string> log = new();

    /// <summary>
    /// Hooks is set before AddComponent because on an active object the created and enabled hooks
    /// run inside that call and would otherwise go to the recorder's own list.
    /// </summary>
    Recorder Add(string name, Transform? parent = null)
    {
        var r = new Recorder { Hooks = log };
        headless.Create(name, parent).AddComponent(r);
        return r;
    }

    [Fact]
    public void Hooks_run_in_order_and_first_frame_only_once()
    {
        Add("a");
        Assert.Equal(new[] { "a:created", "a:enabled" }, log);
        headless.Step(2);
        Assert.Equal(new[] { "a:created", "a:enabled", "a:first", "a:frame", "a:after", "a:frame", "a:after" }, log);
    }

    [Fact]
    public void Behaviour_on_inactive_object_is_created_when_the_object_first_becomes_active()
    {
        var parent = headless.Create("parent");
        parent.SetActive(false);
        var r = Add("child", parent.Transform);
        headless.Step();
        // An inactive parent holds back even the created hook.
        Assert.Empty(log);

        parent.SetActive(true);
        Assert.Equal(new[] { "child:created", "child:enabled" }, log);
        // Toggled before a frame has run with the object active: disabled and enabled are recorded
        // again, created is not repeated, and first still waits for the step.
        parent.SetActive(false);
        parent.SetActive(true);
        headless.Step();
        Assert.Equal(new[] { "child:created", "child:enabled", "child:disabled", "child:enabled", "child:first", "child:frame", "child:after" }, log);
        Assert.Single(log, x => x == "child:created");
        Assert.True(r.IsActiveAndEnabled);
    }

    [Fact]
    public void Disabled_behaviour_is_created_but_not_started_until_enabled()
    {
        var obj = headless.Create("a");
        var r = new Recorder { Hooks = log, Enabled = false };
        obj.AddComponent(r);
        // Creation depends on the object being active, not on Enabled; the other hooks wait for
        // Enabled.
        headless.Step(2);
        Assert.Equal(new[] { "a:created" }, log);

        r.Enabled = true;
        headless.Step();
        Assert.Equal(new[] { "a:created", "a:enabled", "a:first", "a:frame", "a:after" }, log);
        r.Enabled = false;
        headless.Step();
        Assert.Equal("a:disabled", log[^1]);
    }

    [Fact]
    public void Object_created_during_a_frame_starts_on_the_next_frame()
    {
        Recorder? spawned = null;
        var spawner = Add("spawner");
        // The ??= makes the spawner add one object, however many frames run.
        spawner.OnFrameDo = _ => spawned ??= Add("spawned");
        headless.Step();
        Assert.Contains("spawned:created", log);
        Assert.DoesNotContain("spawned:first", log);
        Assert.DoesNotContain("spawned:frame", log);

        log.Clear();
        headless.Step();
        // The first hook of the new behaviour comes ahead of the frame hooks, even that of the
        // older spawner.
        Assert.Equal(new[] { "spawned:first", "spawner:frame", "spawned:frame", "spawner:after", "spawned:after" }, log);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_with_disabled_then_destroyed()
    {
        var victim = Add("victim");
        var killer = Add("killer");
        headless.Step();
        log.Clear();
        // The callback clears itself so that the kill is asked for once. The victim still receives
        // its after hook in that frame.
        killer.OnFrameDo = k => { k.Destroy(victim.GameObject); k.OnFrameDo = null; };
        headless.Step();
        Assert.Equal(new[] { "victim:frame", "killer:frame", "victim:after", "killer:after", "victim:disabled", "victim:destroyed" }, log);
        Assert.True(victim.IsDestroyed);
        Assert.Null(headless.World.Find("victim"));

        log.Clear();
        headless.Step();
        Assert.Equal(new[] { "killer:frame", "killer:after" }, log);
    }

    [Fact]
    public void Destroying_a_parent_destroys_children_and_a_single_behaviour_can_go_alone()
    {
        var parent = Add("parent");
        var child = Add("child", parent.Transform);
        var other = new Recorder { Hooks = log, Label = "extra" };
        parent.GameObject.AddComponent(other);
        headless.Step();
        log.Clear();

        // Called between frames, Destroy takes effect at once, so the list is checked without a
        // step.
        headless.World.Destroy(other);
        Assert.Equal(new[] { "extra:disabled", "extra:destroyed" }, log);
        // The expression is null unless the lookup still finds the recorder labelled extra.
        Assert.Null(parent.GameObject.GetComponent<Recorder>() is { Label: "extra" } ? parent : null);

        log.Clear();
        headless.World.Destroy(parent.GameObject);
        Assert.Contains("child:destroyed", log);
        Assert.Contains("parent:destroyed", log);
        Assert.True(child.GameObject.IsDestroyed);
    }

    [Fact]
    public void Destroy_with_delay_waits_scaled_seconds()
    {
        var r = Add("later");
        headless.World.Destroy(r.GameObject, 0.5f);
        // Twenty steps reach 0.4 s, short of the delay; six more reach 0.52 s. Ending past 0.5 and
        // not exactly on it keeps float rounding from deciding the result.
        headless.Step(20, 0.02f);
        Assert.False(r.IsDestroyed);
        headless.Step(6, 0.02f);
        Assert.True(r.IsDestroyed);
    }

    sealed class Thrower : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_throwing_behaviour_is_logged_with_its_object_and_the_others_still_run()
    {
        headless.Create("bad").AddComponent<Thrower>();
        // Added after the throwing one, so its three frames show that the frame pass goes on past
        // the exception.
        Add("good");
        headless.Step(3);
        Assert.Equal(3, log.Count(x => x == "good:frame"));
        Assert.True(headless.LogLines.Contains(LogLevel.Error, "'bad'"));
        Assert.True(headless.LogLines.Contains(LogLevel.Error, "boom"));
    }

    sealed class FixedCounter : Behaviour
    {
        public int Steps;
        protected override void OnFixedStep() => Steps++;
    }

    /// <summary>
    /// The counts fit a fixed step of 0.02 s with the remainder carried over: one frame of 0.05 s
    /// gives 2 steps and leaves 0.01 s, so two such frames give 5, and four frames of 0.01 s give
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1, 2)]
    [InlineData(0.05f, 2, 5)]
    [InlineData(0.01f, 4, 2)]
    [InlineData(1.0f, 1, 8)] // a long hitch is capped, not replayed in full
    public void Fixed_steps_follow_scaled_time(float frame, int frames, int expected)
    {
        var counter = headless.Create("f").AddComponent<FixedCounter>();
        headless.Step(1, 0.02f); // starts it, leaving nothing in the fixed-step accumulator
        // Drops what was counted while starting, so only the frames under test count.
        counter.Steps = 0;
        headless.Step(frames, frame);
        Assert.Equal(expected, counter.Steps);
    }
}
