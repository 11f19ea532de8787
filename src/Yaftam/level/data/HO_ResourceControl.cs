namespace Yaftam.Level.Data;

/// <summary>A level scene's table of rewards, prices and unlock levels, set when the scene is built.</summary>
public sealed class HO_ResourceControl : Behaviour
{
    static readonly InstanceSlot<HO_ResourceControl> instance = new();

    public static HO_ResourceControl? Instance => instance.Value;

    public int RevivePrice = 900;
    public float AddReviveTime = 60;
    public int NormalCoin = 20, MediumCoin = 35, HardCoin = 50;
    public int NormalStar = 1, MediumStar = 2, HardStar = 3;
    public int UnLockPowerUp1Level = 3, UnLockPowerUpCompassLevel = 5, UnLockPowerUp3Level = 8;
    public int PowerUpsRewardsCount = 2;

    protected override void OnCreated() => instance.Value = this;

    protected override void OnDestroyed() => instance.ClearIf(this);
}
