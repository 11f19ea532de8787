using System.Collections;
using System.Numerics;
using Yaftam.Platform.Animation;
using Yaftam.Platform.Input;
using Yaftam.Platform.Tweening;
using Yaftam.Platform.UI;

namespace Yaftam.Outcome.Boosters;

/// <summary>
/// The paint stroke over an area of the screen: the pen and a burst fly to it, a band of paint is laid across,
/// then everything fades and goes back to its rest place. The sequence hides its object when it ends.
/// </summary>
public sealed class PaintingPowerUp : Behaviour
{
    public const string StartTrigger = "Start", GrowingBoomTrigger = "GrowingBoom", PaintTrigger = "Paint",
        FadePaintTrigger = "FadePaint", FadeAllTrigger = "FadeAll";

    /// <summary>How much narrower than its target the band is, and how tall.</summary>
    public const float BandInset = 200, BandHeight = 50;

    RectTransform? targetRect;

    public GameObject? targetTest;
    public Animator? animator;
    public RectTransform? boom, paint, pen, parent;
    public List<GameObject> constantParticles = new();
    public GameObject? tailParticle;
    public float startTime = 0.3f, onMoveTime = 0.6f, timeAfterArrive = 0.2f, paintTime = 0.8f, fadePaintTime = 0.5f, fadeAllTime = 0.5f;
    public Vector3 offset;

    static readonly WorldLocal<EventList> painted = new(() => new EventList());

    /// <summary>Raised when a band has been painted.</summary>
    public static EventList PaintingEvent => painted.Value;

    public RectTransform? target
    {
        get => targetRect;
        set
        {
            targetRect = value;
            start();
        }
    }

    public float TotalSeconds => startTime + onMoveTime + paintTime + fadePaintTime + fadeAllTime;

    public void start()
    {
        if (targetRect is null) return;
        StartRoutine(Sequence(targetRect));
    }

    public void OnButtonClick()
    {
        if (targetTest?.GetComponent<RectTransform>() is { } test) target = test;
    }

    protected override void OnFrame()
    {
        if (World.Input.GetKeyDown(Key.Space) && targetTest is not null) OnButtonClick();
    }

    IEnumerator Sequence(RectTransform area)
    {
        animator?.SetTrigger(StartTrigger);
        yield return Wait.Seconds(startTime);

        foreach (var particle in constantParticles) particle.SetActive(true);
        var (goal, size) = InOwnUnits(area);
        if (boom is not null) boom.Pivot = Vector2.Zero;
        Move(boom, goal + new Vector2(offset.X, offset.Y), onMoveTime);
        Move(pen, goal, onMoveTime);
        StartRoutine(AfterArrive());
        yield return Wait.Seconds(onMoveTime);

        if (paint is not null)
        {
            paint.AnchoredPosition = goal;
            paint.SizeDelta = new Vector2(BandWidth(size.X), BandHeight);
        }
        animator?.SetTrigger(PaintTrigger);
        yield return Wait.Seconds(paintTime);

        PaintingEvent.Invoke();
        foreach (var particle in constantParticles) particle.SetActive(false);
        animator?.SetTrigger(FadePaintTrigger);
        if (boom is not null) boom.Pivot = new Vector2(0.5f, 0.5f);
        if (boom is not null) Move(pen, boom.AnchoredPosition, fadePaintTime);
        yield return Wait.Seconds(fadePaintTime);

        animator?.SetTrigger(FadeAllTrigger);
        yield return Wait.Seconds(fadeAllTime);

        tailParticle?.SetActive(false);
        if (boom is not null) boom.Pivot = new Vector2(0.5f, 0.5f);
        var rest = parent?.AnchoredPosition ?? Vector2.Zero;
        foreach (var part in new[] { boom, paint, pen })
            if (part is not null) part.AnchoredPosition = rest;
        tailParticle?.SetActive(true);
        GameObject.SetActive(false);
    }

    IEnumerator AfterArrive()
    {
        yield return Wait.Seconds(timeAfterArrive);
        animator?.SetTrigger(GrowingBoomTrigger);
    }

    /// <summary>The band is a little narrower than the area it paints.</summary>
    public static float BandWidth(float targetWidth) => MathF.Max(0, targetWidth - BandInset);

    /// <summary>
    /// The area's centre and size in this effect's own interface units; the parts are placed from the effect's
    /// top-left corner, so the same numbers hold at any window size.
    /// </summary>
    (Vector2 Centre, Vector2 Size) InOwnUnits(RectTransform area)
    {
        var own = GetComponent<RectTransform>();
        var screen = area.ScreenRect;
        if (own is null) return (new Vector2(screen.X + screen.Width / 2, screen.Y + screen.Height / 2), new Vector2(screen.Width, screen.Height));
        var mine = own.ScreenRect;
        float scale = own.Rect.Width > 0 ? mine.Width / own.Rect.Width : 1;
        if (scale <= 0) scale = 1;
        var centre = new Vector2(screen.X + screen.Width / 2 - mine.X, screen.Y + screen.Height / 2 - mine.Y) / scale;
        return (centre, new Vector2(screen.Width, screen.Height) / scale);
    }

    void Move(RectTransform? part, Vector2 to, float seconds)
    {
        if (part is null) return;
        var from = part.AnchoredPosition;
        Tween.Value(0, 1, seconds, t => part.AnchoredPosition = Vector2.Lerp(from, to, t), part).SetEase(Ease.OutExpo);
    }
}
