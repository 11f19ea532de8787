using SkiaSharp;

namespace Yaftam.Platform.Text;

/// <summary>
/// The game's regular and bold faces. Prefers the Vazirmatn files shipped in the output's <c>fonts/</c> folder,
/// then a Persian-capable system font, and as a last resort whatever Skia's default typeface gives. It never
/// throws for lack of a font: it logs which font it chose, and an error when nothing can show Persian.
/// </summary>
public sealed class FontProvider : IDisposable
{
    public const string RegularFileName = "Vazirmatn-Regular.ttf";
    public const string BoldFileName = "Vazirmatn-Bold.ttf";

    /// <summary>Letters a Persian font must have: alef, beh, peh, tcheh, jeh, gaf, keheh, Persian yeh, heh.</summary>
    internal const string PersianProbe = "ابپچژگکیه";

    readonly Log log;

    /// <param name="log">Where the choice of font is reported.</param>
    /// <param name="fontsDirectory">Folder holding the shipped font files; the output's <c>fonts/</c> by default.</param>
    /// <param name="systemFonts">System font files to try, best first; <see cref="SystemFontLocator.Candidates"/> by default.</param>
    public FontProvider(Log log, string? fontsDirectory = null, Func<IEnumerable<string>>? systemFonts = null)
    {
        this.log = log;
        fontsDirectory ??= Path.Combine(AppContext.BaseDirectory, "fonts");
        var (regular, regularBytes, regularPath) = LoadRegular(fontsDirectory, systemFonts ?? (() => SystemFontLocator.Candidates()));
        Regular = regular;
        Bold = LoadBold(regularPath, fontsDirectory, regular, regularBytes);
    }

    public FontFace Regular { get; }
    public FontFace Bold { get; }

    /// <summary>True when the shipped Vazirmatn file was found and used.</summary>
    public bool UsingShippedFont { get; private set; }

    public FontFace Get(bool bold) => bold ? Bold : Regular;

    (FontFace Face, byte[]? Bytes, string? Path) LoadRegular(string fontsDirectory, Func<IEnumerable<string>> systemFonts)
    {
        string shipped = Path.Combine(fontsDirectory, RegularFileName);
        if (TryLoad(shipped, requirePersian: true) is { } vazir)
        {
            UsingShippedFont = true;
            log.Info($"Text font: {RegularFileName} from {fontsDirectory}.");
            return vazir;
        }
        IEnumerable<string> candidates;
        try { candidates = systemFonts().ToList(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not list system fonts: {e.Message}");
            candidates = [];
        }
        foreach (var path in candidates)
        {
            if (TryLoad(path, requirePersian: true) is { } system)
            {
                log.Info($"Text font: {RegularFileName} not found in {fontsDirectory}; using system font {path}.");
                return system;
            }
        }
        log.Error($"Text font: no font that can show Persian was found (looked in {fontsDirectory} and the system); using Skia's default typeface.");
        return (LastResort(), null, null);
    }

    FontFace LoadBold(string? regularPath, string fontsDirectory, FontFace regular, byte[]? regularBytes)
    {
        string? boldPath = UsingShippedFont
            ? Path.Combine(fontsDirectory, BoldFileName)
            : regularPath is null ? null : Path.Combine(Path.GetDirectoryName(regularPath) ?? "", Path.GetFileNameWithoutExtension(regularPath) + "-Bold" + Path.GetExtension(regularPath));
        if (boldPath is not null && File.Exists(boldPath) && TryLoad(boldPath, requirePersian: true) is { } bold)
        {
            log.Info($"Bold text font: {boldPath}.");
            return bold.Face;
        }
        if (regularBytes is not null && regular.AsSyntheticBold(regularBytes) is { } synthetic)
        {
            log.Info($"Bold text font: none found; drawing {regular.Name} emboldened.");
            return synthetic;
        }
        return regular;
    }

    (FontFace Face, byte[] Bytes, string Path)? TryLoad(string path, bool requirePersian)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            var face = FontFace.FromBytes(Path.GetFileName(path), bytes);
            if (face is null)
            {
                log.Warning($"Font file {path} could not be read as a font; skipped.");
                return null;
            }
            if (requirePersian && !face.Covers(PersianProbe))
            {
                log.Info($"Font {path} lacks Persian letters; skipped.");
                face.Dispose();
                return null;
            }
            return (face, bytes, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Font file {path} could not be opened: {e.Message}");
            return null;
        }
    }

    static FontFace LastResort()
    {
        using var stream = SKTypeface.Default.OpenStream();
        if (stream is not null && stream.Length > 0)
        {
            var bytes = new byte[stream.Length];
            stream.Read(bytes, bytes.Length);
            if (FontFace.FromBytes("default typeface", bytes) is { } face) return face;
        }
        return FontFace.Empty();
    }

    public void Dispose()
    {
        if (!ReferenceEquals(Bold, Regular)) Bold.Dispose();
        Regular.Dispose();
    }
}
