using System.Collections;
using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Outcome.Sound;
using Yaftam.Platform.Tweening;

namespace Yaftam.Outcome.PowerUps;

public abstract partial class HO_PowerUp
{
    /// <summary>
    /// The press: an empty stock opens the shop; with no target left or another power-up active nothing happens;
    /// otherwise the active period starts. Kinds run their effect after this (see <see cref="TryUse"/>).
    /// </summary>
    public virtual void OnButtonClick()
    {
        GetPowerUpCount();
        if (OutOffStock)
        {
            OpenShop();
            return;
        }
        if (GameManager.Instance?.GetAvailableObject() is null || (UsesLock && LockIsSet)) return;
        CurrentTime = 0;
        Looping = true;
        if (powerUpButton is not null) powerUpButton.Interactable = false;
        inActivePowerUpButtonParticle?.SetActive(true);
        StartRoutine(ActivePeriod());
        StartRoutine(Pulse());
        PowerUpStartEvent.Invoke(type);
        HO_PlaySound.Instance?.PlayHOGSound(UsePoweUpSound);
        GetPowerUpCount();
    }

    /// <summary>
    /// The kinds' part of a press, after the base part: takes the lock, runs the effect and spends one.
    /// Returns false (and does nothing) when the stock is empty or the lock was already taken.
    /// </summary>
    protected bool TryUse(Action effect)
    {
        if (OutOffStock || (UsesLock && LockIsSet) || !Looping) return false;
        if (UsesLock) Prefs.SetInt(PrefKeys.UsePowerUpInLevel, 1);
        effect();
        if (ShopTypes.StockItem(type) is { } item) CurrencyController.DebitPowerUp(item, 1);
        Log.Debug($"Power-up {type} used (UseInLevel).");
        GetPowerUpCount();
        return true;
    }

    IEnumerator ActivePeriod()
    {
        while (true)
        {
            yield return null;
            CurrentTime += World.Time.DeltaTime;
            if (CurrentTime <= counterTime && Looping)
            {
                if (counterText is not null) counterText.Value = Math.Round(counterTime - CurrentTime, MidpointRounding.ToEven).ToString();
                continue;
            }
            EndPeriod();
            yield break;
        }
    }

    void EndPeriod()
    {
        if (UsesLock) Prefs.SetInt(PrefKeys.UsePowerUpInLevel, 0);
        CurrentTime = 0;
        if (counterText is not null) counterText.Value = "";
        PowerUpTimesUpEvent.Invoke(type);
        inActivePowerUpButtonParticle?.SetActive(false);
        if (powerUpButton is not null) powerUpButton.Interactable = true;
        Looping = false;
    }

    IEnumerator Pulse()
    {
        if (powerUpIcon is null) yield break;
        var icon = powerUpIcon.Transform;
        while (Looping)
        {
            Tween.Scale(icon, _defScale * PulseScale, PulseSeconds);
            yield return Wait.Seconds(PulseSeconds * 2);
            Tween.Scale(icon, _defScale, PulseSeconds);
            yield return Wait.Seconds(PulseSeconds * 2);
        }
    }
}
