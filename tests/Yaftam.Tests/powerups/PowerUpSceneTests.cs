/*
 * Presses the magnifier and buys from the shop in a built simple level, through screen taps and
 * the scene's own bar and dialogs. The magnifier tests read the easiest target or the camera size
 * first, press, and wait out the flight given by the scene builder. The shop tests open a page
 * through the dialog manager, wait for it to show, and compare what is on it with the pack
 * templates. Stock and coins are then read back from the currency controller.
 */
using Yaftam.Level;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.PowerUps;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Level;
using Yaftam.Tests.Level;
using static Yaftam.Economy.Currency.CurrencyController;
using Yaftam.Level.View;

namespace Yaftam.Tests.PowerUps;

/// <summary>The power-up bar and the shop in a real level scene, pressed as a player would.</summary>
public class PowerUpSceneTests
{
    static LevelSceneFixture PlacedLevel()
    {
        var f = new LevelSceneFixture(LevelScenes.Simple, level: 1);
        f.StepUntilPlaced();
        f.DismissTips();
        return f;
    }

    static void Press(LevelSceneFixture f, Button button)
    {
        f.Headless.Tap(button.RectTransform.ScreenRect.Center);
        f.Headless.Step();
    }

    /// <summary>
    /// The class alone may match more than one power-up, so the shop type narrows it to one; none
    /// or several would throw.
    /// </summary>
    static T Bar<T>(LevelSceneFixture f, ShopType type) where T : HO_PowerUp =>
        f.World.FindObjectsOfType<T>().Single(p => p.type == type);

    [Fact]
    public void Pressing_the_magnifier_makes_the_easiest_open_target_blink_and_spends_one()
    {
        using var f = PlacedLevel();
        var magnifier = Bar<HO_PowerUpMagnifier>(f, ShopType.Powerup1);
        Assert.Equal(LevelSceneBuilder.PowerUpGrant, GetPowerUp(PowerUpItems.PowerUp1));
        // Asked before the press, so the check has its own answer to compare with the magnifier's
        // choice.
        var easiest = f.Manager.GetAvailableObject()!.Object;

        Press(f, magnifier.powerUpButton!);
        f.Headless.StepSeconds(LevelSceneBuilder.MagnifierFlight);
        Assert.True(easiest.gfx!.IsShining);
        // Entries that share the easiest one's id are left out, so only targets of another id must
        // stay dark.
        Assert.All(f.Manager.AvailableObject.Where(e => e.Object.Id != easiest.Id), e => Assert.False(e.Object.gfx!.IsShining));
        Assert.Equal(LevelSceneBuilder.PowerUpGrant - 1, GetPowerUp(PowerUpItems.PowerUp1));
        Assert.Equal((LevelSceneBuilder.PowerUpGrant - 1).ToString(), magnifier.powerUpCountText!.Value);
    }

    [Fact]
    public void The_magnifier_mark_keeps_its_size_on_screen_while_the_player_zooms_in()
    {
        using var f = PlacedLevel();
        var magnifier = Bar<HO_PowerUpMagnifier>(f, ShopType.Powerup1);
        Press(f, magnifier.powerUpButton!);
        f.Headless.StepSeconds(LevelSceneBuilder.MagnifierFlight);
        var mark = magnifier._particle[1];
        Assert.True(mark.ActiveInHierarchy);
        // A thing's size on the screen goes with its scale divided by the camera size. A scale of
        // 1 at size 4 and of 0.5 at size 2 both give 0.25, so this ratio has to stay the same.
        float before = mark.Transform.LocalScale.X / f.Camera.OrthographicSize;

        f.World.Input.MousePosition = new System.Numerics.Vector2(f.World.Screen.Width / 2f, f.World.Screen.Height / 2f);
        f.World.Input.MouseWheel = 1;
        f.Headless.Step(2);
        // Makes sure the wheel did zoom; with an unchanged camera the ratio would be equal for no
        // reason.
        Assert.True(f.Camera.OrthographicSize < HO_CameraManager.Instance!.MaxZoom - 0.1f);
        Assert.Equal(before, mark.Transform.LocalScale.X / f.Camera.OrthographicSize, 3);
    }

    [Theory]
    [InlineData(ShopType.BoosterRocket)]
    [InlineData(ShopType.BoosterCamera)]
    [InlineData(ShopType.BoosterTime)]
    public void A_shop_page_of_something_still_to_come_offers_nothing_to_buy(ShopType page)
    {
        using var f = PlacedLevel();
        Dialogs.OpenDialog(DialogType.PowerupShop, page);
        // The items are looked at only after the dialog has had time to open, so that none is
        // missed because it was not showing yet.
        f.Headless.StepSeconds(0.6f);
        Assert.DoesNotContain(HO_PowerupShop.Instance!.ItemObjects, s => s.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(ShopType.Powerup1)]
    [InlineData(ShopType.Compass)]
    [InlineData(ShopType.Powerup3)]
    public void Every_shop_page_shows_three_packs_and_buying_one_credits_it(ShopType page)
    {
        using var f = PlacedLevel();
        // Must cover the middle pack's price, or the press would not end in a sale.
        SetBalance(1000);
        Dialogs.OpenDialog(DialogType.PowerupShop, page);
        f.Headless.StepSeconds(0.6f);
        var shop = HO_PowerupShop.Instance!;
        Assert.False(string.IsNullOrEmpty(shop.HeaderTitle!.Value));
        Assert.False(string.IsNullOrEmpty(shop.Description!.Value));
        Assert.Equal(3, shop.ItemObjects.Count(s => s.GameObject.ActiveInHierarchy));
        // A page without a power-up stock item takes its packs from the booster list, the others
        // from the power-up list.
        var packs = ShopTypes.StockItem(page) is null ? LevelDialogTemplates.BoosterPacks : LevelDialogTemplates.PowerUpPacks;
        var middle = shop.ItemObjects[1].ShopItem;
        // The price is shown in Persian digits, so the number is converted before it is compared.
        Assert.Equal(Yaftam.Platform.Text.PersianDigits.Convert(packs[1].Price), middle.Price!.Value);
        Assert.Equal(page == ShopType.BoosterTime, middle.Timer!.GameObject.ActiveSelf);

        // The level has already given a grant, so the sale is measured as a difference and not as
        // a fixed number.
        int before = Stock(page);
        Press(f, middle.Btn_Pay!);
        Assert.Equal(before + packs[1].Count, Stock(page));
        Assert.Equal(1000 - packs[1].Price, GetBalance());
        Assert.Null(Dialogs.CurrentDialog);
    }

    static HO_UiDialogManager Dialogs => HO_UiDialogManager.Instance!;

    /// <summary>
    /// Boosters are counted apart from power-ups, so their three pages ask for their own items and
    /// the rest go through the shop types.
    /// </summary>
    static int Stock(ShopType page) => page switch
    {
        ShopType.BoosterRocket => GetBooster(BoosterItems.BoosterRocket1),
        ShopType.BoosterCamera => GetBooster(BoosterItems.BoosterCamera),
        ShopType.BoosterTime => GetBooster(BoosterItems.BoosterTime),
        _ => ShopTypes.Stock(page),
    };
}
