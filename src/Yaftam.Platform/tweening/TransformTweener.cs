using System.Numerics;

namespace Yaftam.Platform.Tweening;

/// <summary>What of a transform a <see cref="TransformTweener"/> drives.</summary>
enum TransformChannel { Position, LocalPosition, LocalScale, EulerAngles, LocalEulerAngles }

/// <summary>
/// Position, scale or rotation of a transform, without delegates so thousands stay cheap. Rotations move the
/// Euler angles straight from start to end, so a turn to 720° really turns twice.
/// </summary>
sealed class TransformTweener : Tweener
{
    readonly Transform transform;
    readonly TransformChannel channel;
    readonly Vector3 to;
    readonly bool relative;
    Vector3 start, end;

    public TransformTweener(TweenRunner runner, Transform transform, TransformChannel channel, Vector3 to, float duration, bool relative)
        : base(runner, duration, transform)
    {
        this.transform = transform;
        this.channel = channel;
        this.to = to;
        this.relative = relative;
    }

    protected override bool Capture()
    {
        start = channel switch
        {
            TransformChannel.Position => transform.Position,
            TransformChannel.LocalPosition => transform.LocalPosition,
            TransformChannel.LocalScale => transform.LocalScale,
            TransformChannel.EulerAngles => transform.EulerAngles,
            _ => transform.LocalEulerAngles,
        };
        end = relative ? start + to : to;
        return true;
    }

    protected override void Apply(float eased)
    {
        var value = eased == 1f ? end : eased == 0f ? start : start + (end - start) * eased;
        switch (channel)
        {
            case TransformChannel.Position: transform.Position = value; break;
            case TransformChannel.LocalPosition: transform.LocalPosition = value; break;
            case TransformChannel.LocalScale: transform.LocalScale = value; break;
            case TransformChannel.EulerAngles: transform.EulerAngles = value; break;
            default: transform.LocalEulerAngles = value; break;
        }
    }
}
