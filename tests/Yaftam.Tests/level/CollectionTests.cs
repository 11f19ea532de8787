/*
 * Follows a find from the touch event to the object's landing: tips, flight target, dock slot and
 * removal from the lists. The constructor turns the fixture's four objects into open targets, each
 * with an id, an animation and a dock entry, and queues them as available. Tests then call Touch,
 * which raises the event directly and so leaves out input and hit testing.
 */
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Objects;
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.Input;

namespace Yaftam.Tests.Level;

public class CollectionTests : IDisposable
{
    readonly DockFixture f = new(kinds: 4);
    readonly List<HO_Object> targets;

    public CollectionTests()
    {
        f.Headless.World.Services.Set<IPrefsBackend>(new MemoryPrefs());
        targets = f.Headless.World.FindObjectsOfType<HO_Object>(includeInactive: true).ToList();
        f.Dock.AvailableItemInDock = 4;
        // Ids run from 10 and entries are inserted in the order of the list, so the tests can
        // treat targets[i] and f.Slots[i] as a pair.
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            t.Id = 10 + i;
            t.Creator!.IsTarget = true;
            t.TypeGroup!.SetActive(true);
            t.GameObject.SetActive(true);
            t.GameObject.AddComponent<HO_ObjectAnimation>();
            t.isActive = true;
            f.Level.Manager.AvailableObject.Add(new ObjectInQueue(t, f.Dock.InsertTxtItem("x", t.Id)));
        }
        f.Headless.Step();
    }

    public void Dispose() => f.Dispose();

    void Touch(HO_Object target)
    {
        f.Objects.ObjectTouchEvent.Invoke(target);
        // Gives the reactions to the event 0.2 s to run; later waits in a test come on top of
        // this.
        f.Headless.StepSeconds(0.2f);
    }

    /// <summary>
    /// On level 1 the step goes 0, 1, 2 and then stays at 2 on the third find; on level 2 it stays
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 2 })]
    [InlineData(2, new[] { 0, 0, 0 })]
    public void On_level_one_the_tip_moves_on_after_the_first_and_second_find_only(int level, int[] steps)
    {
        HO_Game.CurrentLevel = level;
        var tips = f.Headless.Create("tips").AddComponent(new HO_TipHandler
        {
            SectionList = Enumerable.Range(0, 5).Select(i => f.Headless.Create($"section {i}")).ToArray(),
        });
        f.Headless.StepSeconds(0.2f);
        for (int i = 0; i < 3; i++)
        {
            Touch(targets[i]);
            Assert.Equal(steps[i], tips.CurrentHelpStep);
        }
        // Three finds are counted on either level, so an unmoved tip does not mean that a touch
        // was lost.
        Assert.Equal(3, f.Objects.NumberSelect);
    }

    [Fact]
    public void A_find_whose_slot_is_hidden_flies_to_the_fallback_target()
    {
        var bar = f.Headless.Create("booster bar");
        f.Objects.FallbackFlightTarget = bar;
        f.Slots[0].GameObject.SetActive(false);
        Touch(targets[0]);
        Assert.Same(bar, targets[0].uiPlaceHolder);
        // The fallback is still set here, but this target's slot is visible and takes precedence.
        Touch(targets[1]);
        Assert.Same(f.Slots[1].GameObject, targets[1].uiPlaceHolder);
    }

    [Fact]
    public void A_pair_object_is_not_collected_by_the_dispatcher_but_still_flies()
    {
        targets[0].GameObject.Tag = HO_ObjectManager.DualObjectTag;
        Touch(targets[0]);
        // The entry stays in the queue although the object has flown and is closed, so the tag
        // holds back only the collecting.
        Assert.Contains(f.Level.Manager.AvailableObject, e => e.Object == targets[0]);
        Assert.True(targets[0].GetComponent<HO_ObjectAnimation>()!.Flown);
        Assert.False(targets[0].isActive);
    }

    [Fact]
    public void A_found_object_lands_hides_its_slot_and_leaves_the_scene()
    {
        Touch(targets[2]);
        Assert.DoesNotContain(targets[2], f.Objects.objectList);
        // With the 0.2 s in Touch this makes 2.4 s since the find. Slot 1, whose object was not
        // touched, must remain.
        f.Headless.StepSeconds(2.2f);
        Assert.False(targets[2].GameObject.ActiveSelf);
        Assert.False(f.Slots[2].GameObject.ActiveSelf);
        Assert.True(f.Slots[1].GameObject.ActiveSelf);
    }
}
