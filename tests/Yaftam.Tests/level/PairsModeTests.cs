/*
 * Checks how the pairs mode chooses a target's partner, adds decoy pairs and labels the dock. Run
 * builds a small scene from hardness lists, seeds the world's random source and steps until
 * placing is complete, so each seed gives a repeatable draw. The tests repeat it over many seeds
 * where chance decides, or shape the groups so that only one outcome is possible. Partners are
 * recognised by their tag, since only the target stands in the manager's queues.
 */
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Level.Data;
using Yaftam.Level.Dock;
using Yaftam.Level.Modes;
using Yaftam.Level.Objects;

namespace Yaftam.Tests.Level;

public class PairsModeTests
{
    /// <summary>A small pairs level on <paramref name="groups"/> (hardness per placement), run until it is placed.</summary>
    static DockFixture Run(int[][] groups, int targets = 1, int decoys = 0, int level = 18, int seed = 1234, int dockSelect = 2)
    {
        var f = new DockFixture(groups);
        f.Headless.World.Services.Set<IPrefsBackend>(new MemoryPrefs());
        f.Headless.World.Random.Reseed(seed);
        HO_Game.CurrentLevel = level;
        // The groups are inactive at this point, so the search must include them or none would
        // collect its placements before the mode draws from them.
        foreach (var group in f.Headless.World.FindObjectsOfType<HO_SubObjectCreator>(includeInactive: true)) group.ClimeObjects();
        var definition = f.Level.Level;
        (definition.NumberIfObjects, definition.ShowNumberItemINDock, definition.NumberOfOtherObject, definition.IndexShowInDockSelect) =
            (targets, 4, decoys, dockSelect);
        f.Headless.Step();
        f.Headless.Create("mode").AddComponent(new HO_DualGameMod { _GameManager = f.Level.Manager, Dock = f.Dock });
        f.Headless.StepUntil(() => f.Level.Manager.completeSearchObjectProcess, maxFrames: 3000);
        // Fails here if placing did not finish, before a test reads half-filled queues.
        Assert.True(f.Level.Manager.completeSearchObjectProcess);
        return f;
    }

    /// <summary>
    /// Looks among the target's own group for another placement with the pair tag, and gives null
    /// when the target has none.
    /// </summary>
    static HO_Object? PartnerOf(DockFixture f, HO_Object target) =>
        target.Creator!.Placements.FirstOrDefault(p => p != target && p.GameObject.CompareTag(HO_ObjectManager.DualObjectTag));

    // The target (hardness 5) is drawn first; its partner comes from the hardness-3 list, whose last entry is never taken.
    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(2, new[] { 1 })]
    [InlineData(3, new[] { 1, 2 })]
    public void The_partner_is_any_candidate_of_its_list_but_the_last(int candidates, int[] possible)
    {
        var chosen = new HashSet<int>();
        for (int seed = 1; seed <= 24; seed++)
        {
            // With three candidates the group is { 5, 3, 3, 3 }, so kind0-0 is the target and the
            // partner may be number 1 or 2 but not 3. A single candidate is taken although it is
            // also the last.
            using var f = Run(new[] { new[] { 5 }.Concat(Enumerable.Repeat(3, candidates)).ToArray() }, seed: seed);
            var target = f.Level.Manager.AvailableObject.Single().Object;
            Assert.Equal("kind0-0", target.Name);
            var partner = PartnerOf(f, target)!;
            // The digits after the group prefix give the placement's position, so kind0-2 adds 2.
            chosen.Add(int.Parse(partner.Name["kind0-".Length..]));
            Assert.True(partner.isActive);
            // The partner's id lies at least 1 above the target's and less than the spread, so the
            // two differ while staying close.
            Assert.InRange(partner.Id - target.Id, 1, HO_DualGameMod.PartnerIdSpread - 1);
        }
        // The sets must be equal, so the 24 seeds together have to reach each allowed partner as
        // well as avoid the last one.
        Assert.Equal(possible, chosen.Order());
    }

    [Fact]
    public void A_partner_never_gets_its_targets_id()
    {
        // Two of one id would fly twice and free their slot twice.
        for (int seed = 1; seed <= 120; seed++)
        {
            // The group { 5, 3 } leaves one possible partner, so only the id changes from seed to
            // seed; many seeds are run because a clash would be a matter of chance.
            using var f = Run(new[] { new[] { 5, 3 } }, seed: seed);
            var target = f.Level.Manager.AvailableObject.Single().Object;
            Assert.NotEqual(target.Id, PartnerOf(f, target)!.Id);
        }
    }

    [Fact]
    public void A_target_with_no_free_placement_in_its_group_is_hidden_and_another_is_drawn()
    {
        // The lone placement (5) is drawn first and finds no partner; the next drawing (4) does.
        using var f = Run(new[] { new[] { 5 }, new[] { 4, 3 } });
        var lonely = f.Level.Placement("kind0-0");
        Assert.True(lonely.GameObject.ActiveSelf);
        // The placement itself stays active and only its children are hidden, so its own active
        // flag does not tell whether it can be seen.
        Assert.All(lonely.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));
        var pair = f.Level.Manager.AvailableObject.Single();
        Assert.Equal("kind1-0", pair.Object.Name);
        Assert.Same(f.Level.Placement("kind1-1"), PartnerOf(f, pair.Object));
        // The single slot has to carry the id of the target that was kept, not that of the one
        // given up.
        Assert.Equal(pair.Object.Id, f.IdOf(f.Slots.Single()));
    }

    [Theory]
    [InlineData(19, 0)]
    [InlineData(20, 2)]
    public void Decoy_pairs_come_only_from_level_twenty(int level, int decoyPairs)
    {
        var groups = Enumerable.Range(0, 6).Select(_ => new[] { 5, 5, 3 }).ToArray();
        using var f = Run(groups, decoys: 2, level: level);
        // Visibility is read from the picture, because a placement can be active with its picture
        // hidden.
        var shown = f.Headless.World.FindObjectsOfType<HO_Object>().Where(o => o.Picture!.ActiveSelf).ToList();
        // One target pair makes 2 shown objects at level 19; at level 20 two decoy pairs bring
        // that to 6.
        Assert.Equal(2 + 2 * decoyPairs, shown.Count);
        var target = f.Level.Manager.AvailableObject.Single().Object;
        var decoys = shown.Where(o => o.TypeGroup != target.TypeGroup).ToList();
        // Decoys go without the pair tag, so they cannot be taken for a target's partner.
        Assert.All(decoys, d => Assert.False(d.isActive || d.Creator!.IsTarget || d.GameObject.CompareTag(HO_ObjectManager.DualObjectTag)));
        // Counts the groups that show exactly two objects, so decoys have to come as pairs of one
        // kind and not as loose singles.
        Assert.Equal(decoyPairs, decoys.GroupBy(d => d.TypeGroup).Count(g => g.Count() == 2));
    }

    [Fact]
    public void The_dock_names_each_pair_with_a_bold_x2_on_the_line_of_its_last_word()
    {
        using var f = Run(new[] { new[] { 5, 3, 3 } });
        string shown = f.Slots.Single().GameObject.GetComponent<HO_DockTxtItem>()!.ItemNameTxt!.Value!;
        // The name "kind 0" breaks at its own space, but the space inside the bold mark is kept,
        // so the count stays beside the last word.
        Assert.Equal("kind\n0<b> x2</b>", shown);
    }

    [Fact]
    public void A_hand_edited_pairs_level_asking_for_silhouettes_is_played_with_names()
    {
        using var f = Run(new[] { new[] { 5, 3, 3 } }, dockSelect: 1);
        // The silhouette request is answered with a warning and name slots, and the pair is still
        // placed.
        Assert.True(f.Headless.LogLines.Contains(LogLevel.Warning, "silhouettes"));
        var pair = f.Level.Manager.AvailableObject.Single();
        Assert.NotNull(PartnerOf(f, pair.Object));
        Assert.NotNull(f.Slots.Single().GameObject.GetComponent<HO_DockTxtItem>());
    }

    /// <summary>
    /// In "a&lt;b&gt; b c&lt;/b&gt; d" the two spaces inside the mark stay and only the one after
    /// it becomes a line break.
    /// </summary>
    [Theory]
    [InlineData("گل", "گل")]
    [InlineData("ساعت رومیزی", "ساعت\nرومیزی")]
    [InlineData("ساعت رومیزی<b> x2</b>", "ساعت\nرومیزی<b> x2</b>")]
    [InlineData("a<b> b c</b> d", "a<b> b c</b>\nd")]
    public void The_dock_breaks_names_at_their_spaces_but_not_inside_bold_marks(string name, string shown) =>
        Assert.Equal(shown, HO_DockSystem.BreakWords(name));
}
