/*
 * Checks how the level manager draws objects for a run and when it declares a win. The drawing
 * tests step one frame, set the completion callback, start the generation routine and step until
 * the callback fires. The win test skips generation and fills the two queues by hand.
 */
using Yaftam.Level;
using Yaftam.Level.Controller;

namespace Yaftam.Tests.Level;

public class GenerationTests
{
    [Fact]
    public void A_run_draws_one_placement_per_kind_each_tried_once()
    {
        // Seven placements in four kinds: asking for four must give one of each kind, though the
        // first two have spares.
        using var f = new LevelFixture(new[] { 5, 5, 5 }, new[] { 5, 4 }, new[] { 6 }, new[] { 3 });
        f.Headless.Step();
        bool done = false;
        // Set before the routine starts, as this callback is the only sign that the run has ended.
        f.Manager.OnObjectFoundComplited = () => done = true;
        f.Manager.StartRoutine(f.Manager.GenerateNewObject(4, easyMode: false));
        f.Headless.StepUntil(() => done, maxFrames: 200);

        var found = f.Manager.ObjectsFound;
        Assert.Equal(4, found.Count);
        Assert.Equal(4, found.Select(o => o.TypeGroup).Distinct().Count());
        Assert.All(found, o => Assert.True(o.GameObject.ActiveInHierarchy));
        Assert.Equal(4, f.Manager.HardnessList.Count);
    }

    [Fact]
    public void When_everything_is_used_up_the_run_ends_short()
    {
        using var f = new LevelFixture(new[] { 5 }, new[] { 2 });
        f.Headless.Step();
        bool done = false;
        f.Manager.OnObjectFoundComplited = () => done = true;
        // Five are asked for but only two exist. The run must still report completion, with both
        // drawn and the lists empty, instead of searching on.
        f.Manager.StartRoutine(f.Manager.GenerateNewObject(5, easyMode: false));
        f.Headless.StepUntil(() => done, maxFrames: 200);
        Assert.Equal(2, f.Manager.ObjectsFound.Count);
        Assert.Equal(0, f.Placements.Lists.Total);
    }

    [Fact]
    public void Placements_not_enabled_are_never_drawn_in_silhouette_levels()
    {
        using var f = new LevelFixture(new[] { 5 }, new[] { 5 });
        // The value 1 puts the level in the silhouette mode this test is about.
        f.Level.IndexShowInDockSelect = 1;
        f.Placement("kind0-0").EnabledObject = false;
        f.Headless.Step();
        bool done = false;
        f.Manager.OnObjectFoundComplited = () => done = true;
        // Two are asked for, but the disabled placement is passed over, so the run ends with one
        // and the other stays inactive.
        f.Manager.StartRoutine(f.Manager.GenerateNewObject(2, easyMode: false));
        f.Headless.StepUntil(() => done, maxFrames: 200);
        Assert.Equal(new[] { "kind1-0" }, f.Manager.ObjectsFound.Select(o => o.Name));
        Assert.False(f.Placement("kind0-0").GameObject.ActiveSelf);
    }

    [Fact]
    public void Win_waits_for_both_queues_and_not_while_lost()
    {
        using var f = new LevelFixture(new[] { 1 }, new[] { 2 });
        var a = f.Placement("kind0-0");
        var b = f.Placement("kind1-0");
        f.Manager.AvailableObject.Add(new ObjectInQueue(a));
        f.Manager.InaccessibilityObject.Add(new ObjectInQueue(b));
        int wins = 0;
        f.Manager.GameWin.Add(() => wins++);

        // This empties the open queue, but b is still waiting in the other one, so there is no win
        // yet.
        f.Manager.CollectObject(a);
        Assert.False(f.Manager.iswin);
        f.Manager.OpenNewObject(b);
        Assert.True(b.isActive);
        // Collecting b empties both queues, and the lost flag alone now holds the win back.
        f.Manager.issameover = true;
        f.Manager.CollectObject(b);
        Assert.False(f.Manager.iswin);

        f.Manager.issameover = false;
        // Clearing the flag announces nothing by itself; UpdateUI checks the win condition again.
        f.Manager.UpdateUI();
        Assert.True(f.Manager.iswin);
        // The win flag is set at once but the callbacks follow about two seconds later: none at
        // 1.9 seconds, one at 2.1.
        f.Headless.StepSeconds(1.9f);
        Assert.Equal(0, wins);
        f.Headless.StepSeconds(0.2f);
        Assert.Equal(1, wins);
    }
}
