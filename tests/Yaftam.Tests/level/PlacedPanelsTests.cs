/*
 * Builds whole level scenes without a display and checks the panels, dialogs and sound that come
 * with them. Most tests start from Placed, act through a button, a tap or the dialog manager, step
 * some frames and then read the scene. Game state such as the current level, coins and hearts is
 * reached through static members, so a test sets or reads it before the step that uses it.
 */
using Yaftam.Economy;
using Yaftam.Economy.Currency;
using Yaftam.Economy.Hearts;
using Yaftam.Level;
using Yaftam.Level.Data;
using Yaftam.Level.Entry;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Gameover;
using Yaftam.Outcome.Sound;
using Yaftam.Platform;
using Yaftam.Platform.Bridges;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Level;
using Yaftam.Services.Content;

namespace Yaftam.Tests.Level;

/// <summary>The small panels and helpers a built level scene carries, seen as the player meets them.</summary>
public class PlacedPanelsTests
{
    /// <summary>
    /// Includes inactive objects in the search, so a test can get hold of a hidden panel and assert
    /// that it is hidden. A name that doesn't exist throws in First.
    /// </summary>
    static GameObject Named(World world, string name) =>
        world.FindObjectsOfType<RectTransform>(includeInactive: true).First(r => r.Name == name).GameObject;

    /// <summary>
    /// The two captions exclude each other: at MaxLevel - 1 the subtitle shows, at MaxLevel the
    /// last-level text takes its place.
    /// </summary>
    [Theory]
    [InlineData(LevelScenes.Inverse, HO_Game.MaxLevel - 1, false)]
    [InlineData(LevelScenes.Simple, HO_Game.MaxLevel, true)]
    public void Winning_the_last_level_says_every_level_is_done(int scene, int level, bool last)
    {
        using var fx = new LevelSceneFixture(scene, level);
        fx.StepUntilPlaced();
        HO_UiDialogManager.Instance!.OpenDialog(DialogType.Win, false);
        fx.Headless.Step(2);
        Assert.Equal(last, Named(fx.World, "Last Level").ActiveInHierarchy);
        Assert.Equal(!last, Named(fx.World, "Subtitle").ActiveInHierarchy);
    }

    /// <summary>
    /// Hands back a running level with its tips closed, so no tip is in the way of the test's own
    /// dialogs. The caller owns the fixture and must dispose it.
    /// </summary>
    static LevelSceneFixture Placed(int level, int scene = LevelScenes.Simple)
    {
        var fx = new LevelSceneFixture(scene, level);
        fx.StepUntilPlaced();
        fx.DismissTips();
        return fx;
    }

    [Fact]
    public void The_level_interface_is_tied_to_the_level_camera_and_plays_the_level_tune()
    {
        using var fx = Placed(5);
        Assert.Same(fx.Camera, fx.World.FindObjectOfType<HO_FixUiCanvas>()!.WorldCamera);
        var music = SoundChannels.Music(fx.World)!;
        Assert.True(music.IsPlaying);
        Assert.Same(HO_PlaySound.Instance!.HOGSound!.Find(LevelSceneBuilder.MusicOf(5))!.SoundClip, music.Clip);
    }

    /// <summary>
    /// Counts events equal to a complete Fail event for this level, so wins, other levels and other
    /// kinds of event don't add to the number.
    /// </summary>
    static int FailReports(LevelSceneFixture fx, int level) =>
        fx.Analytics.Events.Count(e => e == AnalyticsEvent.Progression(ProgressionStatus.Fail, level.ToString(), null));

    [Fact]
    public void A_loss_is_reported_once_however_often_its_dialog_comes_back_and_again_after_a_continue()
    {
        using var fx = Placed(1);
        // With no coins the first Revive can't be paid for, which leads into the shop detour
        // below.
        CurrencyController.SetBalance(0);
        // Half-second frames let the whole countdown run out: 400 frames allow up to 200 seconds
        // of game time.
        fx.Headless.StepUntil(() => fx.Manager.issameover, maxFrames: 400, seconds: 0.5f);
        fx.Headless.StepUntil(() => fx.ShowingDialog == "Gameover", maxFrames: 100, seconds: 0.1f);
        Assert.Equal(1, FailReports(fx, 1));

        // Too few coins: the coin shop opens, and closing it brings the game-over dialog back.
        fx.World.FindObjectOfType<HO_GameOverDialog>()!.Revive();
        fx.Headless.Step();
        Assert.Equal("Shop", fx.ShowingDialog);
        HO_UiDialogManager.Instance!.CloseDialog();
        fx.Headless.Step();
        Assert.Equal("Gameover", fx.ShowingDialog);
        Assert.Equal(1, FailReports(fx, 1));

        // This time the continue is paid for, so the level runs on. When its time ends again that
        // is a new loss, and the count rises from 1 to 2.
        CurrencyController.SetBalance(10_000);
        fx.World.FindObjectOfType<HO_GameOverDialog>()!.Revive();
        fx.Headless.StepUntil(() => fx.Manager.issameover, maxFrames: 400, seconds: 0.5f);
        fx.Headless.Step();
        Assert.Equal(2, FailReports(fx, 1));
    }

    /// <summary>
    /// Level 10 is marked hard, while 11 and 15 are not, so being a multiple of five isn't enough.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(15, false)]
    public void A_hard_level_says_so_beside_the_pause_button(int level, bool hard)
    {
        using var fx = Placed(level);
        Assert.Equal(hard, Named(fx.World, "Hard Level").ActiveInHierarchy);
    }

    [Fact]
    public void The_first_silhouette_level_explains_the_silhouettes_once()
    {
        using var fx = Placed(1);
        Assert.False(Named(fx.World, "New Feature").ActiveInHierarchy);
        // The level must be set before the load, because the scene is built for the current level.
        HO_Game.CurrentLevel = LevelSceneBuilder.FirstSilhouetteLevel(fx.World);
        fx.World.Scenes.Load(LevelScenes.Simple);
        fx.StepUntilPlaced();
        var card = Named(fx.World, "New Feature");
        Assert.True(card.ActiveInHierarchy);
        Assert.Contains(card.GetComponentsInChildren<Yaftam.Platform.UI.Text>(), t => t.Value == LevelSceneBuilder.SilhouettesText);
        card.GetComponentsInChildren<Button>().Single(b => b.Name == "Feature Ok").OnClick.Invoke();
        Assert.False(card.ActiveInHierarchy);

        // The same level is loaded again. The card stays hidden because it was already shown, not
        // because the level number changed.
        fx.World.Scenes.Load(LevelScenes.Simple);
        fx.StepUntilPlaced();
        Assert.False(Named(fx.World, "New Feature").ActiveInHierarchy);
    }

    [Fact]
    public void Leaving_from_the_quit_dialog_costs_a_heart_and_goes_home()
    {
        using var fx = Placed(1);
        fx.World.Scenes.Register(1, "Home", _ => { });
        int hearts = MainManager.Heart.Count;
        HO_UiDialogManager.Instance!.OpenDialog(DialogType.Quit, false);
        fx.Headless.Step();
        var leave = fx.World.FindObjectsOfType<Button>().Single(b => b.Name == "Leave");
        Assert.NotNull(leave.GetComponent<HO_OpenScene>());
        leave.OnClick.Invoke();
        // Two seconds give the exit time to finish before the heart count and the active scene are
        // read.
        fx.Headless.StepSeconds(2f);
        Assert.Equal(hearts - 1, MainManager.Heart.Count);
        Assert.Equal(1, fx.World.Scenes.Active?.Index);
    }

    [Fact]
    public void The_try_again_dialog_shows_the_room_being_left()
    {
        using var fx = Placed(3);
        HO_UiDialogManager.Instance!.OpenDialog(DialogType.TryAgain, false);
        fx.Headless.Step();
        var room = fx.World.FindObjectOfType<HO_TryBgChanger>()!.TempImg!;
        var picture = fx.World.FindWithTag(HO_TryBgChanger.BaseLevelTag)!.GetComponent<SpriteRenderer>()!.Sprite;
        // Checked first, so that a missing picture on both sides can't pass as a match in the next
        // assertion.
        Assert.NotNull(room.Sprite);
        Assert.Equal(ArtLibrary.ToUi(picture), room.Sprite);
    }

    [Fact]
    public void Only_a_power_up_the_shop_sells_has_a_buy_more_button_and_it_opens_its_page()
    {
        using var fx = Placed(2);
        var plus = fx.World.FindObjectsOfType<Yaftam.Outcome.PowerUps.HO_OpenShop>();
        // Both sides are sorted because the order of the buttons doesn't matter. The sequences
        // must still match in length, so a missing, extra or doubled button fails.
        Assert.Equal(LevelDialogTemplates.OnSale.OrderBy(t => t), plus.Select(p => p.ShopType).OrderBy(t => t));
        var last = plus.Single(p => p.ShopType == Yaftam.Outcome.PowerUps.ShopType.Powerup3);
        // A real tap at the button's centre, unlike a direct OnClick call, also proves that the
        // button can be reached on screen.
        fx.Headless.Tap(last.Button!.RectTransform.ScreenRect.Center);
        fx.Headless.Step();
        Assert.Equal(DialogType.PowerupShop, HO_UiDialogManager.Instance!.CurrentDialog!.DialogType);
        Assert.Contains(Yaftam.Outcome.PowerUps.HO_PowerupShop.Instance!.ItemObjects, s => s.GameObject.ActiveInHierarchy);
    }
}
