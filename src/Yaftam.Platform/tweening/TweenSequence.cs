namespace Yaftam.Platform.Tweening;

/// <summary>
/// Tweens, pauses and calls laid out on one timeline and run as one tween: <see cref="Append"/> places after
/// everything so far, <see cref="Join"/> alongside the last appended, <see cref="Insert"/> at a time.
/// </summary>
/// <remarks>
/// Build it in the frame it is made. A frame that jumps past several entries runs each of them to its end in
/// timeline order, so values chain exactly and callbacks fire in order. The sequence's own easing is ignored
/// and it runs once (loops are refused with a warning); its entries keep their own easings and loops.
/// </remarks>
public sealed class TweenSequence : Tweener
{
    readonly List<Entry> entries = new();
    float lastStart;
    bool sorted;

    internal TweenSequence(TweenRunner runner) : base(runner, 0f, null) { }

    public TweenSequence Append(Tweener tween) => Insert(Duration, tween);

    public TweenSequence Join(Tweener tween) => Insert(lastStart, tween);

    public TweenSequence Insert(float time, Tweener tween)
    {
        if (tween == this || tween.Parent is not null || tween.IsDone || tween.Elapsed > 0)
        {
            Runner.World.Log.Warning($"A tween of {tween.TargetName} cannot join a sequence: it is running, done or already in one.");
            return this;
        }
        if (tween.Loops < 0)
        {
            Runner.World.Log.Warning($"A tween of {tween.TargetName} loops for ever and cannot join a sequence; it runs once there.");
            tween.SetLoops(1);
        }
        tween.Parent = this;
        lastStart = At(time);
        Add(new Entry(lastStart, tween, null));
        return this;
    }

    public TweenSequence AppendInterval(float seconds)
    {
        if (float.IsFinite(seconds) && seconds > 0) Duration += seconds;
        return this;
    }

    public TweenSequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public TweenSequence InsertCallback(float time, Action callback)
    {
        Add(new Entry(At(time), null, callback));
        return this;
    }

    static float At(float time) => float.IsFinite(time) && time > 0 ? time : 0;

    void Add(Entry entry)
    {
        entries.Add(entry);
        sorted = false;
        Duration = Math.Max(Duration, entry.Start + (entry.Tween?.TotalDuration ?? 0));
    }

    protected override void Apply(float eased)
    {
        if (!sorted)
        {
            // Stable, so entries at the same time keep the order they were added in.
            var ordered = entries.OrderBy(e => e.Start).ToList();
            entries.Clear();
            entries.AddRange(ordered);
            sorted = true;
        }
        // The timeline runs on the sequence's own clock; its entries carry their own easings.
        double time = Math.Clamp(Elapsed - Delay, 0, Duration);
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Start > time) break;
            if (e.Tween is { } tween) tween.Goto(time - e.Start);
            else if (!e.Fired)
            {
                entries[i] = e with { Fired = true };
                e.Callback!();
            }
        }
    }

    internal override bool TargetAlive() => true;

    internal override bool AcceptsLoops => false;

    internal override void Stop()
    {
        foreach (var e in entries) e.Tween?.Stop();
        base.Stop();
    }

    internal int KillMatching(object target, bool complete)
    {
        int killed = 0;
        foreach (var e in entries)
            if (e.Tween is { IsDone: false } t && (t.Matches(target) || (t is TweenSequence s && s.KillMatching(target, complete) > 0)))
            {
                if (t is not TweenSequence) t.Kill(complete);
                killed++;
            }
        return killed;
    }

    internal bool HasTweenOf(object target) =>
        entries.Any(e => e.Tween is { IsDone: false } t && (t.Matches(target) || (t is TweenSequence s && s.HasTweenOf(target))));

    readonly record struct Entry(float Start, Tweener? Tween, Action? Callback, bool Fired = false);
}
