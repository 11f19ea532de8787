/*
 * Checks how horizontal and vertical layout groups place and size their children. Row builds the
 * usual panel with size control and expansion switched off, and a test turns on what it needs
 * before it calls ApplyLayout and reads the resulting rectangles. ApplyLayout works at once,
 * without a frame; the last test leaves it out to show that the world's step runs the layout by
 * itself. The expected numbers follow from the room left after padding and spacing.
 */
namespace Yaftam.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>A 500×100 row at (0, 0) with three 100×50 children A, B, C.</summary>
    static (HorizontalLayoutGroup Group, RectTransform[] Children) Row(UiFixture ui)
    {
        var panel = UiBuilder.Element(ui.Root, "Row", new UiRect(0, 0, 500, 100));
        var group = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        // With control and expansion off the group may only move the children, so they keep
        // 100×50. They start at (300, 300), away from the places the layout gives them, so a child
        // that was passed over shows up.
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        var children = new[] { "A", "B", "C" }
            .Select(n => UiBuilder.Element(panel.Transform, n, new UiRect(300, 300, 100, 50))).ToArray();
        return (group, children);
    }

    static float[] Lefts(RectTransform[] children) => children.Select(c => c.ScreenRect.X).ToArray();

    /// <summary>
    /// Three children and two gaps take 320 of the 480 units between the paddings. Right alignment
    /// therefore starts at 490 − 320 = 170, and centring at 10 + 160 / 2 = 90. Downwards, 90 units
    /// are free for a height of 50, which gives tops of 5, 25 and 45. Reversing keeps the same
    /// places but gives A the last one.
    /// </summary>
    [Theory]
    [InlineData(UiAlignment.UpperLeft, false, new[] { 10f, 120f, 230f }, 5f)]
    [InlineData(UiAlignment.UpperRight, false, new[] { 170f, 280f, 390f }, 5f)]
    [InlineData(UiAlignment.MiddleCenter, false, new[] { 90f, 200f, 310f }, 25f)]
    [InlineData(UiAlignment.LowerRight, true, new[] { 390f, 280f, 170f }, 45f)] // a Persian row: A on the right
    public void Row_places_children_with_padding_spacing_and_alignment(UiAlignment alignment, bool reverse,
        float[] lefts, float top)
    {
        using var ui = new UiFixture();
        var (group, children) = Row(ui);
        group.Padding = new UiPadding(10, 10, 5, 5);
        group.Spacing = 10;
        group.ChildAlignment = alignment;
        group.ReverseArrangement = reverse;
        group.ApplyLayout();
        Assert.Equal(lefts, Lefts(children));
        Assert.All(children, c => Assert.Equal(top, c.ScreenRect.Y, 3));
        Assert.All(children, c => Assert.Equal(new UiRect(0, 0, 100, 50).Size, c.ScreenRect.Size));
    }

    [Fact]
    public void Ignored_and_inactive_children_take_no_place()
    {
        using var ui = new UiFixture();
        var (group, children) = Row(ui);
        children[0].GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        children[1].GameObject.SetActive(false);
        group.ApplyLayout();
        // C takes the very first place: neither the ignored A nor the inactive B leaves a gap.
        Assert.Equal(0, children[2].ScreenRect.X, 3);
        Assert.Equal(300, children[0].ScreenRect.X, 3); // left where it was
    }

    [Fact]
    public void Controlled_sizes_share_the_row_by_flexible_weight()
    {
        using var ui = new UiFixture();
        var (group, children) = Row(ui);
        group.ChildControlWidth = group.ChildControlHeight = true;
        group.ChildForceExpandHeight = true;
        group.Spacing = 20;
        var first = children[0].GameObject.AddComponent<LayoutElement>();
        first.PreferredWidth = 100;
        first.FlexibleWidth = 2;
        var second = children[1].GameObject.AddComponent<LayoutElement>();
        second.PreferredWidth = 100;
        second.FlexibleWidth = 1;
        // C has no flexible width and forced expansion is off along the row, so it stays at 60
        // while A and B take all the extra: 100 + 133.333 and 100 + 66.667.
        children[2].GameObject.AddComponent<LayoutElement>().PreferredWidth = 60;
        group.ApplyLayout();
        // 500 − 40 spacing − 260 preferred = 200 extra, shared 2:1.
        Assert.Equal(new[] { 233.333f, 166.667f, 60f }, children.Select(c => MathF.Round(c.Size.X, 3)).ToArray());
        Assert.Equal(new[] { 0f, 253.333f, 440f }, children.Select(c => MathF.Round(c.ScreenRect.X, 3)).ToArray());
        Assert.All(children, c => Assert.Equal(100, c.Size.Y, 3));
    }

    [Fact]
    public void Too_little_room_shrinks_from_preferred_towards_min()
    {
        using var ui = new UiFixture();
        var (group, children) = Row(ui);
        group.ChildControlWidth = true;
        foreach (var c in children)
        {
            var le = c.GameObject.AddComponent<LayoutElement>();
            le.MinWidth = 100;
            le.PreferredWidth = 300;
        }
        group.ApplyLayout(); // wants 900, has 500: one fifth of the way from min to preferred
        // The minimums take 300 of the 500 units, and the remaining 200 are split evenly over
        // three equal children: 100 + 200 / 3 = 166.667 each.
        Assert.All(children, c => Assert.Equal(500f / 3, c.Size.X, 3));
    }

    [Fact]
    public void Column_stacks_downwards_and_force_expand_fills_the_width()
    {
        using var ui = new UiFixture();
        var panel = UiBuilder.Element(ui.Root, "Column", new UiRect(100, 100, 300, 400));
        var group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        group.ChildControlHeight = false; // rows keep their 40 units
        group.Spacing = 8;
        group.Padding = UiPadding.All(4);
        var rows = Enumerable.Range(0, 3).Select(i => UiBuilder.Element(panel.Transform, $"R{i}", new UiRect(0, 0, 50, 40))).ToArray();
        group.ApplyLayout();
        // Inside the padding the column starts at 100 + 4 = 104, and each row adds 40 + 8 = 48.
        // The width is 300 − 2 × 4 = 292, although the rows were made 50 wide.
        Assert.Equal(new[] { 104f, 152f, 200f }, rows.Select(r => r.ScreenRect.Y).ToArray());
        Assert.All(rows, r => Assert.Equal(new UiRect(104, r.ScreenRect.Y, 292, 40), r.ScreenRect));
    }

    [Fact]
    public void Controlled_layout_settles_instead_of_feeding_sizes_back()
    {
        using var ui = new UiFixture();
        var (group, children) = Row(ui);
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        children[0].GameObject.AddComponent<LayoutElement>().PreferredWidth = 200;
        group.ApplyLayout();
        var first = children.Select(c => c.Size.X).ToArray();
        // The second run must not take the sizes written by the first as wishes. B and C ask for
        // nothing, so the 300 units left after A's 200 are shared in three: 300, 100, 100, however
        // often the layout runs.
        group.ApplyLayout();
        Assert.Equal(first, children.Select(c => c.Size.X).ToArray());
        Assert.Equal(new[] { 300f, 100f, 100f }, first);
    }

    [Fact]
    public void The_world_lays_out_each_frame_unless_the_group_is_switched_off()
    {
        using var ui = new UiFixture();
        var (group, children) = Row(ui);
        ui.Step();
        Assert.Equal(new[] { 0f, 100f, 200f }, Lefts(children));
        group.Enabled = false;
        children[0].AnchoredPosition = new System.Numerics.Vector2(777, 25);
        ui.Step();
        // The pivot is in the middle of the 100-wide child, so an anchored x of 777 puts its left
        // edge at 727. An active group would have moved it back to 0 in this step.
        Assert.Equal(727, children[0].ScreenRect.X, 3);
    }
}
