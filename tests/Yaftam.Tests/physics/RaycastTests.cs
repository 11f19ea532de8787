/*
 * Checks which colliders a ray meets, in what order and at what distance. Each test places boxes,
 * circles or the U polygon in a new scene and casts from a known origin, so the expected distances
 * follow from the positions of the faces. Rays without a usable direction or length must act as
 * point queries at their origin.
 */
using Yaftam.Platform.Physics;

namespace Yaftam.Tests.Physics;

public class RaycastTests
{
    [Theory]
    [InlineData(0, 0, 10)]                     // no direction
    [InlineData(1, 0, 0)]                      // no length
    [InlineData(0, 0, 0)]
    public void A_zero_length_ray_is_a_point_query(float dx, float dy, float distance)
    {
        using var scene = new PhysicsScene();
        scene.Box("below", 0, 0, 2, 2);
        var above = scene.Box("above", 0, 0, 2, 2);
        scene.Box("aside", 5, 0);
        // The point lies in both 2×2 boxes, which span -1 to 1, and outside the one at x = 5. At
        // equal distance 0 the later box comes first.
        var hits = scene.Physics.RaycastAll(new Vector2(0.5f, 0.5f), new Vector2(dx, dy), distance);
        Assert.Equal(new[] { "above", "below" }, hits.Select(h => h.Collider.Name));
        Assert.All(hits, h => Assert.Equal(0, h.Distance));
        Assert.Same(above, scene.Physics.Raycast(new Vector2(0.5f, 0.5f), new Vector2(dx, dy), distance)?.Collider);
        Assert.Null(scene.Physics.Raycast(new Vector2(3, 3), new Vector2(dx, dy), distance));
    }

    [Theory]
    [InlineData(float.PositiveInfinity, new[] { "near", "round", "far" })]
    [InlineData(6f, new[] { "near", "round" })]
    [InlineData(4f, new[] { "near" })]
    [InlineData(3f, new string[0])]
    public void A_ray_lists_what_it_meets_nearest_first_up_to_its_length(float distance, string[] expected)
    {
        using var scene = new PhysicsScene();
        scene.Box("far", 10, 0);          // front face at x = 9.5
        scene.Box("near", 0, 0);          // front face at x = -0.5
        scene.Circle("round", 3, 0, 1);   // front at x = 2
        scene.Box("off the line", 3, 5);
        // The direction has length 3, yet distances stay in world units: from x = -4 to the face
        // at -0.5 is 3.5, not a third of it. The limit is inclusive, as the circle at distance 6
        // is still found with length 6.
        var hits = scene.Physics.RaycastAll(new Vector2(-4, 0), Vector2.UnitX * 3, distance);
        Assert.Equal(expected, hits.Select(h => h.Collider.Name));
        var wanted = new Dictionary<string, float> { ["near"] = 3.5f, ["round"] = 6f, ["far"] = 13.5f };
        Assert.All(hits, h => Assert.Equal(wanted[h.Collider.Name], h.Distance, 3));
        Assert.All(hits, h => Assert.Equal(new Vector2(-4 + h.Distance, 0), h.Point));
    }

    [Fact]
    public void A_ray_that_starts_inside_hits_at_its_origin_and_a_concave_notch_lets_it_through()
    {
        using var scene = new PhysicsScene();
        scene.Polygon("u", Vector3.Zero, PhysicsScene.UShape());
        // The point (-1, 0) is within the left arm, which spans x from -1.5 to -0.5.
        var fromInside = scene.Physics.Raycast(new Vector2(-1, 0), Vector2.UnitY, 5);
        Assert.Equal(0, fromInside?.Distance);
        // Straight down the notch from above meets the base at y = -0.5.
        var down = scene.Physics.Raycast(new Vector2(0, 5), -Vector2.UnitY);
        // From y = 5 down to -0.5 is 5.5. A miss becomes -1, which fails the comparison.
        Assert.Equal(5.5f, down?.Distance ?? -1, 3);
    }

    [Fact]
    public void An_unusable_ray_falls_back_to_a_point_query_and_says_so()
    {
        using var scene = new PhysicsScene();
        scene.Box("box", 0, 0);
        // The negative length is not a miss: the origin lies in the box, so the point query still
        // finds it.
        Assert.Equal("box", scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX, -1)?.Collider.Name);
        Assert.True(scene.Headless.LogLines.Contains(LogLevel.Warning, "treated as a point query"));
    }
}
