namespace Yaftam.Platform.Text;

/// <summary>Resolves the Unicode bidirectional embedding level of every UTF-16 unit of one paragraph.</summary>
public interface IBidiResolver
{
    /// <summary>For log lines: which algorithm is in use.</summary>
    string Name { get; }

    /// <summary>
    /// One level per UTF-16 unit of <paramref name="paragraph"/> (which holds no line breaks); odd levels are
    /// right to left. Also returns the paragraph's own level (0 or 1).
    /// </summary>
    byte[] ResolveLevels(string paragraph, ParagraphDirection direction, out byte paragraphLevel);
}
