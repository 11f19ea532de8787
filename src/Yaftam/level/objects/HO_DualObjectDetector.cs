using System.Numerics;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Ports;
using Yaftam.Platform.Input;
using Yaftam.Platform.Physics;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.UI;

namespace Yaftam.Level.Objects;

/// <summary>
/// The tap detector of a pairs level, in place of <see cref="HO_ObjectDetector"/>: the first tap selects a
/// placement and lights it up, a tap on another placement of the same kind collects the two, whichever of the
/// pair was tapped first. A tap on another kind moves the selection there.
/// </summary>
public sealed class HO_DualObjectDetector : Behaviour
{
    static readonly InstanceSlot<HO_DualObjectDetector> instance = new();

    /// <summary>The first detector started; later ones remove themselves.</summary>
    public static HO_DualObjectDetector? Instance => instance.Value;

    public Camera? _camera;
    public Vector2 _touchStartPos;
    public Vector2 _onTouchCameraPos;
    public bool _endTouch;

    /// <summary>The placement the first tap selected.</summary>
    public HO_Object? ReservationObject;

    Camera? Cam => _camera ??= Camera.Main(World);

    protected override void OnFirstFrame()
    {
        if (!instance.TryClaim(this)) World.Destroy(GameObject);
    }

    protected override void OnDestroyed() => instance.ClearIf(this);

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
        if (Vector2.Distance(CornerInWorld(), _onTouchCameraPos) >= HO_ObjectDetector.DragThreshold - 1e-5f) return;
        // A press on the dock or a button is meant for it, not for whatever lies in the picture underneath.
        if (EventSystem.Of(World).IsPointerOverUI()) return;

        _touchStartPos = ToVector2(camera.ScreenToWorld(touchPos));
        var hit = Physics2D.Of(World).OverlapPoint(_touchStartPos);
        if (hit is null || !HO_ItemTouchSetting.AllowsTouches)
        {
            if (World.FindWithTag(HO_ObjectDetector.TipShowingTag) is not null) LevelPorts.AdvanceTip();
            return;
        }
        var touched = hit.Transform.Parent?.Parent?.GameObject.GetComponent<HO_Object>();
        if (touched is not { isActive: true }) return;

        var selected = ReservationObject;
        if (selected is not null && selected != touched && selected.Transform.Parent == touched.Transform.Parent)
        {
            if (!selected.isActive) return;
            Collect(selected, touched);
            return;
        }
        ReservationObjectSelection(touched);
    }

    /// <summary>
    /// Raises the touch for the target of the pair first, with its partner reserved on the dispatcher, so both fly
    /// to the target's slot and only the target's flight frees it.
    /// </summary>
    void Collect(HO_Object selected, HO_Object touched)
    {
        if (HO_ObjectManager.Instance is not { } manager) return;
        bool touchedIsPartner = touched.GameObject.CompareTag(HO_ObjectManager.DualObjectTag);
        var target = touchedIsPartner ? selected : touched;
        var partner = touchedIsPartner ? touched : selected;
        manager.ReservationObject = partner;
        manager.ObjectTouchEvent.Invoke(target);
        manager.ObjectTouchEvent.Invoke(partner);
    }

    /// <summary>Moves the highlight from the old selection to <paramref name="NewObject"/> and selects it.</summary>
    public void ReservationObjectSelection(HO_Object NewObject)
    {
        if (ReservationObject?.gfx is { } old) old.ShineGfx = false;
        if (NewObject.gfx is { } gfx) gfx.ShineGfx = true;
        ReservationObject = NewObject;
    }
}
