namespace Yaftam.Platform.Tweening;

/// <summary>What counts as a tween's target being alive, and as two targets being the same.</summary>
static class TweenTargets
{
    public static bool IsAlive(object? target) => target switch
    {
        Transform t => t.GameObject.IsAlive,
        GameObject g => g.IsAlive,
        Behaviour b => b.IsAlive,
        _ => true,
    };

    // A transform and its object are one target, so Kill(obj) also stops Move(obj.Transform, ...).
    static object? Key(object? target) => target is Transform t ? t.GameObject : target;

    public static bool Same(object? a, object? b) => a is not null && b is not null && Equals(Key(a), Key(b));

    public static World? WorldOf(object? target) => target switch
    {
        Transform t => t.GameObject.World,
        GameObject g => g.World,
        Behaviour b => b.GameObject.World,
        _ => null,
    };
}
