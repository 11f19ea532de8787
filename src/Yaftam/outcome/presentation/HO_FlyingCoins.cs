using System.Collections;
using Yaftam.Platform;
using Yaftam.Platform.Animation;

namespace Yaftam.Outcome.Presentation;

/// <summary>The coins that fly to the balance when a reward is paid: waits a moment, then plays "Fly".</summary>
public sealed class HO_FlyingCoins : Behaviour
{
    public static readonly int FlyHash = Animator.StringToHash("Fly");

    public float movingTime = 0.03f;
    Animator? animator;

    protected internal override void OnFirstFrame() => animator = GetComponent<Animator>();

    /// <summary>Waits <see cref="movingTime"/> seconds, then sets the trigger "Fly".</summary>
    public IEnumerator StartFlying()
    {
        yield return Wait.Seconds(movingTime);
        animator ??= GetComponent<Animator>();
        animator?.SetTrigger(FlyHash);
    }

    /// <summary>Bound to the end of the fly animation: the effect is done.</summary>
    public void TriggerEndAnimationEvent() => GameObject.SetActive(false);
}
