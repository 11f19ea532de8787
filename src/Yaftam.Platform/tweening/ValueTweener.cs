/*
 * Animates any value through delegates: the base class calls Capture once after the delay, then
 * Apply with the eased progress of each step.
 */
namespace Yaftam.Platform.Tweening;

/// <summary>A value read and written through delegates: the base of every fade, colour and anchor tween.</summary>
sealed class ValueTweener<T> : Tweener
{
    readonly Func<T>? get;
    readonly Action<T> set;
    readonly Func<T, T, float, T> blend;
    readonly T to;
    T start = default!;

    public ValueTweener(TweenRunner runner, Func<T>? get, T from, Action<T> set, T to, float duration,
        Func<T, T, float, T> blend, object? target) : base(runner, duration, target)
    {
        this.get = get;
        this.set = set;
        this.to = to;
        this.blend = blend;
        start = from;
    }

    protected override bool Capture()
    {
        if (get is not null) start = get();
        return true;
    }

    /// <summary>
    /// An eased value of exactly 0 or 1 skips the blend, so its rounding cannot leave the value
    /// slightly off either end.
    /// </summary>
    protected override void Apply(float eased) =>
        set(eased == 1f ? to : eased == 0f ? start : blend(start, to, eased));
}
