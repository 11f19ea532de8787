/*
 * Drives HO_CameraManager through simulated touches and direct OnPinch calls, and checks taps,
 * zoom limits, picture bounds and panning. The constructor sets up a 1280 by 720 window, a tagged
 * main camera and a manager with sizes 2 to 6 and bounds off; tests that need bounds switch them
 * on. Touch and bounds results appear only after a step, while OnPinch acts at once.
 */
using Yaftam.Level;
using Yaftam.Level.View;

namespace Yaftam.Tests.Level;

public class CameraTests : IDisposable
{
    readonly HeadlessWorld headless = new();
    readonly Camera camera;
    readonly HO_CameraManager manager;
    int taps;

    public CameraTests()
    {
        headless.World.Screen.Resize(1280, 720);
        var obj = headless.Create("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        obj.Transform.Position = new Vector3(0, 0, -10);
        camera = obj.AddComponent<Camera>();
        manager = obj.AddComponent(new HO_CameraManager { cam = camera, MaxZoom = 6, MinZoom = 2, useBounds = false });
        manager.onTap.Add(_ => taps++);
        headless.Step();
    }

    public void Dispose() => headless.Dispose();

    /// <summary>
    /// Both limits are inclusive: 40 pixels in 0.4 s is a tap, while 41 pixels or 0.41 s is not.
    /// </summary>
    [Theory]
    [InlineData(40f, 0.4f, true)]
    [InlineData(41f, 0.4f, false)]
    [InlineData(40f, 0.41f, false)]
    [InlineData(0f, 0.1f, true)]
    public void A_touch_is_a_tap_only_when_short_and_near(float distance, float seconds, bool isTap)
    {
        var start = new Vector2(600, 300);
        headless.Input.SetTouch(0, start, down: true);
        headless.Step();
        // Held still in hundredths of a second, then lifted where the finger ended up.
        headless.Step((int)MathF.Round(seconds * 100) - 1, 0.01f);
        // For 0.4 s the finger is held for 39 steps of 0.01 s, and the step that sees it lifted is
        // the fortieth.
        headless.Input.SetTouch(0, start + new Vector2(distance, 0), down: false);
        headless.Step(1, 0.01f);
        Assert.Equal(isTap ? 1 : 0, taps);
    }

    [Fact]
    public void Pinching_out_past_the_widest_view_stops_exactly_there_without_moving()
    {
        camera.OrthographicSize = 5;
        var before = camera.Transform.Position;
        manager.OnPinch(new Vector2(100, 100), 1.3f, 1f);
        // The size must be MaxZoom itself, and the position is compared whole, so a pinch cut
        // short by the limit may not shift the camera.
        Assert.Equal(6f, camera.OrthographicSize);
        Assert.Equal(before, camera.Transform.Position);
    }

    [Fact]
    public void Pinching_in_past_the_closest_view_stops_there_keeping_the_pinch_centre_in_place()
    {
        camera.OrthographicSize = 3;
        var centre = new Vector2(900, 200);
        // Taken before the pinch, because the camera has to move to keep this point in place. The
        // centre is 260 pixels right of the middle, which is 2.167 units at size 3 but 1.444 at
        // size 2, so the camera shifts 0.722 units in x.
        var under = camera.ScreenToWorld(centre);
        manager.OnPinch(centre, 1f, 2f);
        Assert.Equal(2f, camera.OrthographicSize);
        var after = camera.ScreenToWorld(centre);
        Assert.Equal(under.X, after.X, 4);
        Assert.Equal(under.Y, after.Y, 4);
    }

    [Fact]
    public void A_picture_twenty_units_wide_on_a_wide_screen_limits_the_size()
    {
        manager.useBounds = true;
        (manager.boundMinX, manager.boundMaxX, manager.boundMinY, manager.boundMaxY) = (-10, 10, -10, 10);
        camera.OrthographicSize = 8;
        headless.Step();
        // A 16:9 view 20 units wide is 11.25 high, so half its height is 5.625, less a margin of
        // 0.001. This is tighter than MaxZoom 6, so the bounds decide.
        Assert.Equal(20f * 9 / 32 - 0.001f, camera.OrthographicSize, 4);
    }

    [Theory]
    [InlineData(0f, 0f, -50f, -1f)]
    [InlineData(0.15f, 0f, -50f, -1.9f)]
    [InlineData(0f, 0f, 50f, 1f)]
    [InlineData(0.15f, 0.1f, 50f, 1.6f)]
    public void The_camera_stays_inside_the_picture_except_for_the_bands_under_the_interface(float bottom, float top, float startY, float expectedY)
    {
        manager.useBounds = true;
        manager.coveredBottom = bottom;
        manager.coveredTop = top;
        (manager.boundMinX, manager.boundMaxX, manager.boundMinY, manager.boundMaxY) = (-10, 10, -4, 4);
        camera.OrthographicSize = 3;
        camera.Transform.Position = new Vector3(50, startY, -10);
        headless.Step();
        // Half the view is 3 × 16/9 = 5.333 wide, so x stops at 4.667. In y the plain limit is 4 -
        // 3 = 1 either way; a covered share of the 6-unit view height widens it, so 0.15 at the
        // bottom gives -1 - 0.9 = -1.9 and 0.1 at the top gives 1.6.
        Assert.Equal(10 - 3 * 1280f / 720, camera.Transform.Position.X, 3);
        Assert.Equal(expectedY, camera.Transform.Position.Y, 3);
    }

    [Fact]
    public void Dragging_one_finger_pans_the_picture_with_the_finger()
    {
        camera.OrthographicSize = 3.6f; // 100 pixels per world unit on a 720-pixel window
        headless.Input.SetTouch(0, new Vector2(600, 300), down: true);
        headless.Step();
        headless.Input.SetTouch(0, new Vector2(700, 300), down: true);
        headless.Step();
        // The finger went 100 pixels right, so the camera goes one unit left and the picture
        // appears to follow the finger.
        Assert.Equal(-1f, camera.Transform.Position.X, 3);
        Assert.Equal(0, taps);
    }
}
