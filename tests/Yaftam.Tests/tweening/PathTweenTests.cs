/*
 * Moves objects along paths in a HeadlessWorld, where Step advances time by a chosen number of
 * frames of a chosen length, so positions can be worked out by hand. A path begins at the object's
 * current position and then visits the given points. Linear easing is set wherever a test checks
 * speed or a position midway. Curved paths are judged from a trail of positions collected in
 * OnUpdate.
 */
using Yaftam.Platform.Tweening;

namespace Yaftam.Tests.Tweening;

public class PathTweenTests
{
    /// <summary>
    /// The object starts at the origin, which adds a first leg of 3 units to the two between these
    /// points.
    /// </summary>
    static readonly Vector3[] Corners = { new(3, 0, 0), new(3, 4, 0), new(0, 4, 0) };

    [Theory]
    // Legs of 3, 4 and 3 units walked in 10 s at one unit a second.
    [InlineData(1.5f, 1.5f, 0f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(5f, 3f, 2f)]
    [InlineData(7f, 3f, 4f)]
    [InlineData(8.5f, 1.5f, 4f)]
    [InlineData(10f, 0f, 4f)]
    public void A_straight_path_walks_its_legs_at_even_speed(float seconds, float x, float y)
    {
        using var h = new HeadlessWorld();
        var obj = h.Create("particle");
        Tween.Path(obj.Transform, Corners, 10f).SetEase(Ease.Linear);
        // Quarter-second frames hit every listed time exactly. At 8.5 s the first two legs have
        // used up 7 units, and the other 1.5 lead back from x = 3 to 1.5.
        h.Step((int)MathF.Round(seconds * 4), 0.25f);
        Assert.Equal(x, obj.Transform.Position.X, 3);
        Assert.Equal(y, obj.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_curved_path_passes_through_every_point_and_ends_exactly_on_the_last()
    {
        using var h = new HeadlessWorld();
        var obj = h.Create("particle");
        var points = new[] { new Vector3(2, 3, 0), new Vector3(5, -1, 0), new Vector3(9, 2, 0) };
        var trail = new List<Vector3>();
        Tween.Path(obj.Transform, points, 2f, curved: true).SetEase(Ease.Linear)
            .OnUpdate(() => trail.Add(obj.Transform.Position));
        // 400 frames of 0.005 s make up the full 2 s. The straight legs total about 13.6 units, so
        // samples lie roughly 0.035 apart, close enough for the 0.05 tolerance below.
        h.Step(400, 0.005f);

        foreach (var p in points)
            Assert.True(trail.Min(q => Vector3.Distance(p, q)) < 0.05f, $"missed {p}");
        Assert.Equal(points[^1], obj.Transform.Position);
        // Not the straight legs: the middle of the first leg bulges off the line.
        var middle = trail[trail.Count / 6];
        // A sixth of the way is about 2.3 units, still inside the first leg of about 3.6, so that
        // leg is the one to measure against.
        Assert.True(DistanceToSegment(middle, Vector3.Zero, points[0]) > 0.05f);

        // Pairs each position with the next to get the distance covered per frame. Even speed
        // keeps the longest and shortest close together.
        var steps = trail.Zip(trail.Skip(1), Vector3.Distance).ToArray();
        Assert.True(steps.Max() / steps.Min() < 1.2f, "speed should stay even along the curve");
    }

    [Fact]
    public void A_path_starts_from_where_the_object_is_and_skips_a_repeated_first_point()
    {
        using var h = new HeadlessWorld();
        var obj = h.Create("time");
        obj.Transform.Position = new Vector3(1, 1, 0);
        var trail = new List<Vector3>();
        Tween.Path(obj.Transform, new[] { new Vector3(1, 1, 0), new Vector3(1, 5, 0) }, 1f, curved: true)
            .SetEase(Ease.Linear).OnUpdate(() => trail.Add(obj.Transform.Position));
        h.Step(12, 0.1f);
        Assert.All(trail, p => Assert.Equal(1f, p.X, 4));
        // The fifth update falls at 0.5 s, halfway along 4 units: 1 + 2 = 3. A repeated point that
        // took up time of its own would shift this.
        Assert.Equal(3f, trail[4].Y, 3);
        Assert.Equal(new Vector3(1, 5, 0), obj.Transform.Position);
    }

    [Fact]
    public void A_local_path_moves_the_local_position_under_a_moved_parent()
    {
        using var h = new HeadlessWorld();
        var parent = h.Create("dialog");
        parent.Transform.Position = new Vector3(100, 0, 0);
        var child = h.Create("star", parent.Transform);
        Tween.Path(child.Transform, new[] { new Vector3(0, 2, 0) }, 1f, local: true);
        h.Step(12, 0.1f);
        // The target is read in the parent's space, so the world position adds the parent's 100 on
        // x.
        Assert.Equal(new Vector3(0, 2, 0), child.Transform.LocalPosition);
        Assert.Equal(new Vector3(100, 2, 0), child.Transform.Position);
    }

    [Fact]
    public void A_path_without_points_is_logged_and_stays_put()
    {
        using var h = new HeadlessWorld();
        var obj = h.Create("o");
        obj.Transform.Position = new Vector3(2, 2, 2);
        bool done = false;
        Tween.Path(obj.Transform, Array.Empty<Vector3>(), 0.5f).OnComplete(() => done = true);
        h.Step(40);
        Assert.True(h.Warned("no points"));
        // Completion still fires, so code waiting for the path is not left hanging.
        Assert.True(done);
        Assert.Equal(new Vector3(2, 2, 2), obj.Transform.Position);
    }

    /// <summary>
    /// Projects p onto the line through a and b and clamps the result to the segment, so beyond an
    /// end the distance is to that end. The points a and b must differ, as their squared distance
    /// is the divisor.
    /// </summary>
    static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector3.Distance(p, a + ab * t);
    }
}
