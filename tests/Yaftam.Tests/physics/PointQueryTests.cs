/*
 * Checks what point queries find: which points lie in a transformed outline, and which colliders a
 * query may return. Build turns a shape name into one collider in a fresh scene, and the theory
 * below it asks both the world and that collider about a point. The remaining tests query the
 * origin, mostly with a single box there, after moving it, hiding it, making it a trigger or
 * giving it a layer. Several change a collider and query at once, without a step, so they also
 * hold queries to the current state.
 */
using Yaftam.Platform.Physics;

namespace Yaftam.Tests.Physics;

public class PointQueryTests
{
    /// <summary>
    /// The names must match those in the InlineData rows; an unknown one throws, so a mistyped row
    /// fails instead of testing nothing.
    /// </summary>
    static Collider2D Build(PhysicsScene scene, string shape)
    {
        var unitSquare = new Vector2[] { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };
        switch (shape)
        {
            case "rotated": // 2×1 turned a quarter about Z, at (3, 0): x in [2.5, 3.5], y in [-1, 1]
                // The quarter turn swaps the extents: unturned, the bar would span x 2 to 4 and y
                // -0.5 to 0.5. So (3, 0.9) is inside and (3.9, 0) outside only if the rotation is
                // applied.
                var bar = scene.Polygon(shape, new Vector3(3, 0, 0), new(-1, -0.5f), new(1, -0.5f), new(1, 0.5f), new(-1, 0.5f));
                bar.Transform.EulerAngles = new Vector3(0, 0, 90);
                return bar;
            case "stretched": // unit square scaled (2, 0.5): x in [-1, 1], y in [-0.25, 0.25]
                var flat = scene.Polygon(shape, Vector3.Zero, unitSquare);
                flat.Transform.LocalScale = new Vector3(2, 0.5f, 1);
                return flat;
            case "mirrored": // right triangle mirrored by a negative x scale into x ≤ 0
                var mirrored = scene.Polygon(shape, Vector3.Zero, new(0, 0), new(1, 0), new(0, 1));
                mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);
                return mirrored;
            case "concave":
                return scene.Polygon(shape, Vector3.Zero, PhysicsScene.UShape());
            case "holed": // 4×4 square with a 2×2 hole drawn as a second path
                var holed = scene.Polygon(shape, Vector3.Zero, new(-2, -2), new(2, -2), new(2, 2), new(-2, 2));
                // The first path came from Points and has index 0. Index 1 adds the inner square,
                // so (0, 0) is outside while (1.5, 0), between the two outlines, is inside.
                holed.SetPath(1, new Vector2[] { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) });
                return holed;
            case "parented": // unit square under a parent at (5, 5) turned 90° and scaled 2, with a local offset (1, 0)
                var parent = scene.Headless.Create("parent");
                parent.Transform.Position = new Vector3(5, 5, 0);
                parent.Transform.EulerAngles = new Vector3(0, 0, 90);
                parent.Transform.LocalScale = new Vector3(2, 2, 1);
                var child = scene.Headless.Create(shape, parent.Transform).AddComponent<PolygonCollider2D>();
                child.Points = unitSquare;
                // The offset goes through the parent's transform too: (1, 0) doubles to (2, 0),
                // turns to (0, 2) and lands at (5, 7), the centre of the world square. With the
                // offset left unturned the centre would be (7, 5), which a row expects to miss.
                child.Offset = new Vector2(1, 0);
                return child; // world: x in [4, 6], y in [6, 8]
            case "box45": // 2×2 box turned 45°: a diamond reaching √2 along the axes
                var box = scene.Box(shape, 0, 0, 2, 2);
                // A point is inside the diamond when |x| + |y| is at most about 1.414. So (1.3, 0)
                // is in and (0.9, 0.9), with a sum of 1.8, is out, the reverse of the unturned
                // box.
                box.Transform.EulerAngles = new Vector3(0, 0, 45);
                return box;
            case "circle": // radius 0.5 at offset (1, 0) on an object scaled (2, 1): centre (2, 0), radius 1
                var circle = scene.Circle(shape, 0, 0, 0.5f);
                circle.Offset = new Vector2(1, 0);
                // Under uneven scale the circle stays round and takes the larger factor: 0.5 × 2 =
                // 1 in each direction. The row (2, 0.9) proves it, as an ellipse would reach only
                // 0.5 along y.
                circle.Transform.LocalScale = new Vector3(2, 1, 1);
                return circle;
            default: throw new ArgumentException(shape);
        }
    }

    [Theory]
    [InlineData("rotated", 3, 0.9f, true)]
    [InlineData("rotated", 2.6f, -0.9f, true)]
    [InlineData("rotated", 3.9f, 0, false)]
    [InlineData("rotated", 2, 0, false)]
    [InlineData("stretched", 0.9f, 0, true)]
    [InlineData("stretched", 0, 0.4f, false)]
    [InlineData("mirrored", -0.2f, 0.2f, true)]
    [InlineData("mirrored", 0.2f, 0.2f, false)]
    [InlineData("concave", 0, 0.5f, false)]
    [InlineData("concave", 0, 1.4f, false)]
    [InlineData("concave", -1, 0.5f, true)]
    [InlineData("concave", 1, 1, true)]
    [InlineData("concave", 0, -1, true)]
    [InlineData("concave", 2, 0, false)]
    [InlineData("holed", 0, 0, false)]
    [InlineData("holed", 1.5f, 0, true)]
    [InlineData("holed", 0, -1.9f, true)]
    [InlineData("parented", 5, 7, true)]
    [InlineData("parented", 5.9f, 6.1f, true)]
    [InlineData("parented", 5, 5, false)]
    [InlineData("parented", 7, 5, false)]
    [InlineData("box45", 1.3f, 0, true)]
    [InlineData("box45", 0, -1.3f, true)]
    [InlineData("box45", 0.9f, 0.9f, false)]
    [InlineData("circle", 2.9f, 0, true)]
    [InlineData("circle", 2, 0.9f, true)]
    [InlineData("circle", 3.1f, 0, false)]
    [InlineData("circle", 0.9f, 0, false)]
    public void Points_fall_inside_or_outside_the_world_shape(string shape, float x, float y, bool inside)
    {
        using var scene = new PhysicsScene();
        var collider = Build(scene, shape);
        var hit = scene.Physics.OverlapPoint(new Vector2(x, y));
        // The scene holds one collider, so the world query must return that very collider or null.
        // The next assertion puts the same question to the collider directly, and the two must
        // agree.
        Assert.Equal(inside ? collider : null, hit);
        Assert.Equal(inside, collider.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void A_query_right_after_a_move_sees_the_new_place()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box("box", 0, 0);
        scene.Step();
        // No step follows the move, so the query has to pick up the new transform by itself. The
        // earlier step matters: it gives the physics a chance to have stored the old place.
        box.Transform.Position = new Vector3(10, 0, 0);
        Assert.Null(scene.Physics.OverlapPoint(Vector2.Zero));
        Assert.Same(box, scene.Physics.OverlapPoint(new Vector2(10, 0)));
        // Three wide and centred on x = 10, the box reaches 11.5, so 11.4 is inside. At the old
        // width it ended at 10.5.
        box.Size = new Vector2(3, 1);
        Assert.Same(box, scene.Physics.OverlapPoint(new Vector2(11.4f, 0)));
    }

    /// <summary>
    /// The ways a box is hidden below. The enum is public because a public test method takes it as
    /// a parameter.
    /// </summary>
    public enum Hidden { DisabledCollider, InactiveObject, InactiveParent, DestroyedObject, Trigger }

    [Theory]
    [InlineData(Hidden.DisabledCollider)]
    [InlineData(Hidden.InactiveObject)]
    [InlineData(Hidden.InactiveParent)]
    [InlineData(Hidden.DestroyedObject)]
    [InlineData(Hidden.Trigger)]
    public void Colliders_that_are_off_and_triggers_are_invisible_to_queries(Hidden how)
    {
        using var scene = new PhysicsScene();
        var parent = scene.Headless.Create("parent");
        var box = scene.Box("box", 0, 0, parent: parent.Transform);
        // The box goes through one step while still visible, so each case tests the removal of a
        // known collider, not one that was never seen.
        scene.Step();
        switch (how)
        {
            case Hidden.DisabledCollider: box.Enabled = false; break;
            case Hidden.InactiveObject: box.GameObject.SetActive(false); break;
            case Hidden.InactiveParent: parent.SetActive(false); break;
            case Hidden.DestroyedObject: scene.World.Destroy(box.GameObject); break;
            case Hidden.Trigger: box.IsTrigger = true; break;
        }
        Assert.Null(scene.Physics.OverlapPoint(Vector2.Zero));
        // With no direction and no length this ray is a point query at the origin, so the three
        // assertions cover point, ray and circle queries on the same spot.
        Assert.Null(scene.Physics.Raycast(Vector2.Zero, Vector2.Zero, 0));
        Assert.Empty(scene.Physics.OverlapCircleAll(Vector2.Zero, 1));
    }

    [Fact]
    public void Triggers_are_found_when_queries_ask_for_them()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box("box", 0, 0);
        box.IsTrigger = true;
        // Physics is looked up from the world on each access, so this relies on the setting being
        // kept for the world between lookups.
        scene.Physics.QueriesHitTriggers = true;
        Assert.Same(box, scene.Physics.OverlapPoint(Vector2.Zero));
    }

    /// <summary>
    /// Bit n of the mask selects layer n: 1 &lt;&lt; 3 admits a and 1 &lt;&lt; 5 admits b. When
    /// both pass they tie at the same place and b, created later, wins. The last row selects layer
    /// 0, where neither box lies, and finds null.
    /// </summary>
    [Theory]
    [InlineData(1 << 3, "a")]
    [InlineData(1 << 5, "b")]
    [InlineData((1 << 3) | (1 << 5), "b")]
    [InlineData(Physics2D.AllLayers, "b")]
    [InlineData(1 << 0, null)]
    public void The_layer_mask_filters_by_drawing_layer(int mask, string? expected)
    {
        using var scene = new PhysicsScene();
        scene.Box("a", 0, 0).GameObject.Layer = 3;
        scene.Box("b", 0, 0).GameObject.Layer = 5;
        Assert.Equal(expected, scene.Physics.OverlapPoint(Vector2.Zero, mask)?.Name);
        Assert.Equal(expected, scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 0, mask)?.Collider.Name);
    }

    /// <summary>
    /// One bad coordinate is enough, so each row spoils one axis and leaves the other at zero,
    /// where the box is. The result must be null plus a warning, not an exception.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0)]
    [InlineData(0, float.PositiveInfinity)]
    public void A_point_that_is_not_a_number_finds_nothing_and_says_so(float x, float y)
    {
        using var scene = new PhysicsScene();
        scene.Box("box", 0, 0);
        Assert.Null(scene.Physics.OverlapPoint(new Vector2(x, y)));
        Assert.True(scene.Headless.LogLines.Contains(LogLevel.Warning, "not a finite number"));
    }
}
