/*
 * Checks how the physics scene turns touching shapes into begin and end events. Each test places
 * colliders, adds an OverlapRecorder to the objects it listens to, changes something and steps the
 * scene; the recorder keeps lines such as "begin a>b", with its own collider first and the other
 * second. Pairs are compared from step to step, so a change is reported by the next step and not
 * when it is made. The later tests cover failing and disabled handlers, copies, parented colliders
 * and the cell size of the search grid.
 */
using Yaftam.Platform.Physics;

namespace Yaftam.Tests.Physics;

public class OverlapEventTests
{
    [Fact]
    public void Moving_in_and_out_reports_begin_and_end_once_to_both_sides()
    {
        using var scene = new PhysicsScene();
        var mover = scene.Box("mover", -5, 0);
        var still = scene.Box("still", 0, 0);
        var moverLog = mover.GameObject.AddComponent<OverlapRecorder>();
        var stillLog = still.GameObject.AddComponent<OverlapRecorder>();
        scene.Step(2);
        Assert.Empty(moverLog.Events);

        // Walks through the still box in half-unit moves. The boxes touch for several steps in a
        // row, at -0.5, 0 and 0.5 among others, yet only the first touch and the separation may
        // report.
        for (float x = -5; x <= 5; x += 0.5f)
        {
            mover.Transform.Position = new Vector3(x, 0, 0);
            scene.Step();
        }

        Assert.Equal(new[] { "begin mover>still", "end mover>still" }, moverLog.Events);
        Assert.Equal(new[] { "begin still>mover", "end still>mover" }, stillLog.Events);
    }

    [Fact]
    public void Begin_arrives_after_the_step_that_first_sees_the_touch()
    {
        using var scene = new PhysicsScene();
        var mover = scene.Box("mover", -5, 0);
        scene.Box("still", 0, 0);
        var log = mover.GameObject.AddComponent<OverlapRecorder>();
        // This step records the boxes as apart. Moving one onto the other reports nothing by
        // itself; the following step finds the touch.
        scene.Step();
        mover.Transform.Position = Vector3.Zero;
        Assert.Empty(log.Events);
        scene.Step();
        Assert.Single(log.Events);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Shapes_placed_overlapping_report_without_moving_whatever_their_trigger_flags(bool firstTrigger, bool secondTrigger)
    {
        using var scene = new PhysicsScene();
        var a = scene.Polygon("a", Vector3.Zero, new(0, 0), new(2, 0), new(0, 2));
        // The circle lies wholly inside the triangle: its centre is 0.5 from the nearest leg and
        // about 0.35 from the slanted side, both more than the radius of 0.3. No outlines cross,
        // so the overlap has to be found by containment.
        var b = scene.Circle("b", 1, 0.5f, 0.3f);
        a.IsTrigger = firstTrigger;
        b.IsTrigger = secondTrigger;
        var logA = a.GameObject.AddComponent<OverlapRecorder>();
        var logB = b.GameObject.AddComponent<OverlapRecorder>();
        // Five steps without movement must still give a single begin.
        scene.Step(5);
        Assert.Equal(new[] { "begin a>b" }, logA.Events);
        Assert.Equal(new[] { "begin b>a" }, logB.Events);
    }

    public enum Removal { DisableCollider, DeactivateObject, DestroyObject, DestroyCollider }

    /// <summary>
    /// The flag tells whether the removed side hears the end. Losing only the collider leaves its
    /// object and recorder active, so it does; a deactivated or destroyed object takes its recorder
    /// with it.
    /// </summary>
    [Theory]
    [InlineData(Removal.DisableCollider, true)]
    [InlineData(Removal.DeactivateObject, false)]
    [InlineData(Removal.DestroyObject, false)]
    [InlineData(Removal.DestroyCollider, true)]
    public void Removing_one_side_mid_overlap_ends_it_for_the_other(Removal removal, bool removedSideStillHears)
    {
        using var scene = new PhysicsScene();
        var gone = scene.Box("gone", 0, 0);
        var stays = scene.Box("stays", 0.5f, 0);
        var goneLog = gone.GameObject.AddComponent<OverlapRecorder>();
        var staysLog = stays.GameObject.AddComponent<OverlapRecorder>();
        // Lets both sides record the begin first, since an end is only due for a pair that has
        // begun.
        scene.Step();

        switch (removal)
        {
            case Removal.DisableCollider: gone.Enabled = false; break;
            case Removal.DeactivateObject: gone.GameObject.SetActive(false); break;
            case Removal.DestroyObject: scene.World.Destroy(gone.GameObject); break;
            case Removal.DestroyCollider: scene.World.Destroy(gone); break;
        }
        scene.Step(3);

        Assert.Equal(new[] { "begin stays>gone", "end stays>gone" }, staysLog.Events);
        var expectedGone = removedSideStillHears ? new[] { "begin gone>stays", "end gone>stays" } : new[] { "begin gone>stays" };
        Assert.Equal(expectedGone, goneLog.Events);
        // The pair must also be forgotten, or later steps would carry a collider that is gone.
        Assert.Equal(0, scene.Physics.OverlapPairCount);
    }

    [Fact]
    public void Switching_back_on_begins_again_and_off_and_on_between_steps_changes_nothing()
    {
        using var scene = new PhysicsScene();
        var a = scene.Box("a", 0, 0);
        scene.Box("b", 0.5f, 0);
        var log = a.GameObject.AddComponent<OverlapRecorder>();
        scene.Step();

        // Off and on again before the next step: the pair looks the same at both steps, so neither
        // an end nor a second begin is sent.
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        scene.Step(2);
        Assert.Equal(new[] { "begin a>b" }, log.Events);

        // Here a step runs while the collider is off, so the pair ends and then begins afresh.
        a.Enabled = false;
        scene.Step();
        a.Enabled = true;
        scene.Step();
        Assert.Equal(new[] { "begin a>b", "end a>b", "begin a>b" }, log.Events);
    }

    [Fact]
    public void A_shape_in_the_notch_of_a_concave_shape_does_not_overlap_until_it_reaches_an_arm()
    {
        using var scene = new PhysicsScene();
        var u = scene.Polygon("u", Vector3.Zero, PhysicsScene.UShape());
        // The peg is 0.6 wide and spans -0.3 to 0.3, which fits in the notch. A test against the
        // bounding box or the convex hull would report a touch here. Moved to 0.6 it spans 0.3 to
        // 0.9 and meets an arm.
        var peg = scene.Box("peg", 0, 0.5f, 0.6f, 0.6f);
        var log = peg.GameObject.AddComponent<OverlapRecorder>();
        scene.Step();
        Assert.Empty(log.Events);

        peg.Transform.Position = new Vector3(0.6f, 0.5f, 0);
        scene.Step();
        Assert.Equal(new[] { "begin peg>u" }, log.Events);
    }

    [Fact]
    public void Every_overlapping_pair_reports_once_to_each_side()
    {
        using var scene = new PhysicsScene();
        // Three shapes in a row: a touches b, b touches c, a and c are apart.
        var recorders = new[] { scene.Box("a", 0, 0), scene.Box("b", 0.9f, 0), scene.Box("c", 1.8f, 0) }
            .Select(c => c.GameObject.AddComponent<OverlapRecorder>()).ToArray();
        scene.Step(3);
        // The middle box takes part in both pairs and hears two begins; the outer ones hear one
        // each.
        Assert.Equal(new[] { 1, 2, 1 }, recorders.Select(r => r.Events.Count));
        Assert.Equal(2, scene.Physics.OverlapPairCount);
    }

    /// <summary>
    /// Fails on begin only, to show that one broken handler does not stop delivery to the rest.
    /// </summary>
    sealed class Thrower : Behaviour, IOverlapHandler
    {
        public void OnOverlapBegin(Collider2D self, Collider2D other) => throw new InvalidOperationException("boom");
        public void OnOverlapEnd(Collider2D self, Collider2D other) { }
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_hear()
    {
        using var scene = new PhysicsScene();
        var a = scene.Box("a", 0, 0);
        var b = scene.Box("b", 0.5f, 0);
        // Shares its object with a recorder, so logA covers a neighbour on the same object and
        // logB the other side of the pair.
        a.GameObject.AddComponent<Thrower>();
        var logA = a.GameObject.AddComponent<OverlapRecorder>();
        var logB = b.GameObject.AddComponent<OverlapRecorder>();
        scene.Step();
        Assert.Single(logA.Events);
        Assert.Single(logB.Events);
        Assert.True(scene.Headless.LogLines.Contains(LogLevel.Error, "Thrower.OnOverlapBegin on 'a'"));
    }

    [Fact]
    public void Disabled_handlers_hear_nothing()
    {
        using var scene = new PhysicsScene();
        var a = scene.Box("a", 0, 0);
        scene.Box("b", 0.5f, 0);
        var log = a.GameObject.AddComponent<OverlapRecorder>();
        // The collider stays enabled and the boxes do overlap; only the delivery to this handler
        // is held back.
        log.Enabled = false;
        scene.Step();
        Assert.Empty(log.Events);
    }

    [Fact]
    public void A_copy_of_a_live_collider_is_a_collider_of_its_own()
    {
        using var scene = new PhysicsScene();
        var original = scene.Box("original", 0, 0);
        var log = original.GameObject.AddComponent<OverlapRecorder>();
        scene.Step();

        var copy = scene.World.Instantiate(original.GameObject, position: new Vector3(0.5f, 0, 0));
        // Renamed before the step, because the recorded line uses the name the collider has when
        // the event arrives.
        copy.Name = "copy";
        scene.Step();

        Assert.Equal(2, scene.Physics.ColliderCount);
        Assert.Equal(new[] { "begin original>copy" }, log.Events);
        // 0.9 lies only in the copy and -0.4 only in the original, so each query has one possible
        // answer and shows that the copy is registered at its own place.
        Assert.Same(copy.GetComponent<Collider2D>(), scene.Physics.OverlapPoint(new Vector2(0.9f, 0)));
        Assert.Same(original, scene.Physics.OverlapPoint(new Vector2(-0.4f, 0)));
    }

    [Fact]
    public void A_moving_parent_carries_its_child_collider_into_overlap()
    {
        using var scene = new PhysicsScene();
        var parent = scene.Headless.Create("parent");
        parent.Transform.Position = new Vector3(-10, 0, 0);
        // The child is given a world position: at -10 it sits right on its parent. Moving the
        // parent to the origin therefore carries it onto the target, though its own transform is
        // never set.
        var child = scene.Box("child", -10, 0, parent: parent.Transform);
        scene.Box("target", 0, 0);
        var log = child.GameObject.AddComponent<OverlapRecorder>();
        scene.Step();
        Assert.Empty(log.Events);

        parent.Transform.Position = Vector3.Zero;
        scene.Step();
        Assert.Equal(new[] { "begin child>target" }, log.Events);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0.05f)]  // everything spans too many cells and is kept aside
    [InlineData(500f)]   // everything shares one cell
    public void A_view_box_notices_shapes_entering_and_leaving_at_any_cell_size(float cellSize)
    {
        using var scene = new PhysicsScene();
        scene.Physics.CellSize = cellSize;
        // The view reaches 10 to each side, so it first holds the circle at 3, 3 and not the one
        // at 30. Centred on 28 it spans 18 to 38 and the two swap.
        var view = scene.Box("view", 0, 0, 20, 12);
        view.IsTrigger = true;
        var log = view.GameObject.AddComponent<OverlapRecorder>();
        scene.Circle("inside", 3, 3, 0.5f);
        scene.Circle("outside", 30, 0, 0.5f);
        scene.Step();

        view.Transform.Position = new Vector3(28, 0, 0);
        scene.Step();

        // Both changes fall in one step, and the end is expected before the new begin.
        Assert.Equal(new[] { "begin view>inside", "end view>inside", "begin view>outside" }, log.Events);
        Assert.Equal("outside", scene.Physics.OverlapPoint(new Vector2(30, 0))?.Name);
    }

    /// <summary>
    /// The old size stays in force after a refusal. NaN needs its own case because every ordered
    /// comparison with it is false, so a plain check for zero or less would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void An_unusable_cell_size_is_refused_with_a_warning(float cellSize)
    {
        using var scene = new PhysicsScene();
        float before = scene.Physics.CellSize;
        scene.Physics.CellSize = cellSize;
        Assert.Equal(before, scene.Physics.CellSize);
        Assert.True(scene.Headless.LogLines.Contains(LogLevel.Warning, "cell size"));
    }
}
