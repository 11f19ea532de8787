/*
 * Checks how the dual magnifier finds the partner of a target and what a press then shows,
 * reserves and undoes. The first two tests call the static lookup directly on placements that
 * share the fixture's group. The other two build a magnifier, run one frame so that it has its
 * stock and particles, press it and let simulated time pass the arrival. A touch raised through
 * the object manager's event then stands for the find that resets it.
 */
using Yaftam.Level;
using Yaftam.Outcome.PowerUps;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Tests.PowerUps;

public class DualMagnifierTests : MagnifierFixture
{
    // Ids of the group's children in order; the target is the one at targetIndex.
    [Theory]
    [InlineData(new[] { 5, 6 }, 0, 1)]
    [InlineData(new[] { 6, 5 }, 1, 0)]
    [InlineData(new[] { 5, 0, 5, 8, 9 }, 0, 3)] // no id and the target's own id are skipped
    [InlineData(new[] { 0, 5, 5 }, 1, -1)]
    [InlineData(new[] { 5 }, 0, -1)]
    public void The_partner_is_the_first_other_child_with_another_non_zero_id(int[] ids, int targetIndex, int partnerIndex)
    {
        // The index doubles as the hardness, and no placement is queued, so the result rests on
        // the children of the group alone. With ids 5, 0, 5, 8, 9 and target 0, index 3 wins and 9
        // is not reached.
        var children = ids.Select((id, i) => Placement(id, i, open: false)).ToArray();
        var partner = HO_PowerUpDualMagnifier.FindPairFromTargetObject(children[targetIndex]);
        Assert.Same(partnerIndex < 0 ? null : children[partnerIndex], partner);
    }

    [Fact]
    public void The_partner_marked_as_such_comes_before_a_placement_that_kept_the_id_of_an_earlier_draw()
    {
        // By order alone the 7 at index 1 would win over the 9 at index 2, so only the tag can
        // make this pass.
        var target = Placement(5, 0, open: false);
        var putBack = Placement(7, 1, open: false);
        var partner = Placement(9, 2, open: false);
        partner.GameObject.Tag = Yaftam.Level.Objects.HO_ObjectManager.DualObjectTag;
        Assert.Same(partner, HO_PowerUpDualMagnifier.FindPairFromTargetObject(target));
    }

    [Fact]
    public void A_press_shines_and_reserves_the_target_marks_both_and_undoes_it_on_reset()
    {
        // Both placements are open; hardness 0 against 3 is what makes this one the target and the
        // other its partner.
        var target = Placement(5, 0);
        var partner = Placement(6, 3);
        var dual = Magnifier<HO_PowerUpDualMagnifier>("Dual");
        Headless.Step();
        Assert.Equal(4, dual._particle.Count);
        dual.OnButtonClick();
        // The grant of 3 drops by one, although two placements get marked.
        Assert.Equal(2, GetPowerUp(PowerUpItems.PowerUp1));
        Headless.StepSeconds(0.65f, 0.05f);
        Assert.Same(partner, dual._pairTarget);
        Assert.True(target.gfx!.ShineGfx);
        Assert.Same(target, Objects.ReservationObject);
        Assert.True(dual._particle[1].ActiveSelf && dual._particle[3].ActiveSelf);
        Assert.Equal(partner.Transform.Position, dual._particle[3].Transform.Position);

        // The touch of the target alone ends the hint; the partner need not be found first.
        Touch(target);
        Assert.False(target.gfx.ShineGfx);
        Assert.Null(Objects.ReservationObject);
        Assert.All(dual._particle, p => Assert.False(p.ActiveSelf));
        Assert.False(dual.Looping);
    }

    [Fact]
    public void A_target_without_partner_spends_one_and_shows_nothing()
    {
        var lonely = Placement(5, 0);
        var dual = Magnifier<HO_PowerUpDualMagnifier>("Dual");
        Headless.Step();
        dual.OnButtonClick();
        Headless.StepSeconds(1f, 0.05f);
        // The item is spent before the missing partner matters, so the stock goes from 3 to 2 with
        // nothing shown but the log warning.
        Assert.Equal(2, GetPowerUp(PowerUpItems.PowerUp1));
        Assert.False(lonely.gfx!.ShineGfx);
        Assert.All(dual._particle, p => Assert.False(p.ActiveSelf));
        Assert.True(Headless.LogLines.Contains(LogLevel.Warning, "no partner"));
    }
}
