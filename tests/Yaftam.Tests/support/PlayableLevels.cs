using Yaftam.Level.Data;
using Yaftam.Level.Entry;

namespace Yaftam.Tests.Support;

/// <summary>Turns a bare test definition into one the content check accepts: targets, time, a scene layout and a scene for its model.</summary>
static class PlayableLevels
{
    public static HO_Level Playable(this World world, HO_Level level)
    {
        if (level.NumberIfObjects == 0) level.NumberIfObjects = 5;
        if (level.LevelTime == 0) level.LevelTime = 120;
        if (level.BackGroundLevel.Length == 0) level.BackGroundLevel = "room";
        string data = HO_ScenesData.PathOf(level.BackGroundLevel);
        if (!world.Resources.Exists(data)) world.Resources.Register(data, OnePlacement(world, level.BackGroundLevel));
        int scene = HO_LoadHoGame.SceneOfModel(level.IndexGameModelSelect);
        if (!world.Scenes.Exists(scene)) world.Scenes.Register(scene, "Scene " + scene, _ => { });
        return level;
    }

    /// <summary>A scene layout with one kind and one placement of it.</summary>
    public static HO_ScenesData OnePlacement(World world, string name)
    {
        using var scope = world.Enter();
        var root = GameObject.CreateTemplate(name);
        var placements = root.AddComponent<HO_LevelPlacements>();
        var groups = new GameObject("Groups", root.Transform);
        var group = new GameObject("kind", groups.Transform);
        group.AddComponent<HO_TypeId>();
        group.AddComponent<HO_SubObjectCreator>();
        new GameObject("placement", group.Transform).AddComponent(new HO_Object { hardness = 3 });
        placements.SyncByEditor();
        return new HO_ScenesData { LevelObjects = root };
    }
}
