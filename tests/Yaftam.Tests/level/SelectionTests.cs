/*
 * Checks how the game manager picks targets by hardness, along with the hardness statistics and
 * the rewards of a level. LevelFixture takes one array per object kind, and each number in it is
 * the hardness of one placement, named by kind and position, such as kind0-1. The tests fill
 * HardnessList or AvailableObject by hand and call a single selection step, so no level has to be
 * played.
 */
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;

namespace Yaftam.Tests.Level;

public class SelectionTests
{
    /// <summary>
    /// In the rows with history the correction is half the gap between the goal and the past
    /// hardness. For 4 and 6 it is (6 - 4) / 2 = 1, which gives 7. For 5 and -5 it is -5, which
    /// gives -10 before the clamp to the range 0 to 10.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 4.3f, 0, 1, 5)]      // no history, last object: ceiling of the goal
    [InlineData(new float[0], 12f, 0, 1, 10)]      // clamped high
    [InlineData(new[] { 4f }, 6f, 0, 5, 7)]        // deviation 1: steered to ceiling(6 + 1)
    [InlineData(new[] { 5f }, -5f, 0, 5, 0)]       // floor(-10) clamped to 0
    [InlineData(new[] { 4f }, 4.8f, 4, 5, 6)]      // last of the run is always steered: ceiling(4.8 + 0.4)
    public void Wanted_hardness_is_steered_against_the_drift(float[] history, float wanted, int current, int max, int expected)
    {
        using var f = new LevelFixture();
        f.Manager.HardnessList.AddRange(history);
        Assert.Equal(expected, f.Manager.GetNewObjectHardness(wanted, current, max));
    }

    [Fact]
    public void Near_the_goal_the_draw_is_random_by_range()
    {
        using var f = new LevelFixture();
        f.Manager.HO_ObjectArreyAI.DownRangeHardness = 3;
        f.Manager.HO_ObjectArreyAI.HardnessRangeDown = new(1.9f, 4.0f);
        // A past hardness equal to the goal leaves no drift to correct, so the draw is taken from
        // the range instead.
        f.Manager.HardnessList.Add(3);
        // The set must match exactly, so there have to be enough draws for each value to turn up.
        // The range 1.9 to 4.0 gives 1, 2 and 3, never 4.
        var draws = Enumerable.Range(0, 200).Select(_ => f.Manager.GetNewObjectHardness(3, 0, 5)).ToHashSet();
        Assert.Equal(new[] { 1, 2, 3 }, draws.OrderBy(x => x));

        var middle = Enumerable.Range(0, 400).Select(_ => f.Manager.RandNumber(5)).ToHashSet();
        Assert.Equal(Enumerable.Range(1, 8), middle.OrderBy(x => x));
    }

    /// <summary>
    /// From 5 the search finds a placement at 2, but not one at 10. A placement at 0 isn't found
    /// from 3 either, just when 0 itself is asked for.
    /// </summary>
    [Fact]
    public void Nearest_non_empty_hardness_searches_up_then_down_and_reports_nothing_left()
    {
        using (var f = new LevelFixture(new[] { 2 }))
            Assert.Equal(2, f.Manager.ChangeHardnessLevel(5, 3.0f, f.Placements));
        using (var f = new LevelFixture(new[] { 10 }))
            Assert.Equal(GameManager.NothingLeft, f.Manager.ChangeHardnessLevel(5, 3.0f, f.Placements));
        using (var f = new LevelFixture(new[] { 0 }))
        {
            Assert.Equal(GameManager.NothingLeft, f.Manager.ChangeHardnessLevel(3, 5.0f, f.Placements));
            Assert.Equal(0, f.Manager.ChangeHardnessLevel(0, 5.0f, f.Placements));
        }
    }

    [Fact]
    public void Lowest_hardness_open_target_wins_ties_go_to_the_earliest()
    {
        // The hardnesses are 3, 1 and 1, so kind1-0 and kind2-0 tie and the one added first wins.
        using var f = new LevelFixture(new[] { 3 }, new[] { 1 }, new[] { 1 });
        foreach (var name in new[] { "kind0-0", "kind1-0", "kind2-0" })
            f.Manager.AvailableObject.Add(new ObjectInQueue(f.Placement(name)));
        Assert.Same(f.Placement("kind1-0"), f.Manager.GetAvailableObject()!.Object);
        Assert.Equal(2, f.Manager.GetAvailableObject(2)!.Length);
        // Asking for zero targets gives null, not an empty array, so callers must check for it.
        Assert.Null(f.Manager.GetAvailableObject(0));
    }

    [Fact]
    public void Scene_statistics_and_bad_hardness()
    {
        var data = new HO_ScenesData { MaxLevel0Object = 2, MaxLevel5Object = 2 };
        data.AvgHardness();
        // The mean is weighted by count: (2 * 0 + 2 * 5) / 4 = 2.5.
        Assert.Equal(2.5f, data.SceneLevelHardness);
        new HO_ScenesData().AvgHardness(); // no placements: NaN, no crash

        using var f = new LevelFixture(new[] { 11, 4 });
        Assert.Equal(1, f.Placements.Lists.Total); // hardness 11 is in no list
        var placement = f.Placement("kind0-1");
        placement.Hardness = 12;
        // The setter refuses a value outside the range, logs it and keeps the old hardness.
        Assert.Equal(4, placement.Hardness);
        Assert.True(f.Headless.LogLines.Contains(Yaftam.Platform.Core.LogLevel.Error, "Invalid Data!"));
    }

    /// <summary>
    /// Classes 0, 1 and 2 pay the normal, medium and hard reward. Any other class tested, above or
    /// below, falls back to normal.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10)]
    [InlineData(1, 2, 20)]
    [InlineData(2, 3, 30)]
    [InlineData(5, 1, 10)]
    [InlineData(-1, 1, 10)]
    public void Reward_follows_the_hardness_class(int hardnessClass, int stars, int coins)
    {
        using var f = new LevelFixture();
        var table = f.Headless.Create("table").AddComponent<HO_ResourceControl>();
        (table.NormalStar, table.MediumStar, table.HardStar) = (1, 2, 3);
        (table.NormalCoin, table.MediumCoin, table.HardCoin) = (10, 20, 30);
        var level = new HO_Level { IndexHardnessSelect = hardnessClass };
        Assert.Equal(stars, level.GetStarCount());
        Assert.Equal(coins, level.GetCoinCount());
    }
}
