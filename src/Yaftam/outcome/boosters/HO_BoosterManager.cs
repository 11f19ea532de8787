using System.Collections;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Dock;
using Yaftam.Level.Objects;
using Yaftam.Level.Timer;
using Yaftam.Level.View;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Tweening;
using Yaftam.Platform.UI;

namespace Yaftam.Outcome.Boosters;

/// <summary>The effects of the bar's boosters: extra time, the camera flash and the painted pictures in the dock.</summary>
public sealed class HO_BoosterManager : Behaviour
{
    public const float TimeDelay = 1.5f, FlashDelay = 3f, RaisedSeconds = 2.7f, PaintDelay = 3.5f;
    public const int RaisedOrder = 700, PaintedTargets = 3;
    public const float FlashFadeSeconds = 0.6f;

    public float TimerBoosterTime = 40;
    public GameObject? UiEffectTimerAddObject;
    public int MaximumViewableObject = 3;
    public GameObject? CameraObjectBase, CameraObject, CameraFlashObject;
    public PaintingPowerUp? PaintingCanvasHandler;
    public GameObject? PlaceHolderPanel;

    public void TimerBoosterHandler() => StartRoutine(AddTime());

    IEnumerator AddTime()
    {
        UiEffectTimerAddObject?.SetActive(true);
        yield return Wait.Seconds(TimeDelay);
        HO_TimerManager.Instance?.AddTime(TimerBoosterTime);
        yield return Wait.Seconds(1f);
        UiEffectTimerAddObject?.SetActive(false);
    }

    public void CameraBoosterHandler() => StartRoutine(Camera());

    IEnumerator Camera()
    {
        HO_CameraManager.Instance?.ZoomToWidest();
        CameraObjectBase?.SetActive(true);
        CameraObject?.SetActive(true);
        yield return Wait.Seconds(FlashDelay);
        CameraFlashObject?.SetActive(true);
        CameraObject?.SetActive(false);
        // The flash is a moment of white; the raised targets stay lit over the dimmed picture after it.
        if (CameraFlashObject?.GetComponent<Image>() is { } flash)
        {
            var white = flash.Color with { A = 1f };
            Tween.Value(1f, 0f, FlashFadeSeconds, a => flash.Color = white with { A = a * 0.9f }, flash).SetEase(Ease.OutQuad);
        }
        var open = GameManager.Instance?.AvailableObject.Take(MaximumViewableObject).Select(e => e.Object).ToList() ?? new();
        var raised = new List<(SpriteRenderer Renderer, int Order)>();
        foreach (var target in open.SelectMany(WithPartners))
            if (target.Picture?.GetComponent<SpriteRenderer>() is { } renderer && renderer.SortingOrder != RaisedOrder)
            {
                raised.Add((renderer, renderer.SortingOrder));
                renderer.SortingOrder = RaisedOrder;
            }
        Log.Debug($"Camera booster: the flash raises {raised.Count} targets.");
        yield return Wait.Seconds(RaisedSeconds);
        CameraObjectBase?.SetActive(false);
        CameraFlashObject?.SetActive(false);
        // A target found meanwhile has been given the collection's own order; that one stays.
        foreach (var (renderer, order) in raised)
            if (renderer.SortingOrder == RaisedOrder) renderer.SortingOrder = order;
    }

    /// <summary>
    /// A target and, on a pairs level, its partner: from a placement without the pair tag to the first other member
    /// of its group with an id of its own, until a tagged one is reached. A group with no tagged member ends when
    /// no new member is left, so the chain never runs round.
    /// </summary>
    public static IEnumerable<HO_Object> WithPartners(HO_Object target)
    {
        yield return target;
        if (HO_DualObjectDetector.Instance is null) yield break;
        var seen = new HashSet<HO_Object> { target };
        for (var current = target; !current.GameObject.CompareTag(HO_ObjectManager.DualObjectTag);)
        {
            var next = current.Creator?.Placements.FirstOrDefault(o => !seen.Contains(o) && o.Id != 0 && o.Id != current.Id);
            if (next is null)
            {
                World.Current?.Log.Warning($"Camera booster: '{target.Name}' has no partner to show with it.");
                yield break;
            }
            seen.Add(next);
            yield return next;
            current = next;
        }
    }

    public void PaintingCanvas() => StartRoutine(Paint());

    IEnumerator Paint()
    {
        if (PaintingCanvasHandler is not null && PlaceHolderPanel?.GetComponent<RectTransform>() is { } panel)
        {
            PaintingCanvasHandler.GameObject.SetActive(true);
            PaintingCanvasHandler.target = panel;
        }
        yield return Wait.Seconds(PaintDelay);
        var dock = HO_DockSystem.Instance;
        var open = GameManager.Instance?.AvailableObject.Take(PaintedTargets).ToList() ?? new();
        if (dock is null) yield break;
        foreach (var entry in open)
        {
            if (!entry.Object.isActive || entry.inDockObject is not { } own) continue;
            var picture = entry.Object.TypeId?.ImageSprite as Sprite;
            // A pair shows both its pictures.
            var pair = HO_DualObjectDetector.Instance is null ? null : entry.Object.TypeId?.ImageSpritePair as Sprite;
            var shown = dock.InsertShadowItemNonSync(picture, pair, entry.Object.Id);
            if (shown is null) continue;
            shown.SetActive(true);
            shown.Transform.SiblingIndex = own.Transform.SiblingIndex;
            shown.GetComponent<HO_ImagePlaceHolder>()?.PaintPlaceHolder();
            own.SetActive(false);
            entry.inDockObject = shown;
        }
    }
}
