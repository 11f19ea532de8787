using Yaftam.Level.Data;
using Yaftam.Level.Objects;

namespace Yaftam.Outcome.PowerUps;

public sealed partial class HO_CompassAnchor
{
    /// <summary>
    /// On a pairs level the needle points at the target while its partners shine and are held as the pairs
    /// detector's selection, so one tap on the target the compass shows collects the pair.
    /// </summary>
    /// <remarks>
    /// A partner is selected once, when the compass first points at its target, not every frame: the player may
    /// still select and collect other pairs while the compass guides, and taking the selection back each frame
    /// would undo every such first tap.
    /// </remarks>
    void HighlightPartners(HO_Object target)
    {
        if (target.Transform.Parent is not { } group) return;
        for (int i = 0; i < group.ChildCount; i++)
        {
            if (group.GetChild(i).GameObject.GetComponent<HO_Object>() is not { } other) continue;
            if (other == target || other.Id == 0 || other.Id == target.Id) continue;
            if (other.gfx is { } gfx) gfx.ShineGfx = true;
            if (shiningPartners.Contains(other)) continue;
            shiningPartners.Add(other);
            if (HO_DualObjectDetector.Instance is { } detector) detector.ReservationObject = other;
        }
    }

    void UndoPairHighlight()
    {
        if (shiningPartners.Count == 0) return;
        foreach (var partner in shiningPartners)
            if (partner.IsAlive && partner.gfx is { } gfx) gfx.ShineGfx = false;
        if (HO_DualObjectDetector.Instance is { } detector && detector.ReservationObject is { } held && shiningPartners.Contains(held))
            detector.ReservationObject = null;
        shiningPartners.Clear();
    }
}
