using Yaftam.Platform;
using Yaftam.Platform.Text;

namespace Yaftam.Tests.Text;

public class TextAtlasTests
{
    static Func<byte[]> Blank(int w, int h) => () => new byte[w * h * 4];

    [Fact]
    public void A_full_atlas_empties_only_a_page_none_of_whose_texts_were_drawn_lately()
    {
        var atlas = new TextAtlas();
        const int big = TextAtlas.PageSize - 24;
        var slots = Enumerable.Range(0, TextAtlas.MaxPages).Select(_ => atlas.Place(big, big, Blank(big, big))!).ToList();
        Assert.Equal(TextAtlas.MaxPages, slots.Select(s => s.Page).Distinct().Count());
        // Every page is full and was drawn just now: no room.
        Assert.Null(atlas.Place(big, big, Blank(big, big)));

        foreach (var slot in slots.Skip(1)) slot.MarkDrawn(TextAtlas.IdleFrames * 3);
        var placed = atlas.Place(big, big, Blank(big, big));
        Assert.NotNull(placed);
        Assert.Same(slots[0].Page, placed!.Page);
        Assert.True(slots[0].Released);
        Assert.All(slots.Skip(1), s => Assert.False(s.Released));
    }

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
        Assert.Equal(255, cell[(2 * 24 + 2) * 4 + 3]);
    }
}
