/*
 * Checks routines, which are iterators run by a behaviour that pause on the waits they yield, and
 * named timed calls. StartRoutine runs the iterator up to its first wait at once, and each step of
 * the world then resumes what is due. The returned handle reads as done after a normal end, after
 * an exception and after the object is switched off. Progress is read from a list of marks that
 * the iterators add to.
 */
using System.Collections;

namespace Yaftam.Tests.Core;

public class RoutineTests
{
    readonly HeadlessWorld headless = new();

    /// <summary>
    /// Empty because the tests only need a component on which to start routines and timed calls.
    /// </summary>
    sealed class Host : Behaviour { }

    Host NewHost(string name = "host") => headless.Create(name).AddComponent<Host>();

    /// <summary>
    /// The first mark shows that the iterator was entered; the label follows only once the wait has
    /// ended.
    /// </summary>
    static IEnumerator Mark(List<string> marks, Wait wait, string label)
    {
        marks.Add("start");
        yield return wait;
        marks.Add(label);
    }

    [Theory]
    [InlineData(1f, false, 10, true)]   // 1 scaled second of 0.1 s frames
    [InlineData(0f, false, 100, false)] // scale 0: scaled waits never end
    [InlineData(0f, true, 10, true)]    // real waits ignore the scale
    [InlineData(2f, false, 5, true)]    // scale 2: one scaled second in half the frames
    [InlineData(2f, true, 9, false)]    // real wait still needs the full real second
    public void Waits_follow_their_clock_under_a_time_scale(float scale, bool real, int frames, bool done)
    {
        var marks = new List<string>();
        // Set before the routine starts, so the whole wait runs under this scale. Real waits count
        // the frame length given to Step: nine frames of 0.1 s make 0.9 s, so the last case is
        // still waiting.
        headless.World.Time.TimeScale = scale;
        var routine = NewHost().StartRoutine(Mark(marks, real ? Wait.RealSeconds(1) : Wait.Seconds(1), "end"));
        Assert.Equal(new[] { "start" }, marks); // runs at once up to the first wait
        headless.Step(frames, 0.1f);
        Assert.Equal(done, routine.IsDone);
        Assert.Equal(done, marks.Contains("end"));
    }

    [Fact]
    public void Frames_until_end_of_frame_and_nested_routines()
    {
        var marks = new List<string>();
        bool flag = false;
        IEnumerator Inner()
        {
            marks.Add("inner-start");
            yield return Wait.Frames(2);
            marks.Add("inner-end");
        }
        IEnumerator Outer()
        {
            // A yielded iterator runs as a nested routine, and the outer one goes on in the same
            // step in which the inner one ends.
            yield return Inner();
            marks.Add("after-inner");
            yield return Wait.Until(() => flag);
            marks.Add("after-until");
            yield return Wait.EndOfFrame;
            marks.Add("end-of-frame");
        }
        var host = NewHost();
        var routine = host.StartRoutine(Outer());
        // The nested iterator is also entered within StartRoutine, before a frame has run.
        Assert.Equal(new[] { "inner-start" }, marks);
        headless.Step();
        Assert.DoesNotContain("inner-end", marks);
        headless.Step();
        Assert.Equal(new[] { "inner-start", "inner-end", "after-inner" }, marks);
        headless.Step(3);
        Assert.DoesNotContain("after-until", marks);
        // Three steps with the flag down changed nothing; one step with it up carries the routine
        // through both remaining waits.
        flag = true;
        headless.Step();
        Assert.Equal(new[] { "inner-start", "inner-end", "after-inner", "after-until", "end-of-frame" }, marks);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Stopping_and_switching_the_object_off_end_routines()
    {
        var marks = new List<string>();
        var host = NewHost();
        var a = host.StartRoutine(Mark(marks, Wait.Seconds(0.1f), "a"));
        var b = host.StartRoutine(Mark(marks, Wait.Seconds(0.1f), "b"));
        // The routine has already written its start mark, so two starts remain but only b's label
        // follows.
        host.StopRoutine(a);
        headless.Step(10, 0.05f);
        Assert.Equal(new[] { "start", "start", "b" }, marks);

        var c = host.StartRoutine(Mark(marks, Wait.Seconds(0.1f), "c"));
        // Off and on again with no step between: switching off ends the routine for good, and
        // switching on does not resume it.
        host.GameObject.SetActive(false);
        host.GameObject.SetActive(true);
        headless.Step(10, 0.05f);
        Assert.True(c.IsDone);
        Assert.DoesNotContain("c", marks);

        host.GameObject.SetActive(false);
        // A refused start still returns a handle, already done, so callers need no null check.
        var refused = host.StartRoutine(Mark(marks, Wait.Seconds(0.1f), "d"));
        Assert.True(refused.IsDone);
        Assert.True(headless.LogLines.Contains(LogLevel.Warning, "not active"));
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ended()
    {
        static IEnumerator Bad()
        {
            // This wait lets StartRoutine return first, so the exception comes out of a frame step
            // and not out of the call that starts the routine.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        var routine = NewHost("fragile").StartRoutine(Bad());
        headless.Step(2);
        Assert.True(routine.IsDone);
        Assert.True(headless.LogLines.Contains(LogLevel.Error, "routine broke"));
    }

    [Fact]
    public void Timed_calls_fire_after_their_delay_repeat_and_cancel()
    {
        var host = NewHost();
        int once = 0, repeated = 0, cancelled = 0;
        host.Schedule("once", 0.5f, () => once++);
        // Due at 0.2, 0.4, 0.6, 0.8 and 1.0 s, which makes five calls by t = 1.0.
        host.Schedule("tick", 0.2f, () => repeated++, repeatEvery: 0.2f);
        host.Schedule("never", 0.3f, () => cancelled++);
        Assert.True(host.IsScheduled("never"));
        host.CancelScheduled("never");
        Assert.False(host.IsScheduled("never"));

        // Four steps reach 0.4 s, just before the single call is due at 0.5 s.
        headless.Step(4, 0.1f);
        Assert.Equal(0, once);
        headless.Step(6, 0.1f); // t = 1.0
        Assert.Equal(1, once);
        Assert.Equal(5, repeated);
        Assert.Equal(0, cancelled);

        // Without a name the cancel reaches the repeating call too, so another second adds
        // nothing.
        host.CancelScheduled();
        headless.Step(10, 0.1f);
        Assert.Equal(5, repeated);
    }
}
