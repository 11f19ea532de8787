using Yaftam.Economy.Preferences;

namespace Yaftam.Economy.Labels;

/// <summary>The word game's hardship per level, as its level manager ("LevelManagerVostrix") keeps it.</summary>
public interface IWordLevelHardships
{
    /// <summary>0, 1 or 2 per level, in level order.</summary>
    IReadOnlyList<int> Hardships { get; }
}

/// <summary>
/// The star total on the word game's win screen, shown as it was before the win's reward so the screen can
/// count it up.
/// </summary>
public sealed class CurrentStarWinUi : Behaviour
{
    public const string LevelManagerName = "LevelManagerVostrix";

    public Text? Currentstar;
    public IWordLevelHardships? LevelDataBase;

    public static int RewardOf(int hardship) => hardship switch { 0 => 5, 1 => 7, 2 => 10, _ => 0 };

    protected override void OnFirstFrame()
    {
        LevelDataBase ??= World.Find(LevelManagerName)?.GetComponents<IWordLevelHardships>().FirstOrDefault();
        int stars = Prefs.GetInt(PrefKeys.PlayerStar);
        int index = Prefs.GetInt(PrefKeys.LevelCurrent) - 1;
        int reward = 0;
        if (LevelDataBase is { } table && index >= 0 && index < table.Hardships.Count) reward = RewardOf(table.Hardships[index]);
        else Log.Warning($"The word game has no level {index + 1} in its table; the win screen shows the star total as it is.");
        if (Currentstar is not null) Currentstar.Value = (stars - reward).ToString();
    }
}
