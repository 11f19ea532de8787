using Yaftam.Art;
using Yaftam.Art.Atlas;
using Yaftam.Art.Layouts;
using Yaftam.Art.Objects;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Art;

/// <summary>Art drawn once per test run and shared: drawing is deterministic, so sharing hides nothing.</summary>
internal static class ArtFixtures
{
    static readonly Lazy<SpriteAtlas> all = new(() => AtlasBuilder.Build(GameArt.Sources()));
    static readonly Lazy<SpriteAtlas> objects = new(() => AtlasBuilder.Build(ObjectCatalog.Sources().ToList()));
    static readonly Lazy<KindShapes> shapes = new(() => KindShapes.FromAtlas(Objects));

    public static SpriteAtlas All => all.Value;
    public static SpriteAtlas Objects => objects.Value;
    public static KindShapes Shapes => shapes.Value;

    /// <summary>The repository's content/scenes folder, found by walking up from the test binaries.</summary>
    public static string ScenesFolder => RepositoryFolder.Path("content", "scenes");

    /// <summary>Visible pixels (alpha above the outline threshold) of a region.</summary>
    public static IEnumerable<(int X, int Y, byte R, byte G, byte B, byte A)> Pixels(SpriteAtlas atlas, AtlasRegion r)
    {
        var page = atlas.Pages[r.Page];
        for (int y = 0; y < r.Height; y++)
            for (int x = 0; x < r.Width; x++)
            {
                int i = ((r.Y + y) * page.Width + r.X + x) * 4;
                yield return (x, y, page.Pixels[i], page.Pixels[i + 1], page.Pixels[i + 2], page.Pixels[i + 3]);
            }
    }
}
