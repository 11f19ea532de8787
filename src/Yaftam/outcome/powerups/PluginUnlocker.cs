/*
 * Compares the saved level with a threshold once, on the first frame, and keeps the answer for
 * later presses. An open button pays a one-time grant there; a press then either raises the
 * button's event or shows the locked panel.
 */
using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;
using Yaftam.Platform.UI;

namespace Yaftam.Outcome.PowerUps;

/// <summary>Keeps a power-up button outside the levels closed until the word game reaches a level.</summary>
public sealed class PluginUnlocker : Behaviour
{
    public const int UnlockGrant = 4;
    public const string LockedTextStart = "این قابلیت در مرحله ";
    public const string LockedTextEnd = " باز می‌شود.";

    public int UnlockFrom;
    public CurrencyController.PowerUpItems PowerupItems;
    /// <summary>
    /// Preference that records the grant as paid; buttons sharing a key would share one grant.
    /// </summary>
    public string key = "";
    public GameObject? OpenPowerUpPnl, OpenPowerUpPnlParent, OpenPowerUpPnlTrash, OpenPowerUpPnl2, OpenPowerUpPnl3;
    public Text? Pnl_PowerUpTxt;
    public GameObject? HelpPanelTip;
    public EventList m_MyEvent = new(), m_MyEventHelp = new();
    public bool EnabledPower = true;

    protected override void OnFirstFrame()
    {
        EnabledPower = Prefs.GetInt(PrefKeys.LevelCurrent) >= UnlockFrom;
        if (EnabledPower) SetReward();
    }

    public void SetReward()
    {
        if (Prefs.GetInt(key) == 1) return;
        // Help needs an exact match: with UnlockFrom 10, a first run at level 10 raises it and
        // credits 4, at level 12 it only credits 4.
        if (Prefs.GetInt(PrefKeys.LevelCurrent) == UnlockFrom) m_MyEventHelp.Invoke();
        CurrencyController.CreditPowerUp(PowerupItems, UnlockGrant);
        Prefs.SetInt(key, 1);
    }

    public void setPower()
    {
        if (EnabledPower)
        {
            m_MyEvent.Invoke();
            return;
        }
        OpenPowerUpPnlTrash?.SetActive(false);
        OpenPowerUpPnl2?.SetActive(false);
        OpenPowerUpPnl3?.SetActive(false);
        OpenPowerUpPnlParent?.SetActive(true);
        OpenPowerUpPnl?.SetActive(true);
        if (Pnl_PowerUpTxt is not null) Pnl_PowerUpTxt.Value = LockedTextStart + UnlockFrom + LockedTextEnd;
    }
}
