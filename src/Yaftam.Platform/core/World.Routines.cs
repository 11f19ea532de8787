/*
 * Runs routines and timed calls for behaviours, driven by Step. Both kinds sit in lists that are
 * only appended to or flagged while being walked, and finished or cancelled entries are removed
 * after the walk. A nested routine is an entry of its own, linked to its parent, which resumes
 * when the child ends.
 */
using System.Collections;

namespace Yaftam.Platform.Core;

public sealed partial class World
{
    sealed class ScheduledCall
    {
        public required Behaviour Owner;
        public required string Name;
        public required Action Action;
        public double At;
        public float RepeatEvery;
        public bool Cancelled;
    }

    readonly List<Routine> routines = new();
    readonly List<ScheduledCall> scheduled = new();

    internal Routine StartRoutine(Behaviour owner, IEnumerator body)
    {
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine of {owner.GetType().Name} on '{owner.GameObject.Name}' was not started: the object is not active.");
            return Routine.Finished();
        }
        // The body runs up to its first wait before this method returns, in the caller's own call.
        var routine = new Routine(owner, body);
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Steps a routine to its next wait, starting nested routines at once as the body yields them.</summary>
    void Advance(Routine routine)
    {
        IEnumerator? nested;
        try { nested = routine.Advance(this); }
        catch (Exception e)
        {
            routine.Stop();
            var owner = routine.Owner;
            Log.Error($"A routine of {owner?.GetType().Name} on '{owner?.GameObject.Name}' threw: {e}");
            // A child that throws counts as ended, so its parent carries on instead of waiting
            // forever.
            ResumeParent(routine);
            return;
        }
        if (nested is not null)
        {
            var child = new Routine(routine.Owner, nested) { Parent = routine };
            // Must come before Advance(child): a child that never pauses finishes inside that call
            // and resumes this routine straight away.
            routine.WaitFor(child);
            routines.Add(child);
            Advance(child);
            return;
        }
        if (routine.IsDone) ResumeParent(routine);
    }

    void ResumeParent(Routine finished)
    {
        if (finished.Parent is { IsDone: false } parent) Advance(parent);
    }

    void RunRoutines(bool endOfFramePass)
    {
        // Routines added during the pass lie beyond this count and wait for a later pass. Step
        // makes two passes per frame, the second for end-of-frame waits.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.Ready(Time, endOfFramePass)) Advance(r);
        }
        routines.RemoveAll(static r => r.IsDone);
    }

    internal void StopRoutinesOf(Behaviour owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.Stop();
    }

    internal void Schedule(Behaviour owner, string name, float delay, Action action, float repeatEvery)
    {
        scheduled.Add(new ScheduledCall
        {
            Owner = owner, Name = name, Action = action, At = Time.Time + Math.Max(0, delay), RepeatEvery = repeatEvery,
        });
    }

    /// <summary>
    /// A null name cancels every call of the owner.
    /// </summary>
    internal void CancelScheduledOf(Behaviour owner, string? name)
    {
        foreach (var call in scheduled)
            if (call.Owner == owner && (name is null || call.Name == name)) call.Cancelled = true;
    }

    internal bool IsScheduled(Behaviour owner, string name) =>
        scheduled.Any(c => !c.Cancelled && c.Owner == owner && c.Name == name);

    void RunScheduledCalls()
    {
        if (scheduled.Count == 0) return;
        int count = scheduled.Count;
        for (int i = 0; i < count; i++)
        {
            var call = scheduled[i];
            if (call.Cancelled || call.Owner.IsDestroyed) { call.Cancelled = true; continue; }
            // A due call whose owner is inactive stays in the list and runs once the owner is
            // active again.
            if (Time.Time + 1e-6 < call.At || !call.Owner.GameObject.ActiveInHierarchy) continue;
            // Counts from the due time, not from now, so late frames cause no drift: due at 1.0,
            // repeating every 0.5 and run at 1.2, it is next due at 1.5. Updating before the
            // action runs lets the action cancel its own repeat.
            if (call.RepeatEvery > 0) call.At += call.RepeatEvery;
            else call.Cancelled = true;
            try { call.Action(); }
            catch (Exception e) { Log.Error($"Timed call '{call.Name}' of {call.Owner.GetType().Name} on '{call.Owner.GameObject.Name}' threw: {e}"); }
        }
        scheduled.RemoveAll(static c => c.Cancelled);
    }
}
