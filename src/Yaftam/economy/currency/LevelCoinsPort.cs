using Yaftam.Level.Ports;

namespace Yaftam.Economy.Currency;

/// <summary>The level's coins are the player's balance in the store.</summary>
public sealed class LevelCoinsPort : ILevelCoins
{
    public int Balance => CurrencyController.GetBalance();

    public bool TryPay(int coins) => CurrencyController.DebitBalance(coins);
}
