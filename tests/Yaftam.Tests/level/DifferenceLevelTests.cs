/*
 * Plays the levels whose picture is shown in two halves, from loading to the win dialog.
 * DifferenceSceneFixture supplies three cameras: Left and Right draw the halves, and f.Camera is
 * an overlay across both, on which found objects fly and power-ups draw. Most tests tap a point
 * from PointIn and then read the target, the queue of available objects and the board; others
 * compare which layers the cameras draw. A find closes its target at once, but the flight needs a
 * little over two seconds of stepped time.
 */
using System.Numerics;
using Yaftam.Level.Data;
using Yaftam.Level.Dock;
using Yaftam.Level.Objects;
using Yaftam.Level.View;
using Yaftam.Platform.Rendering;
using Yaftam.Scenes.Level;
using Yaftam.Scenes.Placeholders;

namespace Yaftam.Tests.Level;

public class DifferenceLevelTests
{
    /// <summary>
    /// Gives the root first and then its descendants, depth first, by calling itself for each
    /// child.
    /// </summary>
    static IEnumerable<GameObject> Subtree(GameObject root) =>
        new[] { root }.Concat(Enumerable.Range(0, root.Transform.ChildCount).SelectMany(i => Subtree(root.Transform.GetChild(i).GameObject)));

    [Fact]
    public void A_difference_level_is_played_in_both_halves_to_the_win_dialog_as_the_board_counts_down()
    {
        using var f = DifferenceSceneFixture.Open();
        var manager = f.Manager;
        int targets = manager.BaseLevel!.NumberIfObjects;
        Assert.Equal(targets, manager.AvailableObject.Count);
        Assert.Empty(manager.InaccessibilityObject);
        Assert.Equal(targets + HO_DockSystem.DifferencesLeftSuffix, f.Board());
        Assert.DoesNotContain(f.World.FindObjectsOfType<Yaftam.Platform.UI.Text>(), t => t.Value == PlaceholderScene.ComingSoon);

        Camera left = f.Left(), right = f.Right();
        var halvesTapped = new HashSet<Camera>();
        bool tappedWhereMissing = false;
        for (int found = 1; manager.AvailableObject.Count > 0; found++)
        {
            // A find takes its entry out of the queue, so index 0 is the next open target each
            // time round. A tap that found nothing would fail the check on isActive below.
            var target = manager.AvailableObject[0].Object;
            // Every other find is tapped in the other half: a difference is found in either picture.
            var half = found % 2 == 1 ? left : right;
            halvesTapped.Add(half);
            // Becomes true once a tap lands in the half that does not draw the target, which
            // proves that a difference can be found there too.
            tappedWhereMissing |= !half.Shows(target);
            f.Headless.Tap(f.PointIn(target, half));

            // Read before time advances: closing the target and counting down the board do not
            // wait for the flight. With five targets, for example, the first find must show 4.
            Assert.False(target.isActive);
            Assert.Equal(targets - found + HO_DockSystem.DifferencesLeftSuffix, f.Board());
            f.Headless.StepSeconds(2.3f);
            Assert.False(target.GameObject.ActiveSelf);
        }
        Assert.Equal(2, halvesTapped.Count);
        Assert.True(tappedWhereMissing);
        Assert.Equal("0" + HO_DockSystem.DifferencesLeftSuffix, f.Board());
        Assert.True(manager.iswin);
        f.Headless.StepSeconds(2f);
        Assert.Equal("Win", f.ShowingDialog);
        // The fixture has no home scene to preload; nothing else may have gone wrong.
        Assert.DoesNotContain(f.Headless.LogLines.Errors, e => !e.Message.StartsWith("Scene 1 "));
    }

    [Fact]
    public void Every_difference_is_drawn_in_one_half_only_and_the_decoys_in_both()
    {
        using var f = DifferenceSceneFixture.Open();
        Camera left = f.Left(), right = f.Right();
        var targets = f.Manager.AvailableObject.Select(e => e.Object).ToList();
        // The pattern also leaves out objects that have no Creator.
        var decoys = f.World.FindObjectsOfType<HO_Object>().Where(o => o.Creator is { IsTarget: false }).ToList();
        Assert.NotEmpty(decoys);

        foreach (var target in targets)
        {
            int layer = target.Picture!.Layer;
            Assert.Contains(layer, new[] { SplitView.LeftLayer, SplitView.RightLayer });
            // The glow, its mask and the burst go with the picture, so no hint shows in the other half.
            Assert.All(Subtree(target.Picture), o => Assert.Equal(layer, o.Layer));
            // Exclusive or: a target drawn in both halves fails, and so does one drawn in neither.
            Assert.True(left.Shows(target) ^ right.Shows(target), $"{target.Name} on layer {layer}");
        }
        // With the next check, rules out a level that puts its differences all on one side.
        Assert.Contains(targets, t => left.Shows(t));
        Assert.Contains(targets, t => right.Shows(t));
        Assert.All(decoys, d => Assert.True(left.Shows(d) && right.Shows(d), d.Name));
        // The overlay over both halves draws nothing of the picture until something flies.
        Assert.All(targets.Concat(decoys), o => Assert.False(f.Camera.Shows(o)));
    }

    [Fact]
    public void A_found_difference_flies_from_where_its_half_showed_it_to_the_board()
    {
        using var f = DifferenceSceneFixture.Open();
        var target = f.Manager.AvailableObject[0].Object;
        var half = f.Left().Shows(target) ? f.Left() : f.Right();
        // Taken before the tap, because the find moves the object onto the overlay.
        var seen = half.WorldToScreen(target.Transform.Position);
        // The tap is in the left half even if the right one shows the target, so the flight's
        // start has to come from the showing half and not from the finger.
        f.Headless.Tap(f.PointIn(target, f.Left()));

        // Lifted onto the overlay at the very spot its half showed it.
        Assert.True(f.Camera.Shows(target));
        Assert.True(Vector2.Distance(seen, f.Camera.WorldToScreen(target.Transform.Position)) < 1f);
        // Late in the flight, when the object has reached the board; the playthrough above finds
        // it inactive after 2.3 s.
        f.Headless.StepSeconds(2.15f);
        var board = f.Dock.BoardTxt!.Transform.Parent!.GameObject.GetComponent<Yaftam.Platform.UI.RectTransform>()!.ScreenRect;
        Assert.True(board.Contains(f.Camera.WorldToScreen(target.Transform.Position)));
    }

    [Fact]
    public void Both_halves_pan_and_zoom_together_and_a_zoom_over_the_right_half_keeps_its_spot_under_the_pointer()
    {
        using var f = DifferenceSceneFixture.Open();
        Camera left = f.Left(), right = f.Right();
        // At 0.8 of the width the pointer is over the right half, so the right camera tells which
        // spot must stay put.
        var pointer = new Vector2(f.World.Screen.Width * 0.8f, f.World.Screen.Height * 0.45f);
        var spot = right.ScreenToWorld(pointer);
        f.Headless.Input.MousePosition = pointer;
        f.Headless.Input.MouseWheel = 1;
        f.Headless.Step();

        // The scene opens zoomed out, so a size clearly below MaxZoom shows that the wheel did
        // something. Without this the equalities below would hold for an ignored wheel too.
        Assert.True(left.OrthographicSize < HO_CameraManager.Instance!.MaxZoom - 0.01f);
        Assert.Equal(left.OrthographicSize, right.OrthographicSize);
        Assert.Equal(left.OrthographicSize, f.Camera.OrthographicSize);
        Assert.True(Vector3.Distance(spot, right.ScreenToWorld(pointer)) < 0.01f, $"{spot} moved to {right.ScreenToWorld(pointer)}");

        // The drag starts in the left half, at 0.3 of the width, and all three cameras must still
        // end at the same position.
        var start = new Vector2(f.World.Screen.Width * 0.3f, f.World.Screen.Height * 0.5f);
        var before = left.Transform.Position;
        f.Headless.Input.SetTouch(0, start, down: true);
        f.Headless.Step();
        f.Headless.Input.SetTouch(0, start + new Vector2(60, 20), down: true);
        f.Headless.Step();
        f.Headless.Input.SetTouch(0, start + new Vector2(60, 20), down: false);
        f.Headless.Step();
        Assert.NotEqual(before, left.Transform.Position);
        Assert.Equal(left.Transform.Position, right.Transform.Position);
        Assert.Equal(left.Transform.Position, f.Camera.Transform.Position);
    }

    [Fact]
    public void The_first_view_of_a_difference_level_offers_its_open_differences_to_the_camera_booster()
    {
        using var f = DifferenceSceneFixture.Open();
        var view = HO_CameraView.Instance!;
        // Asked straight after opening, with no pan or zoom. The answer would be null if fewer
        // than two open differences were in view.
        var inView = view.GetInCameraViewObjects(2);
        Assert.NotNull(inView);
        Assert.Equal(2, inView!.Count);
        Assert.All(inView, e => Assert.Contains(f.Manager.AvailableObject, a => a.Object == e.Object));
    }

    [Fact]
    public void The_game_opens_the_difference_scene_for_game_model_four_instead_of_coming_soon()
    {
        using var headless = new Yaftam.Platform.Testing.HeadlessWorld();
        headless.World.Services.Set<Yaftam.Economy.Preferences.IPrefsBackend>(new Yaftam.Economy.Preferences.MemoryPrefs());
        Yaftam.Scenes.SceneCatalog.RegisterAll(headless.World);
        Yaftam.Level.HO_Game.CurrentLevel = DifferenceSceneFixture.FirstLevel;
        // The scene number comes from the game's own mapping for model 4, so this covers the
        // mapping as well as the registered scene.
        Assert.True(headless.World.Scenes.Load(Yaftam.Level.Entry.HO_LoadHoGame.SceneOfModel(4)));
        headless.Step(2);
        Assert.NotNull(headless.World.FindObjectOfType<Yaftam.Level.Modes.HO_DifferenceImagesManager>());
        Assert.DoesNotContain(headless.World.FindObjectsOfType<Yaftam.Platform.UI.Text>(), t => t.Value == PlaceholderScene.ComingSoon);
    }

    [Fact]
    public void The_board_stays_in_the_middle_of_the_dock_after_finds_when_the_window_changes_size()
    {
        using var f = DifferenceSceneFixture.Open();
        var target = f.Manager.AvailableObject[0].Object;
        f.Headless.Tap(f.PointIn(target, f.Left()));
        f.Headless.StepSeconds(2.5f);
        // The resize comes after a find has changed the board, and the two steps let the layout
        // follow. The middle is then at 1920 / 2 = 960, compared to the whole pixel.
        f.World.Screen.Resize(1920, 720);
        f.Headless.Step(2);

        var board = f.Dock.BoardTxt!.Transform.Parent!.GameObject.GetComponent<Yaftam.Platform.UI.RectTransform>()!.ScreenRect;
        Assert.Equal(f.World.Screen.Width / 2f, board.Center.X, 0);
    }

    /// <summary>
    /// Reads the level definitions in a world of its own and keeps the numbers whose game model is
    /// 4. A level that does not load gives null and is skipped.
    /// </summary>
    public static TheoryData<int> DifferenceLevels()
    {
        using var headless = new Yaftam.Platform.Testing.HeadlessWorld();
        Yaftam.Level.Content.LevelContentSetup.Register(headless.World);
        var levels = new TheoryData<int>();
        for (int n = 1; n <= Yaftam.Level.HO_Game.MaxLevel; n++)
            if (headless.World.Resources.Load<HO_Level>(HO_Level.PathOf(n))?.IndexGameModelSelect == 4) levels.Add(n);
        return levels;
    }

    [Theory, MemberData(nameof(DifferenceLevels))]
    public void Every_difference_level_sets_up_with_all_its_differences_open_and_is_won_by_finding_them(int number)
    {
        using var f = DifferenceSceneFixture.Open(number);
        var manager = f.Manager;
        Assert.InRange(manager.AvailableObject.Count, 1, manager.BaseLevel!.NumberIfObjects);
        // Stricter than the range above: each difference the level asks for must be open from the
        // start.
        Assert.Equal(manager.BaseLevel.NumberIfObjects, manager.AvailableObject.Count);
        Assert.Empty(manager.InaccessibilityObject);
        // One find goes through a real tap in the right half. The rest are raised as events with
        // no time between them, so finds must not depend on an earlier flight having ended.
        f.Headless.Tap(f.PointIn(manager.AvailableObject[0].Object, f.Right()));
        while (manager.AvailableObject.Count > 0) HO_ObjectManager.Instance!.ObjectTouchEvent.Invoke(manager.AvailableObject[0].Object);
        f.Headless.StepSeconds(2.5f);
        Assert.Equal("Win", f.ShowingDialog);
    }

    [Fact]
    public void While_the_compass_points_a_tap_in_one_half_finds_only_what_lies_under_it()
    {
        using var f = DifferenceSceneFixture.Open();
        // With the compass in use a detector also accepts taps on the other half, so one tap might
        // reach two different spots in the picture.
        HO_ObjectDetector.CompassInUse = () => true;
        var tapped = f.Manager.AvailableObject[0].Object;
        var other = f.Manager.AvailableObject[1].Object;
        var point = f.PointIn(tapped, f.Left());
        // Put another difference where the right half's camera would take the same window pixel to be.
        var shape = other.GetComponentInChildren<Yaftam.Platform.Physics.PolygonCollider2D>()!;
        var inside = f.PointIn(other, f.Left());
        var within = f.Left().ScreenToWorld(inside);
        // In front of whatever decoy lies there too.
        other.Transform.Position += f.Right().ScreenToWorld(point) - within - Vector3.UnitZ;
        f.Headless.Step(2);
        var aim = f.Right().ScreenToWorld(point);
        // These two checks guard the set-up: the moved shape must lie under the right camera's
        // spot and be the one physics picks. Otherwise the other target would stay open for the
        // wrong reason.
        Assert.True(shape.OverlapPoint(new Vector2(aim.X, aim.Y)));
        Assert.Same(shape, Yaftam.Platform.Physics.Physics2D.Of(f.World).OverlapPoint(new Vector2(aim.X, aim.Y)));

        f.Headless.Tap(point);

        Assert.False(tapped.isActive);
        Assert.True(other.isActive);
        Assert.Contains(f.Manager.AvailableObject, e => e.Object == other);
    }

    [Fact]
    public void The_magnifier_marks_a_difference_in_the_half_that_shows_it()
    {
        using var f = DifferenceSceneFixture.Open();
        var magnifier = f.World.FindObjectOfType<Yaftam.Outcome.PowerUps.HO_PowerUpMagnifier>()!;
        magnifier.OnButtonClick();
        // Waits for the whole flight and half a second more, so the mark is at rest when its place
        // is read.
        f.Headless.StepSeconds(Yaftam.Scenes.Level.LevelSceneBuilder.MagnifierFlight + 0.5f);

        var target = magnifier._targetPos!;
        var mark = magnifier._particle[1];
        Assert.True(mark.ActiveInHierarchy);
        // The mark belongs to the overlay alone; if a half drew its layer too, it would appear a
        // second time.
        Assert.True(f.Camera.DrawsLayer(mark.Layer) && !f.Left().DrawsLayer(mark.Layer) && !f.Right().DrawsLayer(mark.Layer));
        var half = f.Left().Shows(target) ? f.Left() : f.Right();
        var seen = half.WorldToScreen(target.Transform.Position);
        // Target and mark are seen by different cameras, so they are compared in window pixels and
        // not in world positions.
        Assert.True(Vector2.Distance(seen, f.Camera.WorldToScreen(mark.Transform.Position)) < 2f,
            $"mark at {f.Camera.WorldToScreen(mark.Transform.Position)}, target seen at {seen}");
    }

    [Fact]
    public void What_the_power_ups_put_on_the_picture_is_drawn_once_over_both_halves()
    {
        using var f = DifferenceSceneFixture.Open();
        var compass = f.World.FindObjectOfType<Yaftam.Outcome.PowerUps.HO_CompassAnchor>(includeInactive: true)!;
        // Nothing has been used yet, so inactive objects are included in the search, and the
        // particle templates are gathered as well.
        var three = f.World.FindObjectOfType<Yaftam.Outcome.PowerUps.CollectingBase>(includeInactive: true)!;
        var drawn = compass.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Concat(three.particleTemplate.SelectMany(t => t.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))).ToList();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(drawn);
        Assert.All(drawn, r => Assert.True(f.Camera.DrawsLayer(r.GameObject.Layer) && !f.Left().DrawsLayer(r.GameObject.Layer)
            && !f.Right().DrawsLayer(r.GameObject.Layer), r.GameObject.Name));
    }
}
