using Yaftam.Platform.UI;

namespace Yaftam.Economy.Boosters;

/// <summary>One pack for sale in a coin-priced pack store: its price, what it grants and its labels.</summary>
public sealed class StoreItems
{
    public int Coin;
    public int amount;

    /// <summary>Seconds a power-up pack adds to the running level's time budget; booster packs ignore it.</summary>
    public int ExtraTime = 15;

    public Text? CoinTxt;
    public Text? ExtraTimeTxt;
    public Button? PayBtn;
}
