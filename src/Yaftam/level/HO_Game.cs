using Yaftam.Economy.Preferences;


namespace Yaftam.Level;

/// <summary>The current hidden-object level number, 1 to <see cref="MaxLevel"/>.</summary>
public static class HO_Game
{
    public const string HOGNumberLevelKey = PrefKeys.CurrentLevelHOG;
    public const int MaxLevel = 249;

    /// <summary>The stored value plus one, so a fresh install is on level 1. Setting past the last level does nothing.</summary>
    public static int CurrentLevel
    {
        get => Prefs.GetInt(HOGNumberLevelKey) + 1;
        set
        {
            if (value > MaxLevel) return;
            Prefs.SetInt(HOGNumberLevelKey, value - 1);
        }
    }
}
