using System.Numerics;

namespace Yaftam.Platform.Tweening;

public static partial class Tween
{
    /// <summary>
    /// Tweens any value read by <paramref name="get"/> (when the tween starts) and written by <paramref name="set"/>.
    /// Known kinds: float, double, <see cref="Vector2"/>, <see cref="Vector3"/>, <see cref="Vector4"/> and
    /// <see cref="Color"/>; other kinds need the overload with a blend. Extensions build on this, e.g.
    /// <c>Tween.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 0f, 0.3f, image)</c>.
    /// </summary>
    public static Tweener To<T>(Func<T> get, Action<T> set, T to, float duration, object? target = null)
    {
        var blend = TweenLerp<T>.Blend;
        if (blend is null)
        {
            var runner = RunnerOf(target);
            runner.World.Log.Error($"Tweens cannot blend {typeof(T).Name} values by themselves; give a blend. The value jumps to its end.");
            blend = static (a, b, k) => k >= 1f ? b : a;
        }
        return To(get, set, to, duration, blend, target);
    }

    /// <summary>Tweens any value with a caller-given blend (start, end, eased progress) → value.</summary>
    public static Tweener To<T>(Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> blend, object? target = null)
    {
        var runner = RunnerOf(target);
        return runner.Add(new ValueTweener<T>(runner, get, default!, set, to, duration, blend, target));
    }
}
