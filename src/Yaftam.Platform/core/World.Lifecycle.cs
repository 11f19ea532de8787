/*
 * Takes behaviours from registration through their first frame and per-frame hooks to destruction.
 * Registering puts a behaviour in the lists for the hooks its type overrides, and Step walks those
 * lists. Destruction goes through queues that RunDestroys drains, near the end of a frame or at
 * once outside one. The hook lists keep destroyed entries until CompactLists runs after the
 * destroys and the scene load, so a walk by index stays valid while hooks create or destroy
 * things.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Yaftam.Platform.Core;

public sealed partial class World
{
    [Flags]
    enum Hooks { None = 0, Frame = 1, AfterFrame = 2, FixedStep = 4 }

    /// <summary>
    /// Static, so worlds stepping on different threads share it; that is why it is a concurrent
    /// dictionary. Reflection then runs on a type's first registration, not for each behaviour.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Hooks> hooksByType = new();

    // Only behaviours that override a per-frame hook are walked for it: most objects have none.
    readonly List<Behaviour> frameList = new();
    readonly List<Behaviour> afterFrameList = new();
    readonly List<Behaviour> fixedList = new();
    readonly List<Behaviour> startQueue = new();
    readonly List<GameObject> destroyQueue = new();
    readonly List<Behaviour> destroyBehaviourQueue = new();
    /// <summary>
    /// At is on the Time.Time scale. A waiting target is not marked PendingDestroy, so a later
    /// Destroy without a delay can still overtake the entry.
    /// </summary>
    readonly List<(GameObject Target, double At)> delayedDestroys = new();
    bool listsDirty;

    internal void Register(Behaviour behaviour)
    {
        var hooks = hooksByType.GetOrAdd(behaviour.GetType(), FindHooks);
        if (hooks.HasFlag(Hooks.Frame)) frameList.Add(behaviour);
        if (hooks.HasFlag(Hooks.AfterFrame)) afterFrameList.Add(behaviour);
        if (hooks.HasFlag(Hooks.FixedStep)) fixedList.Add(behaviour);
    }

    static Hooks FindHooks(Type type)
    {
        // GetMethod returns the most derived version, so a declaring type other than Behaviour
        // means some class in the chain overrides the hook. A type overriding the frame and
        // fixed-step hooks ends up with 1 | 4 = 5.
        static bool Overrides(Type t, string name) =>
            t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.DeclaringType != typeof(Behaviour);
        var hooks = Hooks.None;
        if (Overrides(type, Behaviour.FrameHook)) hooks |= Hooks.Frame;
        if (Overrides(type, Behaviour.AfterFrameHook)) hooks |= Hooks.AfterFrame;
        if (Overrides(type, Behaviour.FixedStepHook)) hooks |= Hooks.FixedStep;
        return hooks;
    }

    /// <summary>Runs one hook, logging (not throwing) what it throws.</summary>
    internal void Call(Behaviour behaviour, Action<Behaviour> hook, string hookName)
    {
        try { hook(behaviour); }
        catch (Exception e)
        {
            Log.Error($"{behaviour.GetType().Name}.{hookName} on '{behaviour.GameObject.Name}' threw: {e}");
        }
    }

    internal void QueueStart(Behaviour behaviour)
    {
        if (behaviour.StartQueued) return;
        behaviour.StartQueued = true;
        startQueue.Add(behaviour);
    }

    void RunStarts()
    {
        if (startQueue.Count == 0) return;
        // Behaviours queued while these run (made by another's first frame) wait for the next frame.
        var due = startQueue.ToArray();
        startQueue.Clear();
        foreach (var b in due)
        {
            // Cleared before the checks, so a behaviour passed over here as disabled can be queued
            // again.
            b.StartQueued = false;
            if (b.IsDestroyed || b.Started) continue;
            if (!b.Enabled || !b.EnabledNotified) continue; // started when next enabled
            // Set before the call, so a first frame that throws is logged once and not retried.
            b.Started = true;
            Call(b, static x => x.RunFirstFrame(), Behaviour.FirstFrameHook);
        }
    }

    void RunHook(List<Behaviour> list, Action<Behaviour> hook, string hookName)
    {
        int count = list.Count; // behaviours added meanwhile are not started yet anyway
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.IsRunning) Call(b, hook, hookName);
        }
    }

    /// <summary>Destroys an object and everything below it at the end of this frame (or after a delay).</summary>
    public void Destroy(GameObject? obj, float delay = 0)
    {
        if (obj is null || obj.IsDestroyed || obj.PendingDestroy) return;
        if (delay > 0) { delayedDestroys.Add((obj, Time.Time + delay)); return; }
        if (obj.World is null) { obj.DestroyNow(); return; }
        obj.PendingDestroy = true;
        destroyQueue.Add(obj);
        if (!InFrame) RunDestroys();
    }

    public void Destroy(Behaviour? behaviour)
    {
        if (behaviour is null || behaviour.IsDestroyed || behaviour.PendingDestroy) return;
        behaviour.PendingDestroy = true;
        destroyBehaviourQueue.Add(behaviour);
        if (!InFrame) RunDestroys();
    }

    void RunDestroys()
    {
        // Walks backwards because RemoveAt shifts the entries after it. Destroy(obj, 2) called at
        // time 10 is due at 12; the 1e-6 allowance keeps rounding from pushing it to a later
        // frame.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].At > Time.Time + 1e-6) continue;
            var target = delayedDestroys[i].Target;
            delayedDestroys.RemoveAt(i);
            if (!target.IsDestroyed) { target.PendingDestroy = true; destroyQueue.Add(target); }
        }
        // Destroying may queue further objects or behaviours, so this repeats until both queues
        // are empty, working on copies because the queues can grow meanwhile.
        while (destroyQueue.Count > 0 || destroyBehaviourQueue.Count > 0)
        {
            var objects = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var obj in objects) obj.DestroyNow();
            var behaviours = destroyBehaviourQueue.ToArray();
            destroyBehaviourQueue.Clear();
            foreach (var b in behaviours)
            {
                b.DestroyNow(alreadyDisabled: false);
                if (b.GameObject.IsDestroyed) continue;
                b.GameObject.RemoveBehaviour(b);
            }
            listsDirty = true;
        }
    }

    void CompactLists()
    {
        if (!listsDirty) return;
        listsDirty = false;
        frameList.RemoveAll(static b => b.IsDestroyed);
        afterFrameList.RemoveAll(static b => b.IsDestroyed);
        fixedList.RemoveAll(static b => b.IsDestroyed);
    }

    internal void MarkListsDirty() => listsDirty = true;
}
