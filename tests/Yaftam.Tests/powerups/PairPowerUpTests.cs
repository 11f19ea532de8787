/*
 * Tests the two power-ups that work on pairs: the darts, which collect open targets together with
 * their partners, and the one-double, which points at a pair it was given. Each pair sits in a
 * group of its own, so the partner lookup among siblings finds just the other half. A listener on
 * the touch event notes what is touched and what is reserved at that moment. The darts spend
 * PowerUp3 and the one-double PowerUp1, both starting from a free grant of 3.
 */
using Yaftam.Level.Data;
using Yaftam.Outcome.PowerUps;
using Yaftam.Platform.UI;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Tests.PowerUps;

/// <summary>The darts and the one-double on their own, over pairs made of placements sharing a group.</summary>
public class PairPowerUpTests : MagnifierFixture
{
    /// <summary>
    /// The reservation is noted together with the touch because it changes between touches; read at
    /// the end of a test it would not show the order.
    /// </summary>
    readonly List<(HO_Object Touched, HO_Object? Reserved)> touched = new();

    public PairPowerUpTests()
    {
        // The darts' stock unlocks by its own level in the table. Level 1 lets them have the free
        // grant.
        HO_ResourceControl.Instance!.UnLockPowerUp3Level = 1;
        Objects.ObjectTouchEvent.Add(o => touched.Add((o, Objects.ReservationObject)));
    }

    /// <summary>A target and its partner in a group of their own; the target is open.</summary>
    (HO_Object Target, HO_Object Partner) Pair(int id, int hardness, float x)
    {
        var group = Headless.Create($"group {id}");
        var target = Placement(id, hardness, x);
        // Moved out of the fixture's shared group; left there, halves of different pairs would be
        // siblings and could be matched with each other.
        target.Transform.SetParent(group.Transform);
        // A partner needs a non-zero id other than the target's, hence the 7 on top. It is not
        // queued, so the darts cannot pick it as a target.
        var partner = Placement(id + 7, hardness, x + 1, open: false);
        partner.Transform.SetParent(group.Transform);
        return (target, partner);
    }

    HO_PowerUpDarts Darts()
    {
        var obj = Headless.Create("darts");
        var button = Headless.Create("button", obj.Transform).AddComponent<Button>();
        var darts = obj.AddComponent(new HO_PowerUpDarts
        {
            PowerUpKey = "Darts", powerUpButton = button, movingTime = 1f, counterTime = 5,
            particleTemplate = new[] { GameObject.CreateTemplate("mark") },
        });
        // The free grant comes in this frame, so the darts are handed back with a stock of 3.
        Headless.Step();
        return darts;
    }

    [Fact]
    public void Darts_mark_each_target_with_its_partner_and_collect_the_target_before_its_reserved_partner()
    {
        var (a, aPartner) = Pair(10, 1, -4);
        var (b, bPartner) = Pair(20, 2, 4);
        var darts = Darts();
        darts.OnButtonClick();
        Assert.Equal(2, GetPowerUp(PowerUpItems.PowerUp3));
        // Early enough for the marks of both pairs to be still up.
        Headless.StepSeconds(0.25f, 0.05f);
        // A partner's mark sits three slots after its target's: slots 0 and 3 for the first pair,
        // 1 and 4 for the second. Slot 5 would serve a third pair and stays off.
        Assert.Equal(aPartner.Transform.Position, darts._particlesDictionary[3][0].Transform.Position);
        Assert.Equal(bPartner.Transform.Position, darts._particlesDictionary[4][0].Transform.Position);
        Assert.True(darts._particlesDictionary[3][0].ActiveSelf);
        Assert.False(darts._particlesDictionary[5][0].ActiveSelf);

        Headless.StepSeconds(1f, 0.05f);
        // The partner is already reserved when its target is touched, and is still reserved at its
        // own touch. The first pair is finished before the second begins.
        Assert.Equal(new (HO_Object, HO_Object?)[] { (a, aPartner), (aPartner, aPartner), (b, bPartner), (bPartner, bPartner) }, touched);
        Assert.All(new[] { 0, 1, 3, 4 }, slot => Assert.False(darts._particlesDictionary[slot][0].ActiveSelf));
    }

    [Fact]
    public void Darts_collect_a_target_without_a_partner_alone()
    {
        // The only child of the shared group, so the lookup has no sibling to offer and nothing
        // gets reserved.
        var lone = Placement(5, 1);
        var darts = Darts();
        darts.OnButtonClick();
        Headless.StepSeconds(1.1f);
        Assert.Equal(new (HO_Object, HO_Object?)[] { (lone, null) }, touched);
        Assert.Equal(2, GetPowerUp(PowerUpItems.PowerUp3));
    }

    [Fact]
    public void Darts_with_no_open_target_spend_nothing_and_with_no_stock_open_the_shop()
    {
        var darts = Darts();
        darts.OnButtonClick();
        Assert.Equal(3, GetPowerUp(PowerUpItems.PowerUp3));
        // There is still no open target, yet this press opens the shop, so an empty stock counts
        // before the lack of targets.
        SetPowerUp(PowerUpItems.PowerUp3, 0);
        darts.OnButtonClick();
        Assert.Equal("PowerupShop", Dialogs.CurrentDialogObj?.Name);
    }

    /// <summary>
    /// The pair is handed over as a list, target first and partner second. Fewer than two entries,
    /// or an entry already found, leaves no pair to point at.
    /// </summary>
    HO_PowerUpOneDuble OneDouble(params HO_Object[] listed)
    {
        var obj = Headless.Create("one-double");
        var button = Headless.Create("button", obj.Transform).AddComponent<Button>();
        var one = obj.AddComponent(new HO_PowerUpOneDuble
        {
            PowerUpKey = "OneDouble", powerUpButton = button, movingTime = 1f, counterTime = 20,
            particleTemplate = new[] { GameObject.CreateTemplate("flying"), GameObject.CreateTemplate("arrival") },
            _targetsPos = listed.ToList<HO_Object?>(),
        });
        Headless.Step();
        return one;
    }

    [Fact]
    public void One_double_marks_its_pair_and_resets_only_when_the_second_of_it_is_found()
    {
        var (target, partner) = Pair(10, 1, 0);
        var one = OneDouble(target, partner);
        one.OnButtonClick();
        Assert.Equal(2, GetPowerUp(PowerUpItems.PowerUp1));
        Assert.False(one.powerUpButton!.Interactable);
        // Just past 0.5 s, half of movingTime, when the marks go up: slot 2 on the target and slot
        // 3 on the partner.
        Headless.StepSeconds(0.55f, 0.05f);
        Assert.True(one._particle[2].ActiveSelf);
        Assert.Equal(target.Transform.Position, one._particle[2].Transform.Position);
        Assert.Equal(partner.Transform.Position, one._particle[3].Transform.Position);

        // The first find keeps both the mark and the period; only the second ends them and empties
        // the list.
        Touch(target);
        Assert.True(one._particle[3].ActiveSelf);
        Assert.True(one.Looping);
        Touch(partner);
        Assert.False(one._particle[3].ActiveSelf);
        Assert.False(one.Looping);
        Assert.Empty(one._targetsPos);
        Assert.True(one.powerUpButton.Interactable);
    }

    [Fact]
    public void One_double_resets_by_itself_after_the_marks_have_stood_their_time()
    {
        var (target, partner) = Pair(10, 1, 0);
        var one = OneDouble(target, partner);
        one.OnButtonClick();
        Headless.StepSeconds(6.45f, 0.05f); // the marks went up at 0.5 s; the reset comes 1 + 5 s later
        Assert.True(one._particle[2].ActiveSelf);
        // Passes 6.5 s, so the reset falls between the two checks. It empties the list even though
        // neither half was found.
        Headless.StepSeconds(0.1f, 0.05f);
        Assert.False(one._particle[2].ActiveSelf);
        Assert.Empty(one._targetsPos);
    }

    [Fact]
    public void One_double_without_a_pair_still_to_find_spends_nothing()
    {
        var (target, partner) = Pair(10, 1, 0);
        // The partner exists in the scene but is not listed, so the power-up has just one half.
        var one = OneDouble(target);
        one.OnButtonClick();
        Assert.Equal(3, GetPowerUp(PowerUpItems.PowerUp1));
        Assert.False(one.Looping); // no period counting down for nothing
        Assert.Contains(Headless.World.FindObjectsOfType<Yaftam.Platform.UI.Text>(), t => t.Value == HO_PowerUpOneDuble.NoPairLeft);

        // This one has the same key as the one before, whose grant has been given, so the stock is
        // still 3 and not 6.
        var found = OneDouble(target, partner);
        // Marks the partner as found, which spoils the pair although both entries are still in the
        // list.
        partner.isActive = false;
        found.OnButtonClick();
        Assert.Equal(3, GetPowerUp(PowerUpItems.PowerUp1));
        Assert.False(found._particle[0].ActiveSelf);
    }
}
