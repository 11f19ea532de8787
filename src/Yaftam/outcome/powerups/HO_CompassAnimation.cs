using System.Collections;
using System.Numerics;
using Yaftam.Outcome.Presentation;
using Yaftam.Platform.Animation;
using Yaftam.Platform.Input;
using Yaftam.Platform.Tweening;
using Yaftam.Platform.UI;
using Yaftam.Services.App;

namespace Yaftam.Outcome.PowerUps;

/// <summary>
/// The compass's entrance: when the compass power-up starts, its picture flies in along <see cref="path"/>,
/// lands spinning twice along <see cref="EndPath"/>, and hands over to the needle
/// (<see cref="CompassEndAnimationEvent"/>, bound by the scene to <see cref="HO_CompassAnchor.SelectCompass"/>).
/// </summary>
/// <remarks>
/// Steps, each from the start of the flight: "Start" at 0, the trail at <see cref="particleDly"/>, "Land" at
/// <see cref="afterStartDly"/>, "End" <see cref="endDly"/> after the landing began.
/// </remarks>
public sealed class HO_CompassAnimation : Behaviour
{
    public const string StartTrigger = "Start", LandTrigger = "Land", EndTrigger = "End";

    static readonly InstanceSlot<HO_CompassAnimation> instance = new();
    static readonly WorldLocal<EventList> animationEvent = new(() => new EventList());

    public static HO_CompassAnimation? Instance => instance.Value;

    /// <summary>Starts the animation.</summary>
    public static EventList CompassAnimationEvent => animationEvent.Value;

    public CompassPath path = new();
    public CompassPath EndPath = new();
    public float startMovingTime = 0.7f;
    public float afterStartDly = 0.75f;
    public float particleDly = 0.15f;
    public float EndMovingTime = 0.6f;
    public float endDly = 0.65f;
    public GameObject? endStartParticle;
    public EventList CompassEndAnimationEvent = new();
    public Animator? animator;
    public RectTransform? image;

    protected override void OnCreated()
    {
        if (!instance.TryClaim(this)) World.Destroy(this);
    }

    protected override void OnFirstFrame()
    {
        if (Instance != this) return;
        CompassAnimationEvent.Clear();
        CompassAnimationEvent.Add(StartAnimation);
        HO_PowerUp.PowerUpStartEvent.Add(OnPowerUpStarted);
        Rest();
    }

    protected override void OnFrame()
    {
        // A developer's shortcut to watch the entrance. Only in a development run: for a player it would hand over
        // a needle that guides for nothing and never stops.
        if (DevelopmentFlags.KeysOn(World) && World.Input.GetKeyDown(Key.Space)) CompassAnimationEvent.Invoke();
    }

    protected override void OnDestroyed()
    {
        if (instance.Value != this) return;
        instance.ClearIf(this);
        CompassAnimationEvent.Remove(StartAnimation);
        HO_PowerUp.PowerUpStartEvent.Clear();
    }

    void OnPowerUpStarted(ShopType started)
    {
        if (started == ShopType.Compass) CompassAnimationEvent.Invoke();
    }

    void Rest()
    {
        if (image is null) return;
        Tween.Kill(image);
        Tween.Kill(image.Transform);
        image.SetScreenPivot(path.GetStartNode());
        image.Transform.LocalEulerAngles = Vector3.Zero;
    }

    public void StartAnimation()
    {
        StopAllRoutines();
        StartRoutine(Play());
    }

    IEnumerator Play()
    {
        Rest();
        image?.GameObject.SetActive(true);
        endStartParticle?.SetActive(false);
        animator?.SetTrigger(StartTrigger);
        if (image is not null) UiFlight.Along(image, path.GetPath(), startMovingTime).SetEase(Ease.InOutQuad);
        StartRoutine(ShowTrail());
        yield return Wait.Seconds(afterStartDly);

        animator?.SetTrigger(LandTrigger);
        if (image is not null)
        {
            Tween.Kill(image);
            Tween.Rotate(image.Transform, 720, EndMovingTime).SetEase(Ease.OutQuad);
            UiFlight.Along(image, EndPath.GetPath(), EndMovingTime).SetEase(Ease.OutQuad);
        }
        yield return Wait.Seconds(endDly);

        animator?.SetTrigger(EndTrigger);
        CompassEndAnimationEvent.Invoke();
        image?.GameObject.SetActive(false);
        Rest();
        endStartParticle?.SetActive(false);
    }

    IEnumerator ShowTrail()
    {
        yield return Wait.Seconds(particleDly);
        endStartParticle?.SetActive(true);
    }
}
