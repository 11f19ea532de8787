/*
 * Exercises the three power-up without a level scene, on targets placed through the
 * MagnifierFixture base. The constructor sets the unlock level and subscribes a recorder, Three()
 * then builds the component, and each test presses it by calling OnButtonClick directly. Results
 * are read from the item count, the marker objects and the order of recorded touches, with time
 * stepped by hand.
 */
using Yaftam.Economy.Preferences;
using Yaftam.Level.Data;
using Yaftam.Outcome.PowerUps;
using Yaftam.Platform.UI;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Tests.PowerUps;

/// <summary>The three on its own: open targets in a group, a button with one marker template, a mark of 1 s.</summary>
public class ThreeTests : MagnifierFixture
{
    /// <summary>
    /// Touched targets in the order their events fired. xUnit makes a new instance for each test,
    /// so the list starts empty.
    /// </summary>
    readonly List<HO_Object> touched = new();

    public ThreeTests()
    {
        HO_ResourceControl.Instance!.UnLockPowerUp3Level = 1;
        Objects.ObjectTouchEvent.Add(touched.Add);
    }

    /// <summary>
    /// Builds the power-up with a one-second mark and steps once, after which the count is 3; that
    /// is why one use leaves 2 in the tests.
    /// </summary>
    HO_PowerUpThree Three()
    {
        var obj = Headless.Create("three");
        var button = Headless.Create("button", obj.Transform).AddComponent<Button>();
        var three = obj.AddComponent(new HO_PowerUpThree
        {
            PowerUpKey = "Three", powerUpButton = button, movingTime = 1f, counterTime = 5,
            particleTemplate = new[] { GameObject.CreateTemplate("mark") },
        });
        Headless.Step(); // the free grant gives 3
        return three;
    }

    /// <summary>
    /// Slots count marks from 0 in the order they appear; index 0 is enough because Three()
    /// supplies a single template.
    /// </summary>
    static bool MarkShown(HO_PowerUpThree three, int slot) => three._particlesDictionary[slot][0].ActiveSelf;

    [Fact]
    public void With_two_targets_left_it_marks_both_a_fifth_of_a_second_apart_and_collects_each_after_its_mark()
    {
        // The target placed first has the higher hardness and is still marked first, so ascending
        // hardness does not set the order.
        var first = Placement(1, hardness: 5, x: -2);
        var second = Placement(2, hardness: 1, x: 2);
        var three = Three();
        three.OnButtonClick();
        Assert.Equal(2, GetPowerUp(PowerUpItems.PowerUp3)); // the whole item, for two
        Assert.Equal(1, Prefs.GetInt(PrefKeys.UsePowerUpInLevel));

        Headless.Step();
        Assert.True(MarkShown(three, 0));
        Assert.Equal(first.Transform.Position, three._particlesDictionary[0][0].Transform.Position);
        Assert.False(MarkShown(three, 1));
        Headless.StepSeconds(0.2f, 0.05f);
        Assert.True(MarkShown(three, 1));
        Assert.Equal(second.Transform.Position, three._particlesDictionary[1][0].Transform.Position);
        Assert.False(MarkShown(three, 2));
        Assert.Empty(touched);

        // The second mark began at 0.2 s, so it must stand until 1.2 s and only the first target
        // is collected here.
        Headless.StepSeconds(0.8f, 0.05f); // 1.0 s: the first mark has stood its time
        Assert.Equal(new[] { first }, touched);
        Assert.False(MarkShown(three, 0));
        Assert.Same(three.Transform, three._particlesDictionary[0][0].Transform.Parent);
        Headless.StepSeconds(0.2f, 0.05f);
        Assert.Equal(new[] { first, second }, touched);
        Assert.False(MarkShown(three, 1));
    }

    [Fact]
    public void With_no_open_target_it_does_nothing_and_spends_nothing()
    {
        var three = Three();
        // An empty stock is tried first: the missing target must stop the press before the shop is
        // offered.
        SetPowerUp(PowerUpItems.PowerUp3, 0);
        three.OnButtonClick();
        Assert.Null(Dialogs.CurrentDialogObj); // not even the shop
        SetPowerUp(PowerUpItems.PowerUp3, 2);
        three.OnButtonClick();
        Assert.Equal(2, GetPowerUp(PowerUpItems.PowerUp3));
        Assert.False(three.Looping);
    }

    [Fact]
    public void A_second_press_while_it_works_does_nothing()
    {
        Placement(1, hardness: 1);
        Placement(2, hardness: 2);
        Placement(3, hardness: 3);
        Placement(4, hardness: 4);
        var three = Three();
        three.OnButtonClick();
        Headless.Step();
        three.OnButtonClick();
        Assert.Equal(2, GetPowerUp(PowerUpItems.PowerUp3));
        // Three marks start at 0, 0.2 and 0.4 s and the last ends at about 1.4 s, so 2 s covers
        // them. A second run would have taken the fourth target as well.
        Headless.StepSeconds(2);
        Assert.Equal(3, touched.Count);
    }

    [Fact]
    public void A_target_the_player_taps_during_its_mark_is_not_collected_a_second_time()
    {
        var first = Placement(1, hardness: 1);
        var second = Placement(2, hardness: 2);
        var three = Three();
        three.OnButtonClick();
        Headless.Step();
        Touch(first); // the player was quicker
        // Runs past the end of both marks, at about 1.0 and 1.2 s; a repeated collection would
        // show as a second entry for the first target.
        Headless.StepSeconds(1.5f);
        Assert.Equal(new[] { first, second }, touched);
        Assert.False(MarkShown(three, 0));
    }
}
