using Yaftam.Level;
using Yaftam.Level.Content;
using Yaftam.Level.Modes;

namespace Yaftam.Scenes.Level;

/// <summary>
/// The hidden-object level scenes: game model 1 (names), game model 2 (names written backwards), game model 3
/// (pairs) and game model 4 (two pictures with differences).
/// </summary>
public static class LevelScenes
{
    public const int Simple = (int)Services.Loading.Scenes.Simple;
    public const int Inverse = (int)Services.Loading.Scenes.Inverse;
    public const int Pairs = (int)Services.Loading.Scenes.Pairs;
    public const int Difference = (int)Services.Loading.Scenes.Differences;

    static readonly (int Index, string Name, SceneBuilder Build)[] scenes =
    {
        (Simple, "HOG Simple", w => new LevelSceneBuilder(w).Build<HO_SimpleMod>()),
        (Inverse, "HOG Inverse", w => new LevelSceneBuilder(w).Build<HO_InverseMod>()),
        (Pairs, "HOG Pairs", w => new LevelSceneBuilder(w).BuildPairs()),
        (Difference, "HOG Difference", w => new DifferenceSceneBuilder(w).Build()),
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
