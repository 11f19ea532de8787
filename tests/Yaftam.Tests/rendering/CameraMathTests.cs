/*
 * Checks the arithmetic between viewport fractions, window pixels and world positions, and the
 * choice of main camera. World and viewport y grow upwards while pixel y grows downwards, so most
 * expectations contain a flip. The mapping tests share the Setups table and compare through
 * AssertNear, while ToPixels results must match exactly.
 */
namespace Yaftam.Tests.Rendering;

public class CameraMathTests
{
    /// <summary>
    /// In the row starting at -0.5, x spans -200 to 200 and is cut to 0 to 200, while y starts at
    /// 0.75 and is cut at 1, leaving the top 100 pixels. In the last row the top edge is at 0.2 +
    /// 0.5 = 0.7, so pixel y is 400 × 0.3 = 120; the negative width becomes 0 but the height stays
    /// 200.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 1280, 720, 0, 0, 1280, 720)]
    [InlineData(0f, 0f, 0.5f, 1f, 1280, 720, 0, 0, 640, 720)]
    [InlineData(0.5f, 0f, 0.5f, 1f, 1280, 720, 640, 0, 640, 720)]
    // Origin bottom left: the lower half of the window is its second half in pixels.
    [InlineData(0f, 0f, 1f, 0.5f, 800, 600, 0, 300, 800, 300)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 800, 600, 0, 0, 800, 300)]
    // Rectangles hanging over the window are cut to it; broken ones are empty.
    [InlineData(-0.5f, 0.75f, 1f, 1f, 400, 400, 0, 0, 200, 100)]
    [InlineData(float.NaN, 0f, 1f, 1f, 400, 400, 0, 0, 0, 400)]
    [InlineData(0.2f, 0.2f, -1f, 0.5f, 400, 400, 80, 120, 0, 200)]
    public void Viewport_fractions_become_window_pixels(float x, float y, float w, float h, int screenW, int screenH,
        int px, int py, int pw, int ph) =>
        Assert.Equal((px, py, pw, ph), new ViewportRect(x, y, w, h).ToPixels(screenW, screenH));

    /// <summary>
    /// Varies window shape, partial viewports, size and camera position, down to a window of one
    /// pixel, so that an error in any single factor shows up in some row.
    /// </summary>
    public static TheoryData<int, int, ViewportRect, float, Vector3> Setups => new()
    {
        { 1280, 720, ViewportRect.Full, 5, new Vector3(0, 0, -10) },
        { 1280, 720, new ViewportRect(0.5f, 0, 0.5f, 1), 5, new Vector3(3, -2, -10) },
        { 333, 777, new ViewportRect(0, 0.25f, 1, 0.5f), 2.5f, new Vector3(-7, 1, 0) },
        { 2000, 100, new ViewportRect(0.1f, 0.1f, 0.3f, 0.8f), 0.5f, new Vector3(0.25f, 0.5f, -1) },
        { 1, 1, ViewportRect.Full, 5, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Setups))]
    public void Viewport_centre_and_edges_land_where_the_camera_looks(int w, int h, ViewportRect viewport, float size, Vector3 at)
    {
        using var scene = new RenderScene(w, h);
        var camera = scene.Camera(size: size, viewport: viewport, position: at);
        var (x, y, pw, ph) = camera.PixelViewport;
        // Dividing by 2f keeps half pixels, which odd sizes such as 333 need.
        var centre = new Vector2(x + pw / 2f, y + ph / 2f);
        AssertNear(centre, camera.WorldToScreen(at with { Z = 0 }));
        // Half the height above the centre is the viewport's top edge; aspect decides the side edge.
        AssertNear(new Vector2(centre.X, y), camera.WorldToScreen(at + new Vector3(0, size, 0)));
        // The visible half width is size × width / height: 5 × 1280 / 720 is about 8.89 units.
        AssertNear(new Vector2(x + pw, centre.Y), camera.WorldToScreen(at + new Vector3(size * pw / ph, 0, 0)));
    }

    [Theory]
    [MemberData(nameof(Setups))]
    public void Screen_to_world_and_back_returns_the_same_pixel(int w, int h, ViewportRect viewport, float size, Vector3 at)
    {
        using var scene = new RenderScene(w, h);
        var camera = scene.Camera(size: size, viewport: viewport, position: at);
        // The turn makes ScreenToWorld undo a rotation as well as scale and offset.
        camera.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        // With a partial viewport, window corners lie outside it, so neither direction may clamp
        // to the viewport.
        foreach (var pixel in new[] { Vector2.Zero, new Vector2(w * 0.3f, h * 0.9f), new Vector2(w, h) })
        {
            var world = camera.ScreenToWorld(pixel);
            Assert.Equal(0, world.Z);
            AssertNear(pixel, camera.WorldToScreen(world));
        }
    }

    [Fact]
    public void A_turned_camera_shows_the_world_turned_the_other_way()
    {
        using var scene = new RenderScene(1000, 1000);
        var camera = scene.Camera(size: 5);
        camera.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // Turned a quarter anticlockwise, the camera sees the world turned a quarter clockwise: +x points down.
        AssertNear(new Vector2(500, 1000), camera.WorldToScreen(new Vector3(5, 0, 0)));
        AssertNear(new Vector2(1000, 500), camera.WorldToScreen(new Vector3(0, 5, 0)));
    }

    [Fact]
    public void Main_camera_is_the_enabled_tagged_one_else_the_first_in_drawing_order()
    {
        using var scene = new RenderScene();
        Assert.Null(Camera.Main(scene.World));
        // Made first but with the greater depth, so depth and not creation decides until the tag
        // is set.
        var second = scene.Camera("second", depth: 1);
        var first = scene.Camera("first", depth: 0);
        Assert.Same(first, Camera.Main(scene.World));
        second.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(second, Camera.Main(scene.World));
        // A disabled camera loses its claim even though it still carries the tag.
        second.Enabled = false;
        Assert.Same(first, Camera.Main(scene.World));
    }

    /// <summary>
    /// A negative size loses its sign, and NaN or infinity becomes 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.0001f)]
    [InlineData(-3f, 3f)]
    [InlineData(float.NaN, 5f)]
    [InlineData(float.PositiveInfinity, 5f)]
    public void Orthographic_size_stays_a_usable_positive_number(float given, float expected)
    {
        using var scene = new RenderScene();
        var camera = scene.Camera();
        camera.OrthographicSize = given;
        Assert.Equal(expected, camera.OrthographicSize, 3);
    }

    /// <summary>
    /// Allows a hundredth of a pixel for float rounding along the matrix path.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
