namespace Yaftam.Platform.Tweening;

public abstract partial class Tweener
{
    /// <summary>Waits this many seconds (of the tween's own time) before starting.</summary>
    public Tweener SetDelay(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0)
        {
            Runner.World.Log.Warning($"A tween of {TargetName} was given the delay {seconds}; it starts without one.");
            seconds = 0;
        }
        Delay = seconds;
        return this;
    }

    public Tweener SetEase(Ease ease)
    {
        Ease = ease;
        curve = null;
        return this;
    }

    /// <summary>An easing by name (see <see cref="Easing.TryParse"/>); an unknown name logs a warning and keeps the default.</summary>
    public Tweener SetEase(string name)
    {
        if (!Easing.TryParse(name, out var ease))
            Runner.World.Log.Warning($"Unknown easing '{name}' for a tween of {TargetName}; using the default.");
        return SetEase(ease);
    }

    /// <summary>An authored curve from 0–1 to 0–1; the ends are still exactly 0 and 1.</summary>
    public Tweener SetEase(Func<float, float> easing)
    {
        curve = easing;
        return this;
    }

    /// <summary>Runs <paramref name="count"/> loops (-1: for ever; 0 counts as 1).</summary>
    public Tweener SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (!AcceptsLoops && count != 1)
        {
            Runner.World.Log.Warning($"A sequence runs once; {count} loops were asked for and ignored.");
            return this;
        }
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
        return this;
    }

    /// <summary>Runs on real (unscaled) time, so it keeps moving under a time scale of 0.</summary>
    public Tweener SetRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    /// <summary>Names the target that <see cref="Tween.Kill(object, bool)"/> finds and whose death stops this tween.</summary>
    public Tweener SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Runs once, after the end value is set. Adding more callbacks runs them in order.</summary>
    public Tweener OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Runs after every frame's new value, the last one included.</summary>
    public Tweener OnUpdate(Action callback)
    {
        onUpdate += callback;
        return this;
    }

    public Tweener Pause()
    {
        IsPaused = true;
        return this;
    }

    public Tweener Play()
    {
        IsPaused = false;
        return this;
    }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end value and runs its completion
    /// callback (unless the target is gone); otherwise neither.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsDone) return;
        if (moving) { pendingKill = complete || pendingKill == true; return; }
        if (!complete) { Stop(); return; }
        if (Loops < 0) Loops = (int)Math.Max(1, Math.Ceiling((elapsed - Delay) / Math.Max(Duration, 1e-6)));
        Goto(Math.Max(elapsed, (double)Delay + (double)Duration * Loops));
    }
}
