using Yaftam.Level;
using Yaftam.Level.Content;
using Yaftam.Level.Data;
using Yaftam.Level.Entry;

namespace Yaftam.Scenes;

/// <summary>Starting the game straight into a level, for developers and screenshots.</summary>
public static class DevelopmentStart
{
    /// <summary>
    /// Makes <paramref name="level"/> the current level and returns the scene of its game model. A level the
    /// content cannot set up is skipped as the home screen skips it; with no playable level the game starts at home.
    /// </summary>
    public static int SceneForLevel(World world, int level)
    {
        using var scope = world.Enter();
        LevelContentSetup.Register(world);
        HO_Game.CurrentLevel = level;
        if (PlayableLevel.Resolve(world) is not { } playable)
        {
            world.Log.Error($"Level {level} cannot be played and no other level can; starting at home.");
            return SceneCatalog.Home;
        }
        var definition = world.Resources.Load<HO_Level>(HO_Level.PathOf(playable))!;
        int model = definition.IndexGameModelSelect;
        world.Log.Info($"Starting at level {playable} (game model {model}).");
        return HO_LoadHoGame.SceneOfModel(model);
    }
}
