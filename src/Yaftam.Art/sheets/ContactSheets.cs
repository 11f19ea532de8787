using SkiaSharp;
using Yaftam.Art.Atlas;
using Yaftam.Art.Objects;
using Yaftam.Art.Scenes;

namespace Yaftam.Art.Sheets;

/// <summary>Overview pictures of all the art, for people to review: objects, scenes and the interface skin.</summary>
public static class ContactSheets
{
    /// <summary>Every kind: picture at full size with its touch outline, the silhouette, the Persian name and the id.</summary>
    public static void Objects(SpriteAtlas atlas, string path, IArtLog log)
    {
        const int cols = 8, cw = 220, ch = 250;
        var kinds = ObjectCatalog.All;
        int rows = (kinds.Count + cols - 1) / cols;
        using var sheet = new SheetCanvas(cols * cw, rows * ch + 20, log);
        var c = sheet.Canvas;
        for (int i = 0; i < kinds.Count; i++)
        {
            var kind = kinds[i];
            float x = i % cols * cw, y = i / cols * ch + 10;
            using (var card = new SKPaint { Color = SKColors.White.WithAlpha(150), IsAntialias = true })
                c.DrawRoundRect(new SKRect(x + 6, y + 4, x + cw - 6, y + ch - 6), 12, 12, card);
            sheet.Region(atlas, kind.PictureRegion, new SKRect(x + 12, y + 12, x + 140, y + 140));
            if (atlas.TryGetRegion(kind.PictureRegion, out var region) && region.Outline.Count > 2)
            {
                using var outline = new SKPath();
                outline.MoveTo(x + 12 + region.Outline[0].X, y + 12 + region.Outline[0].Y);
                foreach (var p in region.Outline.Skip(1)) outline.LineTo(x + 12 + p.X, y + 12 + p.Y);
                outline.Close();
                using var pen = new SKPaint { Color = new SKColor(0x20, 0x90, 0xD0, 150), Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, IsAntialias = true };
                c.DrawPath(outline, pen);
            }
            sheet.Region(atlas, kind.SilhouetteRegion, new SKRect(x + 146, y + 44, x + 210, y + 108));
            sheet.Region(atlas, kind.PictureRegion, new SKRect(x + 162, y + 120, x + 194, y + 152));
            sheet.Label(kind.Name, x + cw / 2f, y + 190, 26, new SKColor(0x3A, 0x26, 0x22));
            sheet.Label(kind.Id, x + cw / 2f, y + 222, 15, new SKColor(0x7A, 0x6A, 0x60));
        }
        sheet.Save(path);
    }

    /// <summary>Every background as a thumbnail with its Persian name and id.</summary>
    public static void Scenes(SpriteAtlas atlas, string path, IArtLog log)
    {
        const int cols = 2, tw = 880, th = 495, pad = 20, label = 80;
        var scenes = SceneCatalog.All;
        int rows = (scenes.Count + cols - 1) / cols;
        using var sheet = new SheetCanvas(cols * (tw + pad) + pad, rows * (th + label + pad) + pad, log);
        for (int i = 0; i < scenes.Count; i++)
        {
            float x = pad + i % cols * (tw + pad), y = pad + i / cols * (th + label + pad);
            sheet.Region(atlas, scenes[i].Region, new SKRect(x, y, x + tw, y + th));
            // Persian and Latin are shaped separately: one shaped run would reverse the Latin letters.
            sheet.Label(scenes[i].Name, x + tw / 2f, y + th + 36, 28, new SKColor(0x3A, 0x26, 0x22));
            sheet.Label(scenes[i].Id, x + tw / 2f, y + th + 66, 18, new SKColor(0x7A, 0x6A, 0x60));
        }
        sheet.Save(path);
    }
}
