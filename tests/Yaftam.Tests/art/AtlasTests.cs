/*
 * Checks the atlas builder's packing, outlines and refusals. The packing test takes the whole game
 * atlas from ArtFixtures, which is drawn once and shared, so it must only read it. The others
 * build tiny atlases from sources made on the spot.
 */
using SkiaSharp;
using Yaftam.Art.Atlas;

namespace Yaftam.Tests.Art;

public class AtlasTests
{
    [Fact]
    public void Regions_of_the_game_atlas_lie_on_their_pages_and_never_overlap()
    {
        var atlas = ArtFixtures.All;
        Assert.All(atlas.Pages, p => Assert.True(p.Width <= AtlasBuilder.DefaultPageSize && p.Height <= AtlasBuilder.DefaultPageSize));
        // Coordinates are relative to a page, so only regions on the same page can overlap.
        foreach (var page in atlas.Regions.GroupBy(r => r.Page))
        {
            var list = page.ToList();
            Assert.All(list, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= atlas.Pages[r.Page].Width && r.Y + r.Height <= atlas.Pages[r.Page].Height, r.Name));
            for (int i = 0; i < list.Count; i++)
                for (int j = i + 1; j < list.Count; j++)
                {
                    var a = list[i]; var b = list[j];
                    // Two rectangles are apart when one ends before the other begins on either
                    // axis; touching edges are allowed.
                    bool apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                    Assert.True(apart, $"{a.Name} overlaps {b.Name}");
                }
        }
    }

    [Theory]
    [InlineData(10, 10, 40, 30)]
    [InlineData(0, 0, 64, 64)]
    [InlineData(20, 5, 10, 50)]
    public void A_drawn_rectangle_gets_an_outline_that_covers_it_and_little_more(int x, int y, int w, int h)
    {
        var source = new SpriteSource("box", 64, 64, c =>
        {
            using var paint = new SKPaint { Color = SKColors.Red };
            c.DrawRect(x, y, w, h, paint);
        }) { TraceOutline = true };
        var region = AtlasBuilder.Build(new[] { source }).Find("box")!;
        float area = OutlineTracer.Area(region.Outline);
        // The outline may exceed the rectangle by four pixels per axis in all: 40 by 30 allows an
        // area from 1200 to 44 × 34 = 1496.
        Assert.InRange(area, w * h, (w + 4) * (h + 4));
        Assert.All(region.Outline, p => Assert.True(p.X >= 0 && p.Y >= 0 && p.X <= 64 && p.Y <= 64));
    }

    [Fact]
    public void A_picture_larger_than_a_page_is_refused_by_name_and_two_pictures_may_not_share_a_name()
    {
        var huge = new SpriteSource("huge", 5000, 10, _ => { });
        Assert.Throws<ArgumentException>(() => AtlasBuilder.Build(new[] { huge }));
        var a = new SpriteSource("same", 4, 4, _ => { });
        // The same source given twice is enough to make the names clash.
        var e = Assert.Throws<ArgumentException>(() => AtlasBuilder.Build(new[] { a, a }));
        Assert.Contains("same", e.Message);
    }
}
