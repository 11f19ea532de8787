/*
 * Plays the three power-up inside a level scene built by LevelSceneFixture, checking its unlock
 * level, its free grant, and one press followed from the tap until the button can be used again.
 * Each test starts with PlacedLevel, which steps until the objects are placed and clears the tips,
 * then finds the power-up through Three. Time moves only when a test steps it, so the waits
 * between assertions matter.
 */
using Yaftam.Level;
using Yaftam.Outcome.PowerUps;
using Yaftam.Scenes.Level;
using Yaftam.Tests.Level;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Tests.PowerUps;

/// <summary>The three in a real level scene, pressed as a player would.</summary>
public class ThreeSceneTests
{
    static LevelSceneFixture PlacedLevel(int level)
    {
        var f = new LevelSceneFixture(LevelScenes.Simple, level);
        f.StepUntilPlaced();
        f.DismissTips();
        return f;
    }

    static HO_PowerUpThree Three(LevelSceneFixture f) => f.World.FindObjectsOfType<HO_PowerUpThree>().Single();

    [Theory]
    [InlineData(LevelSceneBuilder.ThreeFrom - 1, false)]
    [InlineData(LevelSceneBuilder.ThreeFrom, true)]
    public void The_three_unlocks_at_its_level_with_a_free_grant(int level, bool unlocked)
    {
        using var f = PlacedLevel(level);
        Assert.Equal(unlocked, Three(f).Counter!.ActiveSelf);
        Assert.Equal(unlocked ? LevelSceneBuilder.PowerUpGrant : 0, GetPowerUp(PowerUpItems.PowerUp3));
    }

    [Fact]
    public void Pressing_the_three_finds_the_first_three_open_targets_and_the_dock_moves_on()
    {
        using var f = PlacedLevel(LevelSceneBuilder.ThreeFrom);
        var three = Three(f);
        // ToArray fixes the three targets before the tap; a lazy query would run again at each
        // assertion, against the list as it is by then.
        var first = f.Manager.AvailableObject.Take(3).Select(e => e.Object).ToArray();
        int waiting = f.Manager.InaccessibilityObject.Count;

        f.Headless.Tap(three.powerUpButton!.RectTransform.ScreenRect.Center);
        f.Headless.Step(2);
        Assert.Equal(LevelSceneBuilder.PowerUpGrant - 1, GetPowerUp(PowerUpItems.PowerUp3));
        Assert.True(three._particlesDictionary[0][0].ActiveInHierarchy);
        Assert.All(first, t => Assert.True(t.isActive));

        // The third mark starts two gaps after the first and lasts ThreeMark; the extra 0.1 s is
        // slack for stepping.
        f.Headless.StepSeconds(2 * CollectingBase.MarkGap + LevelSceneBuilder.ThreeMark + 0.1f);
        Assert.All(first, t => Assert.False(t.isActive));
        Assert.Equal(3, Yaftam.Level.Objects.HO_ObjectManager.Instance!.NumberSelect);
        Assert.All(three._particlesDictionary.Values, set => Assert.False(set[0].ActiveInHierarchy));

        // Each found object flies to its slot and frees it for a waiting one.
        f.Headless.StepSeconds(3);
        // With five waiting, three freed slots leave two; Max covers fewer than three waiting.
        Assert.Equal(Math.Max(0, waiting - 3), f.Manager.InaccessibilityObject.Count);
        // The waits above already used part of ThreeSeconds, so only a remainder is stepped.
        f.Headless.StepSeconds(LevelSceneBuilder.ThreeSeconds - 4);
        Assert.True(three.powerUpButton.Interactable);
    }
}
