using Yaftam.Level.Data;

namespace Yaftam.Level.Entry;

/// <summary>
/// Whether the content can set a level up so that it can be won: a definition, targets to find, some time to
/// find them in, a scene for its game model and a scene layout with something in it to draw. Checked before
/// the curtain closes, so a fault of the content never shuts the player in or costs a heart.
/// </summary>
public static class LevelCheck
{
    /// <summary>Why the level cannot be played, or none when it can.</summary>
    public static string? ProblemOf(World world, int level)
    {
        if (level is < 1 or > HO_Game.MaxLevel) return $"its number is outside 1 to {HO_Game.MaxLevel}";
        string path = HO_Level.PathOf(level);
        if (!world.Resources.Exists(path) || world.Resources.Load<HO_Level>(path) is not { } definition)
            return $"it has no definition at '{path}'";
        return ProblemOf(world, definition);
    }

    public static string? ProblemOf(World world, HO_Level level)
    {
        if (level.NumberIfObjects <= 0) return $"it has no targets ({level.NumberIfObjects})";
        if (level.ShowNumberItemINDock <= 0) return $"it never opens a target ({level.ShowNumberItemINDock} at a time)";
        if (!float.IsFinite(level.LevelTime) || level.LevelTime <= 0) return $"its time is {level.LevelTime} s";
        int scene = HO_LoadHoGame.SceneOfModel(level.IndexGameModelSelect);
        if (!world.Scenes.Exists(scene)) return $"game model {level.IndexGameModelSelect} has no scene ({scene})";
        string data = HO_ScenesData.PathOf(level.BackGroundLevel);
        if (level.BackGroundLevel.Length == 0 || !world.Resources.Exists(data)) return $"its scene '{level.BackGroundLevel}' is unknown";
        var placements = world.Resources.Load<HO_ScenesData>(data)?.LevelObjects?.GetComponent<HO_LevelPlacements>();
        if (placements is null) return $"the layout of scene '{level.BackGroundLevel}' is missing or broken";
        bool drawable = Enumerable.Range(0, 11)
            .SelectMany(h => placements.ListOf(h) ?? new List<HO_Object>())
            .Any(p => p.EnabledObject || !level.ShowsSilhouettes);
        return drawable ? null : $"scene '{level.BackGroundLevel}' has nothing this level can show";
    }
}
