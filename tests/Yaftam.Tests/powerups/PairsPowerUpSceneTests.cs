/*
 * Plays the pair power-ups in a built pairs level, with the scene's own bar, camera and placements
 * instead of hand-made ones. Each test waits for the placement, clears the tips, finds its
 * power-up by class and taps the middle of its button on the screen. Targets and partners are read
 * before the press wherever the press or a find would change the lists. Waiting times come from
 * the scene builder's constants, so they follow when those are tuned.
 */
using Yaftam.Level.Data;
using Yaftam.Level.Objects;
using Yaftam.Outcome.PowerUps;
using Yaftam.Scenes.Level;
using Yaftam.Tests.Level;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Tests.PowerUps;

/// <summary>The darts, the one-double and the compass in a real pairs level, pressed as a player would.</summary>
public class PairsPowerUpSceneTests
{
    static LevelSceneFixture PairsLevel(int level = 21)
    {
        var f = new LevelSceneFixture(LevelScenes.Pairs, level);
        // The queue and the pairs are read right after this helper returns, so the placing has to
        // be over by then.
        f.StepUntilPlaced();
        f.DismissTips();
        return f;
    }

    /// <summary>
    /// Single makes a missing power-up, or two of the same class, fail here and not later in a
    /// test.
    /// </summary>
    static T Bar<T>(LevelSceneFixture f) where T : HO_PowerUp => f.World.FindObjectsOfType<T>().Single();

    /// <summary>
    /// The dual magnifier's lookup serves for all the power-ups here. It gives null for a target
    /// without a partner, which does not happen for the placements asked about.
    /// </summary>
    static HO_Object PartnerOf(HO_Object target) => HO_PowerUpDualMagnifier.FindPairFromTargetObject(target)!;

    static void Press(LevelSceneFixture f, HO_PowerUp powerUp)
    {
        // A tap on the screen goes through the input and the layout, so a covered or misplaced
        // button would fail the test too.
        f.Headless.Tap(powerUp.powerUpButton!.RectTransform.ScreenRect.Center);
        f.Headless.Step();
    }

    [Fact]
    public void The_pairs_bar_has_the_darts_in_place_of_the_three_and_a_one_double()
    {
        using var f = PairsLevel();
        Assert.Empty(f.World.FindObjectsOfType<HO_PowerUpThree>());
        Assert.True(Bar<HO_PowerUpDarts>(f).Counter!.ActiveSelf);
        var oneDouble = Bar<HO_PowerUpOneDuble>(f);
        Assert.True(oneDouble.HasPair);
        var timer = f.World.Find("TimerPanel")!.GetComponent<Yaftam.Platform.UI.RectTransform>()!.ScreenRect;
        Assert.All(f.World.FindObjectsOfType<HO_PowerUp>(), p =>
        {
            var r = p.powerUpButton!.RectTransform.ScreenRect;
            // Only left and right are compared: a button passes if it ends before the countdown
            // begins or begins after it ends, whatever its height.
            Assert.True(r.Right <= timer.Left || r.Left >= timer.Right, $"{p.Name} lies over the countdown");
        });
    }

    [Fact]
    public void Darts_collect_three_pairs_each_target_before_its_partner()
    {
        using var f = PairsLevel();
        var darts = Bar<HO_PowerUpDarts>(f);
        // Copied before the press, because collected targets leave the queue and a late look would
        // find others.
        var targets = f.Manager.AvailableObject.Take(3).Select(e => e.Object).ToArray();
        var partners = targets.Select(PartnerOf).ToArray();
        var order = new List<HO_Object>();
        HO_ObjectManager.Instance!.ObjectTouchEvent.Add(order.Add);

        Press(f, darts);
        Assert.Equal(LevelSceneBuilder.PowerUpGrant - 1, GetPowerUp(PowerUpItems.PowerUp3));
        // Three marks have two gaps between them; then the last mark stands its time, and 0.1 s is
        // added so as not to stop right on the edge.
        f.Headless.StepSeconds(2 * CollectingBase.MarkGap + LevelSceneBuilder.ThreeMark + 0.1f);
        // The two arrays are woven into target, partner, target, partner and so on, the order in
        // which the touches must come.
        Assert.Equal(targets.Zip(partners, (t, p) => new[] { t, p }).SelectMany(x => x), order);
        Assert.All(targets.Concat(partners), o => Assert.False(o.isActive));
        Assert.DoesNotContain(f.Manager.AvailableObject, e => targets.Contains(e.Object));
        // Both halves of a pair belong to one place in the target bar.
        for (int i = 0; i < 3; i++) Assert.Same(targets[i].uiPlaceHolder, partners[i].uiPlaceHolder);
    }

    [Fact]
    public void One_double_points_at_its_pair_and_resets_when_the_pair_is_found()
    {
        using var f = PairsLevel();
        var oneDouble = Bar<HO_PowerUpOneDuble>(f);
        // Taken before the press, since the list is emptied once the pair is found.
        var target = oneDouble._targetsPos[0]!;
        var partner = oneDouble._targetsPos[1]!;
        Assert.Same(partner, PartnerOf(target));
        Press(f, oneDouble);
        Assert.Equal(LevelSceneBuilder.PowerUpGrant - 1, GetPowerUp(PowerUpItems.PowerUp1));
        f.Headless.StepSeconds(LevelSceneBuilder.OneDoubleFlight);
        Assert.True(oneDouble._particle[3].ActiveSelf);

        f.Tap(target);
        Assert.True(oneDouble.Looping); // a first tap only selects
        f.Tap(partner);
        Assert.False(oneDouble.Looping);
        Assert.False(oneDouble._particle[3].ActiveSelf);
        // No new pair is drawn after the find, so this power-up has nothing left to point at.
        Assert.False(oneDouble.HasPair);
    }

    [Fact]
    public void On_a_pairs_level_the_compass_lights_the_partner_so_one_tap_on_its_target_collects_the_pair()
    {
        using var f = PairsLevel();
        var compass = Bar<HO_PowerUpCompass>(f);
        Press(f, compass);
        f.Headless.StepSeconds(2);
        var needle = HO_CompassAnchor.Instance!;
        var target = needle.Target!;
        var partner = PartnerOf(target);
        Assert.True(partner.gfx!.ShineGfx);
        // The compass has put the partner where a first tap would have put it, so the tap on the
        // target below completes the pair.
        Assert.Same(partner, HO_DualObjectDetector.Instance!.ReservationObject);

        f.Tap(target);
        Assert.False(target.isActive || partner.isActive);
        // The compass needs frames to move on to its next target and to put out the old partner's
        // light.
        f.Headless.Step(2);
        Assert.NotSame(target, needle.Target);
        Assert.False(partner.gfx.ShineGfx);
    }

    [Fact]
    public void While_the_compass_guides_the_player_can_still_collect_another_pair()
    {
        using var f = PairsLevel();
        Press(f, Bar<HO_PowerUpCompass>(f));
        f.Headless.StepSeconds(2);
        var guided = HO_CompassAnchor.Instance!.Target!;
        // Any open target but the guided one will do; its partner is not the one the compass holds
        // in reserve.
        var other = f.Manager.AvailableObject.Select(e => e.Object).First(o => o != guided);
        f.Tap(other);
        f.Headless.Step(2);
        // The first tap must have selected the other target in spite of the compass's reservation,
        // or this second tap would not complete the pair.
        f.Tap(PartnerOf(other));
        Assert.False(other.isActive);
    }
}
