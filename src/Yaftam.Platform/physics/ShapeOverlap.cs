using System.Numerics;

namespace Yaftam.Platform.Physics;

/// <summary>
/// Exact overlap of two world shapes, touching included. Concave rings are handled without splitting them:
/// two ring sets overlap when an edge of one crosses an edge of the other, or, failing that, when a corner of
/// one lies inside the other (one shape wholly within the other, holes respected by the even-odd rule).
/// </summary>
static class ShapeOverlap
{
    public static bool Test(WorldShape a, WorldShape b)
    {
        if (!a.IsValid || !b.IsValid || !a.Bounds.Intersects(b.Bounds)) return false;
        if (a.IsCircle && b.IsCircle)
        {
            float reach = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Center, b.Center) <= reach * reach;
        }
        if (a.IsCircle) return RingsCircle(b, a.Center, a.Radius);
        if (b.IsCircle) return RingsCircle(a, b.Center, b.Radius);
        return RingsRings(a, b);
    }

    static bool RingsCircle(WorldShape rings, Vector2 center, float radius)
    {
        if (rings.Contains(center)) return true;
        float radiusSquared = radius * radius;
        for (int r = 0; r < rings.RingCount; r++)
        {
            var ring = rings.Ring(r);
            for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
                if (Geometry.SegmentDistanceSquared(center, ring[j], ring[i]) <= radiusSquared) return true;
        }
        return false;
    }

    static bool RingsRings(WorldShape a, WorldShape b)
    {
        // Only edges inside the common bounds can cross: this keeps big outlines cheap against small ones.
        var common = new Aabb2D(Vector2.Max(a.Bounds.Min, b.Bounds.Min), Vector2.Min(a.Bounds.Max, b.Bounds.Max));
        var edgesB = EdgesWithin(b, common);
        if (edgesB.Count > 0)
            for (int ra = 0; ra < a.RingCount; ra++)
            {
                var ringA = a.Ring(ra);
                for (int i = 0, j = ringA.Length - 1; i < ringA.Length; j = i++)
                {
                    var boundsA = Aabb2D.Around(ringA[j], ringA[i]);
                    if (!boundsA.Intersects(common)) continue;
                    foreach (var (p, q, boundsB) in edgesB)
                        if (boundsA.Intersects(boundsB) && Geometry.SegmentsIntersect(ringA[j], ringA[i], p, q)) return true;
                }
            }
        for (int r = 0; r < a.RingCount; r++)
            if (b.Contains(a.Ring(r)[0])) return true;
        for (int r = 0; r < b.RingCount; r++)
            if (a.Contains(b.Ring(r)[0])) return true;
        return false;
    }

    [ThreadStatic] static List<(Vector2 P, Vector2 Q, Aabb2D Bounds)>? scratch;

    static List<(Vector2 P, Vector2 Q, Aabb2D Bounds)> EdgesWithin(WorldShape shape, in Aabb2D area)
    {
        var edges = scratch ??= new List<(Vector2, Vector2, Aabb2D)>();
        edges.Clear();
        for (int r = 0; r < shape.RingCount; r++)
        {
            var ring = shape.Ring(r);
            for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
            {
                var bounds = Aabb2D.Around(ring[j], ring[i]);
                if (bounds.Intersects(area)) edges.Add((ring[j], ring[i], bounds));
            }
        }
        return edges;
    }
}
