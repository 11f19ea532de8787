namespace Yaftam.Economy.Boosters;

/// <summary>Opens the shop on the page of one booster kind (bound to a booster button's empty-stock press).</summary>
public sealed class BoosterItemOpenShop : Behaviour
{
    public Currency.CurrencyController.BoosterItems ShopType;

    /// <summary>How this scene opens its shop on a page; the scene binds it (a dialog in a level, a panel at home).</summary>
    public Action<Currency.CurrencyController.BoosterItems>? Open;

    public void OpenCurrentStateShop()
    {
        if (Open is null) Log.Warning($"No shop to open for {ShopType}.");
        Open?.Invoke(ShopType);
    }
}
