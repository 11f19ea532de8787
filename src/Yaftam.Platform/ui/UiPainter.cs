using System.Numerics;
using Yaftam.Platform.Rendering;

namespace Yaftam.Platform.UI;

/// <summary>Turns a canvas' graphics into quads in window pixels.</summary>
sealed class UiPainter(World world, List<DrawQuad> quads)
{
    /// <summary>The texture of images without a sprite: one white pixel, tinted by the image colour.</summary>
    public static readonly Texture White = Texture.Solid("ui-white", Color.White);

    public World World => world;

    public List<DrawQuad> Quads => quads;

    public void Paint(Canvas canvas) =>
        UiTree.Walk(canvas, (Graphic graphic, in UiNode node) =>
        {
            if (node.State.Alpha <= 0) return;
            try { graphic.Paint(this, node); }
            catch (Exception e) { world.Log.Error($"Drawing {graphic} failed: {e.Message}"); }
        }, painting: true);

    /// <summary>A quad covering <paramref name="local"/> (element units) showing <paramref name="source"/>.</summary>
    public void Add(in Matrix3x2 toScreen, UiRect local, Texture texture, UiRect source, Color color)
    {
        if (local.Width == 0 || local.Height == 0) return;
        quads.Add(new DrawQuad
        {
            Texture = texture,
            SourceX = source.X, SourceY = source.Y, SourceWidth = source.Width, SourceHeight = source.Height,
            TopLeft = Vector2.Transform(new Vector2(local.Left, local.Top), toScreen),
            TopRight = Vector2.Transform(new Vector2(local.Right, local.Top), toScreen),
            BottomRight = Vector2.Transform(new Vector2(local.Right, local.Bottom), toScreen),
            BottomLeft = Vector2.Transform(new Vector2(local.Left, local.Bottom), toScreen),
            Color = color,
        });
    }

    /// <summary>
    /// A part of an element given as fractions (0–1) of its rectangle, showing the same fractions of the source:
    /// the picture is cut, not squeezed.
    /// </summary>
    public void AddPart(in Matrix3x2 toScreen, UiRect rect, Texture texture, UiRect source, Color color,
        float x0, float y0, float x1, float y1)
    {
        var local = new UiRect(rect.X + rect.Width * x0, rect.Y + rect.Height * y0,
            rect.Width * (x1 - x0), rect.Height * (y1 - y0));
        var part = new UiRect(source.X + source.Width * x0, source.Y + source.Height * y0,
            source.Width * (x1 - x0), source.Height * (y1 - y0));
        Add(toScreen, local, texture, part, color);
    }
}
