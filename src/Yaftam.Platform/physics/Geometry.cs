using System.Numerics;

namespace Yaftam.Platform.Physics;

/// <summary>Exact 2-D tests on points, segments and rings, all inclusive of touching.</summary>
static class Geometry
{
    /// <summary>Distance under which a point counts as lying on an edge.</summary>
    public const float Epsilon = 1e-5f;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>True when a ray from <paramref name="p"/> towards +x crosses the ring's edges an odd number of times.</summary>
    public static bool CrossesOdd(Vector2[] ring, Vector2 p)
    {
        bool odd = false;
        for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
        {
            var a = ring[i];
            var b = ring[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) odd = !odd;
        }
        return odd;
    }

    public static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    /// <summary>Whether segments ab and cd share at least one point (collinear overlaps included).</summary>
    public static bool SegmentsIntersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Cross(d - c, a - c);
        float d2 = Cross(d - c, b - c);
        float d3 = Cross(b - a, c - a);
        float d4 = Cross(b - a, d - a);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        return (d1 == 0 && OnSegment(c, d, a)) || (d2 == 0 && OnSegment(c, d, b))
            || (d3 == 0 && OnSegment(a, b, c)) || (d4 == 0 && OnSegment(a, b, d));
    }

    // p is known to be collinear with ab: is it between them?
    static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);

    /// <summary>
    /// Fraction t in [0, 1] along o + t·delta where the ray first meets segment ab, or none. Parallel edges are
    /// skipped: the edges either side of them catch the ray.
    /// </summary>
    public static float? RaySegment(Vector2 o, Vector2 delta, Vector2 a, Vector2 b)
    {
        var e = b - a;
        float denominator = Cross(delta, e);
        if (MathF.Abs(denominator) < 1e-12f) return null;
        var ao = a - o;
        float t = Cross(ao, e) / denominator;
        float u = Cross(ao, delta) / denominator;
        return t >= 0 && t <= 1 && u >= 0 && u <= 1 ? t : null;
    }

    /// <summary>Fraction t in [0, 1] where the ray from outside first meets the circle, or none.</summary>
    public static float? RayCircle(Vector2 o, Vector2 delta, Vector2 center, float radius)
    {
        var m = o - center;
        float a = delta.LengthSquared();
        float b = Vector2.Dot(m, delta);
        float c = m.LengthSquared() - radius * radius;
        float discriminant = b * b - a * c;
        if (a <= 0 || discriminant < 0) return null;
        float t = (-b - MathF.Sqrt(discriminant)) / a;
        return t >= 0 && t <= 1 ? t : null;
    }
}
