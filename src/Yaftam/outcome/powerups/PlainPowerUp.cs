using Yaftam.Level;
using Yaftam.Level.Data;

namespace Yaftam.Outcome.PowerUps;

/// <summary>
/// A power-up button whose effect is still to come (the compass and the three): it has the stock badge, the
/// locked look below its unlock level, the free grant and opens the shop when empty. Its press only runs the
/// shared part, so with stock it starts the active period without spending or showing anything.
/// </summary>
public sealed class PlainPowerUp : HO_PowerUp
{
    protected override int UnlockLevel(HO_ResourceControl table) => type switch
    {
        ShopType.Compass => table.UnLockPowerUpCompassLevel,
        ShopType.Powerup3 => table.UnLockPowerUp3Level,
        _ => table.UnLockPowerUp1Level,
    };
}
