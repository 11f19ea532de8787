/*
 * Checks the generated level definitions and the JSON content files that carry them into the game.
 * The first two tests call the generator on three scene names and check each definition for ranges
 * and for rules that span levels, such as where each game model first appears. The last one writes
 * the generator's output to a temporary folder and registers it on a headless world. It then loads
 * single entries back by resource path and repeats the registration with broken JSON.
 */
using Yaftam.Level;
using Yaftam.Level.Content;
using Yaftam.Level.Data;
using Yaftam.Platform.Testing;

namespace Yaftam.Tests.Level;

public class LevelContentTests
{
    static readonly string[] Scenes = { "a", "b", "c" };

    [Fact]
    public void Generated_levels_stay_within_their_ranges()
    {
        var levels = LevelDefinitionGenerator.Generate(Scenes);
        Assert.Equal(HO_Game.MaxLevel, levels.Length);
        Assert.All(levels, l =>
        {
            Assert.InRange(l.LevelObjectsHardness, 0, 10);
            Assert.InRange(l.NumberIfObjects, 1, 20);
            Assert.InRange(l.IndexGameModelSelect, 1, 8);
            Assert.InRange(l.IndexHardnessSelect, 0, 2);
            // The limit grows with the number of targets, so a level with 20 of them needs a time
            // above 100.
            Assert.True(l.LevelTime > l.NumberIfObjects * 5, "every target gets a few seconds at least");
            Assert.Contains(l.BackGroundLevel, Scenes);
        });
        // Only the two ends are compared, so hardness may dip between neighbouring levels.
        Assert.True(levels[^1].LevelObjectsHardness > levels[0].LevelObjectsHardness);
        Assert.All(levels.Take(8), l => Assert.Equal(1, l.IndexGameModelSelect));
        // Each model is introduced by its tutorial level and never seen before it.
        int FirstOf(int model) => Array.FindIndex(levels, l => l.IndexGameModelSelect == model) + 1;
        // FindIndex counts from zero and gives -1 for no match; the added 1 turns that into a
        // level number, or 0 for a model that never appears.
        Assert.Equal(18, FirstOf(3));
        Assert.Equal(45, FirstOf(4));
        Assert.Equal(84, FirstOf(2));
        Assert.Equal(27, Array.FindIndex(levels, l => l.ShowNumberItemINDock == 1) + 1);
    }

    [Fact]
    public void Every_backwards_names_level_shows_names_in_the_dock()
    {
        var backwards = LevelDefinitionGenerator.Generate(Scenes).Where(l => l.IndexGameModelSelect == 2).ToList();
        // Assert.All passes on an empty list, so this count keeps the next check from passing with
        // nothing to look at.
        Assert.True(backwards.Count > 10);
        Assert.All(backwards, l => Assert.True(l.IndexShowInDockSelect != 1 && l.ShowInDockLevel == "Name", $"level {l.IndexLevelFile} shows silhouettes"));
        // Silhouettes still come to the other levels.
        Assert.Contains(LevelDefinitionGenerator.Generate(Scenes), l => l.IndexShowInDockSelect == 1);
    }

    [Fact]
    public void Levels_round_trip_through_the_content_file_and_register_by_path()
    {
        var dir = Directory.CreateTempSubdirectory("yaftam-levels");
        try
        {
            var levelsFile = Path.Combine(dir.FullName, "levels.json");
            var modelsFile = Path.Combine(dir.FullName, "game-models.json");
            File.WriteAllText(levelsFile, System.Text.Json.JsonSerializer.Serialize(LevelDefinitionGenerator.Generate(Scenes), LevelContent.Json));
            File.WriteAllText(modelsFile, System.Text.Json.JsonSerializer.Serialize(LevelDefinitionGenerator.GameModelSettings(), LevelContent.Json));
            using var headless = new HeadlessWorld();
            Assert.Equal(249, LevelContent.RegisterAll(headless.World, levelsFile, modelsFile));
            var seven = headless.World.Resources.Load<HO_Level>("HOG/Level Data/Level-0007")!;
            // Resource names count levels from one, so Level-0007 is the entry at index 6.
            Assert.Equal(LevelDefinitionGenerator.Generate(Scenes)[6].LevelTime, seven.LevelTime);
            var models = headless.World.Resources.Load<HO_GameModelsBoostersSetting>(HO_GameModelsBoostersSetting.ResourcePath)!;
            Assert.Equal(3, models.Find(3)!.gameModelIndex);
            Assert.Null(models.Find(42));

            // Unreadable JSON has to end in a count of 0 and an error naming the file, not in an
            // exception.
            File.WriteAllText(levelsFile, "{ not json");
            Assert.Equal(0, LevelContent.RegisterAll(headless.World, levelsFile, modelsFile));
            Assert.True(headless.LogLines.Contains(LogLevel.Error, "levels.json"));
        }
        finally { dir.Delete(recursive: true); }
    }
}
