using Yaftam.Art.Atlas;

namespace Yaftam.Art.Layouts;

/// <summary>Draws a scene as the game would show it with every placement out: background, tinted pictures, cover pieces.</summary>
public static class LayoutPreview
{
    /// <summary>
    /// What one level might show: a single placement of each of <paramref name="count"/> kinds (a level
    /// never shows two placements of one kind), with hardness spread across the range.
    /// </summary>
    public static SceneLayout SampleLevel(SceneLayout layout, int count, int seed)
    {
        var rnd = new Random(seed);
        var chosen = layout.Placements.GroupBy(p => p.Kind).OrderBy(_ => rnd.Next()).Take(count)
            .Select((g, i) => g.OrderBy(p => Math.Abs(p.Hardness - i % 11)).First()).ToList();
        return layout with { Placements = chosen };
    }

    /// <summary>Draws at design size onto <paramref name="canvas"/>; scale the canvas first for a thumbnail.</summary>
    public static void Draw(SKCanvas canvas, SpriteAtlas atlas, SceneLayout layout)
    {
        var images = new SKImage?[atlas.Pages.Count];
        try
        {
            DrawRegion(canvas, atlas, images, "scene/" + layout.Scene, layout.Width / 2f, layout.Height / 2f, 1, 0, null);
            var items = layout.Placements.Select(p => (p.Order, Draw: (Action)(() =>
                    DrawRegion(canvas, atlas, images, "object/" + p.Kind, p.X, p.Y, p.Scale, p.Rotation, Tint(p)))))
                .Concat(layout.Placements.Where(p => p.Cover is not null).Select(p => (p.Cover!.Order, Draw: (Action)(() =>
                    DrawRegion(canvas, atlas, images, "cover/" + p.Cover!.Piece, p.Cover.X, p.Cover.Y, p.Cover.Scale, p.Cover.Rotation, null)))))
                .OrderBy(i => i.Order);
            foreach (var item in items) item.Draw();
        }
        finally
        {
            foreach (var image in images) image?.Dispose();
        }
    }

    static SKColor Tint(Placement p)
    {
        var (r, g, b, a) = p.TintBytes();
        return new SKColor(r, g, b, a);
    }

    static void DrawRegion(SKCanvas canvas, SpriteAtlas atlas, SKImage?[] images, string name, float x, float y, float scale, float rotation, SKColor? tint)
    {
        if (!atlas.TryGetRegion(name, out var r)) return;
        var page = atlas.Pages[r.Page];
        var image = images[r.Page] ??= SKImage.FromPixelCopy(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul), page.Pixels);
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(rotation);
        canvas.Scale(scale);
        using var filter = tint is SKColor t ? SKColorFilter.CreateBlendMode(t, SKBlendMode.Modulate) : null;
        using var paint = new SKPaint { ColorFilter = filter };
        var dest = new SKRect(-r.Width * r.PivotX, -r.Height * r.PivotY, r.Width * (1 - r.PivotX), r.Height * (1 - r.PivotY));
        canvas.DrawImage(image, new SKRect(r.X, r.Y, r.X + r.Width, r.Y + r.Height), dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
        canvas.Restore();
    }
}
