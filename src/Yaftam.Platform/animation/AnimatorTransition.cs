namespace Yaftam.Platform.Animation;

/// <summary>
/// A change of state taken when all its conditions hold and, with an exit time, once the state's normalised
/// time has reached it. Transitions are instant; the triggers a transition tests are consumed when it fires.
/// </summary>
public sealed class AnimatorTransition
{
    readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(string to, bool fromAnyState)
    {
        To = to;
        ToHash = Animator.StringToHash(to);
        FromAnyState = fromAnyState;
    }

    public string To { get; }

    internal int ToHash { get; }

    public bool FromAnyState { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Normalised time of the current state from which this may fire; null for none.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Normalised time at which the next state starts.</summary>
    public float Offset { get; private set; }

    /// <summary>Whether a transition from any state may re-enter the state it is in (off by default).</summary>
    public bool CanTransitionToSelf { get; private set; }

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, AnimatorConditionMode.If);
    public AnimatorTransition WhenTrue(string parameter) => When(parameter, AnimatorConditionMode.If);
    public AnimatorTransition WhenFalse(string parameter) => When(parameter, AnimatorConditionMode.IfNot);
    public AnimatorTransition WhenGreater(string parameter, float value) => When(parameter, AnimatorConditionMode.Greater, value);
    public AnimatorTransition WhenLess(string parameter, float value) => When(parameter, AnimatorConditionMode.Less, value);
    public AnimatorTransition WhenEquals(string parameter, int value) => When(parameter, AnimatorConditionMode.Equals, value);
    public AnimatorTransition WhenNotEqual(string parameter, int value) => When(parameter, AnimatorConditionMode.NotEqual, value);

    /// <summary>Fires only once the state has played to this normalised time (1 = one full pass).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = float.IsFinite(normalizedTime) ? Math.Max(0, normalizedTime) : 1f;
        return this;
    }

    public AnimatorTransition StartingAt(float normalizedOffset)
    {
        Offset = float.IsFinite(normalizedOffset) ? Math.Clamp(normalizedOffset, 0, 1) : 0;
        return this;
    }

    public AnimatorTransition AllowSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        return this;
    }
}
