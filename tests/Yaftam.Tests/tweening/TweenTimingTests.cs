/*
 * Checks when tweens move and when they finish: the first frame, delays, time scale, pausing,
 * loops, and chaining through completion. Frame length is fixed by Step, so every expected value
 * is elapsed time over duration, mostly with linear easing. Several tests pass a list's Add as the
 * setter, which records one entry per set and so shows how often a value was written as well as
 * what it was.
 */
using Yaftam.Platform.Tweening;

namespace Yaftam.Tests.Tweening;

public class TweenTimingTests
{
    [Theory, MemberData(nameof(EasingTests.AllEases), MemberType = typeof(EasingTests))]
    public void Ends_on_the_exact_end_value_and_completes_once(Ease ease)
    {
        using var h = new HeadlessWorld();
        var obj = h.Create("star");
        obj.Transform.Position = new Vector3(1.1f, 2.2f, 3.3f);
        // Uneven fractions on purpose: start + (end - start) can round to something beside the
        // end, and the check below has no tolerance, so the last frame has to land on the end
        // value itself.
        var to = new Vector3(7.3f, -2.1f, 0.7f);
        int completed = 0;
        var tween = Tween.Move(obj.Transform, to, 0.5f).SetEase(ease).OnComplete(() => completed++);

        // At the default step 29 frames fall just short of 0.5 seconds; the ten that follow pass
        // the end and would expose a second completion.
        h.Step(29);
        Assert.Equal(0, completed);
        h.Step(10);

        Assert.Equal(to, obj.Transform.Position);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_tween_made_before_a_frame_moves_by_that_frame_and_one_made_inside_a_frame_waits_for_the_next()
    {
        using var h = new HeadlessWorld();
        var values = new List<float>();
        Tween.Value(0, 10, 1, values.Add).SetEase(Ease.Linear);
        h.Step(1, 0.1f);
        // Single also proves that creating the tween set nothing: the one entry is 10 × 0.1 from
        // the frame itself.
        Assert.Equal(1f, values.Single(), 4);

        var later = new List<float>();
        h.World.AddSystem(FramePhase.FrameStart, () =>
        {
            // Only frame 2 creates the tween. That frame's 0.1 seconds must not count for it, so
            // frame 3 gives 1 and not 2.
            if (h.World.Time.FrameCount == 2) Tween.Value(0, 10, 1, later.Add).SetEase(Ease.Linear);
        });
        h.Step(1, 0.1f);
        Assert.Empty(later);
        h.Step(1, 0.1f);
        Assert.Equal(1f, later.Single(), 4);
    }

    [Fact]
    public void A_delay_holds_the_start_value_back_and_then_runs_the_full_duration()
    {
        using var h = new HeadlessWorld();
        var obj = h.Create("o");
        obj.Transform.Position = new Vector3(5, 0, 0);
        Tween.Move(obj.Transform, new Vector3(15, 0, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        // Moved meanwhile: the start is read when the delay ends.
        h.Step(4, 0.1f);
        obj.Transform.Position = Vector3.Zero;
        h.Step(1, 0.1f);
        // Five steps use up exactly the 0.5 second delay, so the tween has run for no time yet.
        Assert.Equal(0f, obj.Transform.Position.X, 4);
        h.Step(5, 0.1f);
        // Halfway from the new start: 0 + 15 × 0.5 = 7.5. A start read at creation would give 5 +
        // 10 × 0.5 = 10.
        Assert.Equal(7.5f, obj.Transform.Position.X, 3);
        h.Step(5, 0.1f);
        Assert.Equal(15f, obj.Transform.Position.X);
    }

    [Fact]
    public void Time_scale_zero_freezes_a_scaled_tween_while_a_real_time_tween_completes()
    {
        using var h = new HeadlessWorld();
        float scaled = -1, real = -1;
        bool realDone = false;
        Tween.Value(0, 1, 1, v => scaled = v).SetEase(Ease.Linear);
        Tween.Value(0, 1, 1, v => real = v).SetEase(Ease.Linear).SetRealTime().OnComplete(() => realDone = true);
        h.Step(2, 0.1f);
        h.World.Time.TimeScale = 0;
        float frozenAt = scaled;
        h.Step(20, 0.1f);

        Assert.Equal(frozenAt, scaled);
        Assert.True(realDone);
        Assert.Equal(1f, real);

        h.World.Time.TimeScale = 2;
        // At double scale five steps add 1.0 to the 0.2 already run; the value stops at 1 instead
        // of running on to 1.2.
        h.Step(5, 0.1f);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void Pause_holds_a_tween_and_play_resumes_it_where_it_was()
    {
        using var h = new HeadlessWorld();
        float value = 0;
        var tween = Tween.Value(0, 1, 1, v => value = v).SetEase(Ease.Linear);
        h.Step(3, 0.1f);
        tween.Pause();
        // A full duration spent paused: if this time counted, the tween would jump to its end on
        // Play instead of going from 0.3 to 0.5.
        h.Step(10, 0.1f);
        Assert.Equal(0.3f, value, 4);
        tween.Play();
        h.Step(2, 0.1f);
        Assert.Equal(0.5f, value, 4);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    public void Loops_end_where_their_last_pass_ends(LoopType type, int loops, float end)
    {
        using var h = new HeadlessWorld();
        var seen = new List<float>();
        int completed = 0;
        Tween.Value(0, 1, 1, seen.Add).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completed++);
        // Ten frames per pass, then five more in which a further pass or a second completion would
        // show.
        h.Step(loops * 10 + 5, 0.1f);
        Assert.Equal(end, seen[^1]);
        Assert.Equal(1, completed);
        // The middle of the second pass shows which way it ran.
        Assert.Equal(type == LoopType.Yoyo ? 0.5f : 0.5f, seen[14], 3);
        // Index 15 is the sixteenth value, 1.6 seconds in. Restart is 0.6 of the way up again,
        // Yoyo is on its way down at 1 - 0.6 = 0.4. One entry earlier both directions read 0.5.
        Assert.Equal(type == LoopType.Yoyo ? 0.4f : 0.6f, seen[15], 3);
    }

    [Fact]
    public void A_rotation_to_720_degrees_turns_twice()
    {
        using var h = new HeadlessWorld();
        var obj = h.Create("compass");
        var angles = new List<float>();
        // The angle must be tweened as a number: as orientations, 0 and 720 degrees are the same
        // and nothing would turn. OnUpdate samples the angle after each move.
        Tween.Rotate(obj.Transform, 720f, 1f).SetEase(Ease.Linear).OnUpdate(() => angles.Add(obj.Transform.EulerAngles.Z));
        h.Step(8, 0.125f);
        // Every eighth of the way is a quarter turn further on.
        Assert.Equal(new[] { 90f, 180f, 270f, 0f, 90f, 180f, 270f, 0f }, angles.Select(a => MathF.Round(a) % 360f));
    }

    [Fact]
    public void A_scale_pulse_chained_through_completion_starts_from_where_the_first_stopped()
    {
        using var h = new HeadlessWorld();
        var obj = h.Create("found");
        bool back = false;
        Tween.Scale(obj.Transform, 1.5f, 0.3f).OnComplete(() =>
            Tween.Scale(obj.Transform, 1f, 0.3f).OnComplete(() => back = true));
        h.Step(18);
        // The second tween was created inside this very frame's completion, so it must not have
        // moved the scale yet; it starts with the next step.
        Assert.Equal(new Vector3(1.5f), obj.Transform.LocalScale);
        h.Step(1);
        Assert.True(obj.Transform.LocalScale.X < 1.5f);
        h.Step(20);
        Assert.True(back);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }
}
