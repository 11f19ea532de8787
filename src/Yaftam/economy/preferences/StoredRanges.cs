using Yaftam.Economy.Hearts;

namespace Yaftam.Economy.Preferences;

/// <summary>
/// The ranges of the plain values that screens count on: stars, hearts and stock. A stored value outside its range
/// (a damaged or hand-edited store) reads as the nearest end, with one warning naming the key; the stored value is
/// left as it was. Writes beyond a range are held to it quietly, so honest play never trips the warning.
/// </summary>
public static class StoredRanges
{
    /// <summary>Far above what 249 levels and every task pay, far below what breaks a counter.</summary>
    public const int MaxStars = 99_999;

    /// <summary>More of one power-up or booster than a player could use, and four digits on a button.</summary>
    public const int MaxStock = 9_999;

    static readonly Dictionary<string, (int Min, int Max)> ranges = new(StringComparer.Ordinal)
    {
        [PrefKeys.PlayerStar] = (0, MaxStars),
        [PrefKeys.HeartCount] = (HeartManager.MIN_VALUE, HeartManager.MAX_VALUE),
        [PrefKeys.PowerUp1] = (0, MaxStock),
        [PrefKeys.PowerUp3] = (0, MaxStock),
        [PrefKeys.CompassPowerUp] = (0, MaxStock),
        [PrefKeys.BoosterTime] = (0, MaxStock),
        [PrefKeys.BoosterRocketOne] = (0, MaxStock),
        [PrefKeys.BoosterCamera] = (0, MaxStock),
        [PrefKeys.BoosterCombo] = (0, MaxStock),
    };

    // The out-of-range value last warned about per key: a label reading every frame warns once.
    static readonly WorldLocal<Dictionary<string, int>> warned = new(() => new(StringComparer.Ordinal));

    /// <summary>A value read from the store, held to its key's range.</summary>
    public static int OnRead(string key, int value)
    {
        if (!ranges.TryGetValue(key, out var range) || (value >= range.Min && value <= range.Max)) return value;
        int held = Math.Clamp(value, range.Min, range.Max);
        var seen = warned.Value;
        if (!seen.TryGetValue(key, out int last) || last != value)
        {
            seen[key] = value;
            World.Current?.Log.Warning($"Saved value '{key}' = {value} is outside {range.Min}..{range.Max} (a damaged or " +
                $"edited save); it reads as {held}.");
        }
        return held;
    }

    /// <summary>A value about to be written, held to its key's range.</summary>
    public static int OnWrite(string key, int value) =>
        ranges.TryGetValue(key, out var range) ? Math.Clamp(value, range.Min, range.Max) : value;
}
