using System.Numerics;
using Yaftam.Platform;
using Yaftam.Platform.Rendering;
using Yaftam.Scenes.Gallery;

namespace Yaftam.Scenes;

/// <summary>Every scene the game can load, by build index. The host registers them all on its world at start.</summary>
public static class SceneCatalog
{
    public const int Home = 1;
    public const int Gallery = GalleryScene.Index;
    public const int RenderCheck = RenderCheckScene.Index;

    public static void RegisterAll(World world)
    {
        world.Scenes.Register(Home, "Home", BuildHomePlaceholder);
        world.Scenes.Register(Gallery, "Gallery", GalleryScene.Build);
        world.Scenes.Register(RenderCheck, "Render Check", RenderCheckScene.Build);
        Level.LevelScenes.Register(world);
    }

    // Stands in for the home scene until the renovation story builds it: a warm backdrop and nothing else.
    static void BuildHomePlaceholder(World world)
    {
        var cameraObj = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObj.Transform.Position = new Vector3(0, 0, -10);
        cameraObj.AddComponent<Camera>().ClearColor = new Color(0.96f, 0.87f, 0.7f);
        var backdrop = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = GallerySprites.VerticalGradient("home-backdrop", new Color(0.98f, 0.85f, 0.6f), new Color(0.85f, 0.55f, 0.4f), 4, 256, 25.6f);
        backdrop.SortingLayerName = "Background";
        backdrop.Transform.LocalScale = new Vector3(128, 1.1f, 1);
    }
}
