/*
 * Checks how the layouter divides text into lines: at spaces when a width is set, at newlines, and
 * inside a word only when the word alone is too wide. Widths are fractions of a measured unwrapped
 * width, so the tests do not depend on the metrics of one font. Joining the runs again shows that
 * no text was lost.
 */
using Yaftam.Platform.Text;

namespace Yaftam.Tests.Text;

public class LineBreakTests
{
    /// <summary>
    /// Runs are stored from left to right, so reversing them gives the reading order of a
    /// right-to-left line. Blank runs are dropped and single spaces put back.
    /// </summary>
    static string Words(TextLine line) =>
        string.Join(" ", line.Runs.Select(r => r.Run.Text).Where(t => t.Trim().Length > 0).Reverse());

    [Fact]
    public void Lines_wrap_at_spaces_and_never_exceed_the_width()
    {
        using var layouter = TextTestKit.Layouter();
        const string text = "این یک متن بلند است که باید در چند خط شکسته شود";
        float full = layouter.Layout(text, new TextLayoutOptions(20)).Width;
        var layout = layouter.Layout(text, new TextLayoutOptions(20, MaxWidth: full / 2.5f));
        // A width of full / 2.5 needs at least three lines; a fourth is allowed because words do
        // not fill lines evenly.
        Assert.InRange(layout.Lines.Count, 3, 4);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= full / 2.5f + 0.01f));
        // Every word survives, once, in reading order (right-to-left lines read from their right end).
        Assert.Equal(text, string.Join(" ", layout.Lines.Select(Words)));
    }

    /// <summary>
    /// "\r\n" counts as one break, and a trailing newline opens an empty last line, which takes a
    /// full line height like the others.
    /// </summary>
    [Theory]
    [InlineData("الف\nب\nپ", 3)]
    [InlineData("الف\r\nب", 2)]
    [InlineData("الف\n\nب", 3)]
    [InlineData("الف\n", 2)]
    public void Newlines_start_new_lines(string text, int lines)
    {
        using var layouter = TextTestKit.Layouter();
        var layout = layouter.Layout(text, new TextLayoutOptions(20));
        Assert.Equal(lines, layout.Lines.Count);
        Assert.Equal(lines * layout.LineHeight, layout.Height, 3);
    }

    [Fact]
    public void A_word_wider_than_the_line_breaks_between_clusters_without_losing_any()
    {
        using var layouter = TextTestKit.Layouter();
        const string word = "abcdefghijklmnopqrstuvwxyz";
        float full = layouter.Layout(word, new TextLayoutOptions(20)).Width;
        var layout = layouter.Layout(word, new TextLayoutOptions(20, MaxWidth: full / 3));
        Assert.InRange(layout.Lines.Count, 3, 5);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= full / 3 + 0.01f));
        // Latin runs are already stored in reading order, so nothing is reversed here.
        Assert.Equal(word, string.Concat(layout.Lines.SelectMany(l => l.Runs).Select(r => r.Run.Text)));
    }

    [Fact]
    public void A_width_narrower_than_one_letter_still_places_every_letter()
    {
        using var layouter = TextTestKit.Layouter();
        var layout = layouter.Layout("سلام", new TextLayoutOptions(20, MaxWidth: 1));
        // Each line must take at least one letter even if it overflows, or the layout would never
        // advance; four letters give four lines.
        Assert.Equal(4, layout.Lines.Count);
        Assert.Equal("سلام", string.Concat(layout.Lines.SelectMany(l => l.Runs).Select(r => r.Run.Text)));
    }

    [Fact]
    public void Spaces_where_a_line_wraps_take_no_width()
    {
        using var layouter = TextTestKit.Layouter();
        var one = layouter.Layout("سلام", new TextLayoutOptions(20)).Width;
        // One and a half words of room fits one word per line. The four spaces at the wrap and the
        // three at the end must add nothing to either width.
        var layout = layouter.Layout("سلام    سلام   ", new TextLayoutOptions(20, MaxWidth: one * 1.5f));
        Assert.Equal(2, layout.Lines.Count);
        Assert.All(layout.Lines, l => Assert.Equal(one, l.Width, 2));
    }
}
