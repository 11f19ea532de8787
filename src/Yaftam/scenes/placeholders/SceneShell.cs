using System.Numerics;
using Yaftam.Level.Entry;
using Yaftam.Outcome.Curtain;
using Yaftam.Outcome.Sound;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;
using Yaftam.Services.Content;
using Yaftam.Services.Loading;

namespace Yaftam.Scenes.Placeholders;

/// <summary>
/// What every scene of the frame starts with: the main camera over a drawn backdrop, the scene's sound player,
/// the curtain (only the run's first stays), a scene loader and pieces of our interface style.
/// </summary>
public static class SceneShell
{
    /// <summary>Half the height of a 1080-pixel scene picture, so the picture fills the camera's view.</summary>
    public const float CameraSize = 5.4f;

    public static readonly Color Ink = new(0.27f, 0.16f, 0.1f);
    public static readonly Color Cream = new(1f, 0.96f, 0.88f);
    public static readonly Color Gold = new(1f, 0.84f, 0.35f);

    public static Camera Camera(Color clear)
    {
        var obj = new GameObject("Main Camera") { Tag = Platform.Rendering.Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.ClearColor = clear;
        return camera;
    }

    /// <summary>One of our scene pictures behind everything, tinted (white leaves it as drawn), filling the
    /// camera's view at any window shape. Build the camera first.</summary>
    public static SpriteRenderer Backdrop(World world, string sceneId, Color tint)
    {
        var obj = new GameObject("Backdrop");
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = ArtLibrary.Of(world).Scene(sceneId);
        renderer.SortingLayerName = "Background";
        renderer.Color = tint;
        obj.AddComponent<HO_BGManager>();
        return renderer;
    }

    public static HO_PlaySound Sound(World world) => SoundSets.CreatePlayer(world);

    public static Curtain Curtain(World world, bool covered = false) => CurtainBuilder.Build(world, covered);

    public static LoadingMe Loader(float delay = 0.6f)
    {
        var loader = new GameObject("Loading").AddComponent<LoadingMe>();
        loader.delayTime = delay;
        return loader;
    }

    public static Canvas Canvas(string name, int order = 0)
    {
        var canvas = UiBuilder.Canvas(name, order, match: 0.5f);
        canvas.ReferenceResolution = new Vector2(1920, 1080);
        return canvas;
    }

    public static Image Panel(World world, Transform parent, string name, UiRect rect, string skin = "dialog")
    {
        var image = UiBuilder.Image(parent, name, rect, Color.White, ArtLibrary.Of(world).Skin(skin));
        image.Type = ImageType.Sliced;
        return image;
    }

    public static Text Label(Transform parent, string name, UiRect rect, string value, float size, Color color,
        TextAlignment align = TextAlignment.Center, bool bold = false)
    {
        var text = UiBuilder.Text(parent, name, rect, value, size, color);
        text.Alignment = align;
        text.Bold = bold;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A skin button with a white bold label; <paramref name="onClick"/> runs on a click.</summary>
    public static Button Button(World world, Transform parent, string name, UiRect rect, string label, Action onClick,
        string skin = "button.normal")
    {
        var button = UiBuilder.Button(parent, name, rect, "", Color.White, ArtLibrary.Of(world).Skin(skin));
        // White reads on the coloured buttons; on the light grey of the quiet one ("later", "close") only dark ink does.
        var ink = skin == "button.disabled" ? Ink : Color.White;
        var text = UiBuilder.Label(button.Transform, label, MathF.Min(40, rect.Height * 0.42f), ink);
        text.Bold = true;
        button.OnClick.Add(onClick);
        return button;
    }

    /// <summary>A full-screen dim layer that catches the pointer, with a dialog panel in the middle; starts hidden.</summary>
    public static (GameObject Root, RectTransform Body) Modal(World world, Transform canvas, string name, float width, float height)
    {
        var root = UiBuilder.Stretched(canvas, name);
        root.GameObject.AddComponent<Image>().Color = new Color(0.08f, 0.04f, 0.02f, 0.55f);
        var panel = Panel(world, root.Transform, "Panel", new UiRect(0, 0, width, height));
        panel.RectTransform.SetAnchor(new Vector2(0.5f, 0.5f));
        panel.RectTransform.AnchoredPosition = Vector2.Zero;
        root.GameObject.SetActive(false);
        return (root.GameObject, panel.RectTransform);
    }
}
