/*
 * Prepares a power-up button at level start and keeps its stock reading current while the level
 * runs. StartStep reads the stock before it binds the click, then UnlockAndGrant compares the
 * current level with the kind's own threshold. A press runs OnButtonClick, which sets Looping and
 * starts the countdown, and a kind's effect then goes through TryUse, which refuses unless Looping
 * is set. CurrentTime and Looping carry the active period between those methods and OnFrame, while
 * the lock lives in Prefs, where the other buttons see it too.
 */
using System.Collections;
using System.Numerics;
using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.Tweening;
using Yaftam.Platform.UI;
using Yaftam.Services.Sound;

namespace Yaftam.Outcome.PowerUps;

/// <summary>
/// What every power-up button shares: its stock badge, the one-at-a-time lock ("UsePowerUpInLevel"), the
/// active period with its countdown and pulsing icon, the shop when the stock is empty, and the free first grant.
/// Each kind adds its effect by overriding <see cref="StartStep"/> and <see cref="OnButtonClick"/>.
/// </summary>
public abstract partial class HO_PowerUp : Behaviour
{
    public const float StockPollSeconds = 0.5f;
    /// <summary>
    /// One full pulse lasts four times PulseSeconds, because Pulse waits twice the tween's time
    /// after growing and again after shrinking: 2 seconds at 0.5.
    /// </summary>
    public const float PulseScale = 1.2f, PulseSeconds = 0.5f;

    static readonly WorldLocal<EventList<ShopType>> startEvent = new(() => new EventList<ShopType>());
    static readonly WorldLocal<EventList<ShopType>> timesUpEvent = new(() => new EventList<ShopType>());

    /// <summary>Raised when any power-up starts its active period.</summary>
    public static EventList<ShopType> PowerUpStartEvent => startEvent.Value;

    /// <summary>Raised when any power-up's active period ends.</summary>
    public static EventList<ShopType> PowerUpTimesUpEvent => timesUpEvent.Value;

    public string PowerUpKey = "";
    public ShopType type;
    public Button? powerUpButton;
    public Image? powerUpIcon;
    public Text? counterText;
    public Text? powerUpCountText;
    public float counterTime = 10;
    public GameObject? inActivePowerUpButtonParticle;
    public Vector3 _defScale = Vector3.One;
    /// <summary>
    /// Seconds since the active period began, and 0 outside it; OnFrame relies on that zero to know
    /// when it may reset the icon's scale.
    /// </summary>
    public float CurrentTime;
    public int PowerUpCount;
    /// <summary>
    /// True during the active period; clearing it early makes ActivePeriod end the period on its
    /// next step.
    /// </summary>
    public bool Looping;
    public Image? PowerUpImage, PowerUpImageItem;
    public UiSprite? Normal, Lock, NormalItem, LockItem;
    public GameObject? Counter;
    public SoundKey UsePoweUpSound = SoundKey.OpenMagnifierPowerup;
    public EventList NormalLevel = new(), HardLevel = new(), SoHardLevel = new();

    /// <summary>
    /// Starts true, so a press counts as out of stock until the first reading.
    /// </summary>
    public bool OutOffStock { get; private set; } = true;

    /// <summary>Whether this kind shares the one-at-a-time lock.</summary>
    protected virtual bool UsesLock => true;

    /// <summary>The level from which this kind is unlocked, from the scene's price table.</summary>
    protected abstract int UnlockLevel(HO_ResourceControl table);

    protected static bool LockIsSet => Prefs.GetInt(PrefKeys.UsePowerUpInLevel) != 0;

    /// <summary>
    /// Sealed so that kinds extend StartStep instead; an override must call the base, or the button
    /// stays unbound.
    /// </summary>
    protected sealed override void OnFirstFrame() => StartStep();

    protected override void OnDestroyed()
    {
        CurrencyController.PowerUpChangeEvent.Remove(GetPowerUpCount);
        powerUpButton?.OnClick.Remove(OnButtonClick);
    }

    /// <summary>Level start: frees the lock, reads the stock, binds the button, then unlocks and grants.</summary>
    protected virtual void StartStep()
    {
        Prefs.SetInt(PrefKeys.UsePowerUpInLevel, 0);
        // Taken before any pulse runs, since Pulse scales from this value and OnFrame restores it.
        if (powerUpIcon is not null) _defScale = powerUpIcon.Transform.LocalScale;
        CurrencyController.PowerUpChangeEvent.Add(GetPowerUpCount);
        CurrentTime = 0;
        if (powerUpIcon is not null) powerUpIcon.FillAmount = 0;
        if (counterText is not null) counterText.Value = "";
        if (powerUpCountText is not null) powerUpCountText.Value = "0";
        GetPowerUpCount();
        powerUpButton?.OnClick.Add(OnButtonClick);
        StartRoutine(PollStock());
        UnlockAndGrant();
    }

    void UnlockAndGrant()
    {
        var table = HO_ResourceControl.Instance;
        if (table is null || HO_Game.CurrentLevel < UnlockLevel(table))
        {
            SetStatus(false);
            return;
        }
        SetStatus(true);
        // The key marks the grant as made, so later starts skip it; a kind with an empty key gets
        // no grant.
        if (!string.IsNullOrEmpty(PowerUpKey) && !Prefs.HasKey(PowerUpKey))
        {
            Prefs.SetInt(PowerUpKey, 1);
            if (ShopTypes.StockItem(type) is { } item) CurrencyController.CreditPowerUp(item, table.PowerUpsRewardsCount);
            Log.Debug($"Power-up {type}: {table.PowerUpsRewardsCount} granted (InHelpReward).");
            GetPowerUpCount();
        }
        // Reached only when the kind is unlocked; a missing level counts as 0 and raises
        // NormalLevel.
        int hardness = GameManager.Instance?.BaseLevel?.IndexHardnessSelect ?? 0;
        (hardness switch { 1 => HardLevel, 2 => SoHardLevel, _ => NormalLevel }).Invoke();
    }

    IEnumerator PollStock()
    {
        while (true)
        {
            yield return Wait.Seconds(StockPollSeconds);
            GetPowerUpCount();
        }
    }

    protected override void OnFrame()
    {
        GetPowerUpCount();
        // A period can end in mid-pulse with the icon enlarged, so the scale is put back once
        // CurrentTime returns to 0.
        if (CurrentTime == 0 && powerUpIcon is not null && powerUpIcon.Transform.LocalScale != _defScale)
            powerUpIcon.Transform.LocalScale = _defScale;
    }

    public void SetStatus(bool Status)
    {
        Counter?.SetActive(Status);
        // A sprite left unset keeps the picture already shown.
        if (PowerUpImage is not null) PowerUpImage.Sprite = Status ? Normal ?? PowerUpImage.Sprite : Lock ?? PowerUpImage.Sprite;
        if (PowerUpImageItem is not null) PowerUpImageItem.Sprite = Status ? NormalItem ?? PowerUpImageItem.Sprite : LockItem ?? PowerUpImageItem.Sprite;
    }

    public void GetPowerUpCount()
    {
        PowerUpCount = ShopTypes.Stock(type);
        OutOffStock = PowerUpCount < 1;
        if (powerUpCountText is not null) powerUpCountText.Value = PowerUpCount.ToString();
    }

    public void OpenShop() => HO_UiDialogManager.Instance?.OpenDialog(DialogType.PowerupShop, type);
}
