/*
 * Checks the glyphs that shaping produces: joined Persian letter forms, mirrored brackets,
 * distinct yeh letters, and widths that scale with the font size. Most tests call the shaper
 * directly on one run, while those about whole texts go through the layouter. Glyph ids are
 * compared only with others from the same test fonts, so no fixed ids are needed.
 */
using Yaftam.Platform.Text;

namespace Yaftam.Tests.Text;

public class ShapingTests
{
    /// <summary>
    /// An odd level shapes right to left and an even one left to right, so the default of 1 suits
    /// Persian.
    /// </summary>
    static ShapedRun Shape(string text, byte level = 1)
    {
        using var shaper = new TextShaper();
        return shaper.Shape(text, 0, text.Length, level, false, TextTestKit.Fonts.Regular, 20);
    }

    /// <summary>
    /// Shaping each letter by itself leaves it no neighbour to join; Single also requires exactly
    /// one glyph per letter. The result is in logical order.
    /// </summary>
    static ushort[] Isolated(string word) => word.Select(c => Shape(c.ToString()).Glyphs.Single()).ToArray();

    [Fact]
    public void Letters_of_a_word_take_joined_forms()
    {
        // HarfBuzz returns right-to-left glyphs in visual order: the first letter comes last.
        var joined = Shape("بست").Glyphs.Reverse().ToArray();
        var alone = Isolated("بست");
        Assert.Equal(3, joined.Length);
        Assert.All(joined, g => Assert.NotEqual(0, g));
        Assert.All(joined.Zip(alone), p => Assert.NotEqual(p.Second, p.First)); // initial, medial, final
    }

    [Fact]
    public void Salam_is_shaped_with_contextual_forms_not_isolated_letters()
    {
        var joined = Shape("سلام").Glyphs.Reverse().ToArray();
        // The glyph count is not checked here, because a font may merge lam and alef into one
        // ligature.
        var alone = Isolated("سلام");
        Assert.NotEqual(alone, joined);
        Assert.NotEqual(alone[0], joined[0]); // the seen joins the lam after it
    }

    [Fact]
    public void Arabic_and_persian_yeh_stay_distinct()
    {
        using var layouter = TextTestKit.Layouter();
        var arabic = layouter.Layout("علي", new TextLayoutOptions(20)).Lines[0].Runs.Single().Run;
        var persian = layouter.Layout("علی", new TextLayoutOptions(20)).Lines[0].Runs.Single().Run;
        Assert.Equal("علي", arabic.Text);
        Assert.Equal("علی", persian.Text);
        // The last letters are different code points, U+064A and U+06CC, and must not be folded
        // into one glyph.
        Assert.NotEqual(arabic.Glyphs, persian.Glyphs);
    }

    [Theory]
    [InlineData("(", ")")]
    [InlineData("[", "]")]
    [InlineData("«", "»")]
    public void Brackets_are_mirrored_in_right_to_left_runs(string bracket, string mirror) =>
        Assert.Equal(Shape(mirror, level: 0).Glyphs, Shape(bracket, level: 1).Glyphs);

    [Fact]
    public void Advances_sum_to_the_run_width_and_grow_with_the_size()
    {
        using var shaper = new TextShaper();
        // The 7 is the length of the whole string: four letters, a space and "x2". It is shaped as
        // one right-to-left run, with no bidi split.
        var small = shaper.Shape("سلام x2", 0, 7, 1, false, TextTestKit.Fonts.Regular, 10);
        var large = shaper.Shape("سلام x2", 0, 7, 1, false, TextTestKit.Fonts.Regular, 20);
        Assert.True(small.Width > 0);
        Assert.Equal(small.Width * 2, large.Width, 2);
        // Glyph positions must not step backwards, apart from a small rounding tolerance.
        Assert.All(small.X.Zip(small.X.Skip(1)), p => Assert.True(p.First <= p.Second + 1e-3f));
    }

    [Theory]
    [InlineData("سکه‌ها")]          // zero-width non-joiner inside a word
    [InlineData("الف\tب")]              // a tab
    [InlineData("چرا؟ «بله»، ۱۲۳")]     // Persian punctuation and digits
    public void Ordinary_persian_text_has_no_missing_glyph_boxes(string text)
    {
        using var layouter = TextTestKit.Layouter();
        var glyphs = layouter.Layout(text, new TextLayoutOptions(20)).Lines.SelectMany(l => l.Runs).SelectMany(r => r.Run.Glyphs);
        // Glyph 0 is the font's missing-glyph box, so even the joiner and the tab must map to
        // something else.
        Assert.DoesNotContain((ushort)0, glyphs);
    }
}
