using System.Numerics;

namespace Yaftam.Platform.Physics;

/// <summary>
/// A collider's outline in world units: either a circle or a set of closed rings filled by the even-odd rule.
/// Ring arrays are reused between rebuilds so a moving collider does not allocate.
/// </summary>
sealed class WorldShape
{
    readonly List<Vector2[]> rings = new();

    public bool IsCircle { get; private set; }

    public Vector2 Center { get; private set; }

    public float Radius { get; private set; }

    public int RingCount { get; private set; }

    public Aabb2D Bounds { get; private set; }

    /// <summary>False when the shape has nothing to test (no usable ring, or a coordinate that is not a number).</summary>
    public bool IsValid { get; private set; }

    public Vector2[] Ring(int index) => rings[index];

    public void Clear()
    {
        IsCircle = false;
        RingCount = 0;
        IsValid = false;
    }

    public void SetCircle(Vector2 center, float radius)
    {
        IsCircle = true;
        Center = center;
        Radius = radius;
        var extent = new Vector2(radius);
        Bounds = new Aabb2D(center - extent, center + extent);
        IsValid = radius >= 0 && Bounds.IsFinite;
    }

    /// <summary>Starts a new ring of <paramref name="points"/> corners; the caller fills the returned array.</summary>
    public Vector2[] AddRing(int points)
    {
        if (RingCount == rings.Count) rings.Add(new Vector2[points]);
        else if (rings[RingCount].Length != points) rings[RingCount] = new Vector2[points];
        return rings[RingCount++];
    }

    /// <summary>Computes the bounds of the rings once they are filled.</summary>
    public void FinishRings()
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (int r = 0; r < RingCount; r++)
            foreach (var p in rings[r])
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        Bounds = new Aabb2D(min, max);
        IsValid = RingCount > 0 && Bounds.IsFinite;
    }

    /// <summary>Even-odd rule: a point inside an odd number of rings is inside, so a ring inside another is a hole.</summary>
    public bool Contains(Vector2 p)
    {
        if (!IsValid || !Bounds.Contains(p)) return false;
        if (IsCircle) return Vector2.DistanceSquared(p, Center) <= Radius * Radius;
        bool inside = false;
        for (int r = 0; r < RingCount; r++)
            if (Geometry.CrossesOdd(rings[r], p)) inside = !inside;
        return inside || OnOutline(p);
    }

    // Points exactly on an edge count as inside, matching the overlap tests, which count touching shapes.
    bool OnOutline(Vector2 p)
    {
        for (int r = 0; r < RingCount; r++)
        {
            var ring = rings[r];
            for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
                if (Geometry.SegmentDistanceSquared(p, ring[j], ring[i]) <= Geometry.Epsilon * Geometry.Epsilon) return true;
        }
        return false;
    }
}
