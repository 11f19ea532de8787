using Yaftam.Level;
using Yaftam.Level.Content;
using Yaftam.Level.Modes;

namespace Yaftam.Scenes.Level;

/// <summary>The hidden-object level scenes: game model 1 (names) and game model 2 (names written backwards).</summary>
public static class LevelScenes
{
    public const int Simple = 7;
    public const int Inverse = 3;

    /// <summary>Registers the level content and both scenes on a world.</summary>
    public static void Register(World world)
    {
        LevelContentSetup.Register(world);
        world.Scenes.Register(Simple, "HOG Simple", w => new LevelSceneBuilder(w).Build<HO_SimpleMod>());
        world.Scenes.Register(Inverse, "HOG Inverse", w => new LevelSceneBuilder(w).Build<HO_InverseMod>());
    }
}
