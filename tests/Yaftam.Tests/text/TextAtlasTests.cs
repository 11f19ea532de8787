/*
 * Exercises the atlas that packs text pictures into shared pages: placing, emptying a full page,
 * redrawing a page and handing out patches. Place takes a size and a delegate for the pixels and
 * returns a slot, or null when there is no room. Tests steer eviction through MarkDrawn, since the
 * frame numbers recorded there decide which slots count as idle. Pixels are four bytes each with
 * alpha last, hence the "* 4 + 3" in the index sums.
 */
using Yaftam.Platform.Text;

namespace Yaftam.Tests.Text;

public class TextAtlasTests
{
    static Func<byte[]> Blank(int w, int h) => () => new byte[w * h * 4];

    [Fact]
    public void A_full_atlas_empties_the_page_drawn_least_and_no_page_twice_in_a_while()
    {
        var atlas = new TextAtlas();
        // Too large for two on one page, so each placement claims a whole page and fills the atlas
        // after MaxPages calls.
        const int big = TextAtlas.PageSize - 24;
        var slots = Enumerable.Range(0, TextAtlas.MaxPages).Select(_ => atlas.Place(big, big, Blank(big, big))!).ToList();
        Assert.Equal(TextAtlas.MaxPages, slots.Select(s => s.Page).Distinct().Count());

        long frame = TextAtlas.IdleFrames * 3;
        // Slot 2 is left undrawn, which makes its page the one to empty.
        foreach (var slot in slots.Where((_, i) => i != 2)) slot.MarkDrawn(frame);
        var placed = atlas.Place(big, big, Blank(big, big))!;
        Assert.Same(slots[2].Page, placed.Page);
        Assert.Equal(new[] { false, false, true, false }, slots.Select(s => s.Released));

        // Still full: the next page goes, the texts on it will ask again; then every page went just now.
        placed.MarkDrawn(frame);
        for (int i = 0; i < TextAtlas.MaxPages - 1; i++) Assert.NotNull(atlas.Place(big, big, Blank(big, big)));
        Assert.All(slots, s => Assert.True(s.Released));
        Assert.Null(atlas.Place(big, big, Blank(big, big)));
    }

    [Fact]
    public void A_page_drawn_whole_again_leaves_out_and_releases_texts_not_drawn_for_a_while()
    {
        var atlas = new TextAtlas();
        var shown = atlas.Place(10, 10, () => Enumerable.Repeat((byte)255, 400).ToArray())!;
        var gone = atlas.Place(10, 10, () => Enumerable.Repeat((byte)255, 400).ToArray())!;
        shown.MarkDrawn(TextAtlas.IdleFrames * 2);
        // Reading the page is what redraws it and releases idle slots, so the Released checks must
        // come after this call.
        var page = shown.Page.ReadPixels();
        Assert.True(gone.Released);
        Assert.False(shown.Released);
        Assert.Equal(0, page[(gone.Area.Y * TextAtlas.PageSize + gone.Area.X) * 4 + 3]);
        Assert.Equal(255, page[(shown.Area.Y * TextAtlas.PageSize + shown.Area.X) * 4 + 3]);
    }

    /// <summary>
    /// A picture as wide as the page fails too, because its cell also needs the clear margin on
    /// both sides.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    [InlineData(TextAtlas.PageSize, 10)]
    public void A_picture_that_cannot_fit_a_page_gets_no_cell(int width, int height) =>
        Assert.Null(new TextAtlas().Place(width, height, Blank(Math.Max(width, 1), Math.Max(height, 1))));

    [Fact]
    public void Cells_keep_a_clear_margin_and_a_host_catches_up_with_the_patches_alone()
    {
        var atlas = new TextAtlas();
        var a = atlas.Place(30, 10, () => Enumerable.Repeat((byte)255, 30 * 10 * 4).ToArray())!;
        var page = a.Page;
        // Taken before the second placement, so that PatchesSince has exactly that one cell to
        // report.
        int uploaded = page.Version;
        var b = atlas.Place(20, 10, () => Enumerable.Repeat((byte)255, 20 * 10 * 4).ToArray())!;
        Assert.True(b.Area.X >= a.Area.Right + 2, $"{a.Area} and {b.Area} leave no margin");

        var patches = new List<(PixelRect Area, Func<byte[]> Pixels)>();
        Assert.True(page.PatchesSince(uploaded, patches));
        var (area, pixels) = Assert.Single(patches);
        // The patch is the cell: the picture with its clear margin all round.
        Assert.Equal(new PixelRect(b.Area.X - 2, b.Area.Y - 2, 24, 14), area);
        var cell = pixels();
        Assert.Equal(0, cell[3]);
        // The picture starts 2 pixels in and 2 down in a cell 24 wide (20 + 2 * 2): pixel 2 * 24 +
        // 2 = 50, alpha byte 203.
        Assert.Equal(255, cell[(2 * 24 + 2) * 4 + 3]);
    }
}
