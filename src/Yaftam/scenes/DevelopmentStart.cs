using Yaftam.Level;
using Yaftam.Level.Content;
using Yaftam.Level.Data;
using Yaftam.Level.Entry;

namespace Yaftam.Scenes;

/// <summary>Starting the game straight into a level, for developers and screenshots.</summary>
public static class DevelopmentStart
{
    /// <summary>Makes <paramref name="level"/> the current level and returns the scene of its game model.</summary>
    public static int SceneForLevel(World world, int level)
    {
        using var scope = world.Enter();
        LevelContentSetup.Register(world);
        HO_Game.CurrentLevel = level;
        var definition = world.Resources.Load<HO_Level>(HO_Level.PathOf(level));
        int model = definition?.IndexGameModelSelect ?? 1;
        world.Log.Info($"Starting at level {level} (game model {model}).");
        return HO_LoadHoGame.SceneOfModel(model);
    }
}
