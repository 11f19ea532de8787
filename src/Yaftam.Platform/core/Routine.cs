/*
 * Drives one iterator body as a chain of waits. Ready tells whether the current wait is over;
 * Advance then runs the body to its next yield and turns the yielded value into a clock time, a
 * frame number, a condition, the end-of-frame pass or another routine. When Advance returns a
 * nested iterator, no wait is set yet: the caller has to start it and hand the routine to WaitFor
 * before asking Ready again.
 */
using System.Collections;

namespace Yaftam.Platform.Core;

/// <summary>A running routine of a behaviour. Finished once its body ends, it throws, or it is stopped.</summary>
public sealed class Routine
{
    readonly IEnumerator body;
    double resumeAt;
    bool onRealClock;
    long resumeFrame;
    Func<bool>? condition;
    Routine? waitingFor;

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        this.body = body;
    }

    internal Behaviour? Owner { get; }

    internal Routine? Parent { get; set; }

    internal bool AtEndOfFrame { get; private set; }

    public bool IsDone { get; private set; }

    internal static Routine Finished() => new(null, Array.Empty<object>().GetEnumerator()) { IsDone = true };

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        // The stop passes down the chain of awaited routines; IsDone is set beforehand, so a
        // circular chain ends.
        waitingFor?.Stop();
    }

    /// <summary>Whether the current wait is over in the pass given.</summary>
    internal bool Ready(GameTime time, bool endOfFramePass)
    {
        if (IsDone) return false;
        if (AtEndOfFrame) return endOfFramePass;
        if (endOfFramePass) return false;
        if (waitingFor is not null) return waitingFor.IsDone;
        if (condition is not null) return condition();
        // Zero means no frame wait. A null yielded in frame 10 stores 11, so the body resumes in
        // frame 11.
        if (resumeFrame > 0) return time.FrameCount >= resumeFrame;
        // The small margin keeps rounding in the summed frame times from delaying the resume by a
        // frame.
        return (onRealClock ? time.RealTime : time.Time) + 1e-6 >= resumeAt;
    }

    /// <summary>Runs the body up to its next wait. Returns a nested routine to start, if the body yielded one.</summary>
    internal IEnumerator? Advance(World world)
    {
        // Clears the previous wait, since Ready tests the kinds in a fixed order and a leftover
        // one would hide the new.
        condition = null;
        waitingFor = null;
        resumeFrame = 0;
        AtEndOfFrame = false;
        if (!body.MoveNext()) { IsDone = true; return null; }
        var time = world.Time;
        switch (body.Current)
        {
            case null:
                resumeFrame = time.FrameCount + 1;
                break;
            case Wait.WaitSeconds w:
                onRealClock = w.Real;
                resumeAt = (w.Real ? time.RealTime : time.Time) + w.Duration;
                break;
            case Wait.WaitFrames w:
                resumeFrame = time.FrameCount + w.Count;
                break;
            case Wait.WaitUntil w:
                condition = w.Condition;
                break;
            case Wait.WaitEndOfFrame:
                AtEndOfFrame = true;
                break;
            case Routine other:
                waitingFor = other;
                break;
            case IEnumerator nested:
                return nested;
            default:
                resumeFrame = time.FrameCount + 1;
                break;
        }
        return null;
    }

    internal void WaitFor(Routine child) => waitingFor = child;
}
