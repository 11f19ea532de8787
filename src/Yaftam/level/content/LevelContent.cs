/*
 * Loads two JSON files into the world's resources: each level under a path made from its number,
 * and the game models wrapped in one settings object. RegisterAll takes levels from ReadLevels as
 * they are yielded, and both files go through Read. A file that cannot be opened or parsed is
 * logged and gives null, so the other one still loads.
 */
using System.Text.Json;
using Yaftam.Level.Data;

namespace Yaftam.Level.Content;

/// <summary>Reads the level definitions and the game-model settings and registers them as resources.</summary>
public static class LevelContent
{
    public static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>Registers every level under "HOG/Level Data/Level-NNNN" and the game-model settings; bad files are logged.</summary>
    public static int RegisterAll(World world, string levelsFile, string gameModelsFile)
    {
        int count = 0;
        foreach (var (number, level) in ReadLevels(world.Log, levelsFile))
        {
            world.Resources.Register(HO_Level.PathOf(number), level);
            count++;
        }
        if (Read(world.Log, gameModelsFile, LevelJson.Default.GameModelsArray) is { } models)
            world.Resources.Register(HO_GameModelsBoostersSetting.ResourcePath, new HO_GameModelsBoostersSetting { gameModelsSetting = models });
        return count;
    }

    /// <summary>
    /// Runs lazily: the file is read and errors are logged only on enumeration, and again on each
    /// new one.
    /// </summary>
    public static IEnumerable<(int Number, HO_Level Level)> ReadLevels(Log log, string file)
    {
        var levels = Read(log, file, LevelJson.Default.HO_LevelArray) ?? Array.Empty<HO_Level>();
        for (int i = 0; i < levels.Length; i++)
        {
            // Numbers follow array position, so a null entry leaves a gap: [A, null, C] yields
            // levels 1 and 3.
            if (levels[i] is null) { log.Error($"{file}: level {i + 1} is empty and is skipped."); continue; }
            yield return (i + 1, levels[i]);
        }
    }

    static T? Read<T>(Log log, string file, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> type) where T : class
    {
        try
        {
            using var stream = File.OpenRead(file);
            return JsonSerializer.Deserialize(stream, type);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            log.Error($"Content file '{file}' could not be read: {e.Message}");
            return null;
        }
    }
}
