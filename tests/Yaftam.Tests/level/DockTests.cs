/*
 * Checks the dock's slots through DockFixture: how many show at once, what moves up when one is
 * freed, how names and silhouettes look, and the text of the differences board. The tests call the
 * dock directly and put queue entries into the level manager themselves, so no level run has to
 * play out first.
 */
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Dock;
using Yaftam.Level.Objects;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.UI;

namespace Yaftam.Tests.Level;

public class DockTests
{
    [Fact]
    public void Slots_past_the_visible_count_wait_hidden_and_a_freed_slot_shows_the_next_in_its_place()
    {
        using var f = new DockFixture(kinds: 6);
        var manager = f.Level.Manager;
        var targets = f.Headless.World.FindObjectsOfType<HO_Object>(includeInactive: true).ToList();
        f.Dock.AvailableItemInDock = 4;
        // Ids 100 to 105 tell the slots apart later. The first four entries go into the open queue
        // and the last two into the waiting one, matching the four slots the dock has room for.
        for (int i = 0; i < 6; i++)
        {
            targets[i].Id = 100 + i;
            f.Objects.objectList.Add(targets[i]);
            var entry = new ObjectInQueue(targets[i], f.Dock.InsertTxtItem($"name {i}", targets[i].Id));
            (i < 4 ? manager.AvailableObject : manager.InaccessibilityObject).Add(entry);
        }
        // Each insert takes one from the room left, even past zero: 4 - 6 = -2. The fifth and
        // sixth slots came after the room ran out and so start hidden.
        Assert.Equal(-2, f.Dock.AvailableItemInDock);
        Assert.Equal(new[] { true, true, true, true, false, false }, f.Slots.Select(s => s.GameObject.ActiveSelf));
        Assert.Equal(6, f.Objects.targetUiList.Count);

        // The second slot's object lands: it is hidden and the fifth takes its place.
        f.Dock.DeletePlaceHolder(1);
        // The fifth slot has been moved to index 1, which pushes the freed one on to index 2. The
        // test hides that one by hand.
        f.Slots[2].GameObject.SetActive(false);
        Assert.Equal(104, f.IdOf(f.Slots[1]));
        Assert.True(f.Slots[1].GameObject.ActiveSelf);
        // Freeing a slot also opens the object behind the new one: it becomes active and enters
        // the open queue.
        Assert.True(targets[4].isActive);
        Assert.Contains(manager.AvailableObject, e => e.Object == targets[4]);
        // Two slots were waiting and one moved up, so only the sixth is left.
        Assert.Single(f.Dock.inActive);
    }

    [Fact]
    public void With_nothing_left_waiting_a_freed_slot_stops_the_row_closing_up()
    {
        // Two slots in a dock with room for four leave none hidden, so the freed slot has no
        // successor.
        using var f = new DockFixture(kinds: 2);
        f.Dock.AvailableItemInDock = 4;
        f.Dock.InsertTxtItem("a", 1);
        f.Dock.InsertTxtItem("b", 2);
        var row = f.Dock.ItemsParent!.GameObject.GetComponent<HorizontalLayoutGroup>()!;
        f.Dock.DeletePlaceHolder(0);
        // With its layout group off, the row no longer repositions the slot that remains.
        Assert.False(row.Enabled);
        Assert.Empty(f.Level.Manager.AvailableObject);
    }

    [Theory]
    [InlineData("قوری", "قوری")]
    [InlineData("گل سرخ", "گل\nسرخ")]
    [InlineData("ماهی قرمز کوچک", "ماهی\nقرمز\nکوچک")]
    public void A_name_slot_puts_each_word_on_its_own_line(string name, string shown)
    {
        // Spaces become line breaks, so a three-word name takes three lines and a single word
        // stays as it is.
        using var f = new DockFixture(kinds: 1);
        var slot = f.Dock.InsertTxtItem(name, 5)!;
        Assert.Equal(shown, slot.GetComponent<HO_DockTxtItem>()!.ItemNameTxt!.Value);
        Assert.Equal(5, slot.GetComponent<HO_ObjectUiPlaceHolder>()!.id);
    }

    [Fact]
    public void A_picture_slot_shows_the_silhouette_dark_until_painted()
    {
        using var f = new DockFixture(kinds: 1);
        var sprite = Sprite.Create(Texture.Placeholder);
        var slot = f.Dock.InsertShadowItem(sprite, 9)!;
        var holder = slot.GetComponent<HO_ImagePlaceHolder>()!;
        f.Headless.Step();
        Assert.NotNull(holder.PlaceHolderImage!.Sprite);
        Assert.Equal(holder.DarkColor, holder.PlaceHolderImage.Color);
        // This object is new to the dock and shares only the id 9 with the slot, so the slot has
        // to be found by id.
        f.Objects.GetObjectPlaceHolder(new HO_Object { Id = 9 });
        // The colour changes over several frames; one second is enough for it to reach white.
        f.Headless.StepSeconds(1f);
        Assert.Equal(Color.White, holder.PlaceHolderImage.Color);
    }

    [Fact]
    public void The_differences_board_counts_the_open_targets()
    {
        using var f = new DockFixture(kinds: 1);
        // The plain text template also serves as the template for the board.
        f.Dock.TxtRemaningTime = f.Dock.TxtItem;
        f.Dock.CreateRemainingObjectPanel();
        // These entries have no slot and their objects are blank, because the board needs only
        // their count.
        for (int i = 0; i < 5; i++) f.Level.Manager.AvailableObject.Add(new ObjectInQueue(new HO_Object()));
        f.Dock.UpdateRemainingObjectPanel();
        Assert.Equal("5 تا تفاوت را پیدا کن.", f.Dock.BoardTxt!.Value);
    }
}
