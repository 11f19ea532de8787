/*
 * Checks where text lands in its box and which size auto-sizing settles on. The placement test
 * renders a real word and measures its ink in box coordinates through TextTestKit, while the line
 * test calls the layout arithmetic directly. The auto-size tests compare the chosen size with what
 * Measure reports and with the requested limits.
 */
using Yaftam.Platform.Text;

namespace Yaftam.Tests.Text;

public class TextPlacementTests
{
    const int Width = 300, Height = 120;

    // Where the ink must sit: horizontally as a fraction of the box (0 left edge, 1 right edge), give or take.
    [Theory]
    [InlineData(TextAlignment.Right, TextVerticalAlignment.Middle, 1.0, 0.5)]
    [InlineData(TextAlignment.Center, TextVerticalAlignment.Top, 0.5, 0.0)]
    [InlineData(TextAlignment.Left, TextVerticalAlignment.Bottom, 0.0, 1.0)]
    public void Ink_sits_where_the_alignments_put_it(TextAlignment alignment, TextVerticalAlignment vertical, double across, double down)
    {
        var (renderer, _) = TextTestKit.Renderer();
        var image = renderer.Render(new TextRequest("سلام", 24, Color.White, Width, Height, alignment, vertical))!;
        var ink = TextTestKit.InkInBox(image)!.Value;
        double inkWidth = ink.Right - ink.Left, inkHeight = ink.Bottom - ink.Top;
        Assert.InRange(inkWidth, image.TextWidth * 0.7, image.TextWidth + 2);
        // Slack is the free space the alignment shares out. Ink 60 wide leaves 240 across, so a
        // centred word should start near 0.5 * 240 = 120, give or take 4 pixels.
        double slackX = Width - inkWidth, slackY = Height - image.TextHeight;
        Assert.InRange(ink.Left, across * slackX - 4, across * slackX + 4);
        // Glyph ink sits inside the line box, so test the line box the ink belongs to.
        double lineTop = down * slackY;
        Assert.InRange(ink.Top, lineTop, lineTop + image.TextHeight);
        Assert.InRange(ink.Bottom, lineTop, lineTop + image.TextHeight);
    }

    /// <summary>
    /// The left edge is 0, half of box minus line, or all of it: centred (100 - 40) / 2 = 30, right
    /// 100 - 140 = -40. The negative result must not be clamped to 0.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Right, 100, 40, 60)]
    [InlineData(TextAlignment.Center, 100, 40, 30)]
    [InlineData(TextAlignment.Left, 100, 40, 0)]
    [InlineData(TextAlignment.Right, 100, 140, -40)] // too wide: overflows on the left, keeps its right edge
    public void Lines_start_where_their_alignment_puts_them(TextAlignment alignment, float box, float line, float left) =>
        Assert.Equal(left, TextLayout.LineLeft(line, box, alignment));

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits()
    {
        var (renderer, _) = TextTestKit.Renderer();
        var request = new TextRequest("این متن باید در جعبه جا بگیرد", 0, Color.White, 160, 70, AutoSize: true, MinFontSize: 8, MaxFontSize: 60);
        var image = renderer.Render(request)!;
        // The upper bound is one below the maximum, so the size tried below is still one that
        // auto-sizing was allowed to pick. At 60 the limit, not the box, would have stopped it.
        Assert.InRange(image.FontSizeUsed, 8f, 59f);
        Assert.True(image.TextWidth <= 160 && image.TextHeight <= 70);
        var (w, h) = renderer.Measure(request.Text, image.FontSizeUsed + 1, 160);
        Assert.True(w > 160 || h > 70, "one size up should no longer fit");
    }

    [Theory]
    [InlineData(8, 20, 20)]   // fits easily: the maximum
    [InlineData(200, 300, 200)] // nothing fits: the minimum
    public void Auto_size_keeps_to_its_bounds(float min, float max, float expected)
    {
        var (renderer, _) = TextTestKit.Renderer();
        var image = renderer.Render(new TextRequest("سلام", 0, Color.White, 400, 100, AutoSize: true, MinFontSize: min, MaxFontSize: max))!;
        // With a minimum of 200 the text does not fit the box, yet an image still comes back at
        // that size.
        Assert.Equal(expected, image.FontSizeUsed);
    }
}
