/*
 * Checks when a touch on the picture counts as finding a target. The constructor sets up a main
 * camera, an HO_ObjectManager whose ObjectTouchEvent fills the touched list, a detector, and one
 * open target at the world origin. Tests press or tap at Centre, where that target appears, and
 * count how often it was announced. The cases cover drags, closed targets, a finished level,
 * interface elements, the split layout and blocking overlays.
 */
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Objects;
using Yaftam.Level.View;
using Yaftam.Platform.Physics;

namespace Yaftam.Tests.Level;

public class DetectorTests : IDisposable
{
    readonly HeadlessWorld headless = new();
    readonly Camera camera;
    readonly HO_Object target;
    readonly List<HO_Object> touched = new();

    public DetectorTests()
    {
        var cameraObj = headless.Create("Main Camera");
        cameraObj.Tag = Camera.MainCameraTag;
        camera = cameraObj.AddComponent<Camera>();
        headless.Create("manager").AddComponent<HO_ObjectManager>().ObjectTouchEvent.Add(touched.Add);
        headless.Create("detector").AddComponent<HO_ObjectDetector>();
        var placement = headless.Create("cup-1");
        target = placement.AddComponent(new HO_Object { Id = 7, isActive = true });
        var picture = headless.Create("Picture", placement.Transform);
        // The shape hangs under the picture, which hangs under the placement, and carries the name
        // in ColliderName. Its 2 by 2 box covers the origin.
        var shape = headless.Create(HO_ObjectOverlap.ColliderName, picture.Transform);
        shape.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        headless.Step();
    }

    public void Dispose() => headless.Dispose();

    /// <summary>
    /// Worked out anew at each read, so it follows the camera when a test has moved it.
    /// </summary>
    Vector2 Centre => camera.WorldToScreen(Vector3.Zero);

    /// <summary>
    /// The limit itself is already a drag: 0.09 units still finds the target, 0.1 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.09f, true)]
    [InlineData(0.1f, false)]
    [InlineData(0.5f, false)]
    public void A_touch_during_which_the_camera_moved_a_tenth_of_a_unit_is_a_drag(float moved, bool finds)
    {
        headless.Input.SetTouch(0, Centre, down: true);
        headless.Step();
        camera.Transform.Position += new Vector3(moved, 0, 0);
        // The finger is lifted where the target now appears, so it ends on the target in each case
        // and only the camera's movement can make the difference.
        headless.Input.SetTouch(0, camera.WorldToScreen(Vector3.Zero), down: false);
        headless.Step();
        Assert.Equal(finds ? 1 : 0, touched.Count(o => o == target));
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void Only_open_targets_reach_the_notification_and_never_after_the_level_ended(bool active, bool won, int expected)
    {
        target.isActive = active;
        // The other rows run with no GameManager added here, so a target can be found without one.
        if (won) headless.Create("gm").AddComponent(new GameManager { iswin = true });
        headless.Step();
        headless.Tap(Centre);
        Assert.Equal(expected, touched.Count(o => o == target));
    }

    [Fact]
    public void A_tap_on_an_interface_element_does_not_find_what_lies_under_it()
    {
        var canvas = Yaftam.Platform.UI.UiBuilder.Canvas("hud");
        // The target is open and lies right under this point, so an empty list can only be the
        // cover's doing.
        var centre = Centre;
        Yaftam.Platform.UI.UiBuilder.Stretched(canvas.Transform, "cover").GameObject.AddComponent<Yaftam.Platform.UI.Image>();
        headless.Step();
        headless.Tap(centre);
        Assert.Empty(touched);
    }

    /// <summary>
    /// The tap falls in the right half. The left detector ignores it without the compass and
    /// accepts it with the compass, while the right detector needs no compass.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 1)]
    [InlineData(false, false, 1)]
    public void In_the_split_layout_a_tap_on_the_other_half_counts_only_with_the_compass(bool leftDetector, bool compass, int expected)
    {
        camera.GameObject.AddComponent(new HO_CameraManager { cam = camera, isTwoSlide = true, useBounds = false });
        headless.World.FindObjectOfType<HO_ObjectDetector>()!.isLeftScreen = leftDetector;
        HO_ObjectDetector.CompassInUse = () => compass;
        headless.Step();
        headless.Tap(Centre); // the middle of the window lies on the right half
        Assert.Equal(expected, touched.Count(o => o == target));
    }

    [Fact]
    public void A_blocking_overlay_stops_touches_on_objects()
    {
        // The component is added with no settings, so its presence in the scene is enough to block
        // the tap.
        headless.Create("overlay").AddComponent<HO_ItemTouchSetting>();
        headless.Step();
        headless.Tap(Centre);
        Assert.Empty(touched);
    }
}
