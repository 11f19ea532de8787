namespace Yaftam.Services.Analytics;

/// <summary>
/// The resource events the game reports, numbered 1 to 15 in this order;
/// <see cref="GAManager.GA_AddResource"/> knows each one's flow, currency and item type.
/// </summary>
public enum GA_EventResource
{
    DecCoinForTime = 1,
    IncHeartInMain,
    DecHeartInPenalty,
    IncCoinByWinVostrix,
    DecCoinPowerUp,
    PowerUp1Inc,
    PowerUp1Dec,
    PowerUp3Inc,
    PowerUp3Dec,
    PowerUpSelectedInc,
    PowerUpSelectedDec,
    BoosterRocketOneInc,
    BoosterTimeInc,
    BoosterComboInc,
    BoosterCameraInc,
}
