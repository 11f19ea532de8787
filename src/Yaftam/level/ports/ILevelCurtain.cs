namespace Yaftam.Level.Ports;

/// <summary>The curtain the level opens once it is laid out and closes as the player leaves.</summary>
public interface ILevelCurtain
{
    /// <summary>The curtain is over the screen: nothing in the picture may be touched.</summary>
    bool InputBlocked { get; }

    void Open(float delaySeconds);

    void Close(float delaySeconds);
}
