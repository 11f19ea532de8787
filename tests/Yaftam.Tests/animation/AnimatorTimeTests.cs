/*
 * Checks how an animator keeps time: passes through a state, timed events, time scale, and what
 * survives being switched off. Every test makes its own HeadlessWorld, adds an animator built from
 * a controller, and advances it with Step(frames, seconds per frame), so the elapsed time is
 * chosen exactly. Results are read from GetCurrentStateInfo or gathered by callbacks hooked up
 * before the call that should raise them. NormalizedTime counts whole passes plus a fraction,
 * while the update callback gets only the position within the pass.
 */
using Yaftam.Platform.Animation;

namespace Yaftam.Tests.Animation;

public class AnimatorTimeTests
{
    [Theory]
    [InlineData("Shown", 5f, 2.5f, 0.5f)]   // 2 s loop: two and a half passes
    [InlineData("Opening", 0.25f, 0.25f, 0.25f)]
    [InlineData("Hidden", 0.8f, 1.6f, 0.6f)]
    public void Normalised_time_counts_passes_and_the_update_callback_gets_the_time_within_the_pass(
        string state, float seconds, float normalized, float withinPass)
    {
        using var h = new HeadlessWorld();
        var c = AnimatorKit.Dialog();
        var a = h.Make(c);
        // -1 lies outside the 0 to 1 range of a pass, so a callback that never ran fails the last
        // comparison.
        float seen = -1;
        a.OnStateUpdate(state, f => seen = f);
        a.Play(state);
        h.Step(1, seconds);
        var info = a.GetCurrentStateInfo();
        Assert.Equal(state, info.Name);
        Assert.Equal(Animator.StringToHash(state), info.NameHash);
        Assert.Equal(normalized, info.NormalizedTime, 4);
        Assert.Equal(withinPass, seen, 4);
        Assert.Equal(c.FindState(state)!.Length, info.Length);
        Assert.Equal(c.FindState(state)!.Loop, info.Loop);
    }

    [Fact]
    public void A_state_that_does_not_loop_reports_one_to_its_update_callback_once_played_through()
    {
        using var h = new HeadlessWorld();
        var c = new AnimatorController();
        c.AddState("Clap", 2f);
        var a = h.Make(c);
        float seen = -1;
        a.OnStateUpdate("Clap", f => seen = f);
        h.Step(1, 5f);
        Assert.Equal(1f, seen);
        // The state's own clock is not clamped: 5 s over a length of 2 s gives 2.5, though the
        // callback saw 1.
        Assert.Equal(2.5f, a.GetCurrentStateInfo().NormalizedTime, 4);
    }

    [Fact]
    public void Play_jumps_at_once_running_exit_and_enter_callbacks_and_skipping_earlier_events()
    {
        using var h = new HeadlessWorld();
        var a = h.Make(AnimatorKit.Dialog());
        var log = new List<string>();
        a.OnStateExit("Hidden", () => log.Add("exit Hidden"))
            .OnStateEnter("Shown", () => log.Add("enter Shown"))
            .AddEvent("Shown", 0.5f, () => log.Add("early"))
            .AddEvent("Shown", 1.5f, () => log.Add("late"));
        // This step enters Hidden, so that Play has a state to exit.
        h.Step();
        a.Play("Shown", 0.5f);
        // No step has run since Play, so both callbacks must have been called inside Play itself.
        Assert.Equal(new[] { "exit Hidden", "enter Shown" }, log);
        Assert.Equal("Shown", a.State());
        Assert.Equal(0.5f, a.GetCurrentStateInfo().NormalizedTime);
        // Play's offset is a fraction of the pass, event times are seconds: 0.5 of the 2 s state
        // is 1.0 s, already past "early" at 0.5 s. This frame reaches 1.6 s and crosses "late" at
        // 1.5 s.
        h.Step(1, 0.6f);
        Assert.Equal(new[] { "exit Hidden", "enter Shown", "late" }, log);
    }

    [Theory]
    // A 1 s loop with an event at 0.25 s: one frame of 3.2 s passes it in three passes.
    [InlineData(true, 0.25f, 3.2f, 3)]
    [InlineData(true, 0.25f, 0.2f, 0)]
    [InlineData(true, 0f, 3.2f, 4)]     // on entry, then at each of three wraps
    [InlineData(false, 0.25f, 10f, 1)]  // played once: once
    [InlineData(false, 1f, 10f, 1)]     // the end of a state that does not loop
    [InlineData(false, 0f, 10f, 1)]     // on entry only
    public void Events_fire_once_per_pass_even_when_one_frame_jumps_past_them(bool loop, float at, float frame, int expected)
    {
        using var h = new HeadlessWorld();
        var c = new AnimatorController();
        c.AddState("Spin", 1f, loop);
        var a = h.Make(c);
        int fired = 0;
        // The handler is added after Make, yet the time-zero rows count the entry, so the default
        // state is entered by the first Step and not by Make.
        a.AddEvent("Spin", at, () => fired++);
        h.Step(1, frame);
        Assert.Equal(expected, fired);
    }

    [Fact]
    public void Events_in_many_small_frames_fire_in_time_order_once_per_pass()
    {
        using var h = new HeadlessWorld();
        var c = new AnimatorController();
        c.AddState("Walk", 1f, loop: true);
        var a = h.Make(c);
        var log = new List<string>();
        // Registered in reverse, so the expected order can only come from the event times.
        a.AddEvent("Walk", 0.6f, () => log.Add("right")).AddEvent("Walk", 0.1f, () => log.Add("left"));
        h.Step(20, 0.1f);
        Assert.Equal(new[] { "left", "right", "left", "right" }, log);
    }

    [Fact]
    public void Scaled_animators_hold_at_time_scale_zero_and_unscaled_ones_keep_playing()
    {
        using var h = new HeadlessWorld();
        var scaled = h.Make(AnimatorKit.Dialog(), "game");
        var real = h.Make(AnimatorKit.Dialog(), "menu");
        real.UpdateMode = AnimatorUpdateMode.Unscaled;
        real.Speed = 2f;
        scaled.Play("Shown");
        real.Play("Shown");
        h.World.Time.TimeScale = 0;
        h.Step(1, 0.5f);
        Assert.Equal(0f, scaled.GetCurrentStateInfo().NormalizedTime);
        // Unscaled time moves on by 0.5 s, doubled by Speed to 1 s, which is half of the 2 s
        // state.
        Assert.Equal(0.5f, real.GetCurrentStateInfo().NormalizedTime, 4);
    }

    [Fact]
    public void Switching_off_and_on_restarts_from_the_default_state_with_default_values()
    {
        using var h = new HeadlessWorld();
        var a = h.Make(AnimatorKit.Dialog());
        a.SetBool("Shine", true);
        a.Play("Shown");
        h.Step();
        a.Enabled = false;
        h.Step();
        a.Enabled = true;
        h.Step();
        Assert.Equal("Hidden", a.State());
        Assert.False(a.GetBool("Shine"));

        // With this flag set the state played before the switch-off is kept, instead of falling
        // back to Hidden.
        a.ResumeWhenEnabled = true;
        a.Play("Shown");
        a.Enabled = false;
        a.Enabled = true;
        h.Step();
        Assert.Equal("Shown", a.State());
    }

    [Fact]
    public void An_animator_enabled_during_a_frame_starts_moving_in_the_next()
    {
        using var h = new HeadlessWorld();
        Animator? late = null;
        h.World.AddSystem(FramePhase.FrameStart, () =>
        {
            if (h.World.Time.FrameCount == 1) late = h.Make(AnimatorKit.Dialog(), "late");
        });
        h.Step(1, 0.1f);
        Assert.Equal("Hidden", late!.State());
        Assert.Equal(0f, late!.GetCurrentStateInfo().NormalizedTime);
        h.Step(1, 0.1f);
        // Only the second frame counts: 0.1 s of the 0.5 s state is 0.2. Counting the frame of its
        // creation as well would give 0.4.
        Assert.Equal(0.2f, late!.GetCurrentStateInfo().NormalizedTime, 4);
    }
}
