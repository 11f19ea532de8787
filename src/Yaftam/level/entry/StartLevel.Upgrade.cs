using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;


namespace Yaftam.Level.Entry;

public sealed partial class StartLevel
{
    public const string WordLevelManagerName = "LevelManagerVostrix";

    public IWordLevelTable? LevelDataBase;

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
        Log.Info("After Fixer Star= " + Prefs.GetInt(PrefKeys.PlayerStar));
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
