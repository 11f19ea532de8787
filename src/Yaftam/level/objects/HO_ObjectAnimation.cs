using System.Collections;
using System.Numerics;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Dock;
using Yaftam.Level.Gfx;
using Yaftam.Level.Ports;
using Yaftam.Level.Timer;
using Yaftam.Level.View;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Tweening;
using Yaftam.Platform.UI;
using Yaftam.Services.Sound;

namespace Yaftam.Level.Objects;

/// <summary>
/// On every placement: when it is found, pulses it, then flies it in an arc to its dock slot, shrinking to the
/// slot's size so the player sees it land there, and at the end frees the slot so the next waiting target can take it.
/// </summary>
public sealed class HO_ObjectAnimation : Behaviour
{
    public const string OnTopLayer = "HOGObject";
    public const int OnTopOrder = 1000;
    public const float PulseScale = 1.5f, PulseSeconds = 0.3f, RiseDelay = 0.7f, ShrinkSeconds = 0.5f, FlightSeconds = 1.5f, ArcHeight = 3f;

    /// <summary>Share of its slot the landing picture fills, so it sits inside the slot's frame.</summary>
    public const float SlotFill = 0.8f;

    public HO_Object? _objectScript;
    public HO_TypeId? TypeId;

    /// <summary>The object was found and has started its flight.</summary>
    public bool Flown { get; private set; }

    protected override void OnFirstFrame()
    {
        _objectScript = GetComponent<HO_Object>();
        HO_ObjectManager.Instance?.ObjectTouchEvent.Add(OnTouched);
        TypeId = _objectScript?.TypeId;
        if (TypeId is not null && FirstRenderer() is { } renderer) TypeId.ImageSprite = renderer.Sprite;
    }

    protected override void OnDestroyed() => HO_ObjectManager.Instance?.ObjectTouchEvent.Remove(OnTouched);

    SpriteRenderer? FirstRenderer() => GetComponentInChildren<SpriteRenderer>(includeInactive: true);

    void OnTouched(HO_Object touched)
    {
        var renderer = FirstRenderer();
        if (TypeId is not null && renderer is not null)
        {
            if (GameObject.CompareTag(HO_ObjectManager.DualObjectTag)) TypeId.ImageSpritePair = renderer.Sprite;
            else TypeId.ImageSprite = renderer.Sprite;
        }
        if (_objectScript is null || touched.Id != _objectScript.Id) return;

        Flown = true;
        if (_objectScript.Picture is { Transform.ChildCount: > 0 } picture)
            picture.Transform.GetChild(0).GameObject.GetComponent<HO_GFX>()?.PlayParticle();
        HO_TimeDetector.Instance?.AddTrue();
        if (renderer is not null)
        {
            renderer.SortingLayerName = OnTopLayer;
            renderer.SortingOrder = OnTopOrder;
        }
        Vector3 target = FlightTarget();
        Vector3 start = GetTargetPosition(touched);
        var path = new[] { new Vector3((start.X + target.X) / 2, start.Y + ArcHeight, start.Z), target };
        Tween.Scale(Transform, Vector3.One * PulseScale, PulseSeconds).OnComplete(ScaleUpOnComplete);
        StartRoutine(GoUp(path));
    }

    Vector3 FlightTarget()
    {
        if (_objectScript?.uiPlaceHolder is { } slot) return PositionOf(slot);
        var placeHolder = HO_ObjectManager.Instance?.targetUiList.FirstOrDefault(s => s.id == _objectScript!.Id);
        return placeHolder is null ? Transform.Position : PositionOf(placeHolder.GameObject);
    }

    /// <summary>A scene object's place in the world; an interface element's is the world point under its centre.</summary>
    Vector3 PositionOf(GameObject target)
    {
        if (target.GetComponent<RectTransform>() is not { } rect || Camera.Main(World) is not { } camera) return target.Transform.Position;
        var centre = rect.ScreenRect.Center;
        var world = camera.ScreenToWorld(centre);
        return new Vector3(world.X, world.Y, Transform.Position.Z);
    }

    public void ScaleUpOnComplete() => Tween.Scale(Transform, Vector3.One, PulseSeconds);

    public IEnumerator GoUp(Vector3[] path)
    {
        yield return Wait.Seconds(RiseDelay);
        Tween.Scale(Transform, Vector3.One * LandingScale(), ShrinkSeconds);
        Tween.Path(Transform, path, FlightSeconds).SetEase(Ease.OutQuint).OnComplete(MoveUpOnComplete);
    }

    /// <summary>
    /// The scale at which the picture fits its slot on screen (never larger than it is): it arrives the size of
    /// the slot rather than vanishing on the way. With no slot or camera to measure by, it shrinks away as before.
    /// </summary>
    public float LandingScale()
    {
        var slot = _objectScript?.uiPlaceHolder?.GetComponent<RectTransform>()
            ?? HO_ObjectManager.Instance?.targetUiList.FirstOrDefault(s => s.id == _objectScript?.Id)?.GetComponent<RectTransform>();
        if (slot is null || Camera.Main(World) is not { } camera || FirstRenderer()?.WorldCorners is not { } corners) return 0;
        var low = camera.WorldToScreen(Vector3.Min(Vector3.Min(corners.BottomLeft, corners.TopRight), Vector3.Min(corners.BottomRight, corners.TopLeft)));
        var high = camera.WorldToScreen(Vector3.Max(Vector3.Max(corners.BottomLeft, corners.TopRight), Vector3.Max(corners.BottomRight, corners.TopLeft)));
        float width = MathF.Abs(high.X - low.X), height = MathF.Abs(high.Y - low.Y);
        if (width < 1 || height < 1) return 0;
        var size = slot.ScreenRect.Size * SlotFill;
        return MathF.Min(1f, Transform.LocalScale.X * MathF.Min(size.X / width, size.Y / height));
    }

    /// <summary>
    /// Where the flight starts. In the split layout the picture (with its glow and burst) moves onto the overlay
    /// drawn over the whole window, carried sideways to the spot where its half showed it.
    /// </summary>
    public Vector3 GetTargetPosition(HO_Object o)
    {
        var camera = HO_CameraManager.Instance;
        if (camera is not { isTwoSlide: true } || Camera.Main(World) is not { } main) return o.Transform.Position;
        float q = (main.ScreenToWorld(new Vector2(World.Screen.Width / 2f, 0)).X - main.ScreenToWorld(Vector2.Zero).X) / 2;
        var p = o.Transform.Position;
        int layer = o.Picture?.Layer ?? 0;
        p.X += (p.X > 0 && layer != 14) || (p.X <= 0 && layer == 13) ? q : -q;
        if (o.Picture is { } picture) SplitView.SetLayer(picture, SplitView.OverlayLayer);
        o.Transform.Position = p;
        return p;
    }

    static bool IsDockSlot(GameObject target) =>
        HO_ObjectManager.Instance?.targetUiList.Any(s => s.GameObject == target) ?? false;

    public void MoveUpOnComplete()
    {
        if (_objectScript is null) return;
        // Only a dock slot frees its place: a flight that ends on the difference board (or any other fallback)
        // must not switch the dock's row off, or the board stays where it was when the window changes shape.
        if (!GameObject.CompareTag(HO_ObjectManager.DualObjectTag) && _objectScript.uiPlaceHolder is { } slot && IsDockSlot(slot))
        {
            HO_DockSystem.Instance?.DeletePlaceHolder(slot.Transform.SiblingIndex);
            if (HO_CameraManager.Instance is not { isTwoSlide: true }) slot.SetActive(false);
        }
        LevelPorts.PlaySound(SoundKey.ReachObjectToDock);
        GameObject.SetActive(false);
    }
}
