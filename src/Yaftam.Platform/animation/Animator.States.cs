namespace Yaftam.Platform.Animation;

public sealed partial class Animator
{
    // Past this many passes in one frame (a tiny looping state under a huge step) the rest are skipped.
    const int MaxPassesPerUpdate = 64;

    AnimatorState? current;
    double stateTime; // seconds into the state, counting every pass
    int stateVersion;

    /// <summary>
    /// The state playing now (layer 0; the only layer). Before the first update: the default state at time 0.
    /// </summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        var state = current ?? (controller?.DefaultState is { } d ? controller.FindState(d) : null);
        if (state is null) return new AnimatorStateInfo("", 0, 0, 0, false, 0);
        return new AnimatorStateInfo(state.Name, state.Hash, current is null ? 0 : Normalized(state, stateTime),
            state.Length, state.Loop, state.Speed * EffectiveSpeed);
    }

    /// <summary>Transitions are instant: never in the middle of one.</summary>
    public bool IsInTransition(int layer = 0) => false;

    /// <summary>
    /// Jumps to <paramref name="state"/> at once, at <paramref name="normalizedTime"/> (0–1) of it: the old state's
    /// exit and the new one's enter callbacks run now, events before that time are skipped. Re-playing the state
    /// it is in restarts it. An unknown state logs a warning and changes nothing.
    /// </summary>
    public void Play(string state, float normalizedTime = 0) => Play(StringToHash(state), normalizedTime, state);

    public void Play(int stateHash, float normalizedTime = 0) => Play(stateHash, normalizedTime, null);

    void Play(int hash, float normalizedTime, string? name)
    {
        var target = controller?.FindState(hash);
        if (target is null)
        {
            Warn($"no state '{name ?? $"#{hash}"}' to play; ignored.");
            return;
        }
        ChangeState(target, float.IsFinite(normalizedTime) ? Math.Clamp(normalizedTime, 0, 1) : 0);
    }

    float EffectiveSpeed => Speed > 0 && float.IsFinite(Speed) ? Speed : 0;

    static float Normalized(AnimatorState state, double time) =>
        state.Length > 0 ? (float)(time / state.Length) : 1f;

    bool EnterDefault()
    {
        var state = controller?.DefaultState is { } d ? controller.FindState(d) : null;
        if (state is null) return false;
        ChangeState(state, 0);
        return current is not null;
    }

    void ChangeState(AnimatorState to, float normalizedStart)
    {
        int version = ++stateVersion;
        if (current is { } from) RunExit(from);
        if (version != stateVersion) return; // an exit callback played another state
        current = to;
        stateTime = normalizedStart * (double)to.Length;
        RunEnter(to);
        if (version != stateVersion) return;
        FireEntryEvents(to, stateTime);
    }

    void Advance(float delta)
    {
        var state = current!;
        double previous = stateTime;
        stateTime += delta * state.Speed * EffectiveSpeed;
        int version = stateVersion;
        if (stateTime > previous) FireEvents(state, previous, stateTime);
        if (version != stateVersion) return;
        RunUpdate(state, PassFraction(state, stateTime));
    }

    static float PassFraction(AnimatorState state, double time)
    {
        if (state.Length <= 0) return 1f;
        double n = time / state.Length;
        if (!state.Loop) return (float)Math.Min(n, 1);
        return (float)(n - Math.Floor(n));
    }

    void TryTransition()
    {
        var state = current;
        if (state is null || controller is null) return;
        float normalized = Normalized(state, stateTime);
        // Indexed loops: these lists are read through interfaces, whose enumerators would allocate every frame.
        var any = controller.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((t.ToHash != state.Hash || t.CanTransitionToSelf) && Ready(t, normalized)) { Take(t); return; }
        }
        var own = state.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (Ready(own[i], normalized)) { Take(own[i]); return; }
    }

    bool Ready(AnimatorTransition t, float normalized)
    {
        if (t.ExitTime is { } exit && normalized + 1e-6f < exit) return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        return controller!.FindState(t.ToHash) is not null;
    }

    void Take(AnimatorTransition t)
    {
        ConsumeTriggers(t);
        ChangeState(controller!.FindState(t.ToHash)!, t.Offset);
    }

    void ResetRuntime()
    {
        current = null;
        stateTime = 0;
        stateVersion++;
        ResetParameters();
    }
}
