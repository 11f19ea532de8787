using Yaftam.Economy.Settings;
using Yaftam.Level;
using Yaftam.Level.Data;

namespace Yaftam.Outcome.PowerUps;

/// <summary>
/// A power-up button whose effect is still to come (the compass and the three). It keeps its place in the bar
/// with the locked look at every level, grants nothing, and its press only says the power-up is on its way:
/// it never opens the shop, so no coins are spent on something that does nothing yet.
/// </summary>
public sealed class PlainPowerUp : HO_PowerUp
{
    public const string ComingSoon = "این ابزار به‌زودی به بازی می‌آید.";

    // Never reached, so the button stays locked and the free grant is never paid.
    protected override int UnlockLevel(HO_ResourceControl table) => int.MaxValue;

    public override void OnButtonClick() => SSTools.ShowMessage(ComingSoon, SSTools.Position.bottom, SSTools.Time.twoSecond);
}
