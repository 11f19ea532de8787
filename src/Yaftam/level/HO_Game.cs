using Yaftam.Economy.Preferences;


namespace Yaftam.Level;

/// <summary>The current hidden-object level number, 1 to <see cref="MaxLevel"/>.</summary>
public static class HO_Game
{
    public const string HOGNumberLevelKey = PrefKeys.CurrentLevelHOG;
    public const int MaxLevel = 249;

    // The damaged value last reported, so a label reading the level every frame logs it once.
    static readonly WorldLocal<long?> reported = new(() => null);

    /// <summary>
    /// The stored value plus one, so a fresh install is on level 1; a stored value outside the levels (damaged,
    /// or edited by hand) reads as the nearest level. Setting past the last level does nothing.
    /// </summary>
    public static int CurrentLevel
    {
        get
        {
            // In 64 bits: the largest stored value must not wrap round to a negative level.
            long stored = (long)Prefs.GetInt(HOGNumberLevelKey) + 1;
            int level = (int)Math.Clamp(stored, 1, MaxLevel);
            if (level != stored && reported.Value != stored)
            {
                reported.Value = stored;
                World.Current?.Log.Warning($"The saved level {stored} is outside 1 to {MaxLevel}; level {level} is used.");
            }
            return level;
        }
        set
        {
            if (value > MaxLevel) return;
            Prefs.SetInt(HOGNumberLevelKey, value - 1);
        }
    }
}
