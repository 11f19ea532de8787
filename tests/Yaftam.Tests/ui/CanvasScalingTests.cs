/*
 * Checks how a canvas turns the window size into a scale, first through Canvas.ComputeScale alone
 * and then on live canvases from UiFixture, whose screen starts at 1920 × 1080. Canvas.Size is in
 * canvas units, the window size divided by the scale, while ScreenRect is in window pixels. The
 * last two tests cover how canvases combine: a nested one joins its root, separate ones draw in
 * sorting order.
 */
namespace Yaftam.Tests.UI;

public class CanvasScalingTests
{
    /// <summary>
    /// Expected values follow (width / 1920)^(1 - match) × (height / 1080)^match. For 3840 × 1080
    /// at 0.5 that is √2 × √1 = 1.41421, where a plain average of the two ratios would give 1.5. At
    /// 960 × 540 both ratios are 0.5, so match changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(960, 540, 0f, 0.5f)]
    [InlineData(960, 540, 1f, 0.5f)]
    [InlineData(3840, 1080, 0f, 2f)]       // wide window, matching width
    [InlineData(3840, 1080, 1f, 1f)]       // same window, matching height
    [InlineData(3840, 1080, 0.5f, 1.41421f)] // halfway in log space: √2
    [InlineData(1280, 1080, 0.5f, 0.81650f)] // √(2/3)
    [InlineData(1280, 720, 0.5f, 0.66667f)]
    [InlineData(1080, 1920, 0f, 0.5625f)]  // portrait
    [InlineData(1080, 1920, 1f, 1.77778f)]
    public void Scale_blends_width_and_height_matches(int width, int height, float match, float expected) =>
        Assert.Equal(expected, Canvas.ComputeScale(width, height, new Vector2(1920, 1080), match), 4);

    /// <summary>
    /// Expand takes the smaller of the two ratios and Shrink the larger: a 1080 square has 0.5625
    /// and 1. The match of 0.5 passed below must be ignored, or the square would give 0.75 in both
    /// modes.
    /// </summary>
    [Theory]
    [InlineData(1080, 1080, CanvasScaleMode.Expand, 0.5625f)] // square: the full width stays on screen
    [InlineData(1080, 1080, CanvasScaleMode.Shrink, 1f)]
    [InlineData(3840, 1080, CanvasScaleMode.Expand, 1f)]
    [InlineData(3840, 1080, CanvasScaleMode.Shrink, 2f)]
    public void Expand_keeps_the_reference_visible_and_shrink_fills(int width, int height, CanvasScaleMode mode, float expected) =>
        Assert.Equal(expected, Canvas.ComputeScale(width, height, new Vector2(1920, 1080), 0.5f, mode), 4);

    /// <summary>
    /// A zero reference would divide by zero and a NaN match would spread through the result. Only
    /// a finite, positive scale is required here, not a particular value.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.5f)]
    [InlineData(1920, 1080, float.NaN)]
    public void Bad_input_never_gives_an_unusable_scale(float refWidth, float refHeight, float match)
    {
        float scale = Canvas.ComputeScale(1280, 720, new Vector2(refWidth, refHeight), match);
        Assert.True(float.IsFinite(scale) && scale > 0);
    }

    [Fact]
    public void Canvas_without_a_reference_resolution_draws_at_scale_one_and_says_so_once()
    {
        using var ui = new UiFixture();
        ui.Canvas.ReferenceResolution = Vector2.Zero;
        Assert.Equal(1f, ui.Canvas.Scale);
        Assert.Equal(new Vector2(1920, 1080), ui.Canvas.Size);
        // Scale and Size have both been read by now, and still there is one entry.
        Assert.Single(ui.Headless.LogLines.Entries, e => e.Message.Contains("reference resolution"));
    }

    [Fact]
    public void Canvas_follows_screen_resizes()
    {
        using var ui = new UiFixture();
        // Width alone decides, so 960 / 1920 gives 0.5, and the taller window shows as a taller
        // canvas: 720 / 0.5 = 1440.
        ui.Canvas.MatchWidthOrHeight = 0;
        var full = UiBuilder.Stretched(ui.Root, "Full");
        Assert.Equal(new UiRect(0, 0, 1920, 1080), full.ScreenRect);

        // No step follows: scale, size and rectangles must be right as soon as they are read.
        ui.World.Screen.Resize(960, 720);
        Assert.Equal(0.5f, ui.Canvas.Scale, 4);
        Assert.Equal(new Vector2(1920, 1440), ui.Canvas.Size);
        Assert.Equal(new UiRect(0, 0, 960, 720), full.ScreenRect);
    }

    [Fact]
    public void A_nested_canvas_is_part_of_its_root_and_shares_its_scale()
    {
        using var ui = new UiFixture();
        ui.World.Screen.Resize(960, 540);
        var inner = UiBuilder.Canvas("Inner", sortingOrder: 50, parent: ui.Root);
        // Used on its own, this reference would give a scale of 5.4 or more; a nested canvas must
        // ignore it.
        inner.ReferenceResolution = new Vector2(100, 100);
        Assert.Same(ui.Canvas, inner.RootCanvas);
        Assert.Equal(ui.Canvas.Scale, inner.Scale);
        UiBuilder.Image(inner.Transform, "Dot", new UiRect(0, 0, 10, 10), Color.White);
        // One pass in spite of the inner sorting order of 50: the dot is drawn within the root's
        // pass.
        var pass = Assert.Single(ui.Draw().Passes);
        Assert.Single(pass.Quads);
    }

    [Fact]
    public void Canvas_draws_at_its_order_above_the_scene()
    {
        using var ui = new UiFixture();
        var top = UiBuilder.Canvas("Top", sortingOrder: 5);
        var bottom = UiBuilder.Canvas("Bottom", sortingOrder: -3);
        // Sorting order is added to a base of 1000.
        Assert.Equal(1005, top.DrawOrder);
        var names = ui.Draw().Passes.Select(p => p.Name).ToArray();
        Assert.Equal(new[] { "canvas 'Bottom'", "canvas 'Canvas'", "canvas 'Top'" }, names);
        var pass = ui.Draw().Passes[0];
        Assert.Equal((1920, 1080), (pass.ViewportWidth, pass.ViewportHeight));
        // Clearing here would wipe what was drawn before the canvas.
        Assert.Null(pass.ClearColor);
    }
}
