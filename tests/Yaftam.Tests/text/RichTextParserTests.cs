using Yaftam.Platform.Text;

namespace Yaftam.Tests.Text;

public class RichTextParserTests
{
    // Bold mask: one character per character of the plain text, 'b' bold, '.' regular.
    [Theory]
    [InlineData("سلام", false, "سلام", "....")]
    [InlineData("سلام", true, "سلام", "bbbb")]
    [InlineData("a<b>bc</b>d", false, "abcd", ".bb.")]
    [InlineData("<B>ab</B>c", false, "abc", "bb.")]
    [InlineData("<b>a<b>b</b>c</b>d", false, "abcd", "bbb.")]
    [InlineData("<b>ab", false, "ab", "bb")]
    [InlineData("a</b>b", false, "a</b>b", "......")]
    [InlineData("۳ < ۵", false, "۳ < ۵", ".....")]
    [InlineData("<i>x</i>", false, "<i>x</i>", "........")]
    [InlineData("<b></b>", false, "", "")]
    public void Bold_tags_become_flags_and_other_markup_stays_literal(string input, bool bold, string plain, string mask)
    {
        var styled = RichTextParser.Parse(input, bold);
        Assert.Equal(plain, styled.Text);
        Assert.Equal(mask, new string(styled.Bold.Select(b => b ? 'b' : '.').ToArray()));
    }

    [Fact]
    public void Bold_runs_are_shaped_with_the_bold_face()
    {
        using var layouter = TextTestKit.Layouter();
        var runs = layouter.Layout("سلام <b>دنیا</b>", new TextLayoutOptions(20)).Lines[0].Runs.Select(r => r.Run).ToList();
        Assert.Equal(TextTestKit.Fonts.Bold, runs.Single(r => r.Text == "دنیا").Face);
        Assert.Equal(TextTestKit.Fonts.Regular, runs.Single(r => r.Text == "سلام").Face);
    }

    [Fact]
    public void Tags_are_text_when_rich_text_is_off()
    {
        using var layouter = TextTestKit.Layouter();
        var layout = layouter.Layout("<b>x</b>", new TextLayoutOptions(20, RichText: false));
        // The outer angle brackets sit between the paragraph's right-to-left start and Latin, so they go with the
        // paragraph and are mirrored: on screen it still reads "<b>x</b>".
        Assert.Equal("R:> | L:b>x</b | R:<", TextTestKit.Visual(layout.Lines[0]));
    }
}
