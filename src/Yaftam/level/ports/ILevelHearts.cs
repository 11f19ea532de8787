namespace Yaftam.Level.Ports;

/// <summary>The player's hearts, as far as entering and giving up a level uses them.</summary>
public interface ILevelHearts
{
    int Count { get; }

    void Lose(int hearts);
}
