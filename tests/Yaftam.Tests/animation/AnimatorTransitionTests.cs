/*
 * Pins down when an animator leaves a state and for which one. Parameters are set first, and the
 * resulting change of state shows after the next Step, because transitions are decided during an
 * update. Several tests use the Dialog controller, which starts in Hidden, goes to Opening on the
 * Start trigger, to Shown when Opening's one second is over, and back to Hidden on End. The others
 * build a small controller whose first added state is the one the animator starts in.
 */
using Yaftam.Platform.Animation;

namespace Yaftam.Tests.Animation;

public class AnimatorTransitionTests
{
    [Fact]
    public void A_trigger_fires_one_transition_and_is_then_reset()
    {
        using var h = new HeadlessWorld();
        var a = h.Make(AnimatorKit.Dialog());
        h.Step();
        Assert.Equal("Hidden", a.State());

        a.SetTrigger("Start");
        // A set trigger reads as true through GetBool until a transition uses it up.
        Assert.True(a.GetBool("Start"));
        h.Step();
        Assert.Equal("Opening", a.State());
        Assert.False(a.GetBool("Start"));

        // Shown also listens to Start: a trigger left set would bounce it straight back to Opening.
        h.StepSeconds(1.1f);
        Assert.Equal("Shown", a.State());
        h.Step(10);
        Assert.Equal("Shown", a.State());
    }

    [Fact]
    public void A_trigger_no_transition_wants_stays_set_until_used_or_reset()
    {
        using var h = new HeadlessWorld();
        var a = h.Make(AnimatorKit.Dialog());
        a.SetTrigger("End");
        // Hidden has no transition that listens to End, so five updates leave the trigger set.
        h.Step(5);
        Assert.True(a.GetBool("End"));
        a.ResetTrigger("End");
        Assert.False(a.GetBool("End"));
        a.SetTrigger("End");
        // Play leaves the trigger alone, so Shown finds End still set at the next update, goes to
        // Hidden and uses it up.
        a.Play("Shown");
        h.Step();
        Assert.Equal("Hidden", a.State());
        Assert.False(a.GetBool("End"));
    }

    [Theory]
    [InlineData("Shine", AnimatorConditionMode.If, 0f, true)]
    [InlineData("Shine", AnimatorConditionMode.IfNot, 0f, false)]
    [InlineData("Selector", AnimatorConditionMode.Equals, 2f, true)]
    [InlineData("Selector", AnimatorConditionMode.Equals, 3f, false)]
    [InlineData("Selector", AnimatorConditionMode.NotEqual, 3f, true)]
    [InlineData("Selector", AnimatorConditionMode.Greater, 1f, true)]
    [InlineData("Selector", AnimatorConditionMode.Greater, 2f, false)]
    [InlineData("Selector", AnimatorConditionMode.Less, 3f, true)]
    [InlineData("Speed", AnimatorConditionMode.Greater, 0.1f, true)]
    [InlineData("Speed", AnimatorConditionMode.Greater, 0.5f, false)]
    [InlineData("Speed", AnimatorConditionMode.Less, 0.5f, true)]
    [InlineData("Speed", AnimatorConditionMode.Less, 0.25f, false)]
    public void Conditions_compare_the_parameter_with_the_threshold(string parameter, AnimatorConditionMode mode, float threshold, bool fires)
    {
        using var h = new HeadlessWorld();
        var c = AnimatorKit.Dialog();
        c.AddState("Other", 1f);
        // No trigger is set in this test, so the added transition alone decides whether Hidden is
        // left. Greater and Less are strict: 2 is not greater than 2, and 0.25 is not less than
        // 0.25.
        c.FindState("Hidden")!.AddTransition("Other").When(parameter, mode, threshold);
        var a = h.Make(c);
        a.SetBool("Shine", true);
        a.SetInteger("Selector", 2);
        a.SetFloat("Speed", 0.25f);
        h.Step();
        Assert.Equal(fires ? "Other" : "Hidden", a.State());
    }

    [Fact]
    public void All_conditions_of_a_transition_must_hold_and_exit_time_waits_for_the_pass()
    {
        using var h = new HeadlessWorld();
        var c = new AnimatorController().AddBool("Happy").AddInt("Selector");
        // Three demands sit on one transition: Happy true, Selector equal to 1, and a full pass of
        // Idle played.
        c.AddState("Idle", 1f, loop: true).AddTransition("Cheer").WhenTrue("Happy").WhenEquals("Selector", 1).AfterExitTime(1f);
        c.AddState("Cheer", 1f);
        var a = h.Make(c);
        a.SetBool("Happy", true);
        h.Step(4, 0.2f);
        Assert.Equal("Idle", a.State()); // Selector still 0
        a.SetInteger("Selector", 1);
        h.Step(1, 0.1f);
        Assert.Equal("Idle", a.State()); // 0.9 of the pass
        // Four frames of 0.2 s and two of 0.1 s bring Idle to 1.0, the exit time, with both
        // parameters already right.
        h.Step(1, 0.1f);
        Assert.Equal("Cheer", a.State());
    }

    [Fact]
    public void An_exit_time_transition_fires_in_the_frame_the_state_reaches_it()
    {
        using var h = new HeadlessWorld();
        var a = h.Make(AnimatorKit.Dialog());
        a.Play("Opening");
        h.Step(3, 0.25f);
        Assert.Equal("Opening", a.State());
        Assert.Equal(0.75f, a.GetCurrentStateInfo().NormalizedTime, 4);
        h.Step(1, 0.25f);
        Assert.Equal("Shown", a.State());
        // The new state begins at zero and is not moved on in the frame that entered it.
        Assert.Equal(0f, a.GetCurrentStateInfo().NormalizedTime);
    }

    [Theory]
    [InlineData(false, "Hidden", 2)]
    [InlineData(true, "Hidden", 5)]
    public void A_transition_from_any_state_does_not_re_enter_its_own_state_unless_allowed(bool allowSelf, string state, int entries)
    {
        using var h = new HeadlessWorld();
        var c = AnimatorKit.Dialog();
        c.AddAnyStateTransition("Hidden").WhenTrue("Shine").AllowSelf(allowSelf);
        var a = h.Make(c);
        int entered = 0;
        a.OnStateEnter("Hidden", () => entered++);
        // The first entry into Hidden happens here and counts towards both expected totals.
        h.Step();
        a.Play("Shown");
        a.SetBool("Shine", true);
        // The first of these updates returns from Shown to Hidden, making two entries. Shine stays
        // true, so with AllowSelf the other three updates each enter Hidden again: 1 + 1 + 3 = 5.
        h.Step(4);
        Assert.Equal(state, a.State());
        Assert.Equal(entries, entered);
    }

    [Fact]
    public void Only_one_transition_is_taken_per_update()
    {
        using var h = new HeadlessWorld();
        var c = new AnimatorController().AddBool("Go");
        c.AddState("A", 1f).AddTransition("B").WhenTrue("Go");
        c.AddState("B", 1f).AddTransition("C").WhenTrue("Go");
        c.AddState("C", 1f);
        var a = h.Make(c);
        // Go is a bool, not a trigger, so it stays true after the first transition. B's condition
        // therefore holds at once, and only the limit of one transition per update keeps the
        // animator from reaching C in the first step.
        a.SetBool("Go", true);
        h.Step();
        Assert.Equal("B", a.State());
        h.Step();
        Assert.Equal("C", a.State());
    }
}
