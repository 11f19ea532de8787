using Yaftam.Level.Ports;

namespace Yaftam.Economy.Hearts;

/// <summary>The level's hearts are the run's heart manager.</summary>
public sealed class LevelHeartsPort : ILevelHearts
{
    public int Count => MainManager.Heart.Count;

    public void Lose(int hearts) => MainManager.Heart.Decrease(hearts);
}
