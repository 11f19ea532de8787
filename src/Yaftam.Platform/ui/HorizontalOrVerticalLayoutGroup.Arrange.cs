/*
 * Turns the children's measured sizes into positions and sizes inside the group's rectangle.
 * ApplyLayout measures every child along the line first, because SolveMainAxis needs the totals to
 * share out the room, then walks the slots, settling each child's cross size on its own. Place
 * writes the result to the child's RectTransform, replacing whatever anchors it had.
 */
using System.Numerics;

namespace Yaftam.Platform.UI;

public abstract partial class HorizontalOrVerticalLayoutGroup
{
    /// <summary>Places the children now (the world also does this late in every frame).</summary>
    public void ApplyLayout()
    {
        var children = LaidOutChildren();
        if (children.Count == 0) return;
        var size = RectTransform.Size;
        var main = MainAxis;
        var cross = main == UiAxis.Horizontal ? UiAxis.Vertical : UiAxis.Horizontal;
        var measures = new ChildSize[children.Count];
        for (int i = 0; i < children.Count; i++) measures[i] = Measure(children[i], main, size);
        var mainSizes = new float[children.Count];
        var mainSlots = new float[children.Count];
        float start = SolveMainAxis(measures, Along(size, main), mainSizes, mainSlots);

        float innerCross = Along(size, cross) - PaddingTotal(cross);
        float at = start;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var measure = Measure(child, cross, size);
            // Kept at least Min, even if that overflows, and stretched only when flexible. With
            // Min 20 and Preferred 60, a room of 100 gives 60, or 100 if flexible; a room of 10
            // gives 20. The inner Max keeps Clamp's upper bound from falling below its lower one,
            // which would throw.
            float crossSize = Controls(cross)
                ? Math.Clamp(innerCross, measure.Min, MathF.Max(measure.Min, measure.Flexible > 0 ? innerCross : measure.Preferred))
                : measure.Current;
            float crossAt = PaddingStart(cross) + (innerCross - crossSize) * AlignFactor(cross);
            // Slot and size differ only when the group doesn't control this axis: a 40-wide child
            // in a 100-wide slot moves 30 at factor 0.5.
            float mainAt = at + (mainSlots[i] - mainSizes[i]) * AlignFactor(main);
            Place(child, main, mainAt, mainSizes[i], crossAt, crossSize);
            at += mainSlots[i] + Spacing;
        }
    }

    /// <summary>Fills the children's sizes and slots along the line; returns where the first slot starts.</summary>
    float SolveMainAxis(ChildSize[] measures, float length, float[] sizes, float[] slots)
    {
        var main = MainAxis;
        float inner = length - PaddingTotal(main) - Spacing * (measures.Length - 1);
        float sumMin = 0, sumPreferred = 0, sumFlexible = 0;
        foreach (var m in measures) { sumMin += m.Min; sumPreferred += m.Preferred; sumFlexible += m.Flexible; }
        float start = PaddingStart(main);
        if (inner < sumPreferred)
        {
            // Not enough room: everyone gives up the same share of the way from preferred down to min.
            float t = sumPreferred > sumMin ? Math.Clamp((inner - sumMin) / (sumPreferred - sumMin), 0f, 1f) : 0f;
            // Two children with min 20 and preferred 80 in 100 units: t = (100 - 40) / (160 - 40)
            // = 0.5, so each slot is 50. Below the summed minimums t stays 0 and the line
            // overflows.
            for (int i = 0; i < measures.Length; i++) slots[i] = measures[i].Min + (measures[i].Preferred - measures[i].Min) * t;
        }
        else
        {
            float extra = inner - sumPreferred;
            for (int i = 0; i < measures.Length; i++)
                slots[i] = measures[i].Preferred + (sumFlexible > 0 ? extra * measures[i].Flexible / sumFlexible : 0);
            // Flexible children absorb all the spare room, so the line as a whole shifts only when
            // none is flexible.
            if (sumFlexible <= 0) start += extra * AlignFactor(main);
        }
        for (int i = 0; i < measures.Length; i++)
            sizes[i] = Controls(main) ? slots[i] : measures[i].Current;
        return start;
    }

    static void Place(RectTransform child, UiAxis main, float mainAt, float mainSize, float crossAt, float crossSize)
    {
        var topLeft = main == UiAxis.Horizontal ? new Vector2(mainAt, crossAt) : new Vector2(crossAt, mainAt);
        var size = main == UiAxis.Horizontal ? new Vector2(mainSize, crossSize) : new Vector2(crossSize, mainSize);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.Zero;
        child.SizeDelta = size;
        // The anchored position locates the pivot, so its offset is added to bring the top-left
        // corner to the computed point.
        child.AnchoredPosition = topLeft + child.Pivot * size;
    }
}
