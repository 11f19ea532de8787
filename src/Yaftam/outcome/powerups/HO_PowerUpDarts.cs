using System.Collections;
using Yaftam.Level.Data;
using Yaftam.Level.Objects;

namespace Yaftam.Outcome.PowerUps;

/// <summary>
/// The three of the pairs levels: for each of the next three open targets it marks the target and its partner,
/// and collects the target and then the partner, the partner held as the dispatcher's reserved object so both fly
/// to the same slot. Spends one three and takes the lock.
/// </summary>
/// <remarks>Slots 0–2 mark the targets; slot <c>k + 3</c> marks the partner of slot <c>k</c>.</remarks>
public sealed class HO_PowerUpDarts : CollectingBase
{
    protected override int Slots => Targets * 2;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        var targets = NextTargets();
        if (targets is null) return;
        TryUse(() => MarkAll(targets));
    }

    /// <summary>The first other child of the target's group with a non-zero id that is not the target's.</summary>
    public static HO_Object? FindPairFromTargetObject(HO_Object target) => HO_PowerUpDualMagnifier.FindPairFromTargetObject(target);

    protected override void Mark(HO_Object target, int slot)
    {
        var partner = FindPairFromTargetObject(target);
        ShowSlot(slot, target.Transform.Position);
        if (partner is not null) ShowSlot(slot + Targets, partner.Transform.Position);
        StartRoutine(ResetFunc(slot, target, partner));
    }

    /// <summary>
    /// After the mark's time the target is collected, then its partner. A target without a partner (a level made
    /// by hand may have one) is collected alone, with a note in the log.
    /// </summary>
    public IEnumerator ResetFunc(int slot, HO_Object target, HO_Object? partner)
    {
        yield return Wait.Seconds(movingTime);
        if (partner is not null && HO_ObjectManager.Instance is { } manager) manager.ReservationObject = partner;
        else Log.Info($"Darts: '{target.Name}' has no partner in its group; collected alone.");
        if (Collect(target) && partner is not null) Collect(partner);
        ResetFunc(slot);
        ResetFunc(slot + Targets);
    }
}
