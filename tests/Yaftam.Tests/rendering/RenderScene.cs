/*
 * Gives the rendering tests a small world whose draw list can be inspected without a GPU. A test
 * creates the scene, adds at least one camera, places sprites and masks, then calls Build or
 * QuadsOf. Each of those calls builds the list afresh, so later changes to the objects show up in
 * the next call. Disposing the scene disposes the headless world.
 */
namespace Yaftam.Tests.Rendering;

/// <summary>A headless world with a screen size and helpers to place cameras and sprites in it.</summary>
sealed class RenderScene : IDisposable
{
    /// <summary>
    /// With the default 1000x500 screen and a camera size of 5 (half the visible height), one unit
    /// is 50 pixels and the origin lands at (500, 250).
    /// </summary>
    public RenderScene(int width = 1000, int height = 500)
    {
        Headless = new HeadlessWorld();
        World.Screen.Resize(width, height);
    }

    public HeadlessWorld Headless { get; }

    public World World => Headless.World;

    /// <summary>One-pixel-per-unit textures keep screen maths readable.</summary>
    public static Texture TextureA { get; } = Texture.Solid("A", Color.White);
    public static Texture TextureB { get; } = Texture.Solid("B", Color.White);

    /// <summary>
    /// The default mask ~0 has every bit set, so all drawing layers are seen; the camera stands at
    /// z = -10, back from the sprites at z = 0.
    /// </summary>
    public Camera Camera(string name = "Camera", float size = 5, ViewportRect? viewport = null, int mask = ~0,
        float depth = 0, Vector3? position = null)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.Viewport = viewport ?? ViewportRect.Full;
        camera.CullingMask = mask;
        camera.Depth = depth;
        camera.Transform.Position = position ?? new Vector3(0, 0, -10);
        return camera;
    }

    /// <summary>
    /// Two kinds of layer meet here: layer and order decide what is drawn over what, while
    /// drawingLayer is matched against a camera's culling mask.
    /// </summary>
    public SpriteRenderer Sprite(string name, Vector3 at, string layer = SortingLayers.Default, int order = 0,
        Texture? texture = null, float side = 1, int drawingLayer = 0)
    {
        var obj = new GameObject(name) { Layer = drawingLayer };
        obj.Transform.Position = at;
        obj.Transform.LocalScale = new Vector3(side, side, 1);
        var renderer = obj.AddComponent<SpriteRenderer>();
        // The type is written with its namespace because the plain name Sprite means this class's
        // method here.
        renderer.Sprite = Platform.Rendering.Sprite.Create(texture ?? TextureA, pixelsPerUnit: 1);
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    public SpriteMask Mask(string name, Vector3 at, float side = 1, int drawingLayer = 0)
    {
        var obj = new GameObject(name) { Layer = drawingLayer };
        obj.Transform.Position = at;
        obj.Transform.LocalScale = new Vector3(side, side, 1);
        var mask = obj.AddComponent<SpriteMask>();
        mask.Sprite = Platform.Rendering.Sprite.Create(TextureB, pixelsPerUnit: 1);
        return mask;
    }

    public DrawList Build() => DrawListBuilder.Of(World).Build();

    /// <summary>The quads' colours' red channel is used as a name tag by several tests.</summary>
    public IReadOnlyList<DrawQuad> QuadsOf(int pass = 0) => Build().Passes[pass].Quads;

    public void Dispose() => Headless.Dispose();
}
