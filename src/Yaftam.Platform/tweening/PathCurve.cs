using System.Numerics;

namespace Yaftam.Platform.Tweening;

/// <summary>
/// A path through points as a polyline with its running length, so a point can be found by the distance
/// travelled and the speed stays even. A curved path is a Catmull-Rom spline through every point, sampled
/// finely enough that the polyline is indistinguishable from it on screen.
/// </summary>
sealed class PathCurve
{
    const int SamplesPerSegment = 16;

    readonly Vector3[] points;
    readonly float[] distances;

    public PathCurve(IReadOnlyList<Vector3> through, bool curved)
    {
        var unique = new List<Vector3>(through.Count);
        foreach (var p in through)
            if (unique.Count == 0 || Vector3.DistanceSquared(unique[^1], p) > 1e-12f) unique.Add(p);
        points = curved && unique.Count > 2 ? Sample(unique) : unique.ToArray();
        distances = new float[points.Length];
        for (int i = 1; i < points.Length; i++) distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    public float Length => distances.Length == 0 ? 0 : distances[^1];

    public Vector3 End => points[^1];

    /// <summary>The point <paramref name="fraction"/> of the way along (0–1; beyond is clamped).</summary>
    public Vector3 At(float fraction)
    {
        if (points.Length == 1 || fraction >= 1f) return points[^1];
        if (fraction <= 0f) return points[0];
        float d = fraction * Length;
        int i = Array.BinarySearch(distances, d);
        if (i >= 0) return points[i];
        i = ~i; // first sample farther than d
        float segment = distances[i] - distances[i - 1];
        float k = segment > 0 ? (d - distances[i - 1]) / segment : 0f;
        return Vector3.Lerp(points[i - 1], points[i], k);
    }

    static Vector3[] Sample(List<Vector3> p)
    {
        var result = new List<Vector3>((p.Count - 1) * SamplesPerSegment + 1);
        for (int i = 0; i < p.Count - 1; i++)
        {
            // The ends repeat themselves as outer control points, so the curve starts and stops on them.
            Vector3 p0 = p[Math.Max(i - 1, 0)], p1 = p[i], p2 = p[i + 1], p3 = p[Math.Min(i + 2, p.Count - 1)];
            for (int s = 0; s < SamplesPerSegment; s++)
                result.Add(CatmullRom(p0, p1, p2, p3, s / (float)SamplesPerSegment));
        }
        result.Add(p[^1]);
        return result.ToArray();
    }

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
