/*
 * Covers the renderer from request to cached image: when it draws, what it refuses, how the
 * picture lies in its box and on a shared page, and how the cache evicts. Each test gets its own
 * renderer from TextTestKit, so RenderCount and the cache start empty and the counts can be
 * checked exactly. An image's Source is its rectangle on the Texture, and OffsetX and OffsetY
 * place that rectangle in the box. Image.ReadPixels gives the picture alone, Texture.ReadPixels
 * the whole page.
 */
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Text;

namespace Yaftam.Tests.Text;

public class TextRendererTests
{
    static TextRequest Request(string text = "سلام دنیا", float size = 24) => new(text, size, Color.White, 200, 60);

    [Fact]
    public void An_equal_request_returns_the_same_image_without_drawing_again()
    {
        var (renderer, _) = TextTestKit.Renderer();
        var first = renderer.Render(Request());
        // The empty "with" makes a separate copy with equal values, so a hit here proves the
        // lookup compares values, not references.
        var second = renderer.Render(Request() with { }); // equal, not the same object
        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(1, renderer.RenderCount);
    }

    /// <summary>
    /// Each entry differs from the base request in a single property, so a failing case names the
    /// property the cache lookup overlooks. The box width changes by just one unit.
    /// </summary>
    public static TheoryData<TextRequest> Changes() =>
    [
        Request() with { Color = new Color(1, 0, 0) },
        Request() with { FontSize = 30 },
        Request() with { Text = "سلام دنیا!" },
        Request() with { Alignment = TextAlignment.Left },
        Request() with { BoxWidth = 201 },
        Request() with { Bold = true },
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_changed_request_renders_again(TextRequest changed)
    {
        var (renderer, _) = TextTestKit.Renderer();
        var first = renderer.Render(Request());
        var other = renderer.Render(changed);
        Assert.NotSame(first, other);
        Assert.Equal(2, renderer.RenderCount);
    }

    /// <summary>
    /// These inputs count as nothing to draw: the result is null and no error is logged. A NaN box
    /// width belongs here, whereas a NaN font size is refused with a warning in the test below.
    /// </summary>
    [Theory]
    [InlineData("", 100, 40)]
    [InlineData(null, 100, 40)]
    [InlineData("سلام", 0, 40)]
    [InlineData("سلام", 100, -1)]
    [InlineData("سلام", float.NaN, 40)]
    public void Empty_text_or_an_empty_box_gives_no_image(string? text, float width, float height)
    {
        var (renderer, log) = TextTestKit.Renderer();
        Assert.Null(renderer.Render(new TextRequest(text!, 20, Color.White, width, height)));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData(0f, 100f, 40f, false)]
    [InlineData(float.NaN, 100f, 40f, false)]
    [InlineData(20f, 100000f, 40f, false)]
    [InlineData(20f, 100f, 40f, true)] // auto-size with a broken range
    public void A_bad_request_is_refused_with_a_warning(float size, float width, float height, bool autoSize)
    {
        var (renderer, log) = TextTestKit.Renderer();
        // The size of 20 is valid in the auto-size case, so the negative minimum is what gets the
        // request refused.
        var request = new TextRequest("سلام", size, Color.White, width, height, AutoSize: autoSize, MinFontSize: autoSize ? -5 : 10);
        Assert.Null(renderer.Render(request));
        Assert.True(log.Contains(LogLevel.Warning, "not drawn"));
    }

    [Fact]
    public void The_box_is_rounded_up_and_the_texture_covers_the_words_inside_it_premultiplied()
    {
        var (renderer, _) = TextTestKit.Renderer();
        var image = renderer.Render(new TextRequest("سلام", 24, new Color(1, 0.5f, 0, 0.5f), 300.2f, 80.7f))!;
        Assert.Equal((301, 81), (image.BoxWidth, image.BoxHeight));
        // A short word in a wide box: the texture is a small part of it, at the right edge, and holds all the ink.
        var picture = image.Source;
        // The request names no alignment, and the word ends exactly at the box's right edge:
        // offset plus picture width equals the rounded width of 301.
        Assert.True(picture.Width < 150 && image.OffsetX + picture.Width == 301, $"{image.OffsetX}+{picture.Width}");
        Assert.True(image.OffsetY >= 0 && image.OffsetY + picture.Height <= 81);
        var ink = TextTestKit.Ink(image)!.Value;
        // Ink on the picture's first row or column, or on its last row, could mean that a glyph
        // was cut off there.
        Assert.True(ink.Left > 0 && ink.Top > 0 && ink.Bottom < picture.Height - 1, $"ink {ink} touches the picture's edge");
        var p = image.ReadPixels();
        // Premultiplied colour channels can't exceed their alpha, so one larger value shows that
        // straight colour was stored.
        for (int i = 0; i < p.Length; i += 4)
            Assert.True(p[i] <= p[i + 3] && p[i + 1] <= p[i + 3] && p[i + 2] <= p[i + 3], $"pixel {i / 4} is not premultiplied");
        // Half of 255 is 127.5, so 128 is the ceiling after rounding. The floor of 120 makes sure
        // that some pixel is almost fully covered.
        Assert.InRange(p.Where((_, i) => i % 4 == 3).Max(), (byte)120, (byte)128); // half alpha at most
    }

    // Two lines at this size need about 125 pixels; the short box is a dialog's, the tall one has room to spare.
    const string TwoLines = "با شروع دوباره یا رفتن به خانه، یک قلب کم می‌شود.";

    [Theory]
    [InlineData(TextVerticalAlignment.Top)]
    [InlineData(TextVerticalAlignment.Middle)]
    [InlineData(TextVerticalAlignment.Bottom)]
    public void Lines_overflowing_a_short_box_keep_every_dot_and_tail_on_a_page_holding_other_texts(TextVerticalAlignment vertical)
    {
        var (renderer, _) = TextTestKit.Renderer();
        // Rendered first so that the page already holds other texts when the overflowing one is
        // placed. The check on Texture below confirms that they really share it.
        var neighbours = new[] { "دوباره", "خانه", "دوباره تلاش می‌کنی؟" }.Select(t => renderer.Render(Request(t))!).ToList();
        var cramped = renderer.Render(new TextRequest(TwoLines, 40, Color.White, 780, 90, VerticalAlignment: vertical))!;
        // Both boxes are 780 wide, so the lines break at the same words and just the height
        // differs.
        var roomy = renderer.Render(new TextRequest(TwoLines, 40, Color.White, 780, 400, VerticalAlignment: vertical))!;
        Assert.All(neighbours, n => Assert.Same(n.Texture, cramped.Texture));
        Assert.True(cramped.TextHeight > 90, $"the text was meant to overflow, it is {cramped.TextHeight} high");

        // The same lines at the same place under their own top edge: the same picture, pixel for pixel.
        Assert.Equal((roomy.Source.Width, roomy.Source.Height), (cramped.Source.Width, cramped.Source.Height));
        var expected = roomy.ReadPixels();
        var got = cramped.ReadPixels();
        // Compares alpha alone and lets it differ by 1 to absorb rounding. A clipped dot or tail
        // would differ by far more.
        int differing = Enumerable.Range(0, got.Length / 4).Count(i => Math.Abs(got[i * 4 + 3] - expected[i * 4 + 3]) > 1);
        Assert.True(differing == 0, $"{differing} pixels of the overflowing text differ from the same text with room");
    }

    [Fact]
    public void Texts_share_pages_that_hold_no_pixels_and_each_picture_is_its_own_cell()
    {
        var (renderer, _) = TextTestKit.Renderer();
        var a = renderer.Render(Request("الف"))!;
        var b = renderer.Render(Request("ب"))!;
        Assert.Same(a.Texture, b.Texture);
        Assert.True(a.Texture.IsStreamed);
        Assert.False(Overlap(a.Source, b.Source), $"{a.Source} and {b.Source} overlap");
        // The page drawn whole holds each picture in its cell.
        var page = a.Texture.ReadPixels();
        foreach (var image in new[] { a, b })
        {
            var own = image.ReadPixels();
            var s = image.Source;
            // The picture's rows lie back to back, but on the page they are a full page width
            // apart, so each row is compared by itself. Row y starts at pixel (s.Y + y) * page
            // width + s.X.
            for (int y = 0; y < s.Height; y++)
                Assert.True(own.AsSpan(y * s.Width * 4, s.Width * 4).SequenceEqual(page.AsSpan(((s.Y + y) * a.Texture.Width + s.X) * 4, s.Width * 4)), $"row {y}");
        }
        // Asked again because the page has just been read whole, and that must not turn it into a
        // texture that keeps its pixels.
        Assert.True(a.Texture.IsStreamed);
        // A text too large for a page gets a texture of its own.
        var wide = renderer.Render(new TextRequest("سلام", 24, Color.White, TextAtlas.PageSize + 100, 60, TextAlignment.Center, Wrap: false) with { Text = new string('ب', 200) })!;
        Assert.NotSame(a.Texture, wide.Texture);
    }

    static bool Overlap(PixelRect a, PixelRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void The_cache_drops_the_least_recently_used_image_past_its_byte_cap()
    {
        // One word in three colours: three images of the same size, with room for two.
        TextRequest InColour(float red) => Request("الف") with { Color = new Color(red, 1, 1) };
        // A separate renderer finds the picture's size, so this drawing does not count in the
        // renderer under test. The colour does not alter the size.
        var probe = TextTestKit.Renderer().Renderer.Render(InColour(0))!.Source;
        long each = 4L * probe.Width * probe.Height;
        // Room for two and a half pictures: if one takes 1000 bytes the cap is 2500, two fit in
        // 2000, and a third makes 3000 and forces one out.
        var (renderer, _) = TextTestKit.Renderer(cacheBytes: each * 5 / 2);
        var a = renderer.Render(InColour(0));
        renderer.Render(InColour(0.5f));
        renderer.Render(InColour(0)); // touch: now the second is the oldest
        renderer.Render(InColour(1));
        Assert.Equal(2, renderer.Cache.Count);
        Assert.True(renderer.Cache.Size <= each * 5 / 2);
        // The touched first image survived, so this is a hit and the count stays at 3. The second
        // colour was evicted, so asking for it below draws a fourth time.
        Assert.Same(a, renderer.Render(InColour(0)));
        Assert.Equal(3, renderer.RenderCount);
        renderer.Render(InColour(0.5f));
        Assert.Equal(4, renderer.RenderCount);
    }

    [Fact]
    public void Measure_matches_the_rendered_text_size_and_wraps_to_the_width()
    {
        var (renderer, _) = TextTestKit.Renderer();
        // A width of 0 sets no wrapping limit, so this is the size of the text on one line.
        var (w, h) = renderer.Measure("سلام دنیا", 24, 0);
        var image = renderer.Render(new TextRequest("سلام دنیا", 24, Color.White, 300, 100))!;
        Assert.Equal(image.TextWidth, w, 2);
        Assert.Equal(image.TextHeight, h, 2);
        // At 70 percent of the full width the two words no longer fit side by side. They break
        // into two lines, hence twice the height.
        var (narrowW, narrowH) = renderer.Measure("سلام دنیا", 24, w * 0.7f);
        Assert.True(narrowW <= w * 0.7f);
        Assert.Equal(2 * h, narrowH, 2);
        Assert.Equal(0, renderer.RenderCount - 1); // measuring drew nothing
        Assert.Equal((0f, 0f), renderer.Measure("", 24, 100));
    }
}
