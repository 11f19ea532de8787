namespace Yaftam.Platform.Animation;

/// <summary>
/// A state of a controller: a named stretch of time of <see cref="Length"/> seconds, played once or looped.
/// What it shows is attached by code on the <see cref="Animator"/> (enter, exit, per-frame and timed events).
/// </summary>
public sealed class AnimatorState
{
    readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, float length, bool loop, float speed)
    {
        Name = name;
        Hash = Animator.StringToHash(name);
        Length = float.IsFinite(length) && length > 0 ? length : 0;
        Loop = loop;
        Speed = float.IsFinite(speed) && speed > 0 ? speed : 1;
    }

    public string Name { get; }

    public int Hash { get; }

    /// <summary>Seconds of one pass at speed 1; 0 means the state is over as soon as it is entered.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>This state's own speed, multiplied by the animator's.</summary>
    public float Speed { get; }

    /// <summary>Transitions out of this state, tried in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorTransition AddTransition(string to)
    {
        var t = new AnimatorTransition(to, fromAnyState: false);
        transitions.Add(t);
        return t;
    }
}
