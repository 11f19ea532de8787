/*
 * Checks that static slots and notifications hold a separate value for each world, that random
 * draws follow their seed, and that an event list copes with listeners that throw or remove
 * others.
 */
namespace Yaftam.Tests.Core;

public class WorldScopeTests
{
    /// <summary>
    /// Static, so both parallel runs use the same two objects, yet each run must see only its own
    /// world's value.
    /// </summary>
    static readonly InstanceSlot<Recorder> slot = new();
    static readonly WorldLocal<EventList<int>> notice = new(() => new EventList<int>());

    [Fact]
    public void Class_wide_instances_and_notifications_belong_to_their_world()
    {
        var results = new int[2];
        // Each run adds only to its own element, so no lock is needed. World 0 sends 1 and world 1
        // sends 2; a notice that crossed over would make a sum too large.
        Parallel.For(0, 2, i =>
        {
            using var headless = new HeadlessWorld(seed: i);
            Assert.Null(slot.Value);
            var r = headless.Create($"w{i}").AddComponent<Recorder>();
            slot.Value = r;
            notice.Value.Add(v => results[i] += v);
            notice.Value.Invoke(i + 1);
            Assert.Same(r, slot.Value);
            headless.World.Destroy(r.GameObject);
            Assert.Null(slot.Value); // a destroyed instance reads as none
        });
        Assert.Equal(new[] { 1, 2 }, results);
    }

    [Fact]
    public void The_same_seed_draws_the_same_numbers()
    {
        var a = new GameRandom(77);
        var b = new GameRandom(77);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 100)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 100)));
        // An empty range gives its lower bound instead of failing.
        Assert.Equal(5, a.Range(5, 5));
    }

    [Fact]
    public void Event_lists_keep_order_survive_a_throwing_listener_and_allow_removal_while_invoking()
    {
        using var headless = new HeadlessWorld();
        var list = new EventList();
        var order = new List<int>();
        Action second = () => order.Add(2);
        // The second listener is removed while the first round is running but is still called in
        // it; the next round skips it, giving 1, 2, 3 and then 1, 3.
        list.Add(() => { order.Add(1); list.Remove(second); });
        list.Add(second);
        list.Add(() => throw new InvalidOperationException("listener failed"));
        list.Add(() => order.Add(3));
        list.Invoke();
        list.Invoke();
        Assert.Equal(new[] { 1, 2, 3, 1, 3 }, order);
        Assert.True(headless.LogLines.Contains(LogLevel.Error, "listener failed"));
    }
}
