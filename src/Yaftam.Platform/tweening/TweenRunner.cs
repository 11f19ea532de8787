namespace Yaftam.Platform.Tweening;

/// <summary>
/// The tweens of one world. Made on first use (see <see cref="For"/>) and stepped once per frame in
/// <see cref="FramePhase.AfterFrame"/>, in the order the tweens were made. Finished tweens are dropped after the
/// pass; stepping allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    readonly List<Tweener> tweens = new();

    TweenRunner(World world)
    {
        World = world;
        world.AddSystem(FramePhase.AfterFrame, Step);
    }

    public World World { get; }

    /// <summary>Tweens not yet done (those inside sequences count with their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in tweens) if (!t.IsDone && t.Parent is null) n++;
            return n;
        }
    }

    /// <summary>The runner of <paramref name="world"/>, made and hooked into its frame on first use.</summary>
    public static TweenRunner For(World world) => world.Services.GetOrAdd(() => new TweenRunner(world));

    internal T Add<T>(T tween) where T : Tweener
    {
        tweens.Add(tween);
        return tween;
    }

    /// <summary>Stops every tween of <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        // Completing one may start others (chained from OnComplete); those are new and stay.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.IsDone || t.Parent is not null) continue;
            if (t is TweenSequence s) killed += s.KillMatching(target, complete);
            else if (t.Matches(target)) { t.Kill(complete); killed++; }
        }
        return killed;
    }

    /// <summary>True while a tween of <paramref name="target"/> is still to run.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
            if (!t.IsDone && t.Parent is null && (t.Matches(target) || (t is TweenSequence s && s.HasTweenOf(target))))
                return true;
        return false;
    }

    /// <summary>Stops everything without completing: a scene change calls this so nothing outlives its objects.</summary>
    public void KillAll()
    {
        foreach (var t in tweens) t.Kill();
        tweens.Clear();
    }

    void Step()
    {
        long frame = World.Time.FrameCount;
        float real = World.Time.UnscaledDeltaTime, scaled = World.Time.DeltaTime;
        int count = tweens.Count; // tweens made during this pass begin next frame
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.Parent is not null || t.IsDone || t.FirstFrame > frame) continue;
            t.Advance(real, scaled);
        }
        Compact();
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < tweens.Count; read++)
        {
            var t = tweens[read];
            if (t.IsDone || t.Parent is not null) continue;
            tweens[write++] = t;
        }
        if (write < tweens.Count) tweens.RemoveRange(write, tweens.Count - write);
    }
}
