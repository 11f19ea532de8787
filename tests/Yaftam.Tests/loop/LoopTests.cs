/*
 * Plays the game through LoopFixture's taps and keys, from the splash to a level and back, and
 * compares the home labels before and after. The tests cover a win with its rewards, a start
 * refused for lack of hearts, a level abandoned through the quit dialog, and the release of a
 * finished level's objects. Hearts are set directly where a test needs none, and
 * AssertStartRefused then checks the refusal for two of the tests.
 */
using System.Runtime.CompilerServices;
using Yaftam.Economy.Currency;
using Yaftam.Economy.Hearts;
using Yaftam.Level.Controller;
using Yaftam.Level.Entry;
using Yaftam.Level.Timer;
using Yaftam.Platform.Input;
using Yaftam.Scenes;
using Yaftam.Services.Loading;

namespace Yaftam.Tests.Loop;

/// <summary>The game from its first scene to a won level and back home, as a player plays it.</summary>
public class LoopTests
{
    [Fact]
    public void From_the_splash_through_a_won_level_back_home_with_the_rewards_on_the_labels()
    {
        using var f = new LoopFixture();
        f.EnterHome();
        var before = f.HomeLabels();
        Assert.Equal(1, before.Level);
        Assert.Equal(CurrencyController.GetBalance(), before.Coins);
        Assert.Equal(MainManager.Heart.Count, before.Hearts);

        f.StartLevel();
        // The home scene is already the target of the pending load while the level is being
        // played.
        Assert.Equal(SceneCatalog.Home, HO_DisplacementSystem.Instance!.Async!.Index);
        var manager = GameManager.Instance!;
        // Read before the win is collected, because GameManager.Instance is null once the game is
        // back home.
        int stars = manager.Star, coins = manager.Coin;
        Assert.True(stars > 0 && coins > 0, "level 1 pays stars and coins");
        f.FindEverything();

        f.CollectWin();
        f.WaitForHome();
        var after = f.HomeLabels();
        Assert.Equal(2, after.Level);
        Assert.Equal(before.Stars + stars, after.Stars);
        // A lower bound, so coins gained on top of the level's own pay do not fail the test.
        Assert.True(after.Coins >= before.Coins + coins, $"coins {before.Coins} → {after.Coins}, at least {coins} more");
        Assert.Equal(before.Hearts, after.Hearts);

        // Back home with no heart left, the start button only shows the heart panel.
        MainManager.Heart.Set(0);
        AssertStartRefused(f);
    }

    static void AssertStartRefused(LoopFixture f)
    {
        var panel = f.World.FindObjectOfType<HO_LoadHoGame>()!;
        // The panel must start hidden, or finding it active later would not show that the tap
        // opened it.
        Assert.False(panel.HeartPanel!.ActiveInHierarchy);
        f.TapButton("Start Button");
        // Three seconds leave time for a wrongly started load to show itself before the scene and
        // loading checks.
        f.Headless.StepSeconds(3f);
        Assert.True(panel.HeartPanel!.ActiveInHierarchy, "the heart panel shows");
        Assert.Equal(SceneCatalog.Home, f.ActiveScene);
        Assert.False(f.World.FindObjectOfType<LoadingMe>()!.Backok, "no load began");
        Assert.Null(GameManager.Instance);
    }

    [Fact]
    public void Without_a_heart_the_start_button_shows_the_heart_panel_and_loads_nothing()
    {
        using var f = new LoopFixture();
        f.EnterHome();
        MainManager.Heart.Set(0);
        AssertStartRefused(f);
    }

    [Fact]
    public void Escape_pauses_and_leaving_through_the_quit_dialog_costs_one_heart()
    {
        using var f = new LoopFixture();
        f.EnterHome();
        int hearts = f.HomeLabels().Hearts;
        f.StartLevel();

        f.Headless.PressKey(Key.Escape);
        f.Headless.Step();
        Assert.Equal("Pause", f.ShowingDialog);
        f.TapButton("Quit");
        // The dialogs follow one another, so the Leave button is tapped only after the quit dialog
        // is up.
        f.WaitFor(() => f.ShowingDialog == "Quit", "the quit dialog");
        f.TapButton("Leave");
        f.WaitForHome();
        // Leaving costs a heart and does not advance the level: six hearts would become five, with
        // level 1 still on offer.
        Assert.Equal(hearts - 1, f.HomeLabels().Hearts);
        Assert.Equal(1, f.HomeLabels().Level);
    }

    [Fact]
    public void A_level_played_and_left_leaves_nothing_of_itself_alive_at_home()
    {
        using var f = new LoopFixture();
        f.EnterHome();
        var (manager, camera, timer) = WinOneLevel(f);
        // A second visit replaces every per-level instance slot the first one filled.
        WinOneLevel(f);
        f.Headless.Step(5);
        // The first pass queues unreachable objects that have finalizers, the wait lets those run,
        // and the second pass reclaims what they were holding.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(manager.IsAlive, "the first level's controller is collected");
        Assert.False(camera.IsAlive, "the first level's camera is collected");
        Assert.False(timer.IsAlive, "the first level's countdown is collected");
    }

    // Kept out of the test's own frame so that no local of it holds the level's objects.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference Manager, WeakReference Camera, WeakReference Timer) WinOneLevel(LoopFixture f)
    {
        f.StartLevel();
        var refs = (new WeakReference(GameManager.Instance), new WeakReference(Camera.Main(f.World)),
            new WeakReference(f.World.FindObjectOfType<HO_TimerManager>()));
        // A weak reference to null reports itself as not alive, so without this check an object
        // that was never found would later count as collected.
        Assert.True(refs.Item1.IsAlive && refs.Item2.IsAlive && refs.Item3.IsAlive);
        f.FindEverything();
        f.CollectWin();
        f.WaitForHome();
        return refs;
    }
}
