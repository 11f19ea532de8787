namespace Yaftam.Platform.Animation;

/// <summary>Steps the world's enabled animators in the after-frame phase, in the order they were enabled.</summary>
sealed class AnimatorSystem
{
    readonly World world;
    readonly List<Animator> animators = new();
    readonly HashSet<Animator> known = new();

    AnimatorSystem(World world)
    {
        this.world = world;
        // Before tweens (order 0), so a tween started from a state callback begins from this frame's pose.
        world.AddSystem(FramePhase.AfterFrame, Step, order: -100);
    }

    public static AnimatorSystem For(World world) => world.Services.GetOrAdd(() => new AnimatorSystem(world));

    public void Add(Animator animator)
    {
        if (known.Add(animator)) animators.Add(animator);
    }

    void Step()
    {
        int count = animators.Count;
        for (int i = 0; i < count; i++)
        {
            var a = animators[i];
            try { a.Tick(); }
            catch (Exception e) { world.Log.Error($"Animator on '{a.Name}' failed: {e}"); }
        }
        // Off animators leave the list; they come back when enabled again.
        int write = 0;
        for (int read = 0; read < animators.Count; read++)
        {
            var a = animators[read];
            if (a.IsDestroyed || !a.IsActiveAndEnabled) known.Remove(a);
            else animators[write++] = a;
        }
        animators.RemoveRange(write, animators.Count - write);
    }
}
