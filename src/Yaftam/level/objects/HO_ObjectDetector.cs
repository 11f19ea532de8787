using System.Numerics;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Ports;
using Yaftam.Level.View;
using Yaftam.Platform.Input;
using Yaftam.Platform.Physics;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.UI;

namespace Yaftam.Level.Objects;

/// <summary>
/// Decides that a finished touch was a tap on a placement rather than the end of a camera drag, and passes an
/// open target to the touch notification. A drag is told apart by the camera: if the world point under the
/// screen's corner moved <see cref="DragThreshold"/> world units or more while the finger was down, it was a drag.
/// </summary>
public sealed class HO_ObjectDetector : Behaviour
{
    public const float DragThreshold = 0.1f;
    public const string TipShowingTag = "Started";

    public Camera? _camera;
    public Vector2 _touchStartPos;
    public Vector2 _onTouchCameraPos;
    public bool _endTouch;
    public bool isLeftScreen;

    static readonly WorldLocal<Func<bool>> compassInUse = new(() => () => false);

    /// <summary>Whether the compass is pointing (a tap on the other half of a split screen then counts); the compass sets it.</summary>
    public static Func<bool> CompassInUse
    {
        get => compassInUse.Value;
        set => compassInUse.Value = value;
    }

    Camera? Cam => _camera ??= Camera.Main(World);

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
        var hit = Physics2D.Of(World).OverlapPoint(_touchStartPos);
        if (hit is not null && HO_ItemTouchSetting.AllowsTouches)
        {
            var placement = hit.Transform.Parent?.Parent?.GameObject.GetComponent<HO_Object>();
            if (placement is null || !Qualifies(touchPos)) return;
            if (placement.isActive) HO_ObjectManager.Instance?.ObjectTouchEvent.Invoke(placement);
            return;
        }
        if (World.FindWithTag(TipShowingTag) is not null) LevelPorts.AdvanceTip();
    }

    /// <summary>
    /// In the split layout each half's camera shows the same place: a tap on the other half (which counts only
    /// while the compass points) is looked up at the same spot of this camera's half, so both detectors find the one
    /// thing under the finger instead of this one finding whatever lies a half's width away.
    /// </summary>
    Vector2 InOwnHalf(Vector2 touchPos, Camera camera)
    {
        if (HO_CameraManager.Instance is not { isTwoSlide: true } || camera.ViewportContains(touchPos)) return touchPos;
        var (x, _, width, _) = camera.PixelViewport;
        if (width <= 0) return touchPos;
        float along = (touchPos.X - x) % width;
        return touchPos with { X = x + (along < 0 ? along + width : along) };
    }

    bool Qualifies(Vector2 touchPos)
    {
        if (HO_CameraManager.Instance is not { isTwoSlide: true }) return true;
        bool onLeft = touchPos.X < World.Screen.Width / 2f;
        return onLeft == isLeftScreen || CompassInUse();
    }
}
