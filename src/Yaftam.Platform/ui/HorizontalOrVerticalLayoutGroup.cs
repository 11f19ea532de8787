using System.Numerics;

namespace Yaftam.Platform.UI;

/// <summary>
/// Lines its active children up in a row or a column, in sibling order (or reversed, which is how a Persian row
/// runs from the right). Sizes follow each child's min/preferred/flexible sizes when the group controls them;
/// otherwise children keep their size and are only placed. Turning the behaviour off leaves children where they
/// are. The group moves its children by setting their anchors to the top-left corner, their size delta and their
/// anchored position; it runs late in every frame, parents before children.
/// </summary>
public abstract partial class HorizontalOrVerticalLayoutGroup : Behaviour, ILayoutSize
{
    public UiPadding Padding { get; set; }

    public float Spacing { get; set; }

    public UiAlignment ChildAlignment { get; set; } = UiAlignment.UpperLeft;

    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>Places the last child first: a row then starts from the right with its first child.</summary>
    public bool ReverseArrangement { get; set; }

    /// <summary>The axis children line up along.</summary>
    protected abstract UiAxis MainAxis { get; }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    bool Controls(UiAxis axis) => axis == UiAxis.Horizontal ? ChildControlWidth : ChildControlHeight;

    bool Expands(UiAxis axis) => axis == UiAxis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;

    static float Along(Vector2 v, UiAxis axis) => axis == UiAxis.Horizontal ? v.X : v.Y;

    float PaddingStart(UiAxis axis) => axis == UiAxis.Horizontal ? Padding.Left : Padding.Top;

    float PaddingTotal(UiAxis axis) => axis == UiAxis.Horizontal ? Padding.Horizontal : Padding.Vertical;

    float AlignFactor(UiAxis axis) => axis == UiAxis.Horizontal ? ChildAlignment.Horizontal() : ChildAlignment.Vertical();

    /// <summary>The children the group arranges, in the order they are placed.</summary>
    public List<RectTransform> LaidOutChildren()
    {
        var list = new List<RectTransform>();
        foreach (var child in Transform.Children)
        {
            var obj = child.GameObject;
            if (!obj.ActiveSelf || !obj.IsAlive || obj.GetComponent<RectTransform>() is not { } rt) continue;
            if (obj.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true }) continue;
            list.Add(rt);
        }
        if (ReverseArrangement) list.Reverse();
        return list;
    }

    /// <summary>The room the children want: padding plus their preferred sizes (and spacing along the line).</summary>
    public float? PreferredSize(UiAxis axis)
    {
        var children = LaidOutChildren();
        var own = RectTransform.Size;
        float total = PaddingTotal(axis);
        if (axis == MainAxis)
        {
            foreach (var c in children) total += Measure(c, axis, own).Preferred;
            if (children.Count > 1) total += Spacing * (children.Count - 1);
            return total;
        }
        float widest = 0;
        foreach (var c in children) widest = MathF.Max(widest, Measure(c, axis, own).Preferred);
        return total + widest;
    }

    readonly record struct ChildSize(float Min, float Preferred, float Flexible, float Current);

    /// <summary>What a child asks for along an axis, inside this group of size <paramref name="own"/>.</summary>
    ChildSize Measure(RectTransform child, UiAxis axis, Vector2 own)
    {
        float current = Along(child.SizeIn(own), axis);
        if (!Controls(axis)) return new ChildSize(current, current, Expands(axis) ? 1 : 0, current);
        var element = child.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } le ? le : null;
        // Not the current size: that is what the group set last frame, and feeding it back never settles.
        float preferred = element?.Preferred(axis) is >= 0 and var p ? p : OwnPreferred(child, axis) ?? 0;
        float min = element?.Min(axis) is >= 0 and var m ? m : 0;
        float flexible = element?.Flexible(axis) is >= 0 and var f ? f : 0;
        if (Expands(axis)) flexible = MathF.Max(flexible, 1);
        return new ChildSize(min, MathF.Max(min, preferred), flexible, current);
    }

    static float? OwnPreferred(RectTransform child, UiAxis axis)
    {
        foreach (var b in child.GameObject.Behaviours)
        {
            if (b is not ILayoutSize source || !b.IsActiveAndEnabled) continue;
            if (source.PreferredSize(axis) is { } size) return size;
        }
        return null;
    }
}
