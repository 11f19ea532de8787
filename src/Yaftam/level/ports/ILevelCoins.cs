namespace Yaftam.Level.Ports;

/// <summary>The player's coins, as far as the level spends them.</summary>
public interface ILevelCoins
{
    int Balance { get; }

    /// <summary>Takes the whole amount, or nothing when the balance is too low.</summary>
    bool TryPay(int coins);
}
