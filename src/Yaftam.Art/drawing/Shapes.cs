namespace Yaftam.Art.Drawing;

/// <summary>Path builders for the shapes every picture is made of. The caller disposes the path.</summary>
public static class Shapes
{
    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static SKPath Rect(float x, float y, float w, float h, float radius = 0)
    {
        var p = new SKPath();
        if (radius > 0) p.AddRoundRect(new SKRect(x, y, x + w, y + h), radius, radius);
        else p.AddRect(new SKRect(x, y, x + w, y + h));
        return p;
    }

    /// <summary>A closed polygon through the given x,y pairs.</summary>
    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i + 1 < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>A closed smooth shape through the given x,y pairs (Catmull-Rom turned into cubic curves).</summary>
    public static SKPath Smooth(params float[] xy)
    {
        int n = xy.Length / 2;
        var p = new SKPath();
        SKPoint Pt(int i) { i = ((i % n) + n) % n; return new SKPoint(xy[i * 2], xy[i * 2 + 1]); }
        p.MoveTo(Pt(0));
        for (int i = 0; i < n; i++)
        {
            SKPoint p0 = Pt(i - 1), p1 = Pt(i), p2 = Pt(i + 1), p3 = Pt(i + 2);
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            p.CubicTo(c1, c2, p2);
        }
        p.Close();
        return p;
    }

    /// <summary>A star with <paramref name="points"/> tips.</summary>
    public static SKPath Star(float cx, float cy, int points, float outer, float inner, float rotationDeg = -90)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// <summary>A heart centred on (cx, cy) with the given half-width.</summary>
    public static SKPath Heart(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + r * 0.95f);
        p.CubicTo(cx - r * 1.5f, cy - r * 0.1f, cx - r * 0.9f, cy - r * 1.25f, cx, cy - r * 0.45f);
        p.CubicTo(cx + r * 0.9f, cy - r * 1.25f, cx + r * 1.5f, cy - r * 0.1f, cx, cy + r * 0.95f);
        p.Close();
        return p;
    }

    /// <summary>A pointed (Persian) arch: straight sides up to <paramref name="springY"/>, then two arcs meeting at the top.</summary>
    public static SKPath Arch(float x, float y, float w, float h, float springY)
    {
        var p = new SKPath();
        p.MoveTo(x, y + h);
        p.LineTo(x, springY);
        p.QuadTo(x, y + (springY - y) * 0.25f, x + w / 2, y);
        p.QuadTo(x + w, y + (springY - y) * 0.25f, x + w, springY);
        p.LineTo(x + w, y + h);
        p.Close();
        return p;
    }
}
