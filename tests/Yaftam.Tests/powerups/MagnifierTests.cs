/*
 * Follows the single magnifier through its whole run: press, flight, arrival, blink and reset, and
 * the ways in which a find or a free hint cuts into it. Each test starts with two open targets of
 * different hardness and moves simulated time in steps of 0.05 s, so the checks can sit just
 * before and just after an expected moment. The stock, the pref for the active period and the
 * particles' parents show which state the magnifier is in. The last test leaves the run aside and
 * checks the aiming sum for the split view.
 */
using System.Numerics;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Level.Data;
using Yaftam.Level.View;
using Yaftam.Outcome.PowerUps;
using Yaftam.Platform.Input;
using Yaftam.Platform.Rendering;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Tests.PowerUps;

public class MagnifierTests : MagnifierFixture
{
    readonly HO_Object easy, hard;

    /// <summary>
    /// The harder one is queued first, so picking the first entry of the queue would give the wrong
    /// target.
    /// </summary>
    public MagnifierTests()
    {
        hard = Placement(1, hardness: 4);
        easy = Placement(2, hardness: 1);
    }

    /// <summary>
    /// The frame must run before a press, or there would be no stock to spend.
    /// </summary>
    HO_PowerUpMagnifier Started()
    {
        var magnifier = Magnifier<HO_PowerUpMagnifier>("Magnifier");
        Headless.Step(); // the free grant gives 3
        return magnifier;
    }

    /// <summary>
    /// Slot 1 is the arrival particle, made from the second template; slot 0 is the one that flies.
    /// </summary>
    static bool Marked(MagnifierBase magnifier) => magnifier._particle[1].ActiveSelf;

    [Fact]
    public void A_press_marks_the_easiest_target_half_way_and_resets_after_the_blink()
    {
        var magnifier = Started();
        magnifier.OnButtonClick();
        Assert.Same(easy, magnifier._targetPos);
        Assert.Equal(2, GetPowerUp(PowerUpItems.PowerUp1));
        // The pref is 1 while a power-up is in its active period, and goes back to 0 when that
        // ends.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.UsePowerUpInLevel));
        Assert.False(magnifier.powerUpButton!.Interactable);

        Headless.StepSeconds(0.55f, 0.05f);
        Assert.Null(magnifier._particle[0].Transform.Parent); // in flight, let go of the button
        Assert.False(Marked(magnifier));
        Assert.False(Blinking(easy));
        Headless.StepSeconds(0.1f, 0.05f); // 0.65 s: the arrival came at 0.1 + 0.5
        Assert.True(Marked(magnifier));
        Assert.True(Blinking(easy));
        Assert.False(Blinking(hard));

        Headless.StepSeconds(5.9f, 0.05f); // 6.55 s
        Assert.True(Marked(magnifier));
        Assert.False(magnifier.powerUpButton.Interactable);
        Headless.StepSeconds(0.1f, 0.05f); // 6.65 s: the reset came at 0.6 + 1 + 5
        Assert.False(Marked(magnifier));
        // The flying particle was let go of its parent for the flight; the reset must hang it back
        // on the magnifier for the next press.
        Assert.All(magnifier._particle, p => Assert.Same(magnifier.Transform, p.Transform.Parent));
        Assert.True(magnifier.powerUpButton.Interactable);
    }

    [Fact]
    public void Finding_the_target_resets_at_once_and_ends_the_active_period()
    {
        var magnifier = Started();
        magnifier.OnButtonClick();
        Headless.StepSeconds(1f, 0.05f);
        // Only a touch of the magnifier's own target may end the hint, so the harder one is
        // touched first and must leave the mark, the target and the active period alone.
        Touch(hard);
        Assert.True(Marked(magnifier)); // another object changes nothing
        Assert.Same(easy, magnifier._targetPos);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.UsePowerUpInLevel));

        Touch(easy);
        Assert.False(Marked(magnifier));
        Assert.False(magnifier.Looping);
        // The mark and Looping are checked right after the touch, the pref and the button after
        // one more frame.
        Headless.Step();
        Assert.Equal(0, Prefs.GetInt(PrefKeys.UsePowerUpInLevel));
        Assert.True(magnifier.powerUpButton!.Interactable);
        // The timed reset must be cancelled as well, or it would still fire seconds later and
        // could cut short the next hint.
        Assert.False(magnifier.IsScheduled(nameof(MagnifierBase.ResetFunc)));
    }

    [Fact]
    public void A_find_during_the_flight_brings_the_particle_home_and_the_icon_back_to_size()
    {
        var magnifier = Magnifier<HO_PowerUpMagnifier>("Magnifier");
        magnifier.powerUpIcon = Headless.Create("icon", magnifier.Transform).AddComponent<Yaftam.Platform.UI.Image>();
        Headless.Step();
        magnifier.OnButtonClick();
        // At 0.3 s the arrival at 0.6 s is still to come and the icon is in the middle of its size
        // change, which the next check confirms before the find breaks in.
        Headless.StepSeconds(0.3f, 0.05f);
        Assert.NotEqual(Vector3.One, magnifier.powerUpIcon.Transform.LocalScale);
        Touch(easy);
        // A second is enough for a leftover movement to show: the particle must stay at the
        // magnifier and both scales at one.
        Headless.StepSeconds(1f, 0.05f);
        Assert.Equal(Vector3.One, magnifier.powerUpIcon.Transform.LocalScale);
        Assert.Equal(magnifier.Transform.Position, magnifier._particle[0].Transform.Position);
        Assert.Equal(Vector3.One, magnifier._particle[0].Transform.LocalScale);
    }

    [Fact]
    public void A_free_hint_is_served_once_without_stock_lock_or_active_period()
    {
        var magnifier = Magnifier<HO_PowerUpMagnifier>(); // no key: no free grant, the stock stays empty
        int arrivals = 0;
        // The event belongs to the type and not to this magnifier, so an arrival of any magnifier
        // would be counted.
        HO_PowerUpMagnifier.ArrivedTimeEvent.Add(_ => arrivals++);
        Headless.Step();
        // An index of 1 asks for the hint and the next frame turns it to 2, which keeps the
        // following frames from serving it again.
        Manager.freeHintPowerUpIndex = 1;
        Headless.Step();
        Assert.Equal(2, Manager.freeHintPowerUpIndex);
        Assert.True(magnifier._particle[0].ActiveSelf);
        Headless.StepSeconds(2f, 0.05f);
        Assert.Equal(1, arrivals);
        Assert.True(Blinking(easy));
        // The hint ran on a stock of 0 and took nothing, and no shop opened for the lack of it.
        Assert.Equal(0, GetPowerUp(PowerUpItems.PowerUp1));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.UsePowerUpInLevel));
        Assert.False(magnifier.Looping);
        Assert.Null(Dialogs.CurrentDialog);
    }

    [Fact]
    public void A_free_hint_during_a_hint_starts_it_over_instead_of_doubling_it()
    {
        var magnifier = Started();
        int arrivals = 0;
        HO_PowerUpMagnifier.ArrivedTimeEvent.Add(_ => arrivals++);
        magnifier.OnButtonClick();
        Headless.StepSeconds(0.3f, 0.05f);
        Manager.freeHintPowerUpIndex = 1;
        // The hint was set at 0.3 s, so this ends at 0.75 s. The press's own arrival was due at
        // 0.6 s and must have been dropped by the restart.
        Headless.StepSeconds(0.45f, 0.05f); // past the press's own arrival time
        Assert.Equal(0, arrivals);
        Headless.StepSeconds(0.2f, 0.05f);
        Assert.Equal(1, arrivals);
        // Long enough for the restarted hint to blink and reset; a second arrival in this time
        // would mean that both runs were alive.
        Headless.StepSeconds(6.5f, 0.05f);
        Assert.Equal(1, arrivals);
        Assert.False(Marked(magnifier));
    }

    [Fact]
    public void With_no_open_target_a_press_spends_nothing_and_opens_nothing()
    {
        var magnifier = Started();
        // The placements still stand in the scene; with the queue empty they no longer count as
        // open.
        Manager.AvailableObject.Clear();
        magnifier.OnButtonClick();
        Assert.Equal(3, GetPowerUp(PowerUpItems.PowerUp1));
        Assert.Null(Dialogs.CurrentDialog);
        Assert.False(magnifier.Looping);
    }

    [Fact]
    public void A_placement_going_away_leaves_the_others_listening()
    {
        Started().OnButtonClick();
        // It goes away during the flight, before the arrival at 0.6 s, so the remaining target
        // must still hear of the arrival and blink.
        Headless.World.Destroy(hard.GameObject);
        Headless.StepSeconds(0.7f, 0.05f);
        Assert.True(Blinking(easy));
    }

    [Theory]
    [InlineData(3f, 14, -1)]  // right of the middle, drawn in the left half
    [InlineData(3f, 13, +1)]
    [InlineData(-3f, 13, +1)]
    [InlineData(-3f, 14, -1)]
    [InlineData(0f, 13, +1)]  // the middle counts with the left side
    [InlineData(0f, 14, -1)]
    public void In_the_split_view_the_aim_moves_a_quarter_of_the_view_into_the_pictures_half(float x, int layer, int direction)
    {
        var cameraObj = Headless.Create("Main Camera");
        cameraObj.Tag = Camera.MainCameraTag;
        var camera = cameraObj.AddComponent(new Camera { OrthographicSize = 4 });
        cameraObj.AddComponent(new HO_CameraManager { cam = camera, isTwoSlide = true, controlCamera = false, useBounds = false });
        // Not queued, as the aim is worked out from the placement alone.
        var target = Placement(7, 0, x, open: false, layer: layer);
        // The view is twice the orthographic size high, here 8, and that times the aspect wide.
        // With an aspect of 2 it is 16 wide and a quarter is 4, so a target at x 3 on layer 14 is
        // aimed at -1.
        float quarter = 2 * 4 * Headless.World.Screen.Aspect / 4;

        var aim = HO_PowerUpMagnifier.AimAt(Headless.World, target);
        Assert.Equal(x + direction * quarter, aim.X, 3);
        // With the split view off, the layer no longer counts and the aim is the placement's own
        // position.
        HO_CameraManager.Instance!.isTwoSlide = false;
        Assert.Equal(new Vector3(x, 1, 0), HO_PowerUpMagnifier.AimAt(Headless.World, target));
    }
}
