using Yaftam.Economy.Currency;


namespace Yaftam.Outcome.PowerUps;

/// <summary>A page of the power-up shop; the first three also name the kinds of power-up buttons.</summary>
public enum ShopType { Powerup1 = 0, Compass = 1, Powerup3 = 2, BoosterRocket = 3, BoosterCamera = 4, BoosterTime = 5 }

public static class ShopTypes
{
    /// <summary>The stock item a power-up button of this kind spends, or none for booster pages.</summary>
    public static CurrencyController.PowerUpItems? StockItem(ShopType type) => type switch
    {
        ShopType.Powerup1 => CurrencyController.PowerUpItems.PowerUp1,
        ShopType.Compass => CurrencyController.PowerUpItems.Compass,
        ShopType.Powerup3 => CurrencyController.PowerUpItems.PowerUp3,
        _ => null,
    };

    public static int Stock(ShopType type) => StockItem(type) is { } item ? CurrencyController.GetPowerUp(item) : 0;
}
