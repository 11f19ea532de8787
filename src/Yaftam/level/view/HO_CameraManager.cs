using System.Numerics;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.UI;

namespace Yaftam.Level.View;

/// <summary>
/// The level camera: one finger pans, two pinch-zoom (mouse drag and wheel on a desktop), a quick short touch is
/// a tap; keeps the view inside the level picture and drives the level-1 zoom tutorial.
/// Zoom is the orthographic size: larger shows more; <see cref="MaxZoom"/> is the widest view.
/// </summary>
public sealed partial class HO_CameraManager : Behaviour
{
    static readonly InstanceSlot<HO_CameraManager> instance = new();

    public static HO_CameraManager? Instance => instance.Value;

    public bool isTwoSlide;
    public SpriteRenderer? mapRenderer;
    public EventList<Vector2> onStartTouch = new(), onEndTouch = new(), onTap = new(), onSwipe = new();
    public EventList<(float Old, float New)> onPinch = new();
    public float maxDistanceForTap = 40;
    public float maxDurationForTap = 0.4f;
    public float MaxZoom = 6;
    public float MinZoom = 2;
    public bool useMouse = true;
    public float mouseScrollSpeed = 2;
    public float RangeTouch;
    public bool controlCamera = true;
    public Camera? cam;
    public bool ignoreUI;
    public bool useBounds = true;
    public float boundMinX = -150, boundMaxX = 150, boundMinY = -150, boundMaxY = 150;
    public bool SetTip1, SetTip2;

    /// <summary>The step of the first level's tip that asks for a zoom-in; the step after it asks for the zoom-out.</summary>
    public int ZoomInTipStep = 4;
    public float speed;
    public Vector2 touch0StartPosition;
    public Vector2 touch0LastPosition;
    public float touch0StartTime;
    public bool cameraControlEnabled = true;
    public bool canUseMouse = true;
    bool touching;

    /// <summary>
    /// When set, <see cref="MaxZoom"/> becomes the widest view that still shows only the picture, at start and
    /// whenever the window changes size, and <see cref="MinZoom"/> that divided by <see cref="ZoomRange"/>.
    /// </summary>
    public bool fitMaxZoomToPicture;

    /// <summary>
    /// Share of the window's height along the bottom that the dock covers for good: the camera may pan that much
    /// past the picture's lower edge, so nothing in the picture stays hidden under the dock.
    /// </summary>
    public float coveredBottom;

    /// <summary>The same for the band along the top that the top bar's buttons and countdown cover.</summary>
    public float coveredTop;
    public float ZoomRange = 3f;

    public bool isTouching => touching;

    public Vector2 touchPosition => touch0LastPosition;

    Camera? Cam => cam ??= Camera.Main(World);

    protected override void OnCreated() => instance.Value = this;

    protected override void OnDestroyed()
    {
        if (fitMaxZoomToPicture) World.Screen.Resized.Remove(FitZoomToPicture);
        instance.ClearIf(this);
    }

    protected override void OnFirstFrame()
    {
        instance.Value = this;
        mapRenderer = World.FindWithTag("HO_BaseLevel")?.GetComponent<SpriteRenderer>();
        if (mapRenderer?.WorldCorners is { } corners)
        {
            boundMinX = MathF.Min(corners.BottomLeft.X, corners.TopRight.X);
            boundMaxX = MathF.Max(corners.BottomLeft.X, corners.TopRight.X);
            boundMinY = MathF.Min(corners.BottomLeft.Y, corners.TopRight.Y);
            boundMaxY = MathF.Max(corners.BottomLeft.Y, corners.TopRight.Y);
        }
        if (!fitMaxZoomToPicture) return;
        FitZoomToPicture();
        World.Screen.Resized.Add(FitZoomToPicture);
        ZoomToWidest();
    }

    /// <summary>The widest size the bounds allow on this window (the same limits the bounds keep every frame).</summary>
    public void FitZoomToPicture()
    {
        float byHeight = (boundMaxY - boundMinY) / 2 - 0.001f;
        float byWidth = (boundMaxX - boundMinX) * World.Screen.Height / (2f * World.Screen.Width) - 0.001f;
        MaxZoom = MathF.Max(0.01f, MathF.Min(byHeight, byWidth));
        MinZoom = MaxZoom / ZoomRange;
    }

    /// <summary>Zooms all the way out (the win, time-up and exit sequences use it).</summary>
    public void ZoomToWidest()
    {
        if (Cam is { } camera) camera.OrthographicSize = MaxZoom;
    }

    /// <summary>In the split layout, centres the camera on a target; otherwise nothing.</summary>
    public void MoveToTargetObject(GameObject target)
    {
        if (!isTwoSlide || Cam is not { } camera) return;
        var p = target.Transform.Position;
        camera.Transform.Position = new Vector3(p.X, p.Y, camera.Transform.Position.Z);
    }

    public void CancelCamera() => cameraControlEnabled = false;

    public static bool IsPointerOverUIObject() =>
        World.Current is { } world && UiRoot.Of(world).EventSystem.IsPointerOverUI();
}
