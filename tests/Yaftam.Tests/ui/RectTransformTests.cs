/*
 * Checks the geometry of interface rectangles: how anchors, pivot, size delta and anchored
 * position lead to a place on the screen, and how the helper methods change them. The tests set
 * the local values on an element, usually inside the rectangle made by Panel, and read ScreenRect,
 * ScreenCorners or ScreenPivot straight after, without running a frame. Positions are counted from
 * the top left with y growing downwards, so an anchor of (0, 0) is the parent's top-left corner
 * and (1, 1) its bottom-right one.
 */
namespace Yaftam.Tests.UI;

public class RectTransformTests
{
    // Parent: 400×200 panel whose top-left corner is at (100, 50) on a 1920×1080 screen at scale 1.
    static RectTransform Panel(UiFixture ui) => UiBuilder.Element(ui.Root, "Panel", new UiRect(100, 50, 400, 200));

    /// <summary>
    /// The size is the span between the anchors plus the size delta, and the anchored position
    /// leads from the anchor point to the pivot. In the inset row the anchor is at (500, 50) and
    /// the pivot at (490, 55); with pivot x 1 the left edge is 490 − 50 = 440. With margins, 400 −
    /// 20 = 380 wide about the centre at 300 starts at 110.
    /// </summary>
    [Theory]
    // anchor min, anchor max, pivot, size delta, anchored position → screen rectangle
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 50f, 20f, 0f, 0f, 100f, 50f, 50f, 20f)]          // top-left corner
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, 50f, 20f, -10f, 5f, 440f, 55f, 50f, 20f)]        // top-right, inset
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 50f, 20f, 0f, 0f, 275f, 140f, 50f, 20f)]   // centred
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 50f, 20f, 0f, 0f, 450f, 230f, 50f, 20f)]         // bottom-right
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, 0f, 0f, 100f, 50f, 400f, 200f)]        // stretched
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, -20f, -40f, 0f, 0f, 110f, 70f, 380f, 160f)]    // stretched with margins
    [InlineData(0f, 1f, 1f, 1f, 0f, 1f, 0f, 30f, 0f, 0f, 100f, 220f, 400f, 30f)]         // bottom strip
    [InlineData(.25f, 0f, .75f, 1f, .5f, .5f, 0f, 0f, 0f, 0f, 200f, 50f, 200f, 200f)]    // middle half
    public void Anchors_and_pivot_place_the_rectangle(float minX, float minY, float maxX, float maxY, float pivotX,
        float pivotY, float sizeX, float sizeY, float posX, float posY, float x, float y, float w, float h)
    {
        using var ui = new UiFixture();
        var rt = UiBuilder.Element(Panel(ui).Transform, "Child", default);
        rt.AnchorMin = new(minX, minY);
        rt.AnchorMax = new(maxX, maxY);
        rt.Pivot = new(pivotX, pivotY);
        rt.SizeDelta = new(sizeX, sizeY);
        rt.AnchoredPosition = new(posX, posY);
        AssertRect(new UiRect(x, y, w, h), rt.ScreenRect);
    }

    [Fact]
    public void Canvas_scale_and_local_scale_reach_the_screen()
    {
        using var ui = new UiFixture();
        // Half the reference size in both directions gives a canvas scale of 0.5, so each number
        // of the panel is halved. Its centre is then (150, 75), and doubling about that point
        // moves the corner to (−50, −25), off the screen.
        ui.World.Screen.Resize(960, 540);
        var panel = Panel(ui);
        AssertRect(new UiRect(50, 25, 200, 100), panel.ScreenRect);
        panel.Transform.LocalScale = new Vector3(2, 2, 1); // grows about its centre
        AssertRect(new UiRect(-50, -25, 400, 200), panel.ScreenRect);
    }

    [Fact]
    public void A_quarter_turn_is_anticlockwise_about_the_pivot()
    {
        using var ui = new UiFixture();
        var rt = UiBuilder.Element(ui.Root, "Bar", new UiRect(100, 100, 200, 20));
        rt.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // ScreenRect is the upright box round the turned bar: the centre stays at (200, 110) while
        // width and height change places.
        AssertRect(new UiRect(190, 10, 20, 200), rt.ScreenRect);
        // Anticlockwise on screen: the top-left corner ends at the bottom left.
        var corners = rt.ScreenCorners;
        Assert.Equal(190, corners.TopLeft.X, 3);
        Assert.Equal(210, corners.TopLeft.Y, 3);
        // Hits are tested against the turned shape: (200, 30) lies only in the turned bar, and
        // (120, 110) only where the bar was before.
        Assert.True(rt.ContainsScreenPoint(new Vector2(200, 30)));
        Assert.False(rt.ContainsScreenPoint(new Vector2(120, 110)));
    }

    [Fact]
    public void Size_with_current_anchors_keeps_stretched_anchors()
    {
        using var ui = new UiFixture();
        var rt = UiBuilder.Stretched(Panel(ui).Transform, "Fill");
        rt.SetSizeWithCurrentAnchors(UiAxis.Horizontal, 300);
        Assert.Equal(new Vector2(300, 200), rt.Size);
        Assert.Equal(Vector2.One, rt.AnchorMax);
        // The stretched anchors already give 400, so a width of 300 needs a size delta of −100.
        // The height is not touched.
        Assert.Equal(-100, rt.SizeDelta.X, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 30f, 60f)]   // left-anchored child at x 30
    [InlineData(0.2f, 0.6f, 0.3f, 0f, 0f)] // stretched between 20 % and 60 %
    [InlineData(1f, 1f, 1f, -10f, 0f)]   // right-anchored child
    public void Mirroring_puts_the_element_on_the_other_side(float minX, float maxX, float pivotX, float posX, float width)
    {
        using var ui = new UiFixture();
        var panel = Panel(ui);
        var rt = UiBuilder.Element(panel.Transform, "Child", default);
        rt.AnchorMin = new(minX, 0);
        rt.AnchorMax = new(maxX, 1);
        rt.Pivot = new(pivotX, 0.5f);
        // A width of 0 in the data stands for a size delta of 20. In the stretched row this makes
        // the element 0.4 × 400 + 20 = 180 wide.
        rt.SizeDelta = new(width == 0 ? 20 : width, 0);
        rt.AnchoredPosition = new(posX, 0);
        var before = rt.ScreenRect;
        rt.MirrorHorizontally();
        var after = rt.ScreenRect;
        var parent = panel.ScreenRect;
        // The old gap on the right must become the new gap on the left: the first row spans 130 to
        // 190, leaves 310 on the right, and so moves to 410. Mirroring again has to bring back the
        // starting rectangle.
        Assert.Equal(parent.Right - before.Right, after.Left - parent.Left, 3);
        Assert.Equal(before.Width, after.Width, 3);
        rt.MirrorHorizontally();
        AssertRect(before, rt.ScreenRect);
    }

    [Fact]
    public void Offsets_move_the_edges_of_a_stretched_element()
    {
        using var ui = new UiFixture();
        // The padding is given as left, right, top, bottom. OffsetMin holds left and top as they
        // are, while OffsetMax holds right and bottom negated, because it is measured from the
        // parent's far corner.
        var rt = UiBuilder.Stretched(Panel(ui).Transform, "Inset", new UiPadding(10, 20, 30, 40));
        AssertRect(new UiRect(110, 80, 370, 130), rt.ScreenRect);
        Assert.Equal(new Vector2(10, 30), rt.OffsetMin);
        Assert.Equal(new Vector2(-20, -40), rt.OffsetMax);
    }

    [Fact]
    public void Screen_pivot_can_be_set_under_a_scaled_turned_parent()
    {
        using var ui = new UiFixture();
        ui.World.Screen.Resize(960, 540);
        var panel = Panel(ui);
        panel.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var tile = UiBuilder.Element(panel.Transform, "Tile", new UiRect(10, 10, 50, 50));
        // To reach this point the setter has to undo both the canvas scale of 0.5 and the parent's
        // turn of 30 degrees; an offset taken in screen units alone would miss it.
        tile.SetScreenPivot(new Vector2(400, 300));
        Assert.Equal(400, tile.ScreenPivot.X, 2);
        Assert.Equal(300, tile.ScreenPivot.Y, 2);
    }

    /// <summary>
    /// Compares to three decimals, since scaling and turning leave small rounding errors in the
    /// floats.
    /// </summary>
    static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
