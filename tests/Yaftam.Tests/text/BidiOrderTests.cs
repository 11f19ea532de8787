/*
 * Checks how mixed Persian and Latin text is split into directional runs and put in left-to-right
 * screen order. The table of cases goes through the whole layouter with both the ICU and the
 * built-in resolver, so the two must agree on each line. Other tests take the reordering step
 * alone, the placement of runs along the line, and the choice of resolver when ICU loads or fails.
 */
using Yaftam.Platform.Text;

namespace Yaftam.Tests.Text;

public class BidiOrderTests
{
    // Expected runs from the left edge of the line to the right; each run's own text in logical order.
    static readonly (string Text, ParagraphDirection Direction, string Visual)[] cases =
    [
        ("سلام دنیا ۱۲۳ x2 پیدا کن", ParagraphDirection.RightToLeft, "R:کن | R:پیدا | L:x2 | L:۱۲۳ | R:دنیا | R:سلام"),
        ("۵ تا اختلاف را پیدا کن.", ParagraphDirection.RightToLeft, "R:کن. | R:پیدا | R:را | R:اختلاف | R:تا | L:۵"),
        (" تا اختلاف را پیدا کن.", ParagraphDirection.RightToLeft, "R:کن. | R:پیدا | R:را | R:اختلاف | R:تا"),
        ("Level 12 شروع", ParagraphDirection.RightToLeft, "R:شروع | L:Level | L:12"),
        ("مرحله 12", ParagraphDirection.RightToLeft, "L:12 | R:مرحله"),
        ("۱۲,۵۰۰ سکه", ParagraphDirection.RightToLeft, "R:سکه | L:۱۲,۵۰۰"),
        ("۱٬۲۵۰ سکه", ParagraphDirection.RightToLeft, "R:سکه | L:۱٬۲۵۰"),
        ("\u200E+۶۰", ParagraphDirection.RightToLeft, "L:\u200E+۶۰"),
        ("\u200E-۵", ParagraphDirection.RightToLeft, "L:\u200E-۵"),
        ("(سلام)", ParagraphDirection.RightToLeft, "R:(سلام)"),
        ("سلام (hello) دنیا", ParagraphDirection.RightToLeft, "R:دنیا | R:) | L:hello | R:( | R:سلام"),
        ("OK!", ParagraphDirection.RightToLeft, "R:! | L:OK"),
        ("!سلام", ParagraphDirection.RightToLeft, "R:!سلام"),
        ("Hello سلام world", ParagraphDirection.LeftToRight, "L:Hello | R:سلام | L:world"),
        ("Hello سلام", ParagraphDirection.Auto, "L:Hello | R:سلام"),
        ("سلام Hello", ParagraphDirection.Auto, "L:Hello | R:سلام"),
        ("۱۲۳", ParagraphDirection.Auto, "L:۱۲۳"),
    ];

    /// <summary>
    /// Pairs each case with each resolver, so 17 texts give 34 rows, and a failure names the
    /// resolver that caused it.
    /// </summary>
    public static TheoryData<string, string, ParagraphDirection, string> Cases()
    {
        var data = new TheoryData<string, string, ParagraphDirection, string>();
        foreach (var resolver in new[] { "icu", "simple" })
            foreach (var c in cases) data.Add(resolver, c.Text, c.Direction, c.Visual);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Runs_are_in_visual_order_with_their_directions(string resolver, string text, ParagraphDirection direction, string visual)
    {
        using var layouter = TextTestKit.Layouter(resolver);
        var layout = layouter.Layout(text, new TextLayoutOptions(20, Direction: direction));
        // No maximum width is given, so the text must stay on one line; the next check looks only
        // at the first.
        Assert.Single(layout.Lines);
        Assert.Equal(visual, TextTestKit.Visual(layout.Lines[0]));
    }

    /// <summary>
    /// From the highest level down to 1, each stretch at that level or above is reversed. For
    /// 1,2,3,2, level 3 reverses one item and changes nothing, level 2 turns 0,1,2,3 into 0,3,2,1,
    /// and level 1 reverses the whole into 1,2,3,0.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 1, 2, 1 }, new[] { 3, 2, 1, 0 })]
    [InlineData(new byte[] { 0, 1, 1, 0 }, new[] { 0, 2, 1, 3 })]
    [InlineData(new byte[] { 1, 2, 2, 1 }, new[] { 3, 1, 2, 0 })]
    [InlineData(new byte[] { 0, 0 }, new[] { 0, 1 })]
    [InlineData(new byte[] { 1, 2, 3, 2 }, new[] { 1, 2, 3, 0 })]
    public void Reorder_reverses_from_the_highest_level_down(byte[] levels, int[] expected) =>
        Assert.Equal(expected, BidiReorder.VisualOrder(levels));

    [Fact]
    public void Runs_touch_end_to_end_and_fill_the_line_width()
    {
        using var layouter = TextTestKit.Layouter();
        var line = layouter.Layout("سلام دنیا ۱۲۳ x2 پیدا کن", new TextLayoutOptions(20)).Lines[0];
        // Holds the summed widths of the runs so far, which must be where the next run starts. A
        // gap, an overlap or a lost space breaks the equality, which is checked to three decimals.
        float x = 0;
        foreach (var placed in line.Runs)
        {
            Assert.Equal(x, placed.X, 3);
            x += placed.Run.Width;
        }
        Assert.Equal(x, line.Width, 3);
        Assert.True(line.RightToLeft);
    }

    [Fact]
    public void A_failing_icu_falls_back_to_the_built_in_splitter_with_a_warning()
    {
        var sink = new Yaftam.Platform.Core.MemoryLogSink();
        // The factory fails as a missing native library would. Create must catch that, and the
        // warning must carry the exception's message, which is where "libicuuc" comes from.
        var resolver = BidiResolvers.Create(new Yaftam.Platform.Core.Log(null, sink), () => throw new DllNotFoundException("libicuuc"));
        Assert.IsType<SimpleBidiResolver>(resolver);
        Assert.True(sink.Contains(Yaftam.Platform.Core.LogLevel.Warning, "libicuuc"));
    }

    [Fact]
    public void Icu_loads_on_this_machine()
    {
        // With no factory passed, Create loads the real ICU, so this test needs it installed. An
        // empty log shows that no fallback took place.
        var sink = new Yaftam.Platform.Core.MemoryLogSink();
        Assert.IsType<IcuBidiResolver>(BidiResolvers.Create(new Yaftam.Platform.Core.Log(null, sink)));
        Assert.Empty(sink.Entries);
    }
}
