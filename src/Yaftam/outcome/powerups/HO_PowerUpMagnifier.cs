using System.Numerics;
using Yaftam.Level;
using Yaftam.Level.Data;
using Yaftam.Level.Ports;
using Yaftam.Level.View;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Tweening;

namespace Yaftam.Outcome.PowerUps;

/// <summary>
/// Shows where the next target is: zooms out, flies a particle to the easiest open target, marks it and makes it
/// blink (every placement listens to <see cref="ArrivedTimeEvent"/>). Also serves the free hint a tip grants.
/// </summary>
/// <remarks>
/// Timeline of a press: camera at once, flight after <see cref="MagnifierBase.CameraDelay"/>, arrival
/// half-way through <see cref="MagnifierBase.movingTime"/>, reset <c>movingTime + 5</c> s after the arrival
/// unless the target is found first.
/// </remarks>
public sealed class HO_PowerUpMagnifier : MagnifierBase
{
    public const string AimName = "Trashing Object";

    /// <summary>
    /// Raised half-way through the flight with the flight time and the target. It is the level's own hint
    /// notification, which the placements listen to.
    /// </summary>
    public static EventList<(float Seconds, HO_Object Target)> ArrivedTimeEvent => LevelPorts.TargetHinted;

    /// <summary>The aiming point: on the target, shifted into the half where it is drawn in the split view.</summary>
    public GameObject? _creationObjects;

    protected override int ParticleSets => 1;

    protected override void StartStep()
    {
        _creationObjects = new GameObject(AimName);
        base.StartStep();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_creationObjects is { IsAlive: true } aim) World.Destroy(aim);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_targetPos is null)
        {
            _targetPos = EasiestTarget();
            return;
        }
        Aim();
        if (_particle.Count > 1 && _creationObjects is not null) _particle[1].Transform.Position = _creationObjects.Transform.Position;
    }

    void Aim()
    {
        if (_creationObjects is null || _targetPos is null) return;
        _creationObjects.Transform.Position = AimAt(World, _targetPos);
    }

    /// <summary>
    /// Where to aim at a target. In the split view each half shows the same picture, so the point moves by a
    /// quarter of the visible width into the half the target's picture is drawn in (layer 14 left of a positive x,
    /// layer 13 right of a non-positive one).
    /// </summary>
    public static Vector3 AimAt(World world, HO_Object target)
    {
        var p = target.Transform.Position;
        if (HO_CameraManager.Instance is not { isTwoSlide: true } || Camera.Main(world) is not { } camera) return p;
        float q = (camera.ScreenToWorld(new Vector2(world.Screen.Width / 2f, 0)).X - camera.ScreenToWorld(Vector2.Zero).X) * 0.5f;
        int layer = target.Picture?.Layer ?? 0;
        p.X += p.X > 0 ? (layer == 14 ? -q : q) : (layer == 13 ? q : -q);
        return p;
    }

    public override void OnButtonClick()
    {
        _targetPos = EasiestTarget();
        if (_targetPos is null) return;
        base.OnButtonClick();
        TryUse(BeginHint);
    }

    public override void MoveToTarget()
    {
        Aim();
        if (_creationObjects is null) return;
        var point = _creationObjects.Transform.Position;
        var flying = Release(0, show: true);
        var arrival = Release(1, show: false);
        if (arrival is not null) arrival.Transform.Position = point;
        if (flying is not null) Tween.Move(flying.Transform, point, movingTime).SetEase(Ease.OutQuint);
        ScheduleOnce(nameof(ArrivedParticle), movingTime * 0.5f, ArrivedParticle);
    }

    public override void ArrivedParticle()
    {
        if (_particle.Count > 1) _particle[1].SetActive(true);
        ShrinkAway(0);
        if (_targetPos is not null) ArrivedTimeEvent.Invoke((movingTime, _targetPos));
        ScheduleReset();
    }
}
