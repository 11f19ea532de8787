using Yaftam.Platform.Rendering;
using Yaftam.Scenes.Dev;
using Yaftam.Scenes.Home;
using Yaftam.Scenes.Placeholders;
using Yaftam.Scenes.Splash;

namespace Yaftam.Scenes;

using Scenes = Yaftam.Services.Loading.Scenes;

/// <summary>Every scene the game can load, by build index. The host registers them all on its world at start.</summary>
public static class SceneCatalog
{
    public const int Splash = (int)Scenes.Splash;
    public const int Home = (int)Scenes.Main;
    public const int Gallery = (int)Scenes.Gallery;
    public const int RenderCheck = (int)Scenes.RenderCheck;
    public const int DialogPreview = (int)Scenes.DialogPreview;
    public const int ButtonCheck = (int)Scenes.ButtonCheck;
    public const int AlreadyOpen = (int)Scenes.AlreadyOpen;
    public const int HomePreview = (int)Scenes.HomePreview;

    public static void RegisterAll(World world)
    {
        world.Scenes.Register(Splash, "Splash", SplashScene.Build);
        world.Scenes.Register(Home, "Main", HomeScene.Build);
        world.Scenes.Register(Gallery, "Gallery", GalleryScene.Build);
        world.Scenes.Register(RenderCheck, "Render Check", RenderCheckScene.Build);
        Level.LevelScenes.Register(world);
        world.Scenes.Register(ButtonCheck, "Button Check", ButtonCheckScene.Build);
        world.Scenes.Register(DialogPreview, DialogPreviewScene.Name, DialogPreviewScene.Build);
        world.Scenes.Register(HomePreview, HomePreviewScene.Name, HomePreviewScene.Build);
        world.Scenes.Register(AlreadyOpen, "Already Open", Notices.AlreadyOpenScene.Build);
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
