using Yaftam.Platform.Tweening;

namespace Yaftam.Outcome.Splash;

/// <summary>
/// The splash intro's title: hidden until <see cref="Play"/>, then it fades in while growing past its size
/// and settling back, and keeps breathing gently.
/// </summary>
public sealed class SplashTitleCard : Behaviour
{
    public const float RevealSeconds = 0.9f;

    public CanvasGroup? group;
    public Transform? title;

    public bool Played { get; private set; }

    protected override void OnCreated()
    {
        group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
    }

    public void Play()
    {
        if (Played) return;
        Played = true;
        var g = group!;
        Tween.To(() => g.Alpha, a => g.Alpha = a, 1f, RevealSeconds * 0.6f, this).SetEase(Ease.OutQuad);
        if (title is null) return;
        title.LocalScale = new Vector3(0.55f, 0.55f, 1);
        Tween.Scale(title, 1f, RevealSeconds).SetEase(Ease.OutBack)
            .OnComplete(() => Tween.Scale(title, 1.04f, 1.6f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo));
    }
}
