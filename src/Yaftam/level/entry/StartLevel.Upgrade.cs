using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;


namespace Yaftam.Level.Entry;

public sealed partial class StartLevel
{
    public const string WordLevelManagerName = "LevelManagerVostrix";

    public IWordLevelTable? LevelDataBase;

    /// <summary>The one-time conversions, as bits of the sealed marker "SaveConversions".</summary>
    [Flags]
    public enum SaveConversion { OldSave = 1 }

    /// <summary>
    /// Runs each one-time conversion that this installation has not had, and only on a save that needs it. The
    /// sealed marker remembers what ran (or was found not needed), so deleting a plain key such as "GameVersion"
    /// by hand cannot run a conversion a second time; a fresh store is marked at its first start and never converted.
    /// </summary>
    void RunSaveConversions()
    {
        var done = (SaveConversion)Prefs.Store.GetProtectedInt(PrefKeys.SaveConversions, 0);
        if (done.HasFlag(SaveConversion.OldSave)) return;
        // The marker, the converted values and the version go to disk in one commit: a crash half-way repeats nothing.
        using (Prefs.OneCommit())
        {
            if (NeedsOldSaveConversion()) UpgradeOldInstall();
            Prefs.Store.SetProtectedInt(PrefKeys.SaveConversions, (int)(done | SaveConversion.OldSave));
        }
    }

    // A save from before versions were recorded has stars and no version; one that was converted already also
    // carries "FixLevel", which the conversion writes.
    static bool NeedsOldSaveConversion()
    {
        if (Prefs.HasKey(PrefKeys.GameVersion) || !Prefs.HasKey(PrefKeys.PlayerStar)) return false;
        if (Prefs.GetInt(PrefKeys.FixLevel) != 1) return true;
        World.Current?.Log.Warning("The save has no version but was converted before (FixLevel); it is not converted again.");
        return false;
    }

    /// <summary>Brings a save from before versions were recorded to today's coin and star scales.</summary>
    void UpgradeOldInstall()
    {
        Prefs.SetString(PrefKeys.GameVersion, ApplicationVersion);
        // Saturate rather than wrap: a huge old balance must not turn negative.
        long coins = (long)CurrencyController.GetBalance() * 4 + 500;
        CurrencyController.SetBalance((int)Math.Clamp(coins, 0, int.MaxValue));
        if (Prefs.GetInt(PrefKeys.PlayerStar) != 0)
        {
            Prefs.SetInt(PrefKeys.PlayerStar, ConvertedStars(Prefs.GetInt(PrefKeys.PlayerStar),
                Prefs.GetInt(PrefKeys.LevelCurrent), Prefs.GetInt(PrefKeys.TaskCurrentCounterPlus)));
            if (Prefs.GetInt(PrefKeys.MiniStar) != 0)
            {
                Prefs.SetInt(PrefKeys.PlayerStar, Prefs.GetInt(PrefKeys.PlayerStar) + 5);
                Prefs.SetInt(PrefKeys.MiniStar, 0);
            }
        }
        Log.Debug("After Fixer Star= " + Prefs.GetInt(PrefKeys.PlayerStar));
        RenumberWordLevel();
    }

    /// <summary>Old star totals on the new scale, from the word level and the tasks done.</summary>
    public static int ConvertedStars(int stars, int wordLevel, int tasks)
    {
        if (wordLevel < 9) return stars * 5;
        if (tasks > 8) return stars * 10;
        return (stars + tasks) * 10 - tasks * 5 - 40;
    }

    void RenumberWordLevel()
    {
        LevelDataBase ??= World.Find(WordLevelManagerName)?.GetComponent<IWordLevelTable>();
        int old = Prefs.GetInt(PrefKeys.LevelCurrent);
        // Without the table, or with a level it does not list, the level stays as it was: better than a crash.
        if (LevelDataBase?.LevelFixer is not { } table || old < 0 || old >= table.Count)
            Log.Warning($"The word level {old} could not be renumbered; it is kept.");
        else Prefs.SetInt(PrefKeys.LevelCurrent, table[old]);
        Prefs.SetInt(PrefKeys.FixLevel, 1);
    }
}
