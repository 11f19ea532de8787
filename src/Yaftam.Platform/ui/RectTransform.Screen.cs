using System.Numerics;

namespace Yaftam.Platform.UI;

public sealed partial class RectTransform
{
    /// <summary>Corners in window pixels: top left, top right, bottom right, bottom left (as seen unturned).</summary>
    public (Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft) ScreenCorners
    {
        get
        {
            var m = LocalToScreen;
            var r = Rect;
            return (Vector2.Transform(new Vector2(r.Left, r.Top), m), Vector2.Transform(new Vector2(r.Right, r.Top), m),
                Vector2.Transform(new Vector2(r.Right, r.Bottom), m), Vector2.Transform(new Vector2(r.Left, r.Bottom), m));
        }
    }

    /// <summary>The smallest screen rectangle holding all four corners.</summary>
    public UiRect ScreenRect
    {
        get
        {
            var (a, b, c, d) = ScreenCorners;
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return UiRect.FromMinMax(min, max);
        }
    }

    /// <summary>The pivot in window pixels.</summary>
    public Vector2 ScreenPivot => Vector2.Transform(Vector2.Zero, LocalToScreen);

    /// <summary>Moves the element (by its anchored position) so its pivot lands on a window pixel.</summary>
    public void SetScreenPivot(Vector2 screen)
    {
        var parentToScreen = ParentRectTransform?.LocalToScreen ?? Matrix3x2.Identity;
        if (!Matrix3x2.Invert(parentToScreen, out var toParent)) return;
        var delta = Vector2.Transform(screen, toParent) - Vector2.Transform(ScreenPivot, toParent);
        AnchoredPosition += delta;
    }

    /// <summary>A window pixel in this element's units; false when the element has no area.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToScreen, out var inverse)) { local = default; return false; }
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var local) && Rect.Contains(local);

    /// <summary>
    /// Flips the element to the other side of its parent: anchors, pivot and horizontal offset mirror, so a layout
    /// built left to right reads right to left with no special cases in the widgets.
    /// </summary>
    public void MirrorHorizontally()
    {
        var min = AnchorMin;
        var max = AnchorMax;
        AnchorMin = new Vector2(1 - max.X, min.Y);
        AnchorMax = new Vector2(1 - min.X, max.Y);
        Pivot = new Vector2(1 - Pivot.X, Pivot.Y);
        AnchoredPosition = new Vector2(-AnchoredPosition.X, AnchoredPosition.Y);
    }

    /// <summary>Mirrors this element and everything below it.</summary>
    public void MirrorHierarchy()
    {
        MirrorHorizontally();
        foreach (var child in Transform.Children)
            child.GameObject.GetComponent<RectTransform>()?.MirrorHierarchy();
    }
}
