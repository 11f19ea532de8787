using Yaftam.Art.Atlas;

namespace Yaftam.Art.Layouts;

/// <summary>Where a placement's touch outline lies in the scene, and whether two such outlines meet.</summary>
public static class PlacementGeometry
{
    /// <summary>The outline moved into scene pixels: centred on (x, y), scaled, rotated clockwise.</summary>
    public static (float X, float Y)[] InScene(IReadOnlyList<OutlinePoint> outline, int width, int height, float x, float y, float scale, float rotationDeg)
    {
        float a = rotationDeg * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        var result = new (float X, float Y)[outline.Count];
        for (int i = 0; i < outline.Count; i++)
        {
            float px = (outline[i].X - width / 2f) * scale, py = (outline[i].Y - height / 2f) * scale;
            result[i] = (x + px * cos - py * sin, y + px * sin + py * cos);
        }
        return result;
    }

    public static (float Left, float Top, float Right, float Bottom) Bounds((float X, float Y)[] poly) =>
        (poly.Min(p => p.X), poly.Min(p => p.Y), poly.Max(p => p.X), poly.Max(p => p.Y));

    /// <summary>Whether two convex polygons overlap (separating-axis test; touching edges do not count).</summary>
    public static bool Overlap((float X, float Y)[] a, (float X, float Y)[] b)
    {
        return !HasSeparatingAxis(a, b) && !HasSeparatingAxis(b, a);
    }

    static bool HasSeparatingAxis((float X, float Y)[] a, (float X, float Y)[] b)
    {
        for (int i = 0; i < a.Length; i++)
        {
            var p = a[i]; var q = a[(i + 1) % a.Length];
            float nx = q.Y - p.Y, ny = p.X - q.X;
            float minA = float.MaxValue, maxA = float.MinValue, minB = float.MaxValue, maxB = float.MinValue;
            foreach (var v in a) { float d = v.X * nx + v.Y * ny; minA = Math.Min(minA, d); maxA = Math.Max(maxA, d); }
            foreach (var v in b) { float d = v.X * nx + v.Y * ny; minB = Math.Min(minB, d); maxB = Math.Max(maxB, d); }
            if (maxA <= minB || maxB <= minA) return true;
        }
        return false;
    }
}
