using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Objects;
using Yaftam.Outcome.Dialogs;

namespace Yaftam.Outcome.PowerUps;

/// <summary>
/// The compass button. Its press only starts the active period and spends one compass: the entrance
/// (<see cref="HO_CompassAnimation"/>) hears the start and the needle (<see cref="HO_CompassAnchor"/>) the end.
/// </summary>
public sealed class HO_PowerUpCompass : HO_PowerUp
{
    /// <summary>The level whose tip teaches the compass.</summary>
    public const int TipLevel = 4;

    public HO_PowerUpCompass() => type = ShopType.Compass;

    protected override int UnlockLevel(HO_ResourceControl table) => table.UnLockPowerUpCompassLevel;

    public override void OnButtonClick()
    {
        if (GameManager.Instance?.GetAvailableObject() is null) return;
        base.OnButtonClick();
        TryUse(() =>
        {
            if (HO_Game.CurrentLevel == TipLevel && HO_ObjectManager.Instance?.NumberSelect == 0) HO_TipHandler.Instance?.TapBtnClick();
        });
    }
}
