/*
 * Checks which open targets HO_CameraView offers as the camera, its zoom and the targets change.
 * The view sits on the camera's object together with a trigger box, and Placement builds targets
 * with a collider two levels down. Tests place targets, step the world so that the view can notice
 * them, and then ask GetInCameraViewObjects, which answers null when it has too few to offer.
 */
using System.Numerics;
using Yaftam.Level.Data;
using Yaftam.Level.View;
using Yaftam.Platform.Physics;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Testing;

namespace Yaftam.Tests.Level;

public class CameraViewTests : IDisposable
{
    readonly HeadlessWorld headless = new();
    readonly Camera camera;
    readonly HO_CameraView view;

    public CameraViewTests()
    {
        headless.World.Screen.Resize(1280, 720);
        var obj = headless.Create("Level Camera");
        obj.Transform.Position = new Vector3(0, 0, -10);
        camera = obj.AddComponent<Camera>();
        // At 16:9, size 5 shows 8.89 units to either side of the camera, so the targets near x = 0
        // are in view and those at 14 and 40 are not.
        camera.OrthographicSize = 5;
        obj.AddComponent(new BoxCollider2D { IsTrigger = true });
        view = obj.AddComponent<HO_CameraView>();
        headless.Step();
    }

    public void Dispose() => headless.Dispose();

    /// <summary>A placement with its picture and touch shape, as the level's scenes have them.</summary>
    HO_Object Placement(string name, float x, bool open = true)
    {
        var placement = headless.Create(name);
        placement.Transform.Position = new Vector3(x, 0, 0);
        var target = placement.AddComponent(new HO_Object { isActive = open });
        var picture = headless.Create("Picture", placement.Transform);
        headless.Create("Collider", picture.Transform).AddComponent<BoxCollider2D>();
        return target;
    }

    /// <summary>
    /// The number asked for is capped at two, and the answer is all or nothing: three asked with
    /// three in view gives two, but two asked with one open gives none.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2, 2)]
    [InlineData(3, 0, 2, 2)]
    [InlineData(3, 0, 3, 2)]
    [InlineData(2, 1, 2, 0)]
    [InlineData(1, 0, 1, 1)]
    [InlineData(1, 0, 2, 0)]
    public void The_open_targets_in_view_are_offered_two_at_most(int inView, int foundOfThem, int asked, int offered)
    {
        var targets = Enumerable.Range(0, inView).Select(i => Placement($"in {i}", -3 + i)).ToList();
        var outside = Placement("outside", 40);
        headless.Step(2);
        // No step follows the closing, so closed targets have to be left out at the moment of the
        // call, even though the view already holds them.
        for (int i = 0; i < foundOfThem; i++) targets[i].isActive = false;

        var result = view.GetInCameraViewObjects(asked);

        if (offered == 0) Assert.Null(result);
        else Assert.Equal(targets.Where(t => t.isActive).Take(offered), result!.Select(e => e.Object));
        Assert.DoesNotContain(outside, view._inViewObjects);
    }

    [Fact]
    public void Targets_already_in_view_when_they_open_are_offered()
    {
        var first = Placement("first", -1, open: false);
        var second = Placement("second", 1, open: false);
        headless.Step(2);
        // Both were closed when the view first met them and no step follows, so the view must keep
        // track of closed targets too.
        first.isActive = second.isActive = true;

        Assert.Equal(new[] { first, second }, view.GetInCameraViewObjects(2)!.Select(e => e.Object));
    }

    [Fact]
    public void The_view_box_follows_the_camera_as_it_pans_and_zooms()
    {
        var target = Placement("far", 14);
        headless.Step(2);
        Assert.Null(view.GetInCameraViewObjects(1));

        // Size 8 shows 14.22 units to the side, just enough to take in the target at 14.
        camera.OrthographicSize = 8;
        headless.Step(2);
        Assert.Single(view.GetInCameraViewObjects(1)!);

        camera.Transform.Position = new Vector3(-30, 0, -10);
        headless.Step(2);
        Assert.Null(view.GetInCameraViewObjects(1));
        // Still open, so the null above comes from the camera having moved away.
        Assert.True(target.isActive);
    }
}
