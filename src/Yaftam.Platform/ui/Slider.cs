using System.Numerics;

namespace Yaftam.Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, always clamped (and rounded with
/// <see cref="WholeNumbers"/>). It stretches <see cref="FillRect"/> from the start to the value and puts
/// <see cref="HandleRect"/> at the value by their anchors. Pressing or dragging sets the value under the pointer,
/// measured along the handle's parent (else the fill's parent, else the slider itself).
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    float minValue, maxValue = 1f, value;
    bool wholeNumbers;

    /// <summary>Told the new value after every change.</summary>
    public EventList<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue { get => minValue; set { minValue = Finite(value, minValue); Set(this.value, true); } }

    public float MaxValue { get => maxValue; set { maxValue = Finite(value, maxValue); Set(this.value, true); } }

    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, true); } }

    public float Value { get => value; set => Set(value, notify: true); }

    /// <summary>The value as 0–1 of the way from min to max.</summary>
    public float NormalizedValue
    {
        get => Low == High ? 0 : (value - Low) / (High - Low);
        set => Value = Low + (High - Low) * (float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    // A min above the max is read as a range of one point rather than a flipped bar.
    float Low => minValue;
    float High => Math.Max(minValue, maxValue);

    static float Finite(float v, float fallback) => float.IsFinite(v) ? v : fallback;

    void Set(float v, bool notify)
    {
        if (float.IsNaN(v))
        {
            World.Current?.Log.Warning($"{this} was given no number; it keeps {value}.");
            return;
        }
        float clamped = Math.Clamp(v, Low, High);
        if (wholeNumbers) clamped = Math.Clamp(MathF.Round(clamped), MathF.Ceiling(Low), MathF.Max(MathF.Ceiling(Low), MathF.Floor(High)));
        bool changed = clamped != value;
        value = clamped;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;

    bool Vertical => Direction is SliderDirection.TopToBottom or SliderDirection.BottomToTop;

    void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (FillRect is { } fill)
        {
            float from = Reversed ? 1 - n : 0, to = Reversed ? 1 : n;
            fill.AnchorMin = Vertical ? fill.AnchorMin with { Y = from } : fill.AnchorMin with { X = from };
            fill.AnchorMax = Vertical ? fill.AnchorMax with { Y = to } : fill.AnchorMax with { X = to };
        }
        if (HandleRect is { } handle)
        {
            float at = Reversed ? 1 - n : n;
            handle.AnchorMin = Vertical ? handle.AnchorMin with { Y = at } : handle.AnchorMin with { X = at };
            handle.AnchorMax = Vertical ? handle.AnchorMax with { Y = at } : handle.AnchorMax with { X = at };
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData data) => SetFromPointer(data.Position);

    public void OnDrag(PointerEventData data) => SetFromPointer(data.Position);

    void SetFromPointer(Vector2 screen)
    {
        if (!IsInteractable()) return;
        var area = HandleRect?.ParentRectTransform ?? FillRect?.ParentRectTransform ?? RectTransform;
        if (!area.ScreenToLocal(screen, out var local)) return;
        var rect = area.Rect;
        float t = Vertical
            ? (rect.Height > 0 ? (local.Y - rect.Top) / rect.Height : 0)
            : (rect.Width > 0 ? (local.X - rect.Left) / rect.Width : 0);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1 - t : t;
    }
}
