namespace Yaftam.Outcome.Curtain;

/// <summary>On the home scene: opens the curtain 0.1 s after the scene starts.</summary>
public sealed class MainCurtainSet : Behaviour
{
    public const float Delay = 0.1f;

    protected override void OnFirstFrame() => Curtain.Instance?.ChangeStateWithDlyEvent?.Invoke(false, Delay);
}
