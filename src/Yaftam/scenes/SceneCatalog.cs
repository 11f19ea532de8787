using Yaftam.Platform.Rendering;
using Yaftam.Scenes.Gallery;
using Yaftam.Scenes.Home;
using Yaftam.Scenes.Placeholders;
using Yaftam.Scenes.Splash;

namespace Yaftam.Scenes;

/// <summary>Every scene the game can load, by build index. The host registers them all on its world at start.</summary>
public static class SceneCatalog
{
    public const int Splash = SplashScene.Index;
    public const int Home = HomeScene.Index;
    public const int Gallery = GalleryScene.Index;
    public const int RenderCheck = RenderCheckScene.Index;

    public static void RegisterAll(World world)
    {
        world.Scenes.Register(Splash, "Splash", SplashScene.Build);
        world.Scenes.Register(Home, "Main", HomeScene.Build);
        world.Scenes.Register(Gallery, "Gallery", GalleryScene.Build);
        world.Scenes.Register(RenderCheck, "Render Check", RenderCheckScene.Build);
        Level.LevelScenes.Register(world);
        world.Scenes.Register(ButtonCheckScene.Index, "Button Check", ButtonCheckScene.Build);
        world.Scenes.Register(DialogPreviewScene.Index, DialogPreviewScene.Name, DialogPreviewScene.Build);
        world.Scenes.Register(Notices.AlreadyOpenScene.Index, "Already Open", Notices.AlreadyOpenScene.Build);
        RegisterPlaceholders(world);
    }

    /// <summary>
    /// Every scene index the game can ask for and nobody has built yet gets a "coming soon" scene with a way
    /// home, so no button ever leads nowhere. Real scenes registered before or after this take precedence.
    /// </summary>
    public static void RegisterPlaceholders(World world)
    {
        foreach (int index in PlaceholderScene.Indexes)
            if (!world.Scenes.Exists(index))
                world.Scenes.Register(index, "Placeholder " + index, PlaceholderScene.For(index));
    }
}
