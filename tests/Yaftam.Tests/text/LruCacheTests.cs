/*
 * Checks a cache bounded by the total cost of its values, not by their number, including the order
 * of eviction and the bookkeeping when a key is replaced.
 */
using Yaftam.Platform.Text;

namespace Yaftam.Tests.Text;

public class LruCacheTests
{
    /// <summary>
    /// Each value is its own cost, so Size is the sum of the values held.
    /// </summary>
    static LruCache<string, int> Cache(long capacity) => new(capacity, v => v);

    [Fact]
    public void The_least_recently_used_values_go_first_and_the_cap_holds()
    {
        var cache = Cache(10);
        cache.Add("a", 4);
        cache.Add("b", 4);
        Assert.True(cache.TryGet("a", out _)); // "b" is now the oldest
        // The total would be 12 against a cap of 10, so "b" goes and 8 remains.
        cache.Add("c", 4);
        Assert.False(cache.TryGet("b", out _));
        Assert.True(cache.TryGet("a", out int a) && a == 4);
        Assert.Equal(8, cache.Size);
    }

    [Fact]
    public void Replacing_a_key_keeps_one_entry_and_its_new_cost()
    {
        var cache = Cache(10);
        cache.Add("a", 3);
        cache.Add("a", 5);
        Assert.Equal((1, 5L), (cache.Count, cache.Size));
    }

    [Fact]
    public void A_value_dearer_than_the_cap_is_not_kept_and_drops_a_stale_one()
    {
        var cache = Cache(10);
        cache.Add("a", 3);
        cache.Add("a", 11);
        Assert.False(cache.TryGet("a", out _));
        Assert.Equal((0, 0L), (cache.Count, cache.Size));
    }
}
