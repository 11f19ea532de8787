using Yaftam.Art.Atlas;
using Yaftam.Art.Objects;

namespace Yaftam.Art.Layouts;

/// <summary>The size and touch outline of each kind, which layouts are checked against.</summary>
public sealed class KindShapes
{
    readonly Dictionary<string, (int Width, int Height, IReadOnlyList<OutlinePoint> Outline)> shapes = new(StringComparer.Ordinal);
    readonly Dictionary<string, (byte R, byte G, byte B)> colours = new(StringComparer.Ordinal);

    public void Add(string kind, int width, int height, IReadOnlyList<OutlinePoint> outline) => shapes[kind] = (width, height, outline);

    /// <summary>Average colour of the kind's visible pixels; mid grey when unknown.</summary>
    public (byte R, byte G, byte B) AverageColour(string kind) => colours.GetValueOrDefault(kind, ((byte)128, (byte)128, (byte)128));

    public bool Contains(string kind) => shapes.ContainsKey(kind);

    public IEnumerable<string> Kinds => shapes.Keys;

    public (int Width, int Height, IReadOnlyList<OutlinePoint> Outline) this[string kind] => shapes[kind];

    /// <summary>The shapes of every catalogued kind, read from an atlas that holds their pictures.</summary>
    public static KindShapes FromAtlas(SpriteAtlas atlas)
    {
        var result = new KindShapes();
        foreach (var kind in ObjectCatalog.All)
            if (atlas.TryGetRegion(kind.PictureRegion, out var r))
            {
                result.Add(kind.Id, r.Width, r.Height, r.Outline);
                result.colours[kind.Id] = Average(atlas.Pages[r.Page], r);
            }
        return result;
    }

    /// <summary>Draws just the object pictures to learn their outlines (tools and tests).</summary>
    public static KindShapes Draw() =>
        FromAtlas(AtlasBuilder.Build(ObjectCatalog.Sources().Where(s => s.TraceOutline).ToList()));

    static (byte R, byte G, byte B) Average(AtlasPage page, AtlasRegion r)
    {
        long sr = 0, sg = 0, sb = 0, sa = 0;
        for (int y = r.Y; y < r.Y + r.Height; y++)
            for (int x = r.X; x < r.X + r.Width; x++)
            {
                int i = (y * page.Width + x) * 4;
                sr += page.Pixels[i]; sg += page.Pixels[i + 1]; sb += page.Pixels[i + 2]; sa += page.Pixels[i + 3];
            }
        // Premultiplied sums divided by the alpha sum give the straight average of what is visible.
        if (sa == 0) return (128, 128, 128);
        return ((byte)(sr * 255 / sa), (byte)(sg * 255 / sa), (byte)(sb * 255 / sa));
    }
}
