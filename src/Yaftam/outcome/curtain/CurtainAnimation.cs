using Yaftam.Platform.Animation;
using Yaftam.Platform.Tweening;

namespace Yaftam.Outcome.Curtain;

/// <summary>
/// One sliding panel of the curtain. Positions are the panel's anchored positions in its canvas:
/// <see cref="sidePoint"/> off to its side (uncovered) and <see cref="middlePoint"/> over the screen (covering).
/// An animator on the same object, when there is one, hears the slide's parameters.
/// </summary>
public sealed class CurtainAnimation : Behaviour
{
    public const string PlayOnEndAnimationScene = "PlayOnEndAnimationScene";
    public const string StartAnimation = "StartAnimation";
    public const string MoveOut = "MoveOut";
    public const string MoveIn = "MoveIn";

    public Vector2 sidePoint;
    public Vector2 middlePoint;
    public float duration = 0.45f;
    public float percent = 0.5f;
    public bool playOnEndScene;

    Vector2 _tempPos;
    Animator? animator;
    RectTransform? rect;

    /// <summary>Where the current slide ends.</summary>
    public Vector2 Target => _tempPos;

    public Vector2 Position => Rect.AnchoredPosition;

    RectTransform Rect => rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected override void OnCreated() => animator = GetComponent<Animator>();

    /// <summary>Starts a slide: <paramref name="con"/> true covers, false uncovers. A newer call replaces a running one.</summary>
    public void PlayAnimation(bool con)
    {
        playOnEndScene = con;
        Tween.Kill(this);
        Rect.AnchoredPosition = con ? sidePoint : middlePoint;
        _tempPos = con ? middlePoint : sidePoint;
        SetBool(PlayOnEndAnimationScene, con);
        SetBool(StartAnimation, true);
        float lag = Math.Max(0, duration * percent);
        if (con)
        {
            Slide();
            Tween.Delay(lag, () => SetTrigger(MoveIn), this).SetRealTime();
        }
        else
        {
            SetTrigger(MoveOut);
            Tween.Delay(lag, Slide, this).SetRealTime();
        }
    }

    void Slide()
    {
        var r = Rect;
        Tween.To(() => r.AnchoredPosition, p => r.AnchoredPosition = p, _tempPos, duration, this)
            .SetEase(Ease.OutQuad).SetRealTime();
    }

    void SetBool(string name, bool value)
    {
        if (animator?.HasParameter(name) == true) animator.SetBool(name, value);
    }

    void SetTrigger(string name)
    {
        if (animator?.HasParameter(name) == true) animator.SetTrigger(name);
    }
}
