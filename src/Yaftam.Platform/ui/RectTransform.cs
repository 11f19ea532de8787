using System.Numerics;

namespace Yaftam.Platform.UI;

/// <summary>
/// The rectangle of an interface element, placed inside its parent's rectangle.
/// All coordinates follow the screen: origin top left, y downwards. An anchor or pivot of (0, 0) is the
/// top-left corner, (1, 1) the bottom-right one; <see cref="AnchoredPosition"/> is the pivot's offset from the
/// anchor point in canvas units (y down). Scale and the turn about Z come from the object's <see cref="Transform"/>
/// (positive degrees turn anticlockwise on screen); its position is not used.
/// On an object with a root <see cref="Canvas"/> the rectangle is driven by the canvas and covers the screen.
/// </summary>
public sealed partial class RectTransform : Behaviour
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size beyond the span between the anchors; the full size when both anchors meet.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The rectangle in its own units, relative to its pivot (the pivot is the origin).</summary>
    public UiRect Rect
    {
        get
        {
            if (DrivingCanvas is { } canvas) return new UiRect(0, 0, canvas.Size.X, canvas.Size.Y);
            var size = Size;
            return new UiRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            if (DrivingCanvas is { } canvas) return canvas.Size;
            return SizeIn(ParentRect.Size);
        }
    }

    /// <summary>The rectangle's top-left corner measured from the min anchor point.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var delta = value - OffsetMin;
            SizeDelta -= delta;
            AnchoredPosition += delta * (Vector2.One - Pivot);
        }
    }

    /// <summary>The rectangle's bottom-right corner from the max anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var delta = value - OffsetMax;
            SizeDelta += delta;
            AnchoredPosition += delta * Pivot;
        }
    }

    /// <summary>
    /// The nearest ancestor with a rectangle (plain objects in between are passed through), or none for an element
    /// outside any canvas, which is then placed in the screen's pixels.
    /// </summary>
    public RectTransform? ParentRectTransform
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<RectTransform>() is { } rt) return rt;
            return null;
        }
    }

    internal Canvas? DrivingCanvas => GetComponent<Canvas>() is { IsRoot: true } c ? c : null;

    UiRect ParentRect
    {
        get
        {
            if (ParentRectTransform is { } parent) return parent.Rect;
            var screen = GameObject.World?.Screen;
            return new UiRect(0, 0, screen?.Width ?? 0, screen?.Height ?? 0);
        }
    }

    /// <summary>From this element's units (pivot at the origin) to its parent's units.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (DrivingCanvas is { } canvas) return Matrix3x2.CreateScale(canvas.Scale);
            return ComputeLocal(ParentRect, out _);
        }
    }

    /// <summary>The size this element has inside a parent of the given size.</summary>
    internal Vector2 SizeIn(Vector2 parentSize) => parentSize * (AnchorMax - AnchorMin) + SizeDelta;

    /// <summary>Place and size inside a parent rectangle: the matrix to the parent's units and the own rectangle.</summary>
    Matrix3x2 ComputeLocal(in UiRect parentRect, out UiRect rect)
    {
        var size = SizeIn(parentRect.Size);
        rect = new UiRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var anchorMin = parentRect.Min + parentRect.Size * AnchorMin;
        var anchorMax = parentRect.Min + parentRect.Size * AnchorMax;
        var pivotAt = Vector2.Lerp(anchorMin, anchorMax, Pivot) + AnchoredPosition;
        var scale = Transform.LocalScale;
        var m = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (Transform.LocalRotation != Quaternion.Identity)
        {
            // y points down, so an anticlockwise turn on screen is a negative mathematical angle.
            float turn = Transform.LocalEulerAngles.Z;
            m *= Matrix3x2.CreateRotation(-turn * MathF.PI / 180f);
        }
        return m * Matrix3x2.CreateTranslation(pivotAt);
    }

    /// <summary>The element's matrix to the screen and its rectangle, given its parent's (walks down the tree
    /// use this so each element is worked out once).</summary>
    internal void Resolve(in UiRect parentRect, in Matrix3x2 parentToScreen, out Matrix3x2 toScreen, out UiRect rect) =>
        toScreen = ComputeLocal(parentRect, out rect) * parentToScreen;

    /// <summary>From this element's units to window pixels.</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            var local = LocalMatrix;
            if (DrivingCanvas is not null) return local;
            return ParentRectTransform is { } parent ? local * parent.LocalToScreen : local;
        }
    }

    /// <summary>Size along one axis; keeps the anchors and works out the size delta.</summary>
    public void SetSizeWithCurrentAnchors(UiAxis axis, float size)
    {
        var parentSize = ParentRect.Size;
        var d = SizeDelta;
        if (axis == UiAxis.Horizontal) d.X = size - parentSize.X * (AnchorMax.X - AnchorMin.X);
        else d.Y = size - parentSize.Y * (AnchorMax.Y - AnchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Anchors both corners to the same point of the parent.</summary>
    public void SetAnchor(Vector2 anchor) { AnchorMin = anchor; AnchorMax = anchor; }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on each side.</summary>
    public void Stretch(UiPadding inset = default)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        OffsetMin = new Vector2(inset.Left, inset.Top);
        OffsetMax = new Vector2(-inset.Right, -inset.Bottom);
    }
}
