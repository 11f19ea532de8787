/*
 * Checks what a camera leaves out of its draw pass: sprites whose drawing layer is missing from
 * the culling mask, and sprites wholly outside its view. Each test builds a small RenderScene and
 * counts or inspects the quads that come out.
 */
namespace Yaftam.Tests.Rendering;

public class CullingTests
{
    /// <summary>
    /// A layer is drawn when its bit is set in the mask. ~0 sets all 32 bits, including the sign
    /// bit that layer 31 uses, and a mask of 0 draws nothing.
    /// </summary>
    [Theory]
    [InlineData(0, ~0, true)]
    [InlineData(31, ~0, true)]
    [InlineData(8, 1 << 8, true)]
    [InlineData(8, 1 << 9, false)]
    [InlineData(0, 0, false)]
    [InlineData(5, (1 << 4) | (1 << 5), true)]
    public void A_camera_draws_only_the_drawing_layers_in_its_culling_mask(int drawingLayer, int mask, bool drawn)
    {
        using var scene = new RenderScene();
        scene.Camera(mask: mask);
        scene.Sprite("s", Vector3.Zero, drawingLayer: drawingLayer);
        Assert.Equal(drawn ? 1 : 0, scene.QuadsOf().Count);
    }

    [Fact]
    public void Split_screen_cameras_each_draw_their_own_layer_in_their_own_half()
    {
        using var scene = new RenderScene(1000, 500);
        scene.Camera("left", viewport: new ViewportRect(0, 0, 0.5f, 1), mask: Camera.LayerMask(1));
        scene.Camera("right", viewport: new ViewportRect(0.5f, 0, 0.5f, 1), mask: Camera.LayerMask(2));
        scene.Sprite("one", Vector3.Zero, texture: RenderScene.TextureA, drawingLayer: 1);
        scene.Sprite("two", Vector3.Zero, texture: RenderScene.TextureB, drawingLayer: 2);
        // Both cameras are made without a depth, so the passes come in creation order, left before
        // right.
        var passes = scene.Build().Passes;
        Assert.Equal((0, 500), (passes[0].ViewportX, passes[0].ViewportWidth));
        Assert.Equal((500, 500), (passes[1].ViewportX, passes[1].ViewportWidth));
        Assert.Same(RenderScene.TextureA, Assert.Single(passes[0].Quads).Texture);
        var right = Assert.Single(passes[1].Quads);
        Assert.Same(RenderScene.TextureB, right.Texture);
        Assert.InRange(right.TopLeft.X, 500, 1000);
    }

    /// <summary>
    /// The rows fit a sprite reaching half a unit from its centre: at x 10.4 its left edge is 9.9,
    /// inside the limit of 10, and at 10.6 it is 10.1, outside. The last row overlaps a corner by
    /// 0.01 on both axes.
    /// </summary>
    [Theory]
    // Camera of size 5 on a 1000×500 window: x from -10 to 10, y from -5 to 5 are visible.
    [InlineData(0f, 0f, true)]
    [InlineData(10.4f, 0f, true)]   // still hangs into view
    [InlineData(10.6f, 0f, false)]  // wholly right of it
    [InlineData(0f, -5.6f, false)]
    [InlineData(-10.49f, 5.49f, true)]
    public void Sprites_wholly_outside_the_view_are_left_out(float x, float y, bool drawn)
    {
        using var scene = new RenderScene(1000, 500);
        scene.Camera(size: 5);
        scene.Sprite("s", new Vector3(x, y, 0));
        Assert.Equal(drawn ? 1 : 0, scene.QuadsOf().Count);
    }
}
