using System.Collections;
using Yaftam.Platform.Animation;

namespace Yaftam.Outcome.Presentation;

/// <summary>
/// The coins that fly to the balance when a reward is paid: waits a moment, then plays "Fly". When the animator
/// has a "Fly" state, the coins travel to <see cref="Target"/> during it and the effect ends with it.
/// </summary>
public sealed class HO_FlyingCoins : Behaviour
{
    public const string FlyState = "Fly";
    public static readonly int FlyHash = Animator.StringToHash("Fly");

    public float movingTime = 0.03f;
    public RectTransform? Target;
    Animator? animator;
    Vector2 start;

    protected override void OnFirstFrame() => Bind();

    void Bind()
    {
        if (animator is not null || GetComponent<Animator>() is not { } found) return;
        animator = found;
        if (found.Controller?.FindState(FlyState) is null) return;
        found.OnStateEnter(FlyState, () => start = GetComponent<RectTransform>()?.ScreenPivot ?? Vector2.Zero);
        found.OnStateUpdate(FlyState, Fly);
        found.AddNormalizedEvent(FlyState, 1f, TriggerEndAnimationEvent);
    }

    void Fly(float t)
    {
        if (Target is not { IsAlive: true } || GetComponent<RectTransform>() is not { } self) return;
        float eased = t * t;
        self.SetScreenPivot(Vector2.Lerp(start, Target.ScreenPivot, eased));
        float s = 1 - 0.5f * eased;
        Transform.LocalScale = new Vector3(s, s, 1);
    }

    /// <summary>Waits <see cref="movingTime"/> seconds, then sets the trigger "Fly".</summary>
    public IEnumerator StartFlying()
    {
        yield return Wait.Seconds(movingTime);
        Bind();
        animator?.SetTrigger(FlyHash);
    }

    /// <summary>Bound to the end of the fly animation: the effect is done.</summary>
    public void TriggerEndAnimationEvent() => GameObject.SetActive(false);

    /// <summary>A controller with the trigger "Fly" leading to a fly state of <paramref name="seconds"/>.</summary>
    public static AnimatorController BuildController(float seconds = 0.8f)
    {
        var controller = new AnimatorController().AddTrigger("Fly");
        controller.AddState("Rest", 0);
        controller.AddState(FlyState, seconds);
        controller.DefaultState = "Rest";
        controller.AddAnyStateTransition(FlyState).WhenTrigger("Fly");
        return controller;
    }
}
