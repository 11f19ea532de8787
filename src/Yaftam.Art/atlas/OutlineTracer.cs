namespace Yaftam.Art.Atlas;

/// <summary>
/// Makes a touch outline from drawn pixels: the convex hull of everything visible, thinned to a few
/// points. It never leaves a visible part untouchable, and stays inside the picture's rectangle.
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
        var thin = Simplify(hull, tolerance, w, h);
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

    // Drops hull points while every original hull point between the neighbours stays within the
    // tolerance of the shortcut. The result can cut into the picture by at most that much, so it is then
    // pushed out by the tolerance and clipped back to the picture's rectangle: it still covers every pixel.
    static List<(float X, float Y)> Simplify(List<(float X, float Y)> hull, float tolerance, int w, int h)
    {
        if (hull.Count <= 3) return hull;
        var keep = Enumerable.Range(0, hull.Count).ToList();
        bool changed = true;
        while (changed && keep.Count > 3)
        {
            changed = false;
            for (int k = 0; k < keep.Count && keep.Count > 3; k++)
            {
                int a = keep[(k + keep.Count - 1) % keep.Count], c = keep[(k + 1) % keep.Count];
                if (WithinTolerance(hull, a, c, tolerance)) { keep.RemoveAt(k); changed = true; k--; }
            }
        }
        var thin = keep.Select(i => hull[i]).ToList();
        return ClipToRect(Offset(thin, tolerance + 0.05f), w, h);
    }

    static bool WithinTolerance(List<(float X, float Y)> hull, int a, int c, float tolerance)
    {
        var pa = hull[a]; var pc = hull[c];
        float dx = pc.X - pa.X, dy = pc.Y - pa.Y, len = MathF.Sqrt(dx * dx + dy * dy);
        if (len < 1e-3f) return true;
        for (int i = (a + 1) % hull.Count; i != c; i = (i + 1) % hull.Count)
        {
            var p = hull[i];
            if (MathF.Abs((p.X - pa.X) * dy - (p.Y - pa.Y) * dx) / len > tolerance) return false;
        }
        return true;
    }

    // Moves every edge of a convex polygon outward by d; new corners are where neighbouring moved edges meet.
    static List<(float X, float Y)> Offset(List<(float X, float Y)> poly, float d)
    {
        int n = poly.Count;
        double area = 0;
        for (int i = 0; i < n; i++) area += poly[i].X * poly[(i + 1) % n].Y - poly[(i + 1) % n].X * poly[i].Y;
        float sign = area > 0 ? 1 : -1; // which side is "out" depends on the winding
        var lines = new (float Nx, float Ny, float C)[n];
        for (int i = 0; i < n; i++)
        {
            var p = poly[i]; var q = poly[(i + 1) % n];
            float ex = q.X - p.X, ey = q.Y - p.Y, len = MathF.Sqrt(ex * ex + ey * ey);
            float nx = sign * ey / len, ny = -sign * ex / len;
            lines[i] = (nx, ny, nx * p.X + ny * p.Y + d);
        }
        var result = new List<(float X, float Y)>(n);
        for (int i = 0; i < n; i++)
        {
            var l1 = lines[(i + n - 1) % n]; var l2 = lines[i];
            float det = l1.Nx * l2.Ny - l1.Ny * l2.Nx;
            if (MathF.Abs(det) < 1e-6f) { result.Add((poly[i].X + l2.Nx * d, poly[i].Y + l2.Ny * d)); continue; }
            result.Add(((l1.C * l2.Ny - l1.Ny * l2.C) / det, (l1.Nx * l2.C - l1.C * l2.Nx) / det));
        }
        return result;
    }

    static List<(float X, float Y)> ClipToRect(List<(float X, float Y)> poly, int w, int h)
    {
        var edges = new (Func<(float X, float Y), float> Dist, int Axis, float Value)[]
        {
            (p => p.X, 0, 0), (p => w - p.X, 0, w), (p => p.Y, 1, 0), (p => h - p.Y, 1, h),
        };
        foreach (var (dist, axis, value) in edges)
        {
            var input = poly; poly = new List<(float X, float Y)>();
            for (int i = 0; i < input.Count; i++)
            {
                var cur = input[i]; var next = input[(i + 1) % input.Count];
                float dc = dist(cur), dn = dist(next);
                if (dc >= 0) poly.Add(cur);
                if ((dc >= 0) != (dn >= 0))
                {
                    float t = dc / (dc - dn);
                    var cut = (cur.X + (next.X - cur.X) * t, cur.Y + (next.Y - cur.Y) * t);
                    poly.Add(axis == 0 ? (value, cut.Item2) : (cut.Item1, value));
                }
            }
        }
        return poly.Select(p => (MathF.Round(p.X, 2), MathF.Round(p.Y, 2))).Distinct().ToList();
    }
}
