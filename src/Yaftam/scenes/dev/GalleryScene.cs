using System.Numerics;
using Yaftam.Outcome.Sound;
using Yaftam.Platform.Audio;
using Yaftam.Platform.Rendering;
using Yaftam.Services.Content;

namespace Yaftam.Scenes.Dev;

/// <summary>
/// Development scene that shows what the renderer can do: in the left third of the screen two split-screen
/// cameras drawing different drawing layers of the same place (sprites in three sorting layers, a circular mask,
/// additive glows), and in the rest the widget gallery.
/// </summary>
public static class GalleryScene
{
    /// <summary>Drawing layer only the lower camera draws.</summary>
    public const int RightLayer = 8;

    /// <summary>The upper camera's part of the window: the top half of the left third.</summary>
    public static readonly ViewportRect UpperView = new(0, 0.5f, WidgetGallery.CameraShare, 0.5f);

    /// <summary>The lower camera's part: the bottom half of the left third.</summary>
    public static readonly ViewportRect LowerView = new(0, 0, WidgetGallery.CameraShare, 0.5f);

    public static void Build(World world)
    {
        AddCamera("Upper Camera", UpperView, Camera.LayerMask(0), new Color(0.08f, 0.07f, 0.15f), tag: Camera.MainCameraTag);
        AddCamera("Lower Camera", LowerView, Camera.LayerMask(RightLayer), new Color(0.05f, 0.12f, 0.1f));
        BuildLeft();
        BuildRight();
        WidgetGallery.Build(world);
        PlayMusic(world);
    }

    /// <summary>The home tune on a looping music channel, so the gallery also shows that sound reaches the speakers.</summary>
    static void PlayMusic(World world)
    {
        if (SynthesisedClips.For(world).Get(MusicClip) is not { } clip) return;
        var music = new GameObject("Music") { Tag = SoundChannels.MusicTag }.AddComponent<AudioSource>();
        music.Clip = clip;
        music.Loop = true;
        music.Play();
    }

    public const string MusicClip = "MainSound";

    static void AddCamera(string name, ViewportRect viewport, int mask, Color clear, string? tag = null)
    {
        var obj = new GameObject(name) { Tag = tag ?? GameObject.Untagged };
        obj.Transform.Position = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = 5;
        camera.Viewport = viewport;
        camera.CullingMask = mask;
        camera.ClearColor = clear;
    }

    static void BuildLeft()
    {
        Add("Backdrop", GallerySprites.VerticalGradient("dusk", new Color(0.2f, 0.15f, 0.4f), new Color(0.55f, 0.3f, 0.45f), 4, 256, 25.6f),
            new Vector3(0, 0, 0), "Background", 0, new Vector3(160, 1.1f, 1));

        // Order in layer: red behind green behind blue.
        var colours = new[] { new Color(0.9f, 0.2f, 0.2f), new Color(0.2f, 0.8f, 0.3f), new Color(0.25f, 0.4f, 0.95f) };
        for (int i = 0; i < 3; i++)
            Add($"Square {i}", GallerySprites.Solid($"square{i}", colours[i], 1.6f), new Vector3(-2.6f + i * 0.6f, 2.6f - i * 0.6f, 0), SortingLayers.Default, i);

        // A higher sorting layer wins over any order in a lower one.
        var front = Add("Front Square", GallerySprites.Solid("front", new Color(0.95f, 0.95f, 0.95f), 1.2f), new Vector3(1.6f, 2.4f, 0), SortingLayers.Default, 100);
        front.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        Add("Sun", GallerySprites.Circle("sun", new Color(1f, 0.8f, 0.2f), 160), new Vector3(2.3f, 1.8f, 0), "HOGObject", 0);

        var maskObj = new GameObject("Round Mask");
        maskObj.Transform.Position = new Vector3(0, -2, 0);
        maskObj.AddComponent<SpriteMask>().Sprite = GallerySprites.Circle("mask", Color.White, 300);
        Add("Stripes In Mask", GallerySprites.Stripes("stripes", new Color(0.95f, 0.6f, 0.2f), new Color(0.3f, 0.15f, 0.5f), 400, 300), new Vector3(0, -2, 0), "HOGObject", 0)
            .MaskInteraction = MaskInteraction.VisibleInsideMask;
        Add("Bar Outside Mask", GallerySprites.Solid("bar", new Color(0.3f, 0.85f, 0.85f), 1f), new Vector3(0, -2, 0), "HOGObject", 1, new Vector3(5.5f, 0.6f, 1))
            .MaskInteraction = MaskInteraction.VisibleOutsideMask;
    }

    static void BuildRight()
    {
        Add("Backdrop Right", GallerySprites.VerticalGradient("sea", new Color(0.1f, 0.45f, 0.4f), new Color(0.05f, 0.15f, 0.3f), 4, 256, 25.6f),
            new Vector3(0, 0, 0), "Background", 0, new Vector3(160, 1.1f, 1), RightLayer);
        for (int i = 0; i < 5; i++)
        {
            var c = Add($"Bubble {i}", GallerySprites.Circle($"bubble{i}", new Color(0.6f + i * 0.08f, 0.9f, 1f - i * 0.1f), 40 + i * 24),
                new Vector3(-3 + i * 1.5f, 2.5f, 0), SortingLayers.Default, i, layer: RightLayer);
            c.Color = Color.White.WithAlpha(0.85f);
        }
        var diamond = Add("Diamond", GallerySprites.Solid("diamond", new Color(0.95f, 0.4f, 0.6f), 1.8f), new Vector3(-1.5f, 0, 0), SortingLayers.Default, 0, layer: RightLayer);
        diamond.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        var ramp = GallerySprites.Stripes("ramp", new Color(0.9f, 0.9f, 0.3f), new Color(0.2f, 0.3f, 0.2f), 200, 120, 24);
        Add("Ramp", ramp, new Vector3(1.7f, 0.3f, 0), SortingLayers.Default, 0, layer: RightLayer);
        Add("Ramp Flipped", ramp, new Vector3(1.7f, -1.2f, 0), SortingLayers.Default, 0, layer: RightLayer).FlipX = true;
        var glow = GallerySprites.Circle("glow", new Color(0.9f, 0.5f, 0.2f, 0.8f), 200);
        for (int i = 0; i < 3; i++)
            Add($"Glow {i}", glow, new Vector3(-1.2f + i * 1.2f, -3f, 0), "HOGObject", 0, layer: RightLayer).Blend = BlendMode.Additive;
    }

    static SpriteRenderer Add(string name, Sprite sprite, Vector3 position, string sortingLayer, int order, Vector3? scale = null, int layer = 0)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = position;
        if (scale is { } s) obj.Transform.LocalScale = s;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = sortingLayer;
        renderer.SortingOrder = order;
        return renderer;
    }
}
