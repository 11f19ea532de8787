/*
 * Builds three PNG review sheets from a packed atlas: objects, scenes and skin. Each method sizes
 * a SheetCanvas from its catalogue's count, walks the entries by index to place them in a grid,
 * then saves once at the end. Pictures come from the atlas by region name, and SheetCanvas skips a
 * name the atlas lacks, so a gap on a sheet shows a missing region. The methods share no state and
 * can be called in any order.
 */
using Yaftam.Art.Atlas;
using Yaftam.Art.Layouts;
using Yaftam.Art.Objects;
using Yaftam.Art.Scenes;
using Yaftam.Art.Skin;

namespace Yaftam.Art.Sheets;

/// <summary>Overview pictures of all the art, for people to review: objects, scenes and the interface skin.</summary>
public static class ContactSheets
{
    /// <summary>Every kind: picture at full size with its touch outline, the silhouette, the Persian name and the id.</summary>
    public static void Objects(SpriteAtlas atlas, string path, IArtLog log)
    {
        const int cols = 8, cw = 220, ch = 250;
        var kinds = ObjectCatalog.All;
        // Rounds up so that a part-filled last row still gets space: 17 kinds in 8 columns give
        // (17 + 7) / 8 = 3 rows.
        int rows = (kinds.Count + cols - 1) / cols;
        using var sheet = new SheetCanvas(cols * cw, rows * ch + 20, log);
        var c = sheet.Canvas;
        for (int i = 0; i < kinds.Count; i++)
        {
            var kind = kinds[i];
            // Integer division comes first, so i / cols is the whole row number: i = 10 gives
            // column 2, row 1, thus x = 440 and y = 260.
            float x = i % cols * cw, y = i / cols * ch + 10;
            using (var card = new SKPaint { Color = SKColors.White.WithAlpha(150), IsAntialias = true })
                c.DrawRoundRect(new SKRect(x + 6, y + 4, x + cw - 6, y + ch - 6), 12, 12, card);
            sheet.Region(atlas, kind.PictureRegion, new SKRect(x + 12, y + 12, x + 140, y + 140));
            // Fewer than three points enclose no area, so such an outline is left out.
            if (atlas.TryGetRegion(kind.PictureRegion, out var region) && region.Outline.Count > 2)
            {
                using var outline = new SKPath();
                // Outline points are shifted to the picture's corner but not scaled, so they match
                // the picture only while the region is 128 units square, the size of the box it is
                // drawn into.
                outline.MoveTo(x + 12 + region.Outline[0].X, y + 12 + region.Outline[0].Y);
                foreach (var p in region.Outline.Skip(1)) outline.LineTo(x + 12 + p.X, y + 12 + p.Y);
                outline.Close();
                using var pen = new SKPaint { Color = new SKColor(0x20, 0x90, 0xD0, 150), Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, IsAntialias = true };
                c.DrawPath(outline, pen);
            }
            // Beside it: the silhouette and the picture at 64 px, the size a player must still recognise.
            sheet.Region(atlas, kind.SilhouetteRegion, new SKRect(x + 146, y + 12, x + 210, y + 76));
            sheet.Region(atlas, kind.PictureRegion, new SKRect(x + 146, y + 80, x + 210, y + 144));
            sheet.Label(kind.Name, x + cw / 2f, y + 190, 26, new SKColor(0x3A, 0x26, 0x22));
            sheet.Label(kind.Id, x + cw / 2f, y + 222, 15, new SKColor(0x7A, 0x6A, 0x60));
        }
        sheet.Save(path);
    }

    /// <summary>
    /// Every background as a thumbnail with its Persian name and id; beside it, when a layout is given,
    /// the same scene with all its placements and cover pieces drawn in.
    /// </summary>
    public static void Scenes(SpriteAtlas atlas, string path, IArtLog log, IReadOnlyDictionary<string, SceneLayout>? layouts = null)
    {
        // 880 × 495 keeps the 16:9 shape of a 1920×1080 scene; change both together or the
        // thumbnails distort.
        const int tw = 880, th = 495, pad = 20, label = 80;
        var scenes = SceneCatalog.All;
        const int cols = 2;
        // With layouts, each scene takes a whole row and the second column holds its sample level.
        // A null or empty dictionary gives the plain two-column grid instead.
        bool paired = layouts is { Count: > 0 };
        int rows = paired ? scenes.Count : (scenes.Count + cols - 1) / cols;
        const int coverRow = 260;
        // The extra coverRow at the bottom is the space for the cover pieces drawn after the
        // scenes.
        using var sheet = new SheetCanvas(cols * (tw + pad) + pad, rows * (th + label + pad) + pad + coverRow, log);
        for (int i = 0; i < scenes.Count; i++)
        {
            int col = paired ? 0 : i % cols, row = paired ? i : i / cols;
            float x = pad + col * (tw + pad), y = pad + row * (th + label + pad);
            sheet.Region(atlas, scenes[i].Region, new SKRect(x, y, x + tw, y + th));
            // A scene without a layout keeps its row, with the right half left empty.
            if (paired && layouts!.TryGetValue(scenes[i].Id, out var layout))
            {
                float lx = x + tw + pad;
                // Save and Restore bracket the clip, shift and scale, so that the labels and later
                // cells are drawn in sheet coordinates again.
                sheet.Canvas.Save();
                // The clip is set before the transform, in sheet units, and keeps pieces that
                // overhang the scene out of neighbouring cells.
                sheet.Canvas.ClipRect(new SKRect(lx, y, lx + tw, y + th));
                sheet.Canvas.Translate(lx, y);
                // One factor serves both axes: 880 / 1920 ≈ 0.458, which also brings 1080 down to
                // 495.
                sheet.Canvas.Scale(tw / (float)SceneKind.Width);
                LayoutPreview.Draw(sheet.Canvas, atlas, LayoutPreview.SampleLevel(layout, 28, i));
                sheet.Canvas.Restore();
                // The 28 in this text repeats the count passed to SampleLevel above; change them
                // together.
                sheet.Label($"a level: 28 of {layout.Placements.Count} placements", lx + tw / 2f, y + th + 36, 22, new SKColor(0x3A, 0x26, 0x22));
            }
            // Persian and Latin are shaped separately: one shaped run would reverse the Latin letters.
            sheet.Label(scenes[i].Name, x + tw / 2f, y + th + 36, 28, new SKColor(0x3A, 0x26, 0x22));
            sheet.Label(scenes[i].Id, x + tw / 2f, y + th + 66, 18, new SKColor(0x7A, 0x6A, 0x60));
        }
        // The cover pieces layouts lay over hard placements, at full size.
        float cy = pad + rows * (th + label + pad);
        for (int i = 0; i < CoverCatalog.All.Count; i++)
        {
            var piece = CoverCatalog.All[i];
            float cx = pad + i * 198;
            // Each piece is scaled to 188 wide with its height in proportion, and the 198 step
            // leaves a gap of 10. The sheet is 1820 wide, so nine pieces fit: the ninth ends at
            // 1792 and a tenth would start at 1802.
            sheet.Region(atlas, piece.Region, new SKRect(cx, cy, cx + 188, cy + 188 * piece.Height / piece.Width));
            sheet.Label(piece.Id, cx + 94, cy + 170, 18, new SKColor(0x7A, 0x6A, 0x60));
        }
        sheet.Save(path);
    }

    /// <summary>Every skin region at natural size (large ones scaled down), then the frames stretched by their 9-slice borders.</summary>
    public static void Skin(SpriteAtlas atlas, string path, IArtLog log)
    {
        const int cols = 7, cw = 280, ch = 300;
        var names = SkinCatalog.Names;
        int rows = (names.Count + cols - 1) / cols;
        using var sheet = new SheetCanvas(cols * cw, rows * ch + 420, log);
        for (int i = 0; i < names.Count; i++)
        {
            // A name missing from the atlas leaves its cell blank, without card or label; the
            // others keep their places because position comes from i.
            if (!atlas.TryGetRegion(SkinCatalog.Prefix + names[i], out var r)) continue;
            float x = i % cols * cw, y = i / cols * ch;
            // Shrinks the longer side to 256 but never enlarges: 512 × 128 gets 0.5 and becomes
            // 256 × 64, while 100 × 100 stays as it is.
            float scale = Math.Min(1f, 256f / Math.Max(r.Width, r.Height));
            float w = r.Width * scale, h = r.Height * scale;
            using (var card = new SKPaint { Color = new SKColor(0xE8, 0xDC, 0xC8) })
                sheet.Canvas.DrawRoundRect(new SKRect(x + 6, y + 6, x + cw - 6, y + ch - 6), 10, 10, card);
            // Centres the region in a 256-unit square that starts 12 below the cell's top, clear
            // of the label near the bottom.
            sheet.Region(atlas, r.Name, new SKRect(x + (cw - w) / 2, y + 12 + (256 - h) / 2, x + (cw + w) / 2, y + 12 + (256 + h) / 2));
            sheet.Label(names[i], x + cw / 2f, y + ch - 14, 17, new SKColor(0x3A, 0x26, 0x22));
        }
        // The stretched samples use the 420 units added below the grid; the tallest, the dialog,
        // ends at top + 380, leaving 20 spare.
        float top = rows * ch + 20;
        sheet.Sliced(atlas, "skin/dialog", new SKRect(20, top, 620, top + 380));
        sheet.Sliced(atlas, "skin/panel", new SKRect(650, top, 1050, top + 180));
        sheet.Sliced(atlas, "skin/button.normal", new SKRect(650, top + 200, 1010, top + 296));
        sheet.Sliced(atlas, "skin/button.pressed", new SKRect(1030, top + 200, 1390, top + 296));
        sheet.Sliced(atlas, "skin/button.disabled", new SKRect(1410, top + 200, 1770, top + 296));
        // The strip goes first because the two slots below are drawn on top of it.
        sheet.Sliced(atlas, "skin/dock.strip", new SKRect(1080, top, 1940, top + 128));
        sheet.Sliced(atlas, "skin/dock.picture-slot", new SKRect(1100, top + 8, 1212, top + 120));
        sheet.Sliced(atlas, "skin/dock.text-slot", new SKRect(1230, top + 24, 1530, top + 104));
        // Back, fill, then markers, each over the last. The fill is inset by 4 and ends at x =
        // 1100, where the first marker (1076 to 1124) is centred.
        sheet.Sliced(atlas, "skin/progress.back", new SKRect(650, top + 320, 1500, top + 368));
        sheet.Sliced(atlas, "skin/progress.fill", new SKRect(654, top + 324, 1100, top + 364));
        sheet.Region(atlas, "skin/progress.marker", new SKRect(1076, top + 300, 1124, top + 364));
        sheet.Region(atlas, "skin/progress.marker", new SKRect(1400, top + 300, 1448, top + 364));
        sheet.Save(path);
    }
}
