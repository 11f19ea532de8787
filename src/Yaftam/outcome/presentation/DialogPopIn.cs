using Yaftam.Platform.Tweening;

namespace Yaftam.Outcome.Presentation;

/// <summary>A dialog's panel grows into place when it appears (real time: it also plays while the game waits).</summary>
public sealed class DialogPopIn : Behaviour
{
    public RectTransform? Panel;
    public float Seconds = 0.25f;

    protected override void OnEnabled()
    {
        if (Panel is not { IsAlive: true } panel) return;
        panel.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
        Tween.Scale(panel.Transform, 1f, Seconds).SetEase(Ease.OutBack).SetRealTime();
    }
}
