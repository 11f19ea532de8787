using Yaftam.Level.Ports;

namespace Yaftam.Outcome.Curtain;

/// <summary>The level's curtain through the run's curtain; without one a request is skipped.</summary>
public sealed class LevelCurtainPort : ILevelCurtain
{
    public bool InputBlocked => Curtain.InputBlocked;

    public void Open(float delaySeconds) => Curtain.Instance?.ChangeStateWithDlyEvent?.Invoke(false, delaySeconds);

    public void Close(float delaySeconds) => Curtain.Instance?.ChangeStateWithDlyEvent?.Invoke(true, delaySeconds);
}
