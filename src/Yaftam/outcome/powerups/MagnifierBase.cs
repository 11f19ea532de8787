using System.Numerics;
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Objects;
using Yaftam.Level.View;
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.Tweening;

namespace Yaftam.Outcome.PowerUps;

/// <summary>
/// What both magnifiers share: the particles kept hidden under the button, the free hint a tip grants, the named
/// timed calls (camera 0.1 s, arrival half-way through the flight, reset <see cref="BlinkSeconds"/> after the
/// flight) and the early reset when the player finds the target. They spend one magnifier and take the lock.
/// </summary>
/// <remarks>
/// Their own per-frame step replaces the base one; the stock still refreshes on the base's 0.5 s poll and on
/// each press. The free hint is served by whichever magnifier the level has, at the frame after it is granted.
/// </remarks>
public abstract class MagnifierBase : HO_PowerUp
{
    public const float CameraDelay = 0.1f, BlinkSeconds = 5f;

    /// <summary>The flying particle then the arrival particle.</summary>
    public GameObject[] particleTemplate = Array.Empty<GameObject>();
    public float movingTime = 1f;
    public List<GameObject> _particle = new();
    public HO_Object? _targetPos;

    protected MagnifierBase() => type = ShopType.Powerup1;

    /// <summary>How many times the template list is copied into <see cref="_particle"/>.</summary>
    protected abstract int ParticleSets { get; }

    protected override int UnlockLevel(HO_ResourceControl table) => table.UnLockPowerUp1Level;

    protected override void StartStep()
    {
        HO_ObjectManager.Instance?.ObjectTouchEvent.Add(ObjectTouchEvent);
        base.StartStep();
        if (particleTemplate.Length < 2) Log.Warning($"{GameObject.Name}: magnifier needs a flying and an arrival particle; it will show none.");
        for (int set = 0; set < ParticleSets; set++)
            foreach (var template in particleTemplate)
            {
                var particle = Instantiate(template, Transform, Transform.Position);
                particle.SetActive(false);
                _particle.Add(particle);
            }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        HO_ObjectManager.Instance?.ObjectTouchEvent.Remove(ObjectTouchEvent);
    }

    protected override void OnFrame()
    {
        // The pulse can stop half-grown when the target is found early; the base step that puts the icon back
        // does not run for the magnifiers, so they do it here.
        if (CurrentTime == 0 && powerUpIcon is not null && powerUpIcon.Transform.LocalScale != _defScale)
            powerUpIcon.Transform.LocalScale = _defScale;
        if (GameManager.Instance is { } manager && manager.freeHintPowerUpIndex % 2 == 1)
        {
            manager.freeHintPowerUpIndex++;
            FreeHint();
        }
    }

    protected static HO_Object? EasiestTarget() => GameManager.Instance?.GetAvailableObject()?.Object;

    /// <summary>Zooms fully out and, in the split view, centres on the target.</summary>
    protected void ShowTarget()
    {
        var camera = HO_CameraManager.Instance;
        camera?.ZoomToWidest();
        if (_targetPos is not null) camera?.MoveToTargetObject(_targetPos.GameObject);
    }

    /// <summary>The press's effect once the lock is taken: the tutorial step, the camera, then the flight.</summary>
    protected void BeginHint()
    {
        if (HO_Game.CurrentLevel == 1 && HO_ObjectManager.Instance?.NumberSelect == 1) HO_TipHandler.Instance?.TapBtnClick();
        ShowTarget();
        ScheduleOnce(nameof(MoveToTarget), CameraDelay, MoveToTarget);
        if (powerUpButton is not null) powerUpButton.Interactable = false;
    }

    public abstract void MoveToTarget();

    public abstract void ArrivedParticle();

    /// <summary>Schedules the reset once the mark has blinked its time.</summary>
    protected void ScheduleReset() => ScheduleOnce(nameof(ResetFunc), movingTime + BlinkSeconds, ResetFunc);

    /// <summary>
    /// Schedules a step in place of any pending one of the same name: a free hint that comes while a hint is
    /// showing starts it over instead of running every step twice.
    /// </summary>
    protected void ScheduleOnce(string name, float delay, Action action)
    {
        CancelScheduled(name);
        Schedule(name, delay, action);
    }

    /// <summary>The player found the target: the hint and the active period end at once.</summary>
    public void ObjectTouchEvent(HO_Object obj)
    {
        if (_targetPos is null || obj.Id != _targetPos.Id) return;
        CancelScheduled();
        ResetFunc();
        Looping = false;
    }

    public virtual void ResetFunc()
    {
        if (powerUpButton is not null) powerUpButton.Interactable = true;
        _targetPos = null;
        foreach (var particle in _particle)
        {
            if (!particle.IsAlive) continue;
            particle.SetActive(false);
            particle.Transform.SetParent(Transform);
            Tween.Kill(particle.Transform);
            particle.Transform.LocalScale = Vector3.One;
            particle.Transform.Position = Transform.Position;
        }
    }

    /// <summary>Serves a granted hint: no stock is spent, the lock is untouched and no active period starts.</summary>
    public void FreeHint()
    {
        _targetPos = EasiestTarget();
        if (_targetPos is null)
        {
            Log.Info("Free hint granted with no open target; nothing to show.");
            return;
        }
        ShowTarget();
        MoveToTarget();
    }

    public const float ShrinkSeconds = 0.35f;

    /// <summary>
    /// Once the mark is up, a flying particle shrinks away: left where it landed it would hide the very object
    /// the player is shown. The reset gives it its size back.
    /// </summary>
    protected void ShrinkAway(int index)
    {
        if (index < _particle.Count) Tween.Scale(_particle[index].Transform, Vector3.Zero, ShrinkSeconds).SetEase(Ease.OutQuint);
    }

    /// <summary>Shows a particle and lets it go from under the button so it stays put while the button moves.</summary>
    protected GameObject? Release(int index, bool show)
    {
        if (index >= _particle.Count) return null;
        var particle = _particle[index];
        if (show) particle.SetActive(true);
        particle.Transform.SetParent(null);
        return particle;
    }
}
