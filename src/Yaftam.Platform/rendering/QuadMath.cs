using System.Numerics;

namespace Yaftam.Platform.Rendering;

/// <summary>Places sprites on the screen and answers box questions about quads.</summary>
static class QuadMath
{
    /// <summary>
    /// The sprite's quad under <paramref name="toScreen"/> (sprite-local to window pixels); false when it has no
    /// area or lies wholly outside the viewport. Flipping mirrors about the pivot.
    /// </summary>
    public static bool TryMake(Sprite sprite, Matrix4x4 toScreen, bool flipX, bool flipY,
        (int X, int Y, int Width, int Height) view, out DrawQuad quad)
    {
        var (l, b, r, t) = sprite.LocalBox;
        float sx = flipX ? -1 : 1, sy = flipY ? -1 : 1;
        quad = new DrawQuad
        {
            Texture = sprite.Texture,
            SourceX = sprite.RegionX, SourceY = sprite.RegionY, SourceWidth = sprite.RegionWidth, SourceHeight = sprite.RegionHeight,
            TopLeft = Project(l * sx, t * sy, toScreen),
            TopRight = Project(r * sx, t * sy, toScreen),
            BottomRight = Project(r * sx, b * sy, toScreen),
            BottomLeft = Project(l * sx, b * sy, toScreen),
        };
        var (minX, minY, maxX, maxY) = Bounds(quad);
        if (!(maxX > minX) || !(maxY > minY)) return false; // no area, or NaN from a broken transform
        return maxX > view.X && minX < view.X + view.Width && maxY > view.Y && minY < view.Y + view.Height;
    }

    static Vector2 Project(float x, float y, Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0), m);
        return new Vector2(p.X, p.Y);
    }

    public static (float MinX, float MinY, float MaxX, float MaxY) Bounds(in DrawQuad q) => (
        Math.Min(Math.Min(q.TopLeft.X, q.TopRight.X), Math.Min(q.BottomRight.X, q.BottomLeft.X)),
        Math.Min(Math.Min(q.TopLeft.Y, q.TopRight.Y), Math.Min(q.BottomRight.Y, q.BottomLeft.Y)),
        Math.Max(Math.Max(q.TopLeft.X, q.TopRight.X), Math.Max(q.BottomRight.X, q.BottomLeft.X)),
        Math.Max(Math.Max(q.TopLeft.Y, q.TopRight.Y), Math.Max(q.BottomRight.Y, q.BottomLeft.Y)));

    /// <summary>Whether the boxes of two quads share any area (touching edges do not count).</summary>
    public static bool Overlap(in DrawQuad a, in DrawQuad b) => Overlap(Bounds(a), Bounds(b));

    public static bool Overlap((float MinX, float MinY, float MaxX, float MaxY) a, (float MinX, float MinY, float MaxX, float MaxY) b) =>
        a.MaxX > b.MinX && b.MaxX > a.MinX && a.MaxY > b.MinY && b.MaxY > a.MinY;

    public static DrawQuad FullViewport(Texture texture, (int X, int Y, int Width, int Height) view, StencilMode stencil, byte stencilRef) => new()
    {
        Texture = texture,
        SourceWidth = texture.Width, SourceHeight = texture.Height,
        TopLeft = new Vector2(view.X, view.Y),
        TopRight = new Vector2(view.X + view.Width, view.Y),
        BottomRight = new Vector2(view.X + view.Width, view.Y + view.Height),
        BottomLeft = new Vector2(view.X, view.Y + view.Height),
        Color = Color.White,
        Stencil = stencil,
        StencilRef = stencilRef,
    };
}
