using Yaftam.Level;
using Yaftam.Level.Content;
using Yaftam.Level.Data;

namespace Yaftam.Scenes.Home;

/// <summary>
/// Makes sure the level definitions and game-model records the home screen reads are there: from the content
/// files when they exist, otherwise written by the level generator, so the home screen never shows an empty panel.
/// </summary>
public static class HomeContent
{
    public static void EnsureLevels(World world)
    {
        if (world.Resources.Exists(HO_Level.PathOf(1))) return;
        if (File.Exists(ContentFiles.LevelsFile) && File.Exists(ContentFiles.GameModelsFile)
            && LevelContent.RegisterAll(world, ContentFiles.LevelsFile, ContentFiles.GameModelsFile) > 0)
            return;
        var sceneIds = Yaftam.Art.Scenes.SceneCatalog.All.Select(s => s.Id).ToArray();
        var levels = LevelDefinitionGenerator.Generate(sceneIds);
        for (int i = 0; i < levels.Length; i++) world.Resources.Register(HO_Level.PathOf(i + 1), levels[i]);
        if (!world.Resources.Exists(HO_GameModelsBoostersSetting.ResourcePath))
            world.Resources.Register(HO_GameModelsBoostersSetting.ResourcePath,
                new HO_GameModelsBoostersSetting { gameModelsSetting = LevelDefinitionGenerator.GameModelSettings() });
    }
}
