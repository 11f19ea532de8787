using Yaftam.Economy.Preferences;


namespace Yaftam.Economy.Currency;

/// <summary>
/// The one place that reads and writes coins and stock. Keeps nothing in memory: every read goes to the store.
/// Debits are all or nothing and never go below zero.
/// </summary>
public static class CurrencyController
{
    public const string CURRENCY = PrefKeys.CuCoin;
    public const int DEFAULT_CURRENCY = 1000;
    public const int LastVostrixLevel = 112;

    public enum PowerUpItems { PowerUp1 = 0, PowerUp3 = 1, Compass = 2 }

    public enum BoosterItems { BoosterTime = 0, BoosterRocket1 = 1, BoosterCamera = 2, BoosterCombo = 3 }

    static readonly WorldLocal<EventList> balanceChanged = new(() => new EventList());
    static readonly WorldLocal<EventList<int>> balanceIncreased = new(() => new EventList<int>());
    static readonly WorldLocal<EventList> powerUpChanged = new(() => new EventList());

    /// <summary>After every credit and every successful debit of coins.</summary>
    public static EventList onBalanceChanged => balanceChanged.Value;

    /// <summary>After every credit of coins (after <see cref="onBalanceChanged"/>), with the amount.</summary>
    public static EventList<int> onBallanceIncreased => balanceIncreased.Value;

    /// <summary>Power-up buttons listen here; raising it is up to whoever changed the stock.</summary>
    public static EventList PowerUpChangeEvent => powerUpChanged.Value;

    public static int GetBalance() => Prefs.Store.GetProtectedInt(CURRENCY, DEFAULT_CURRENCY);

    public static void SetBalance(int value) => Prefs.Store.SetProtectedInt(CURRENCY, value);

    public static void CreditBalance(int value)
    {
        SetBalance(GetBalance() + value);
        onBalanceChanged.Invoke();
        onBallanceIncreased.Invoke(value);
    }

    /// <summary>Takes the whole amount, or nothing when the balance is too low.</summary>
    public static bool DebitBalance(int value)
    {
        int balance = GetBalance();
        if (balance < value) return false;
        SetBalance(balance - value);
        onBalanceChanged.Invoke();
        return true;
    }

    public static string GetItemKey(PowerUpItems item) => item switch
    {
        PowerUpItems.PowerUp1 => PrefKeys.PowerUp1,
        PowerUpItems.PowerUp3 => PrefKeys.PowerUp3,
        _ => PrefKeys.CompassPowerUp,
    };

    public static string GetItemKeyBooster(BoosterItems item) => item switch
    {
        BoosterItems.BoosterTime => PrefKeys.BoosterTime,
        BoosterItems.BoosterRocket1 => PrefKeys.BoosterRocketOne,
        BoosterItems.BoosterCamera => PrefKeys.BoosterCamera,
        _ => PrefKeys.BoosterCombo,
    };

    public static int GetPowerUp(PowerUpItems item) => Prefs.GetInt(GetItemKey(item));
    public static void SetPowerUp(PowerUpItems item, int value) => Prefs.SetInt(GetItemKey(item), value);
    public static void CreditPowerUp(PowerUpItems item, int value) => SetPowerUp(item, GetPowerUp(item) + value);

    public static void DebitPowerUp(PowerUpItems item, int value)
    {
        int stock = GetPowerUp(item);
        if (stock >= value) SetPowerUp(item, stock - value);
    }

    public static int GetBooster(BoosterItems item) => Prefs.GetInt(GetItemKeyBooster(item));
    public static void SetBooster(BoosterItems item, int value) => Prefs.SetInt(GetItemKeyBooster(item), value);
    public static void CreditBooster(BoosterItems item, int value) => SetBooster(item, GetBooster(item) + value);

    public static void DebitBooster(BoosterItems item, int value)
    {
        int stock = GetBooster(item);
        if (stock >= value) SetBooster(item, stock - value);
    }
}
