namespace Yaftam.Platform.Tweening;

/// <summary>
/// One running tween. Made by <see cref="Tween"/>; configure it fluently in the frame it is made.
/// </summary>
/// <remarks>
/// A tween made during frame N first moves in frame N+1, in the world's after-frame phase (after behaviours'
/// every-frame hooks, timed calls and routines). Its start value is read when its delay ends, so chaining
/// tweens through <see cref="OnComplete"/> picks up where the last one stopped. At the end the end value is
/// set exactly, then <see cref="OnUpdate"/> and finally <see cref="OnComplete"/> run, the latter exactly once.
/// A tween whose target object (or behaviour) is destroyed stops quietly: its setter is not called again and
/// its completion callback does not run. Time is scaled unless <see cref="SetRealTime"/> is called.
/// </remarks>
public abstract partial class Tweener
{
    Action? onComplete;
    Action? onUpdate;
    Func<float, float>? curve;
    double elapsed;
    bool captured;
    bool moving;
    bool? pendingKill;

    protected Tweener(TweenRunner runner, float duration, object? target)
    {
        Runner = runner;
        Target = target;
        Duration = float.IsFinite(duration) && duration > 0 ? duration : 0f;
        if (!float.IsFinite(duration) || duration < 0)
            runner.World.Log.Warning($"A tween of {TargetName} was given the duration {duration}; it finishes at once.");
        FirstFrame = runner.World.Time.FrameCount + 1;
    }

    internal TweenRunner Runner { get; }

    /// <summary>The object this tween animates, used by <see cref="Tween.Kill(object, bool)"/>; may be null.</summary>
    public object? Target { get; private set; }

    public float Duration { get; private protected set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.Default;

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public bool UsesRealTime { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Ran to its end (also through <c>Kill(complete: true)</c>).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Killed, completed or stopped because its target died: it will never move again.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Seconds this tween has run, delay included.</summary>
    public float Elapsed => (float)elapsed;

    /// <summary>Delay plus all loops; infinity when looping for ever.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal long FirstFrame { get; }

    internal TweenSequence? Parent { get; set; }

    internal string TargetName => Target switch
    {
        null => "(no target)",
        Transform t => $"'{t.GameObject.Name}'",
        GameObject g => $"'{g.Name}'",
        Behaviour b => $"{b.GetType().Name} on '{b.GameObject.Name}'",
        _ => Target.GetType().Name,
    };

    /// <summary>Reads the start value(s); false when there is nothing left to animate.</summary>
    protected virtual bool Capture() => true;

    /// <summary>Sets the value at eased progress <paramref name="eased"/>; at exactly 1 the end value.</summary>
    protected abstract void Apply(float eased);

    /// <summary>Moves this tween to <paramref name="time"/> seconds since it began (delay included).</summary>
    internal void Goto(double time)
    {
        if (IsDone || moving) return;
        moving = true;
        try { Move(time); }
        finally { moving = false; }
        // A kill asked for by this tween's own callbacks runs once they have returned.
        if (pendingKill is { } complete)
        {
            pendingKill = null;
            Kill(complete);
        }
    }

    void Move(double time)
    {
        elapsed = time;
        if (time < Delay) return;
        if (!TargetAlive()) { Stop(); return; }
        try
        {
            if (!captured)
            {
                captured = true;
                if (!Capture()) { Stop(); return; }
            }
            double active = time - Delay;
            bool finished = Duration <= 0 || (Loops >= 0 && active >= (double)Duration * Loops);
            float linear;
            if (finished) linear = LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0f : 1f;
            else
            {
                double pass = Math.Floor(active / Duration);
                linear = (float)((active - pass * Duration) / Duration);
                if (LoopType == LoopType.Yoyo && pass % 2 == 1) linear = 1f - linear;
            }
            float eased = curve is null ? Easing.Evaluate(Ease, linear)
                : linear <= 0f ? 0f : linear >= 1f ? 1f : curve(linear);
            Apply(eased);
            onUpdate?.Invoke();
            if (finished) Finish();
        }
        catch (Exception e)
        {
            Runner.World.Log.Error($"A tween of {TargetName} threw and was stopped: {e}");
            Stop();
        }
    }

    internal void Advance(float realDelta, float scaledDelta)
    {
        if (IsDone || IsPaused) return;
        Goto(elapsed + (UsesRealTime ? realDelta : scaledDelta));
    }

    void Finish()
    {
        if (IsDone) return;
        IsComplete = true;
        IsDone = true;
        var callback = onComplete;
        onComplete = null;
        callback?.Invoke();
    }

    /// <summary>Ends without completing: no more setter calls, no completion callback.</summary>
    internal virtual void Stop() => IsDone = true;

    internal virtual bool AcceptsLoops => true;

    internal virtual bool TargetAlive() => TweenTargets.IsAlive(Target);

    /// <summary>True when <paramref name="target"/> names this tween's target (an object and its transform count as one).</summary>
    internal virtual bool Matches(object target) => TweenTargets.Same(Target, target);
}
