namespace Yaftam.Art.Atlas;

/// <summary>
/// Makes a touch outline from drawn pixels: the convex hull of everything visible, thinned to a few
/// points. A hull never leaves a visible part untouchable, and stays inside the picture's rectangle.
/// </summary>
public static class OutlineTracer
{
    /// <summary>Alpha above which a pixel counts as part of the picture.</summary>
    public const byte Threshold = 48;

    /// <summary>Traces the region (x, y, w, h) of an RGBA buffer <paramref name="stride"/> pixels wide.</summary>
    public static IReadOnlyList<OutlinePoint> Trace(byte[] rgba, int stride, int x, int y, int w, int h, float tolerance = 1.5f)
    {
        var pts = new List<(float X, float Y)>();
        for (int row = 0; row < h; row++)
        {
            int first = -1, last = -1;
            int baseIndex = ((y + row) * stride + x) * 4 + 3;
            for (int col = 0; col < w; col++)
                if (rgba[baseIndex + col * 4] > Threshold) { if (first < 0) first = col; last = col; }
            if (first < 0) continue;
            pts.Add((first, row)); pts.Add((first, row + 1));
            pts.Add((last + 1, row)); pts.Add((last + 1, row + 1));
        }
        if (pts.Count < 3) return Array.Empty<OutlinePoint>();
        var hull = Hull(pts);
        var thin = Simplify(hull, tolerance);
        return thin.Select(p => new OutlinePoint(p.X, p.Y)).ToList();
    }

    /// <summary>Area of a simple polygon (positive for either winding).</summary>
    public static float Area(IReadOnlyList<OutlinePoint> poly)
    {
        double a = 0;
        for (int i = 0; i < poly.Count; i++)
        {
            var p = poly[i]; var q = poly[(i + 1) % poly.Count];
            a += (double)p.X * q.Y - (double)q.X * p.Y;
        }
        return (float)Math.Abs(a / 2);
    }

    static List<(float X, float Y)> Hull(List<(float X, float Y)> points)
    {
        var p = points.Distinct().OrderBy(q => q.X).ThenBy(q => q.Y).ToList();
        if (p.Count < 3) return p;
        static float Cross((float X, float Y) o, (float X, float Y) a, (float X, float Y) b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        var hull = new List<(float X, float Y)>();
        for (int pass = 0; pass < 2; pass++)
        {
            int start = hull.Count;
            foreach (var q in pass == 0 ? p : Enumerable.Reverse(p))
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], q) <= 0) hull.RemoveAt(hull.Count - 1);
                hull.Add(q);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    // Drops hull points that lie within the tolerance of the line through their neighbours; the outline
    // shrinks by at most that much, so it stays inside the rectangle.
    static List<(float X, float Y)> Simplify(List<(float X, float Y)> poly, float tolerance)
    {
        var list = new List<(float X, float Y)>(poly);
        bool changed = true;
        while (changed && list.Count > 3)
        {
            changed = false;
            for (int i = 0; i < list.Count && list.Count > 3; i++)
            {
                var a = list[(i + list.Count - 1) % list.Count]; var b = list[i]; var c = list[(i + 1) % list.Count];
                float dx = c.X - a.X, dy = c.Y - a.Y;
                float len = MathF.Sqrt(dx * dx + dy * dy);
                float dist = len < 1e-3f ? 0 : MathF.Abs((b.X - a.X) * dy - (b.Y - a.Y) * dx) / len;
                if (dist < tolerance) { list.RemoveAt(i); changed = true; i--; }
            }
        }
        return list;
    }
}
