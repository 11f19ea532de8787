using System.Numerics;
using Yaftam.Level.Modes;
using Yaftam.Level.Objects;
using Yaftam.Level.View;
using Yaftam.Outcome.PowerUps;
using Yaftam.Platform.Physics;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.UI;

namespace Yaftam.Scenes.Level;

/// <summary>
/// The level scene of two pictures with differences: the ordinary level's pieces, with the one camera replaced by
/// the split view (the same scene side by side, a divider between), a tap detector per half, and the difference
/// mode with its board in place of the dock's slots.
/// </summary>
/// <remarks>
/// The left half's camera is the one the player drives; the right half's camera and the overlay over both are its
/// children, so they pan with it in the same frame, and their zoom followers run after the camera manager (they
/// are made after it and copy in the after-frame hook, once the manager has zoomed and kept the view in bounds).
/// </remarks>
public sealed class DifferenceSceneBuilder
{
    /// <summary>Width of the divider between the halves, in interface units.</summary>
    public const float DividerWidth = 14;

    public static readonly Color DividerColor = new(0.3f, 0.19f, 0.11f);
    public static readonly Color DividerLight = new(1f, 0.86f, 0.55f);

    readonly World world;
    readonly LevelSceneBuilder level;

    public DifferenceSceneBuilder(World world)
    {
        this.world = world;
        level = new LevelSceneBuilder(world);
    }

    public LevelSceneBuilder Level => level;

    public Camera? LeftCamera { get; private set; }
    public Camera? RightCamera { get; private set; }

    /// <summary>The scene's main camera: over the whole window, it draws only what flies over both halves.</summary>
    public Camera? Overlay { get; private set; }

    public HO_DifferenceImagesManager? Mode { get; private set; }

    public void Build() => LevelSceneBuilder.Build(Pieces());

    /// <summary>The ordinary level's pieces with the split view's in place of the camera and the touch.</summary>
    public List<(string Name, Action Build)> Pieces()
    {
        var pieces = level.Pieces(() => BuildMode());
        Replace(pieces, nameof(LevelSceneBuilder.BuildCamera), (nameof(BuildSplitCameras), () => BuildSplitCameras()));
        Replace(pieces, nameof(LevelSceneBuilder.BuildTouch), (nameof(BuildSplitTouch), BuildSplitTouch));
        // First on the interface, so the top bar and the dock lie over it.
        InsertAfter(pieces, nameof(LevelSceneBuilder.BuildHud), (nameof(BuildDivider), () => BuildDivider()));
        InsertAfter(pieces, nameof(LevelSceneBuilder.BuildCompass), (nameof(BuildSplitEffects), BuildSplitEffects));
        return pieces;
    }

    static void Replace(List<(string Name, Action Build)> pieces, string name, (string, Action) with) =>
        pieces[IndexOf(pieces, name)] = with;

    static void InsertAfter(List<(string Name, Action Build)> pieces, string name, (string, Action) piece) =>
        pieces.Insert(IndexOf(pieces, name) + 1, piece);

    static int IndexOf(List<(string Name, Action Build)> pieces, string name)
    {
        int index = pieces.FindIndex(p => p.Name == name);
        return index >= 0 ? index : throw new InvalidOperationException($"The level scene has no piece {name}.");
    }

    /// <summary>
    /// The level's camera made the left half, with the right half and the overlay under it, the zoom followers
    /// and the view tracker.
    /// </summary>
    public HO_CameraManager BuildSplitCameras()
    {
        var manager = level.BuildCamera();
        manager.isTwoSlide = true;
        var leftObj = manager.GameObject;
        leftObj.Name = "Left Camera";
        leftObj.Tag = GameObject.Untagged;
        var left = LeftCamera = manager.cam!;
        // One clear of the whole window behind both halves: in software a half cleared on its own is drawn as a quad.
        var backdrop = new GameObject("Backdrop Camera", leftObj.Transform).AddComponent<Camera>();
        backdrop.CullingMask = 0;
        backdrop.ClearColor = left.ClearColor;
        backdrop.Depth = -1;
        left.ClearColor = null;
        left.Viewport = SplitView.LeftHalf;
        left.CullingMask = SplitView.HalfMask(SplitView.LeftLayer);

        var rightObj = new GameObject("Right Camera", leftObj.Transform);
        var right = RightCamera = rightObj.AddComponent<Camera>();
        right.Viewport = SplitView.RightHalf;
        right.CullingMask = SplitView.HalfMask(SplitView.RightLayer);
        right.ClearColor = null;
        rightObj.AddComponent(new HO_LockOnCamera { mainCamera = left, thisCamera = right });

        var overlayObj = new GameObject("Main Camera", leftObj.Transform) { Tag = Camera.MainCameraTag };
        var overlay = Overlay = overlayObj.AddComponent<Camera>();
        overlay.CullingMask = Camera.LayerMask(SplitView.OverlayLayer);
        overlay.ClearColor = null;
        overlay.Depth = 1;
        overlayObj.AddComponent(new HO_CameraFillterSize { masterCamera = left, mainCamera = overlay });

        leftObj.AddComponent(new BoxCollider2D { IsTrigger = true });
        leftObj.AddComponent<HO_CameraView>();
        return manager;
    }

    /// <summary>The dispatcher and a tap detector per half, each seeing through its half's camera.</summary>
    public void BuildSplitTouch()
    {
        new GameObject("ObjectManager").AddComponent<HO_ObjectManager>();
        new GameObject("ObjectDetector Left").AddComponent(new HO_ObjectDetector { _camera = LeftCamera, isLeftScreen = true });
        new GameObject("ObjectDetector Right").AddComponent(new HO_ObjectDetector { _camera = RightCamera, isLeftScreen = false });
    }

    /// <summary>A dark frame down the middle with a light line in it, so the halves read as two pictures.</summary>
    public Image BuildDivider()
    {
        var hud = (level.Hud ?? level.BuildHud()).Transform;
        var frame = UiBuilder.Image(hud, "Divider", new UiRect(0, 0, DividerWidth, LevelSceneBuilder.Reference.Y), DividerColor);
        frame.RaycastTarget = false;
        var rect = frame.RectTransform;
        rect.AnchorMin = new Vector2(0.5f, 0);
        rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(DividerWidth, 0);
        rect.AnchoredPosition = Vector2.Zero;
        var line = UiBuilder.Stretched(frame.Transform, "Light", new UiPadding(DividerWidth / 2 - 2, DividerWidth / 2 - 2, 0, 0));
        var light = line.GameObject.AddComponent<Image>();
        light.Color = DividerLight;
        light.RaycastTarget = false;
        return frame;
    }

    /// <summary>
    /// What the power-ups fly and leave on the picture goes to the overlay: they aim at the spot in the half where
    /// a difference is drawn, which only a camera over the whole window shows in the right place. The compass so
    /// stands once, in the middle of the window over the divider, and points into the half that shows its target.
    /// </summary>
    public void BuildSplitEffects()
    {
        var templates = level.PowerUps.SelectMany(p => p switch
        {
            MagnifierBase m => m.particleTemplate,
            CollectingBase c => c.particleTemplate,
            _ => Array.Empty<GameObject>(),
        });
        foreach (var template in templates) SplitView.SetLayer(template, SplitView.OverlayLayer);
        foreach (var compass in world.FindObjectsOfType<HO_CompassAnchor>(includeInactive: true))
            SplitView.SetLayer(compass.GameObject, SplitView.OverlayLayer);
    }

    /// <summary>The difference mode; the board falls with every find.</summary>
    public HO_DifferenceImagesManager BuildMode()
    {
        Mode = new GameObject(nameof(HO_DifferenceImagesManager)).AddComponent(new HO_DifferenceImagesManager
        {
            _GameManager = level.Manager, Dock = level.Dock,
        });
        if (level.Manager is { } manager && level.Dock is { } dock) manager.OnCollectObject.Add(dock.UpdateRemainingObjectPanel);
        if (FindsPreview.Wanted() is > 0 and int finds) Mode.GameObject.AddComponent(new FindsPreview { Finds = finds });
        return Mode;
    }
}
