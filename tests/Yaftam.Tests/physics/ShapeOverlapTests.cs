/*
 * Checks when two colliders, or a collider and a query shape, count as overlapping, with sizes
 * chosen just either side of contact. Build makes a named pair, and the pair theory tests it
 * through IsTouching in both directions and then through the pair count after a step. The box
 * query test tries the notch of the U shape. The last test puts unusable colliders beside a good
 * one and checks that they are only warned about.
 */
using Yaftam.Platform.Physics;

namespace Yaftam.Tests.Physics;

public class ShapeOverlapTests
{
    static readonly Vector2[] Triangle = { new(0, 0), new(1, 0), new(0, 1) };

    static (Collider2D, Collider2D) Build(PhysicsScene scene, string pair)
    {
        switch (pair)
        {
            // The radii add up to 1.5, exactly the distance between the centres, so mere contact
            // counts as overlap. The next case is 0.01 further apart and does not.
            case "circles touching": return (scene.Circle("a", 0, 0, 1), scene.Circle("b", 1.5f, 0, 0.5f));
            case "circles apart": return (scene.Circle("a", 0, 0, 1), scene.Circle("b", 1.51f, 0, 0.5f));
            case "circle inside polygon": return (scene.Box("a", 0, 0, 10, 10), scene.Circle("b", 1, 1, 0.5f));
            case "polygon inside circle": return (scene.Circle("a", 0, 0, 10), scene.Polygon("b", Vector3.Zero, Triangle));
            // The box corner (0.5, 0.5) is about 0.707 from the centre (1, 1). A radius of 0.7
            // falls short and 0.71 reaches it, though either would overlap a test on bounding
            // boxes.
            case "circle near a corner": return (scene.Box("a", 0, 0), scene.Circle("b", 1, 1, 0.7f));
            case "circle nearer a corner": return (scene.Box("a", 0, 0), scene.Circle("b", 1, 1, 0.71f));
            case "polygon inside polygon": return (scene.Box("a", 0, 0, 10, 10), scene.Polygon("b", Vector3.Zero, Triangle));
            case "polygon in a hole":
                // Despite its name, holed is the plain box that sits in the hole; ring is the
                // polygon with the second path. The box reaches 0.5 from the origin and the hole
                // 2, so they never meet.
                var holed = scene.Box("a", 0, 0, 1, 1);
                var ring = scene.Polygon("b", Vector3.Zero, new(-3, -3), new(3, -3), new(3, 3), new(-3, 3));
                ring.SetPath(1, new Vector2[] { new(-2, -2), new(2, -2), new(2, 2), new(-2, 2) });
                return (holed, ring);
            case "shared edge": return (scene.Box("a", 0, 0), scene.Box("b", 1, 0));
            // Turned by 45°, the unit box reaches about 0.707 along x. The other box begins at
            // 1.21 - 0.5 = 0.71 here and at 0.70 in the next case, so only the latter overlaps.
            case "diamond short of a box": return (Turned(scene.Box("a", 0, 0), 45), scene.Box("b", 1.21f, 0));
            case "diamond into a box": return (Turned(scene.Box("a", 0, 0), 45), scene.Box("b", 1.2f, 0));
            // The notch walls are 0.5 from the centre on either side, so radius 0.45 fits between
            // them and 0.55 touches the arms.
            case "peg in a notch": return (scene.Polygon("a", Vector3.Zero, PhysicsScene.UShape()), scene.Circle("b", 0, 0.5f, 0.45f));
            case "peg against an arm": return (scene.Polygon("a", Vector3.Zero, PhysicsScene.UShape()), scene.Circle("b", 0, 0.5f, 0.55f));
            default: throw new ArgumentException(pair);
        }
    }

    static Collider2D Turned(Collider2D c, float degrees)
    {
        c.Transform.EulerAngles = new Vector3(0, 0, degrees);
        return c;
    }

    [Theory]
    [InlineData("circles touching", true)]
    [InlineData("circles apart", false)]
    [InlineData("circle inside polygon", true)]
    [InlineData("polygon inside circle", true)]
    [InlineData("circle near a corner", false)]
    [InlineData("circle nearer a corner", true)]
    [InlineData("polygon inside polygon", true)]
    [InlineData("polygon in a hole", false)]
    [InlineData("shared edge", true)]
    [InlineData("diamond short of a box", false)]
    [InlineData("diamond into a box", true)]
    [InlineData("peg in a notch", false)]
    [InlineData("peg against an arm", true)]
    public void Pairs_overlap_exactly_when_their_shapes_meet(string pair, bool overlap)
    {
        using var scene = new PhysicsScene();
        var (a, b) = Build(scene, pair);
        // These calls run before the first step, so touching must be worked out on demand. The
        // pair count is read after the step, and a pair counts once, not once per direction.
        Assert.Equal(overlap, a.IsTouching(b));
        Assert.Equal(overlap, b.IsTouching(a));
        scene.Step();
        Assert.Equal(overlap ? 1 : 0, scene.Physics.OverlapPairCount);
    }

    /// <summary>
    /// Half of side 0.8 is 0.4, short of the arms at 0.5. Turned by 45°, its corners reach 0.4 ×
    /// √2, about 0.57, and go into them.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0.8f, 0, false)]   // inside the notch
    [InlineData(0, 0.5f, 1.2f, 0, true)]    // wide enough to reach both arms
    [InlineData(0, 0.5f, 0.8f, 45, true)]   // turned, its corners reach the arms
    [InlineData(5, 5, 1, 0, false)]
    public void A_box_query_respects_concave_outlines(float x, float y, float side, float angle, bool found)
    {
        using var scene = new PhysicsScene();
        scene.Polygon("u", Vector3.Zero, PhysicsScene.UShape());
        Assert.Equal(found, scene.Physics.OverlapBox(new Vector2(x, y), new Vector2(side, side), angle) is not null);
    }

    [Fact]
    public void Unusable_shapes_are_ignored_with_a_warning_and_nothing_breaks()
    {
        using var scene = new PhysicsScene();
        scene.Polygon("line", Vector3.Zero, new(0, 0), new(1, 1));
        var lost = scene.Box("lost", 0, 0);
        lost.Transform.LocalScale = new Vector3(float.NaN, 1, 1);
        // It shares its place with the NaN-scaled box, so if that one took part in overlaps the
        // recorder would log a begin.
        var neighbour = scene.Box("neighbour", 0, 0);
        var log = neighbour.GameObject.AddComponent<OverlapRecorder>();
        scene.Step(2);

        Assert.Same(neighbour, scene.Physics.OverlapPoint(Vector2.Zero));
        Assert.Empty(log.Events);
        Assert.True(scene.Headless.LogLines.Contains(LogLevel.Warning, "PolygonCollider2D on 'line': path 0 has 2 points"));
        Assert.True(scene.Headless.LogLines.Contains(LogLevel.Warning, "BoxCollider2D on 'lost'"));
        // A negative radius finds nothing, although the neighbour is at the centre.
        Assert.Empty(scene.Physics.OverlapCircleAll(Vector2.Zero, -1));
        Assert.Empty(scene.Headless.LogLines.Errors);
    }
}
