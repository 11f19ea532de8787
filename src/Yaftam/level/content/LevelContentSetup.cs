using Yaftam.Art.Scenes;
using Yaftam.Level.Data;

namespace Yaftam.Level.Content;

/// <summary>
/// Registers everything a level loads by path: the 249 definitions, the game-model settings and one scene data
/// per drawn scene (built from its layout the first time a level asks for it).
/// </summary>
public static class LevelContentSetup
{
    /// <summary>The drawn scenes, in the order levels cycle through them.</summary>
    public static IReadOnlyList<string> SceneIds => SceneCatalog.All.Select(s => s.Id).ToArray();

    sealed class Marker;

    /// <summary>Safe to call more than once on a world; the second call does nothing.</summary>
    public static void Register(World world, string? contentRoot = null)
    {
        if (world.Services.Get<Marker>() is not null) return;
        world.Services.Set(new Marker());
        string root = contentRoot ?? ContentFiles.Root;
        LevelContent.RegisterAll(world, Path.Combine(root, "levels", "levels.json"), Path.Combine(root, "levels", "game-models.json"));
        foreach (var id in SceneIds)
            world.Resources.Register(HO_ScenesData.PathOf(id), () => SceneDataBuilder.Build(world, root, id));
    }
}
