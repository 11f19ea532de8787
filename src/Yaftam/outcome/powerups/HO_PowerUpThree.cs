using System.Collections;
using System.Numerics;
using Yaftam.Level.Data;

namespace Yaftam.Outcome.PowerUps;

/// <summary>
/// Finds the next three targets (fewer if fewer are open): each is marked, one after the other, and collected
/// <see cref="CollectingBase.movingTime"/> after its mark. Spends one three and takes the lock.
/// </summary>
public sealed class HO_PowerUpThree : CollectingBase
{
    protected override int Slots => Targets;

    public override void OnButtonClick()
    {
        var targets = NextTargets();
        if (targets is null) return;
        base.OnButtonClick();
        TryUse(() => MarkAll(targets));
    }

    protected override void Mark(HO_Object target, int slot)
    {
        ShowSlot(slot, GetTargetPosition(target));
        StartRoutine(ResetFunc(slot, target));
    }

    /// <summary>Where a mark goes: on the target, in the split view on its copy in the half it is drawn in.</summary>
    public Vector3 GetTargetPosition(HO_Object target) => HO_PowerUpMagnifier.AimAt(World, target);

    /// <summary>After the mark's time the target is collected and the slot's mark put away.</summary>
    public IEnumerator ResetFunc(int slot, HO_Object target)
    {
        yield return Wait.Seconds(movingTime);
        Collect(target);
        ResetFunc(slot);
    }
}
