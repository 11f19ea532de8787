using Yaftam.Level.Controller;
using Yaftam.Level.Ports;
using Yaftam.Platform.Input;
using Yaftam.Platform.Physics;

namespace Yaftam.Level.Objects;

/// <summary>
/// What every tap detector shares: it tells a finished touch that was a tap on the picture from the end of a camera
/// drag or a press on the interface, and hands the tap, with what lies under it, to <see cref="OnTap"/>. A drag is
/// told apart by the camera: if the world point under the screen's corner moved <see cref="DragThreshold"/> world
/// units or more while the finger was down, it was a drag.
/// </summary>
public abstract class TapDetector : Behaviour
{
    public const float DragThreshold = 0.1f;

    public Camera? _camera;
    public Vector2 _touchStartPos;
    public Vector2 _onTouchCameraPos;
    public bool _endTouch;

    protected Camera? Cam => _camera ??= Camera.Main(World);

    protected override void OnFrame()
    {
        if (!EventSystem.Of(World).Enabled) return;
        var input = World.Input;
        // The host feeds the mouse as finger 0, so this one path serves both.
        if (input.TouchCount != 1) return;
        var touch = input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began) _onTouchCameraPos = CornerInWorld();
        else if (touch.Phase == TouchPhase.Ended) Detection(touch.Position);
    }

    Vector2 CornerInWorld() => Cam is { } camera ? ToVector2(camera.ScreenToWorld(Vector2.Zero)) : Vector2.Zero;

    static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>A finished touch at <paramref name="touchPos"/> (window pixels).</summary>
    public void Detection(Vector2 touchPos)
    {
        if (!LevelPorts.CanTouchObject) return;
        if (GameManager.Instance is { issameover: true } or { iswin: true }) return;
        if (Cam is not { } camera) return;
        // The corner is worked out through the camera's matrices: a move of exactly the threshold must not slip
        // under it by a rounding error.
        if (Vector2.Distance(CornerInWorld(), _onTouchCameraPos) >= DragThreshold - 1e-5f) return;
        // A press on the dock or a button is meant for it, not for whatever lies in the picture underneath.
        if (EventSystem.Of(World).IsPointerOverUI()) return;

        _touchStartPos = ToVector2(camera.ScreenToWorld(InOwnHalf(touchPos, camera)));
        OnTap(touchPos, Physics2D.Of(World).OverlapPoint(_touchStartPos));
    }

    /// <summary>Where in this detector's camera a touch is looked up; the window point itself unless a split view says otherwise.</summary>
    protected virtual Vector2 InOwnHalf(Vector2 touchPos, Camera camera) => touchPos;

    /// <summary>A tap on the picture at <paramref name="touchPos"/> (window pixels), on <paramref name="hit"/> if anything.</summary>
    protected abstract void OnTap(Vector2 touchPos, Collider2D? hit);
}
