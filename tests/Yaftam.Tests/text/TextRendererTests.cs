using Yaftam.Platform;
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
        var second = renderer.Render(Request() with { }); // equal, not the same object
        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(1, renderer.RenderCount);
    }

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
        Assert.True(image.Texture.Width < 150 && image.OffsetX + image.Texture.Width == 301, $"{image.OffsetX}+{image.Texture.Width}");
        Assert.True(image.OffsetY >= 0 && image.OffsetY + image.Texture.Height <= 81);
        var ink = TextTestKit.Ink(image.Texture)!.Value;
        Assert.True(ink.Left > 0 && ink.Top > 0 && ink.Bottom < image.Texture.Height - 1, $"ink {ink} touches the texture's edge");
        var p = image.Texture.Pixels;
        for (int i = 0; i < p.Length; i += 4)
            Assert.True(p[i] <= p[i + 3] && p[i + 1] <= p[i + 3] && p[i + 2] <= p[i + 3], $"pixel {i / 4} is not premultiplied");
        Assert.InRange(p.Where((_, i) => i % 4 == 3).Max(), (byte)120, (byte)128); // half alpha at most
    }

    [Fact]
    public void A_rendered_text_holds_no_pixels_until_they_are_read()
    {
        var (renderer, _) = TextTestKit.Renderer();
        var texture = renderer.Render(Request())!.Texture;
        Assert.True(texture.IsStreamed);
        Assert.Equal(texture.ReadPixels(), texture.ReadPixels());
        Assert.True(texture.IsStreamed);
    }

    [Fact]
    public void The_cache_drops_the_least_recently_used_image_past_its_byte_cap()
    {
        // One word in three colours: three images of the same size, with room for two.
        TextRequest InColour(float red) => Request("الف") with { Color = new Color(red, 1, 1) };
        var probe = TextTestKit.Renderer().Renderer.Render(InColour(0))!.Texture;
        long each = 4L * probe.Width * probe.Height;
        var (renderer, _) = TextTestKit.Renderer(cacheBytes: each * 5 / 2);
        var a = renderer.Render(InColour(0));
        renderer.Render(InColour(0.5f));
        renderer.Render(InColour(0)); // touch: now the second is the oldest
        renderer.Render(InColour(1));
        Assert.Equal(2, renderer.Cache.Count);
        Assert.True(renderer.Cache.Size <= each * 5 / 2);
        Assert.Same(a, renderer.Render(InColour(0)));
        Assert.Equal(3, renderer.RenderCount);
        renderer.Render(InColour(0.5f));
        Assert.Equal(4, renderer.RenderCount);
    }

    [Fact]
    public void Measure_matches_the_rendered_text_size_and_wraps_to_the_width()
    {
        var (renderer, _) = TextTestKit.Renderer();
        var (w, h) = renderer.Measure("سلام دنیا", 24, 0);
        var image = renderer.Render(new TextRequest("سلام دنیا", 24, Color.White, 300, 100))!;
        Assert.Equal(image.TextWidth, w, 2);
        Assert.Equal(image.TextHeight, h, 2);
        var (narrowW, narrowH) = renderer.Measure("سلام دنیا", 24, w * 0.7f);
        Assert.True(narrowW <= w * 0.7f);
        Assert.Equal(2 * h, narrowH, 2);
        Assert.Equal(0, renderer.RenderCount - 1); // measuring drew nothing
        Assert.Equal((0f, 0f), renderer.Measure("", 24, 100));
    }
}
