using System.Numerics;
using Yaftam.Platform;
using Yaftam.Platform.UI;

namespace Yaftam.Level;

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
    public float speed;
    public Vector2 touch0StartPosition;
    public Vector2 touch0LastPosition;
    public float touch0StartTime;
    public bool cameraControlEnabled = true;
    public bool canUseMouse = true;
    bool touching;

    public bool isTouching => touching;

    public Vector2 touchPosition => touch0LastPosition;

    Camera? Cam => cam ??= Camera.Main(World);

    protected internal override void OnCreated() => instance.Value = this;

    protected internal override void OnDestroyed() => instance.ClearIf(this);

    protected internal override void OnFirstFrame()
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
