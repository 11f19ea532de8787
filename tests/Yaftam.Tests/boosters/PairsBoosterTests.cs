/*
 * Plays a pairs level headlessly to check that the camera and time boosters work when a find takes
 * two objects. Level stores choices and stock before the scene is stepped, as the handler acts on
 * them while the level starts, and PartnerOf finds the second object through the target's creator.
 * One test forces the marker with a small numObject, the other taps pair after pair until the
 * level is won.
 */
using Yaftam.Economy.Preferences;
using Yaftam.Level.Data;
using Yaftam.Level.Objects;
using Yaftam.Outcome.Boosters;
using Yaftam.Platform.Rendering;
using Yaftam.Scenes.Level;
using Yaftam.Tests.Level;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Tests.Boosters;

/// <summary>The bar's boosters in a pairs level, where each target comes with its partner.</summary>
public class PairsBoosterTests
{
    const int PairsLevel = 18;

    /// <summary>
    /// Single throws unless exactly one other placement of the same creator is both tagged as dual
    /// and active, so the partner must be looked up while it is still in play.
    /// </summary>
    static HO_Object PartnerOf(HO_Object target) =>
        target.Creator!.Placements.Single(p => p != target && p.GameObject.CompareTag(HO_ObjectManager.DualObjectTag) && p.isActive);

    static LevelSceneFixture Level(params (string Key, BoosterItems Item)[] chosen)
    {
        var f = new LevelSceneFixture(LevelScenes.Pairs, PairsLevel);
        foreach (var (key, item) in chosen)
        {
            f.Store.SetInt(key, 1);
            SetBooster(item, 1);
        }
        f.StepUntilPlaced();
        f.DismissTips();
        return f;
    }

    [Fact]
    public void The_camera_flash_raises_each_open_target_with_its_partner()
    {
        using var f = Level((HO_BoosterHandler.CameraBoosterKey, BoosterItems.BoosterCamera));
        var open = f.Manager.AvailableObject.Select(e => e.Object).Take(3).ToList();
        var pictures = open.SelectMany(o => new[] { o, PartnerOf(o) }).Select(o => o.Picture!.GetComponent<SpriteRenderer>()!).ToList();
        var orders = pictures.Select(r => r.SortingOrder).ToList();
        // The only marker stands at 25 percent, so the first of 4 finds fires it.
        HO_BoosterHandler.Instance!.numObject = 4;
        HO_BoosterHandler.Instance!.CheckBooster(1);
        f.Headless.StepSeconds(HO_BoosterManager.FlashDelay + 0.2f);
        Assert.All(pictures, r => Assert.Equal(HO_BoosterManager.RaisedOrder, r.SortingOrder));
        // The wait above already ran 0.2 s past the flash's start, so RaisedSeconds more ends just
        // after the pictures drop back to their old orders.
        f.Headless.StepSeconds(HO_BoosterManager.RaisedSeconds);
        Assert.Equal(orders, pictures.Select(r => r.SortingOrder).ToList());
    }

    [Fact]
    public void A_pairs_level_played_with_the_time_and_the_camera_fires_each_once_and_is_won()
    {
        using var f = Level((HO_BoosterHandler.TimeBoosterKey, BoosterItems.BoosterTime), (HO_BoosterHandler.CameraBoosterKey, BoosterItems.BoosterCamera));
        var h = HO_BoosterHandler.Instance!;
        int camera = 0, time = 0;
        h.CameraEvent.Add(() => camera++);
        h.TimerEvent.Add(() => time++);
        var manager = f.Manager;
        while (manager.AvailableObject.Count > 0)
        {
            var target = manager.AvailableObject[0].Object;
            // Looked up before either tap, since a found partner may no longer be active and the
            // lookup would then throw.
            var partner = PartnerOf(target);
            f.Tap(target);
            f.Tap(partner);
            f.Headless.StepSeconds(2.5f);
        }
        Assert.True(manager.iswin);
        Assert.Equal((1, 1), (camera, time));
        Assert.False(Prefs.HasKey(HO_BoosterHandler.TimeBoosterKey) || Prefs.HasKey(HO_BoosterHandler.CameraBoosterKey));
        Assert.Equal((0, 0), (GetBooster(BoosterItems.BoosterTime), GetBooster(BoosterItems.BoosterCamera)));
    }
}
