namespace Yaftam.Level.Entry;

/// <summary>
/// The word game's level table as the home screen's save upgrade needs it: old level numbers to new ones.
/// The word game's level manager (object "LevelManagerVostrix") carries it.
/// </summary>
public interface IWordLevelTable
{
    IReadOnlyList<int> LevelFixer { get; }
}
