namespace Yaftam.Platform.Animation;

public sealed partial class Animator
{
    readonly Dictionary<int, StateHooks> hooks = new();

    /// <summary>Runs <paramref name="callback"/> each time <paramref name="state"/> is entered (by transition or <see cref="Play(string, float)"/>).</summary>
    public Animator OnStateEnter(string state, Action callback)
    {
        HooksOf(state)?.Enter.Add(callback);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> each time <paramref name="state"/> is left, before the next one is entered.</summary>
    public Animator OnStateExit(string state, Action callback)
    {
        HooksOf(state)?.Exit.Add(callback);
        return this;
    }

    /// <summary>
    /// Runs every update while in <paramref name="state"/> with the time within the pass, 0–1 (a state that does
    /// not loop stays at 1 once played through): drive a tween program or a sprite change from it.
    /// </summary>
    public Animator OnStateUpdate(string state, Action<float> callback)
    {
        HooksOf(state)?.Update.Add(callback);
        return this;
    }

    /// <summary>
    /// Runs <paramref name="callback"/> when <paramref name="state"/>'s play reaches <paramref name="seconds"/> into
    /// a pass (clamped to the state's length): once per pass, also when one long frame jumps past it. An event at
    /// 0 fires when the state is entered; one at the length of a state that does not loop fires when it ends.
    /// </summary>
    public Animator AddEvent(string state, float seconds, Action callback)
    {
        if (HooksOf(state) is not { } h) return this;
        float length = controller!.FindState(state)!.Length;
        if (!float.IsFinite(seconds) || seconds < 0 || seconds > length)
            Warn($"an event at {seconds} s does not fit state '{state}' ({length} s); clamped.");
        seconds = float.IsFinite(seconds) ? Math.Clamp(seconds, 0, length) : 0;
        int at = h.Events.FindLastIndex(e => e.Time <= seconds) + 1; // kept in time order
        h.Events.Insert(at, new StateEvent(seconds, callback));
        return this;
    }

    /// <summary><see cref="AddEvent"/> at a fraction (0–1) of the state's length.</summary>
    public Animator AddNormalizedEvent(string state, float fraction, Action callback)
    {
        var s = controller?.FindState(state);
        return AddEvent(state, s is null ? 0 : fraction * s.Length, callback);
    }

    StateHooks? HooksOf(string state)
    {
        var s = controller?.FindState(state);
        if (s is null)
        {
            Warn($"cannot attach to state '{state}': " + (controller is null ? "no controller yet" : "no such state") + ".");
            return null;
        }
        if (!hooks.TryGetValue(s.Hash, out var h)) hooks[s.Hash] = h = new StateHooks();
        return h;
    }

    void RunEnter(AnimatorState state)
    {
        if (!hooks.TryGetValue(state.Hash, out var h)) return;
        foreach (var cb in h.Enter.ToArray()) Invoke(cb, state, "enter");
    }

    void RunExit(AnimatorState state)
    {
        if (!hooks.TryGetValue(state.Hash, out var h)) return;
        foreach (var cb in h.Exit.ToArray()) Invoke(cb, state, "exit");
    }

    void RunUpdate(AnimatorState state, float fraction)
    {
        if (!hooks.TryGetValue(state.Hash, out var h)) return;
        int version = stateVersion;
        for (int i = 0; i < h.Update.Count && version == stateVersion; i++)
        {
            try { h.Update[i](fraction); }
            catch (Exception e) { Report($"the update callback of '{state.Name}'", e); }
        }
    }

    void FireEntryEvents(AnimatorState state, double at)
    {
        if (!hooks.TryGetValue(state.Hash, out var h)) return;
        int version = stateVersion;
        for (int i = 0; i < h.Events.Count && version == stateVersion; i++)
            if (Math.Abs(h.Events[i].Time - at) < 1e-6) Invoke(h.Events[i].Callback, state, "event");
    }

    /// <summary>Fires the events whose moment lies in (<paramref name="from"/>, <paramref name="to"/>], pass by pass, in time order.</summary>
    void FireEvents(AnimatorState state, double from, double to)
    {
        if (!hooks.TryGetValue(state.Hash, out var h) || h.Events.Count == 0) return;
        int version = stateVersion;
        double length = state.Length;
        if (!state.Loop || length <= 0)
        {
            for (int i = 0; i < h.Events.Count && version == stateVersion; i++)
                if (h.Events[i].Time > from && h.Events[i].Time <= to) Invoke(h.Events[i].Callback, state, "event");
            return;
        }
        long first = (long)Math.Floor(from / length), last = (long)Math.Floor(to / length);
        if (last - first > MaxPassesPerUpdate) first = last - MaxPassesPerUpdate;
        for (long pass = first; pass <= last; pass++)
            for (int i = 0; i < h.Events.Count; i++)
            {
                if (version != stateVersion) return;
                double t = pass * length + h.Events[i].Time;
                if (t > from && t <= to) Invoke(h.Events[i].Callback, state, "event");
            }
    }

    void Invoke(Action callback, AnimatorState state, string what)
    {
        try { callback(); }
        catch (Exception e) { Report($"the {what} callback of '{state.Name}'", e); }
    }

    sealed class StateHooks
    {
        public readonly List<Action> Enter = new();
        public readonly List<Action> Exit = new();
        public readonly List<Action<float>> Update = new();
        public readonly List<StateEvent> Events = new();
    }

    readonly record struct StateEvent(float Time, Action Callback);
}
