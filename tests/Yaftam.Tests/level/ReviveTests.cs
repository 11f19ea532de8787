/*
 * Checks what GameManager.ReviveGame does to the coins and to the lost state. The base fixture
 * supplies the headless world and a balance of 1000 coins. Each test marks the game as over by
 * hand, calls ReviveGame once and reads both results.
 */
using Yaftam.Economy.Currency;
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Tests.Economy;

namespace Yaftam.Tests.Level;

public class ReviveTests : EconomyFixture
{
    /// <summary>
    /// In the unlinked case the price table is in the scene but the manager has to find it itself.
    /// Either way 1000 - 300 leaves 700.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_continue_costs_the_scene_price_even_when_the_controller_was_not_linked_to_it(bool linked)
    {
        var prices = Headless.Create("prices").AddComponent(new HO_ResourceControl { RevivePrice = 300 });
        var manager = Headless.Create("GameManager").AddComponent(new GameManager { ResourceControl = linked ? prices : null });
        manager.issameover = true;
        manager.ReviveGame();
        Assert.Equal(700, CurrencyController.GetBalance());
        Assert.False(manager.issameover);
    }

    [Fact]
    public void Without_any_price_table_nothing_is_given_and_nothing_taken()
    {
        var manager = Headless.Create("GameManager").AddComponent<GameManager>();
        manager.issameover = true;
        manager.ReviveGame();
        // The loss stands because no price is known: the call logs an error instead of continuing
        // for free.
        Assert.True(manager.issameover);
        Assert.Equal(1000, CurrencyController.GetBalance());
        Assert.True(Headless.LogLines.Contains(Yaftam.Platform.Core.LogLevel.Error, "price table"));
    }
}
