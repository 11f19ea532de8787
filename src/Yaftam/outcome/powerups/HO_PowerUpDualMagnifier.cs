using Yaftam.Level;
using Yaftam.Level.Data;
using Yaftam.Level.Objects;
using Yaftam.Platform.Tweening;

namespace Yaftam.Outcome.PowerUps;

/// <summary>
/// The magnifier of the pairs levels: marks the target and its partner, makes the target shine and reserves it
/// in the pairs detector, so the player only has to find the partner.
/// </summary>
/// <remarks>
/// Particles are two copies of the templates: flying, arrival, flying, arrival. The second flying particle is
/// shown with the first and flies to the target, so each of the pair gets a particle landing on it.
/// </remarks>
public sealed class HO_PowerUpDualMagnifier : MagnifierBase
{
    static readonly WorldLocal<EventList<(float Seconds, HO_Object Target)>> arrived = new(() => new());

    /// <summary>Raised half-way through the flight with the flight time and the target.</summary>
    public static EventList<(float Seconds, HO_Object Target)> ArrivedTimeEvent => arrived.Value;

    public HO_Object? _pairTarget;

    protected override int ParticleSets => 2;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        if (EasiestTarget() is null) return;
        TryUse(() =>
        {
            _targetPos = EasiestTarget();
            BeginHint();
        });
    }

    /// <summary>
    /// The first other child of the target's group with a non-zero id that is not the target's; the one marked as
    /// the pair's partner comes first.
    /// </summary>
    /// <remarks>
    /// A placement the level drew and then put back (its shape overlapped another) keeps the id it was given, so
    /// without the mark the magnifier could point at a hidden placement instead of the partner.
    /// </remarks>
    public static HO_Object? FindPairFromTargetObject(HO_Object CurrentObject)
    {
        if (CurrentObject.Transform.Parent is not { } group) return null;
        var others = group.Children.Select(c => c.GameObject.GetComponent<HO_Object>())
            .Where(o => o is not null && o != CurrentObject && o.Id != 0 && o.Id != CurrentObject.Id).ToList();
        return others.FirstOrDefault(o => o!.GameObject.CompareTag(HO_ObjectManager.DualObjectTag)) ?? others.FirstOrDefault();
    }

    public override void MoveToTarget()
    {
        if (_targetPos is null) return;
        _pairTarget = FindPairFromTargetObject(_targetPos);
        if (_pairTarget is null)
        {
            Log.Warning($"Dual magnifier: '{_targetPos.Name}' has no partner in its group; nothing shown.");
            return;
        }
        if (_targetPos.gfx is { } gfx) gfx.ShineGfx = true;
        if (HO_ObjectManager.Instance is { } manager) manager.ReservationObject = _targetPos;
        // Selected in the pairs detector too, so a tap on the partner alone collects the pair.
        HO_DualObjectDetector.Instance?.ReservationObjectSelection(_targetPos);
        var first = Release(0, show: true);
        var second = Release(2, show: true);
        if (Release(1, show: false) is { } onTarget) onTarget.Transform.Position = _targetPos.Transform.Position;
        if (Release(3, show: false) is { } onPartner) onPartner.Transform.Position = _pairTarget.Transform.Position;
        if (first is not null) Tween.Move(first.Transform, _pairTarget.Transform.Position, movingTime).SetEase(Ease.OutQuint);
        if (second is not null) Tween.Move(second.Transform, _targetPos.Transform.Position, movingTime).SetEase(Ease.OutQuint);
        ScheduleOnce(nameof(ArrivedParticle), movingTime * 0.5f, ArrivedParticle);
    }

    public override void ArrivedParticle()
    {
        if (_particle.Count > 3)
        {
            _particle[1].SetActive(true);
            _particle[3].SetActive(true);
        }
        ShrinkAway(0);
        ShrinkAway(2);
        if (_targetPos is not null) ArrivedTimeEvent.Invoke((movingTime, _targetPos));
        ScheduleReset();
    }

    public override void ResetFunc()
    {
        if (_targetPos?.gfx is { } gfx) gfx.ShineGfx = false;
        if (HO_ObjectManager.Instance is { } manager && manager.ReservationObject == _targetPos) manager.ReservationObject = null;
        if (HO_DualObjectDetector.Instance is { } detector && detector.ReservationObject == _targetPos) detector.ReservationObject = null;
        _pairTarget = null;
        base.ResetFunc();
    }
}
