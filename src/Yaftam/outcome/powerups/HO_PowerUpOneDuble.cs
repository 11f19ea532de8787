using System.Numerics;
using Yaftam.Economy.Settings;
using Yaftam.Level;
using Yaftam.Level.Data;
using Yaftam.Level.Objects;
using Yaftam.Level.View;
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.Tweening;

namespace Yaftam.Outcome.PowerUps;

/// <summary>
/// Points at a pair listed for the scene (the first two entries of <see cref="_targetsPos"/>): two particles fly
/// to them and mark them, and the power-up resets when the player finds the second one, or
/// <see cref="BlinkSeconds"/> after the marks went up. Each use consumes the pair. Spends one magnifier; it does
/// not take the lock, so it works alongside the others.
/// </summary>
/// <remarks>Particles: flying, flying, arrival, arrival (two copies of the two templates).</remarks>
public sealed class HO_PowerUpOneDuble : HO_PowerUp
{
    public const float BlinkSeconds = 5f;

    static readonly WorldLocal<EventList<(float Seconds, HO_Object Target)>> arrived = new(() => new());

    /// <summary>Raised for each of the pair when the marks go up, with the flight time.</summary>
    public static EventList<(float Seconds, HO_Object Target)> ArrivedTimeEvent => arrived.Value;

    /// <summary>The flying particle then the arrival particle.</summary>
    public GameObject[] particleTemplate = Array.Empty<GameObject>();
    public float movingTime = 1f;
    public List<GameObject> _particle = new();
    public List<HO_Object?> _targetsPos = new();

    public HO_PowerUpOneDuble() => type = ShopType.Powerup1;

    protected override bool UsesLock => false;

    protected override int UnlockLevel(HO_ResourceControl table) => table.UnLockPowerUp1Level;

    protected override void StartStep()
    {
        HO_ObjectManager.Instance?.ObjectTouchEvent.Add(ObjectTouchEvent);
        base.StartStep();
        if (particleTemplate.Length < 2) Log.Warning($"{GameObject.Name}: one-double needs a flying and an arrival particle; it will show none.");
        var made = new List<GameObject>();
        for (int copy = 0; copy < 2; copy++)
            foreach (var template in particleTemplate)
            {
                var particle = Instantiate(template, Transform, Transform.Position);
                particle.SetActive(false);
                made.Add(particle);
            }
        // Two copies of (flying, arrival) make flying, arrival, flying, arrival; the order kept is flying, flying,
        // arrival, arrival.
        _particle = made.Count == 4 ? new List<GameObject> { made[0], made[2], made[1], made[3] } : made;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        HO_ObjectManager.Instance?.ObjectTouchEvent.Remove(ObjectTouchEvent);
    }

    /// <summary>Whether a pair is listed that is still to be found.</summary>
    public bool HasPair => _targetsPos.Count >= 2 && _targetsPos[0] is { isActive: true } && _targetsPos[1] is { isActive: true };

    public const string NoPairLeft = "جفتی برای نشان دادن نمانده است.";

    public override void OnButtonClick()
    {
        // With its pair used or found the button would only count its period down for nothing: it says so
        // instead (an empty stock still opens the shop).
        GetPowerUpCount();
        if (!OutOffStock && !HasPair)
        {
            SSTools.ShowMessage(NoPairLeft, SSTools.Position.bottom, SSTools.Time.twoSecond);
            return;
        }
        base.OnButtonClick();
        // A pair already found is not worth a magnifier: nothing is spent on it.
        if (OutOffStock || !HasPair) return;
        TryUse(() =>
        {
            if (HO_Game.CurrentLevel == 1 && HO_ObjectManager.Instance?.NumberSelect == 1) HO_TipHandler.Instance?.TapBtnClick();
            HO_CameraManager.Instance?.ZoomToWidest();
            MoveToTarget();
            if (powerUpButton is not null) powerUpButton.Interactable = false;
        });
    }

    public void MoveToTarget()
    {
        if (_particle.Count < 4 || _targetsPos[0] is not { } first || _targetsPos[1] is not { } second) return;
        var targets = new[] { first.Transform.Position, second.Transform.Position };
        for (int i = 0; i < 2; i++)
        {
            var flying = _particle[i];
            flying.SetActive(true);
            flying.Transform.SetParent(null);
            var arrival = _particle[2 + i];
            arrival.Transform.SetParent(null);
            arrival.Transform.Position = targets[i];
            Tween.Move(flying.Transform, targets[i], movingTime).SetEase(Ease.OutQuint);
        }
        CancelScheduled(nameof(ArrivedParticle));
        Schedule(nameof(ArrivedParticle), movingTime * 0.5f, ArrivedParticle);
    }

    public void ArrivedParticle()
    {
        if (_particle.Count >= 4)
        {
            _particle[3].SetActive(true);
            _particle[2].SetActive(true);
            // Left where they landed, the flying particles would hide the very objects the marks show.
            foreach (var flying in _particle.Take(2)) Tween.Scale(flying.Transform, Vector3.Zero, MagnifierBase.ShrinkSeconds).SetEase(Ease.OutQuint);
        }
        if (_targetsPos.Count >= 2 && _targetsPos[0] is { } first && _targetsPos[1] is { } second)
        {
            ArrivedTimeEvent.Invoke((movingTime, first));
            ArrivedTimeEvent.Invoke((movingTime, second));
        }
        CancelScheduled(nameof(ResetFunc));
        Schedule(nameof(ResetFunc), movingTime + BlinkSeconds, ResetFunc);
    }

    /// <summary>The player found the second of the pair: the marks and the active period end at once.</summary>
    public void ObjectTouchEvent(HO_Object obj)
    {
        if (_targetsPos.Count < 2 || _targetsPos[1] is not { } second || obj.Id != second.Id || !IsShowing) return;
        CancelScheduled();
        ResetFunc();
        Looping = false;
    }

    bool IsShowing => _particle.Any(p => p.IsAlive && p.ActiveSelf);

    public void ResetFunc()
    {
        if (powerUpButton is not null) powerUpButton.Interactable = true;
        _targetsPos.RemoveRange(0, Math.Min(2, _targetsPos.Count));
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
}
