/*
 * Runs the name-based game modes on a small dock scene and checks what the player would start
 * with. Run configures the level, adds the mode to a fresh object and steps until the manager
 * reports that placing is complete. The tests then read the manager's two queues, the placements
 * in the world and the dock slots, which have to agree with each other. The reversed-text
 * conversion is also checked on its own, without a scene.
 */
using Yaftam.Level;
using Yaftam.Level.Data;
using Yaftam.Level.Dock;
using Yaftam.Level.Modes;

namespace Yaftam.Tests.Level;

public class ModeTests
{
    static DockFixture Run<TMode>(int dockSelect, int kinds = 10) where TMode : NameModeBase, new()
    {
        var f = new DockFixture(kinds);
        // The definition is filled in before the mode exists: eight targets, four dock slots and
        // two decoys, with the dock style left to the caller.
        var level = f.Level.Level;
        (level.NumberIfObjects, level.ShowNumberItemINDock, level.NumberOfOtherObject, level.IndexShowInDockSelect) = (8, 4, 2, dockSelect);
        f.Headless.Step();
        f.Headless.Create("mode").AddComponent(new TMode { _GameManager = f.Level.Manager, Dock = f.Dock });
        // Placing runs over several frames, so the queues and slots are ready to read only once
        // this flag is set.
        f.Headless.StepUntil(() => f.Level.Manager.completeSearchObjectProcess, maxFrames: 2000);
        return f;
    }

    [Fact]
    public void Eight_targets_start_four_open_and_four_waiting_all_drawn_on_the_target_layer()
    {
        using var f = Run<HO_SimpleMod>(dockSelect: 2);
        var manager = f.Level.Manager;
        Assert.Equal(4, manager.AvailableObject.Count);
        Assert.Equal(4, manager.InaccessibilityObject.Count);
        Assert.All(manager.AvailableObject, e => Assert.True(e.Object.isActive));
        Assert.All(manager.InaccessibilityObject, e => Assert.False(e.Object.isActive));
        var targets = manager.AvailableObject.Concat(manager.InaccessibilityObject).Select(e => e.Object).ToList();
        Assert.All(targets, o => Assert.Equal(NameModeBase.TargetLayer, o.Picture!.Layer));
        Assert.All(targets, o => Assert.True(o.Creator!.IsTarget));
        // The slots follow the queues' order; two decoys are placed besides and never become targets.
        Assert.Equal(targets.Select(o => o.Id), f.Slots.Select(f.IdOf));
        // The search leaves out inactive objects, so taking away the targets leaves just the
        // placements shown as decoys.
        var decoys = f.Headless.World.FindObjectsOfType<HO_Object>().Except(targets).ToList();
        Assert.Equal(2, decoys.Count);
        Assert.All(decoys, d => Assert.False(d.Creator!.IsTarget || d.isActive));
        // The callback that reports the end of a placing run has to be cleared once the level is
        // ready.
        Assert.Null(manager.OnObjectFoundComplited);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Only_the_picture_choice_shows_silhouettes_in_the_dock(int dockSelect, bool pictures)
    {
        using var f = Run<HO_SimpleMod>(dockSelect);
        // The image component marks a silhouette slot, so its presence has to match the expected
        // flag on each slot.
        Assert.All(f.Slots, s => Assert.Equal(pictures, s.GameObject.GetComponent<HO_ImagePlaceHolder>() is not null));
    }

    [Fact]
    public void The_inverse_mode_writes_each_name_backwards_before_the_dock_breaks_it_into_lines()
    {
        using var f = Run<HO_InverseMod>(dockSelect: 2);
        var first = f.Level.Manager.AvailableObject[0].Object;
        string name = first.TypeId!.ObjectName; // "kind N"
        string shown = f.Slots[0].GameObject.GetComponent<HO_DockTxtItem>()!.ItemNameTxt!.Value!;
        // For "kind 0" the name is reversed first to "0 dnik" and then broken at the space, giving
        // "0" above "dnik".
        Assert.Equal(new string(name.Reverse().ToArray()).Replace(' ', '\n'), shown);
    }

    /// <summary>
    /// The whole string is turned round, so in a name of two words the words change places as well
    /// as their letters.
    /// </summary>
    [Theory]
    [InlineData("گل", "لگ")]
    [InlineData("ab", "ba")]
    [InlineData("", "")]
    [InlineData("گل سرخ", "خرس لگ")]
    public void Inverse_text_is_the_code_units_in_reverse(string text, string reversed) =>
        Assert.Equal(reversed, HO_InverseMod.ConvertToInverseText(text));

    [Fact]
    public void Fewer_targets_than_asked_are_all_queued_and_the_level_still_starts()
    {
        // With five kinds and eight targets asked for, all five become targets, so the two queues
        // together hold 5.
        using var f = Run<HO_SimpleMod>(dockSelect: 2, kinds: 5);
        var manager = f.Level.Manager;
        Assert.Equal(5, manager.AvailableObject.Count + manager.InaccessibilityObject.Count);
        Assert.True(manager.completeSearchObjectProcess);
    }
}
