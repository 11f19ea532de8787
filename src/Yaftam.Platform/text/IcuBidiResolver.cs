using Icu;

namespace Yaftam.Platform.Text;

/// <summary>The full Unicode bidirectional algorithm, from the system's ICU library.</summary>
public sealed class IcuBidiResolver : IBidiResolver, IDisposable
{
    readonly BiDi bidi;
    readonly Log? log;
    readonly SimpleBidiResolver fallback = new();

    /// <summary>Throws when ICU cannot be loaded; <see cref="BidiResolvers.Create"/> catches that and falls back.</summary>
    /// <param name="log">Gets a warning if ICU fails on some paragraph later (that paragraph uses the simple algorithm).</param>
    public IcuBidiResolver(Log? log = null)
    {
        this.log = log;
        IcuLibraryFolder.Prefer();
        Wrapper.Init();
        bidi = new BiDi();
        // A first use proves the native library really answers, so a failure surfaces here and not mid-game.
        bidi.SetPara("\u0627a", 1, null);
        bidi.GetLevels();
    }

    public string Name => $"ICU {Wrapper.IcuVersion}";

    public byte[] ResolveLevels(string paragraph, ParagraphDirection direction, out byte paragraphLevel)
    {
        if (paragraph.Length == 0)
        {
            paragraphLevel = direction == ParagraphDirection.LeftToRight ? (byte)0 : (byte)1;
            return [];
        }
        byte level = direction switch
        {
            ParagraphDirection.LeftToRight => 0,
            ParagraphDirection.RightToLeft => 1,
            _ => BiDi.DEFAULT_RTL,
        };
        try
        {
            bidi.SetPara(paragraph, level, null);
            paragraphLevel = bidi.GetParaLevel();
            return bidi.GetLevels().ToArray();
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            log?.Warning($"ICU bidi failed on a {paragraph.Length}-character paragraph ({e.Message}); ordered it with the simple algorithm.");
            return fallback.ResolveLevels(paragraph, direction, out paragraphLevel);
        }
    }

    public void Dispose() => bidi.Dispose();
}
