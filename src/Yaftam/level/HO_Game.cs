using Yaftam.Platform;

namespace Yaftam.Level;

/// <summary>The current hidden-object level number, 1 to <see cref="MaxLevel"/>.</summary>
public static class HO_Game
{
    public const string HOGNumberLevelKey = "CurrentLevelHOG";
    public const int MaxLevel = 249;

    /// <summary>Reads the stored value plus one, so a fresh install is on level 1. Setting past the last level does nothing.</summary>
    public static int CurrentLevel
    {
        get => (LevelStore.Current?.GetInt(HOGNumberLevelKey, 0) ?? 0) + 1;
        set
        {
            if (value > MaxLevel) return;
            LevelStore.Current?.SetInt(HOGNumberLevelKey, value - 1);
        }
    }
}

/// <summary>The integer keys the level code keeps in the settings store.</summary>
public interface ILevelStore
{
    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);
}

static class LevelStore
{
    public static ILevelStore? Current => World.Current?.Services.Get<ILevelStore>();
}
