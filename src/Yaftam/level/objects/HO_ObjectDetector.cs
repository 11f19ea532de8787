using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Ports;
using Yaftam.Level.View;
using Yaftam.Platform.Input;
using Yaftam.Platform.Physics;

namespace Yaftam.Level.Objects;

/// <summary>
/// Passes a tap on an open target to the touch notification; a tap beside every placement moves the tip on.
/// </summary>
public sealed class HO_ObjectDetector : TapDetector
{
    public const string TipShowingTag = "Started";

    public bool isLeftScreen;

    static readonly WorldLocal<Func<bool>> compassInUse = new(() => () => false);

    /// <summary>Whether the compass is pointing (a tap on the other half of a split screen then counts); the compass sets it.</summary>
    public static Func<bool> CompassInUse
    {
        get => compassInUse.Value;
        set => compassInUse.Value = value;
    }

    protected override void OnTap(Vector2 touchPos, Collider2D? hit)
    {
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
    protected override Vector2 InOwnHalf(Vector2 touchPos, Camera camera)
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
