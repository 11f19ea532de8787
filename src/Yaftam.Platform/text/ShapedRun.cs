namespace Yaftam.Platform.Text;

/// <summary>
/// One piece of a paragraph in a single direction and style, shaped: glyphs in visual order (left to right) with
/// their positions relative to the run's left end on the baseline, in pixels, y down.
/// </summary>
public sealed class ShapedRun
{
    internal ShapedRun(string text, int start, int length, byte level, bool bold, FontFace face, float fontSize,
        ushort[] glyphs, float[] x, float[] y, int[] clusters, float width)
    {
        Text = text.Substring(start, length);
        Start = start;
        Level = level;
        Bold = bold;
        Face = face;
        FontSize = fontSize;
        Glyphs = glyphs;
        X = x;
        Y = y;
        Clusters = clusters;
        Width = width;
    }

    /// <summary>The characters of this run, in logical order.</summary>
    public string Text { get; }

    /// <summary>Where <see cref="Text"/> starts in its paragraph.</summary>
    public int Start { get; }

    /// <summary>Bidirectional embedding level; odd is right to left.</summary>
    public byte Level { get; }

    public bool RightToLeft => (Level & 1) == 1;
    public bool Bold { get; }
    public FontFace Face { get; }
    public float FontSize { get; }
    public ushort[] Glyphs { get; }
    public float[] X { get; }
    public float[] Y { get; }

    /// <summary>For each glyph, the paragraph index of the first character it came from.</summary>
    public int[] Clusters { get; }

    /// <summary>Sum of the advances.</summary>
    public float Width { get; }

    /// <summary>Only breakable spaces: a place a line may wrap (a no-break space is not one).</summary>
    internal bool IsSpace => Text.Length > 0 && Text.All(IsBreakSpace);

    internal static bool IsBreakSpace(char c) => c is not ('\u00A0' or '\u202F' or '\u2007') && char.IsWhiteSpace(c);

    public override string ToString() => $"{(RightToLeft ? "RTL" : "LTR")}{(Bold ? " bold" : "")} \"{Text}\"";
}
