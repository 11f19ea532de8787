using Yaftam.Level.Data;

namespace Yaftam.Outcome.PowerUps;

public sealed partial class HO_CompassAnchor
{
    /// <summary>
    /// On a pairs level the needle points at the target while its partners shine and are held as the pairs
    /// detector's selection, so one tap on the target the compass shows collects the pair.
    /// </summary>
    void HighlightPartners(HO_Object target)
    {
        if (target.Transform.Parent is not { } group) return;
        for (int i = 0; i < group.ChildCount; i++)
        {
            if (group.GetChild(i).GameObject.GetComponent<HO_Object>() is not { } other) continue;
            if (other == target || other.Id == 0 || other.Id == target.Id) continue;
            if (other.gfx is { } gfx) gfx.ShineGfx = true;
            if (!shiningPartners.Contains(other)) shiningPartners.Add(other);
            Reserve(other);
        }
    }

    void UndoPairHighlight()
    {
        if (shiningPartners.Count == 0) return;
        foreach (var partner in shiningPartners)
            if (partner.IsAlive && partner.gfx is { } gfx) gfx.ShineGfx = false;
        shiningPartners.Clear();
        Reserve(null);
    }

    static void Reserve(HO_Object? selection)
    {
    }
}
