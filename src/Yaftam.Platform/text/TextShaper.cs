using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace Yaftam.Platform.Text;

/// <summary>
/// Shapes one directional run with HarfBuzz: contextual letter forms, ligatures, marks and, in right-to-left
/// runs, mirrored brackets. It does not reorder; callers split text into runs first.
/// </summary>
public sealed class TextShaper : IDisposable
{
    static readonly Language persian = new("fa");
    readonly HbBuffer buffer = new();

    /// <summary>Shapes <paramref name="text"/>[start..start+length] in the run's direction, with the rest as context.</summary>
    public ShapedRun Shape(string text, int start, int length, byte level, bool bold, FontFace face, float fontSize)
    {
        bool rtl = (level & 1) == 1;
        buffer.ClearContents();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = rtl ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.Language = persian;
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        float scale = fontSize / face.UnitsPerEm;
        var glyphs = new ushort[infos.Length];
        var x = new float[infos.Length];
        var y = new float[infos.Length];
        var clusters = new int[infos.Length];
        float pen = 0;
        for (int i = 0; i < infos.Length; i++)
        {
            glyphs[i] = (ushort)infos[i].Codepoint;
            clusters[i] = (int)infos[i].Cluster;
            x[i] = pen + positions[i].XOffset * scale;
            y[i] = -positions[i].YOffset * scale;
            pen += positions[i].XAdvance * scale;
        }
        return new ShapedRun(text, start, length, level, bold, face, fontSize, glyphs, x, y, clusters, pen);
    }

    public void Dispose() => buffer.Dispose();
}
