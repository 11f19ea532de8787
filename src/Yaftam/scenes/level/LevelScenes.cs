using Yaftam.Level;
using Yaftam.Level.Content;
using Yaftam.Level.Modes;

namespace Yaftam.Scenes.Level;

/// <summary>The hidden-object level scenes: game model 1 (names) and game model 2 (names written backwards).</summary>
public static class LevelScenes
{
    public const int Simple = (int)Services.Loading.Scenes.Simple;
    public const int Inverse = (int)Services.Loading.Scenes.Inverse;

    static readonly (int Index, string Name, SceneBuilder Build)[] scenes =
    {
        (Simple, "HOG Simple", w => new LevelSceneBuilder(w).Build<HO_SimpleMod>()),
        (Inverse, "HOG Inverse", w => new LevelSceneBuilder(w).Build<HO_InverseMod>()),
    };

    /// <summary>The build index of every level scene there is.</summary>
    public static IEnumerable<int> Indexes => scenes.Select(s => s.Index);

    /// <summary>Registers the level content and every level scene on a world.</summary>
    public static void Register(World world)
    {
        LevelContentSetup.Register(world);
        foreach (var (index, name, build) in scenes) world.Scenes.Register(index, name, build);
    }
}
