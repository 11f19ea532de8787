using System.Numerics;

namespace Yaftam.Platform.Tweening;

/// <summary>
/// Makes tweens in the world of their target (or the running world when there is none). See <see cref="Tweener"/>
/// for when they move, what happens at the end and when the target dies.
/// </summary>
/// <example><c>Tween.Move(star, slot, 1.3f).SetEase(Ease.OutQuint).OnComplete(Land);</c></example>
public static partial class Tween
{
    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static Tweener Move(Transform transform, Vector3 to, float duration) =>
        Transformer(transform, TransformChannel.Position, to, duration, relative: false);

    /// <summary>Moves the position relative to the parent to <paramref name="to"/>.</summary>
    public static Tweener MoveLocal(Transform transform, Vector3 to, float duration) =>
        Transformer(transform, TransformChannel.LocalPosition, to, duration, relative: false);

    /// <summary>Moves the world position by <paramref name="offset"/> from where it is when the tween starts.</summary>
    public static Tweener MoveBy(Transform transform, Vector3 offset, float duration) =>
        Transformer(transform, TransformChannel.Position, offset, duration, relative: true);

    /// <summary>Scales (local scale) to <paramref name="to"/>.</summary>
    public static Tweener Scale(Transform transform, Vector3 to, float duration) =>
        Transformer(transform, TransformChannel.LocalScale, to, duration, relative: false);

    /// <summary>Scales (local scale) to <paramref name="to"/> on all three axes.</summary>
    public static Tweener Scale(Transform transform, float to, float duration) =>
        Scale(transform, new Vector3(to), duration);

    /// <summary>Turns about the view axis (world Z) to <paramref name="zDegrees"/>, the long way if the number says so.</summary>
    public static Tweener Rotate(Transform transform, float zDegrees, float duration) =>
        Transformer(transform, TransformChannel.EulerAngles, new Vector3(0, 0, zDegrees), duration, relative: false);

    /// <summary>Turns to world Euler angles in degrees, each angle moving straight from its start.</summary>
    public static Tweener Rotate(Transform transform, Vector3 eulerDegrees, float duration) =>
        Transformer(transform, TransformChannel.EulerAngles, eulerDegrees, duration, relative: false);

    /// <summary>Turns to local Euler angles in degrees.</summary>
    public static Tweener RotateLocal(Transform transform, Vector3 eulerDegrees, float duration) =>
        Transformer(transform, TransformChannel.LocalEulerAngles, eulerDegrees, duration, relative: false);

    /// <summary>Turns by <paramref name="zDegrees"/> about the view axis: 360 is one full turn.</summary>
    public static Tweener RotateBy(Transform transform, float zDegrees, float duration) =>
        Transformer(transform, TransformChannel.EulerAngles, new Vector3(0, 0, zDegrees), duration, relative: true);

    /// <summary>
    /// Moves from where the transform is when the tween starts through every point in order, at even speed.
    /// Straight segments, or with <paramref name="curved"/> a smooth curve through the same points.
    /// Points equal to the previous one are skipped. <paramref name="local"/> reads the points as local positions.
    /// </summary>
    public static Tweener Path(Transform transform, Vector3[] points, float duration, bool curved = false, bool local = false)
    {
        if (transform is null) return Nothing("path");
        var runner = RunnerOf(transform);
        if (points is null || points.Length == 0)
        {
            runner.World.Log.Warning($"A path tween of '{transform.GameObject.Name}' has no points; it only waits.");
            points = Array.Empty<Vector3>();
        }
        return runner.Add(new PathTweener(runner, transform, points, duration, curved, local));
    }

    /// <summary>Calls <paramref name="onValue"/> with a number going from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Tweener Value(float from, float to, float duration, Action<float> onValue, object? target = null)
    {
        var runner = RunnerOf(target);
        return runner.Add(new ValueTweener<float>(runner, null, from, onValue, to, duration, TweenLerp<float>.Blend!, target));
    }

    /// <summary>A delay with a callback and no value: <c>Tween.Delay(0.7f, () => ...)</c>.</summary>
    public static Tweener Delay(float seconds, Action then, object? target = null) =>
        Value(0, 1, seconds, static _ => { }, target).OnComplete(then);

    /// <summary>An empty timeline to fill with <see cref="TweenSequence.Append"/> and friends.</summary>
    public static TweenSequence Sequence(World? world = null)
    {
        var runner = world is null ? RunnerOf(null) : TweenRunner.For(world);
        return runner.Add(new TweenSequence(runner));
    }

    /// <summary>Stops every tween of <paramref name="target"/> (an object and its transform count as one); returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var world = TweenTargets.WorldOf(target) ?? World.Current;
        return world?.Services.Get<TweenRunner>()?.Kill(target, complete) ?? 0;
    }

    public static bool IsTweening(object target)
    {
        var world = TweenTargets.WorldOf(target) ?? World.Current;
        return world?.Services.Get<TweenRunner>()?.IsTweening(target) ?? false;
    }

    static Tweener Transformer(Transform transform, TransformChannel channel, Vector3 to, float duration, bool relative)
    {
        if (transform is null) return Nothing(channel.ToString());
        var runner = RunnerOf(transform);
        return runner.Add(new TransformTweener(runner, transform, channel, to, duration, relative));
    }

    /// <summary>A tween asked for without a transform: logged, and handed back already stopped so chained calls still work.</summary>
    static Tweener Nothing(string what)
    {
        var runner = RunnerOf(null);
        runner.World.Log.Error($"A {what} tween was asked for without a transform; nothing moves.");
        var empty = runner.Add(new ValueTweener<float>(runner, null, 0, static _ => { }, 0, 0, TweenLerp<float>.Blend!, null));
        empty.Kill();
        return empty;
    }

    internal static TweenRunner RunnerOf(object? target)
    {
        var world = TweenTargets.WorldOf(target) ?? World.Current ?? throw new InvalidOperationException(
            "A tween needs a running world: make it from a behaviour, or give it a target that lives in one.");
        return TweenRunner.For(world);
    }
}
