namespace Yaftam.Platform.Text;

/// <summary>
/// The pure text step: <c>string → paragraphs → lines → runs in visual order → shaped glyphs</c>. Rich text is
/// read first, then each paragraph (split at <c>\n</c>) gets its bidirectional levels, is cut into pieces of one
/// level, style and spacing, each piece is shaped in its own direction, lines are filled in logical order and
/// finally every line's pieces are put in visual order. No pixels are touched.
/// </summary>
public sealed class TextLayouter : IDisposable
{
    readonly FontProvider fonts;
    readonly TextShaper shaper = new();

    public TextLayouter(FontProvider fonts, IBidiResolver bidi)
    {
        this.fonts = fonts;
        Bidi = bidi;
    }

    public IBidiResolver Bidi { get; }

    public TextLayout Layout(string text, TextLayoutOptions options)
    {
        float size = options.FontSize;
        var (lineHeight, ascent) = LineMetrics(size);
        text = text.Replace("\r\n", "\n").Replace('\r', '\n').Replace('\t', ' '); // fonts have no tab glyph
        var styled = options.RichText ? RichTextParser.Parse(text, options.Bold) : StyledText.Plain(text, options.Bold);
        var lines = new List<TextLine>();
        int start = 0;
        while (true)
        {
            int end = styled.Text.IndexOf('\n', start);
            if (end < 0) end = styled.Text.Length;
            LayoutParagraph(styled, start, end - start, options, lines);
            if (end == styled.Text.Length) break;
            start = end + 1;
        }
        return new TextLayout(lines, size, lineHeight, ascent);
    }

    void LayoutParagraph(StyledText styled, int start, int length, TextLayoutOptions options, List<TextLine> lines)
    {
        string paragraph = styled.Text.Substring(start, length);
        var levels = Bidi.ResolveLevels(paragraph, options.Direction, out byte baseLevel);
        if (levels.Length != paragraph.Length) levels = Enumerable.Repeat(baseLevel, paragraph.Length).ToArray();
        var bold = styled.Bold.AsSpan(start, length).ToArray();

        var pieces = new List<ShapedRun>();
        for (int i = 0; i < paragraph.Length;)
        {
            int end = i + 1;
            bool space = ShapedRun.IsBreakSpace(paragraph[i]);
            while (end < paragraph.Length && levels[end] == levels[i] && bold[end] == bold[i]
                   && ShapedRun.IsBreakSpace(paragraph[end]) == space)
                end++;
            pieces.Add(Shape(paragraph, i, end - i, levels[i], bold[i], options.FontSize));
            i = end;
        }

        var breaker = new LineBreaker((s, l, like) => Shape(paragraph, s, l, like.Level, like.Bold, like.FontSize), options.MaxWidth);
        foreach (var logical in breaker.Break(pieces)) lines.Add(Order(logical, baseLevel));
    }

    ShapedRun Shape(string paragraph, int start, int length, byte level, bool bold, float size) =>
        shaper.Shape(paragraph, start, length, level, bold, fonts.Get(bold), size);

    static TextLine Order(List<ShapedRun> logical, byte baseLevel)
    {
        var order = BidiReorder.VisualOrder(logical.Select(r => r.Level).ToArray());
        var placed = new PlacedRun[logical.Count];
        float x = 0;
        for (int i = 0; i < order.Length; i++)
        {
            var run = logical[order[i]];
            placed[i] = new PlacedRun(run, x);
            x += run.Width;
        }
        return new TextLine(placed, x, (baseLevel & 1) == 1);
    }

    (float LineHeight, float Ascent) LineMetrics(float size)
    {
        using var font = fonts.Regular.CreateFont(size);
        var m = font.Metrics;
        float ascent = -m.Ascent, height = m.Descent - m.Ascent + m.Leading;
        return height > 0 && ascent > 0 ? (height, ascent) : (size * 1.25f, size);
    }

    public void Dispose() => shaper.Dispose();
}
