namespace Yaftam.Services.Analytics;

/// <summary>The resource events the game reports; <see cref="GAManager.GA_AddResource"/> knows each one's flow, currency and item type.</summary>
public enum GA_EventResource
{
    DecCoinForTime = 1,
    IncHeartInMain = 2,
    DecHeartInPenalty = 3,
    IncCoinByWinVostrix = 4,
    DecCoinPowerUp = 5,
    PowerUp1Inc = 6,
    PowerUp1Dec = 7,
    PowerUp3Inc = 8,
    PowerUp3Dec = 9,
    PowerUpSelectedInc = 10,
    PowerUpSelectedDec = 11,
    BoosterRocketOneInc = 12,
    BoosterTimeInc = 13,
    BoosterComboInc = 14,
    BoosterCameraInc = 15,
}
