/*
 * Checks which font file the provider picks: the shipped names in its folder first, then the
 * system candidates in order, and at worst a state in which text still lays out. Each test fills a
 * temporary folder with copies of a real font or with garbage, then reads the choice from the
 * provider and from the log. A Persian-capable font must exist on the machine, since the lookup of
 * the source font throws when it finds none.
 */
using Yaftam.Platform.Text;

namespace Yaftam.Tests.Text;

public sealed class FontProviderTests : IDisposable
{
    readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("yaftam-fonts-");
    readonly MemoryLogSink sink = new();

    /// <summary>A Persian-capable font file on this machine: the shipped one, else a system one.</summary>
    static readonly string sourceFont = new[] { Path.Combine(AppContext.BaseDirectory, "fonts", FontProvider.RegularFileName) }
        .Concat(SystemFontLocator.Candidates()).First(File.Exists);

    /// <summary>
    /// Without a source the file holds plain text, so it exists but cannot be loaded as a font.
    /// </summary>
    string Put(string name, string? from = null)
    {
        string path = Path.Combine(dir.FullName, name);
        if (from is null) File.WriteAllText(path, "not a font");
        else File.Copy(from, path);
        return path;
    }

    /// <summary>
    /// The system fonts come from the test's own list, so the fonts installed on the machine cannot
    /// change the result.
    /// </summary>
    FontProvider Provider(params string[] systemFonts) => new(new Log(null, sink), dir.FullName, () => systemFonts);

    [Fact]
    public void The_shipped_regular_and_bold_files_are_used_first()
    {
        Put(FontProvider.RegularFileName, sourceFont);
        Put(FontProvider.BoldFileName, sourceFont);
        using var fonts = Provider("/nowhere/else.ttf");
        Assert.True(fonts.UsingShippedFont);
        Assert.False(fonts.Bold.SyntheticBold);
        // Both files are copies of one font, so this shows two separately loaded faces, not two
        // designs.
        Assert.NotSame(fonts.Regular, fonts.Bold);
        Assert.True(sink.Contains(LogLevel.Info, FontProvider.RegularFileName));
        Assert.Empty(sink.Errors);
    }

    [Fact]
    public void Without_a_bold_file_bold_is_drawn_emboldened()
    {
        Put(FontProvider.RegularFileName, sourceFont);
        using var fonts = Provider();
        Assert.True(fonts.Bold.SyntheticBold);
        Assert.True(fonts.Bold.CreateFont(20).Embolden);
        Assert.False(fonts.Regular.CreateFont(20).Embolden);
    }

    [Fact]
    public void Without_the_shipped_font_a_persian_system_font_is_used_and_named()
    {
        string broken = Put("broken.ttf");
        string good = Put("Persian.ttf", sourceFont);
        // The candidates run from missing to broken to good, so the provider has to get past both
        // failures to reach the last.
        using var fonts = Provider("/nowhere/missing.ttf", broken, good);
        Assert.False(fonts.UsingShippedFont);
        Assert.True(fonts.Regular.Covers("سلام"));
        Assert.True(sink.Contains(LogLevel.Warning, "broken.ttf"));
        Assert.True(sink.Contains(LogLevel.Info, good));
        Assert.Empty(sink.Errors);
    }

    [Fact]
    public void With_no_usable_font_at_all_it_logs_an_error_and_text_still_lays_out()
    {
        Put(FontProvider.RegularFileName); // garbage under the shipped name
        using var fonts = Provider(Put("junk.otf"));
        // Two files are unusable here, yet only one error is expected.
        Assert.Single(sink.Errors);
        using var layouter = new TextLayouter(fonts, new SimpleBidiResolver());
        var layout = layouter.Layout("سلام x2", new TextLayoutOptions(20));
        Assert.Single(layout.Lines);
        Assert.True(layout.LineHeight > 0);
    }

    public void Dispose() => dir.Delete(recursive: true);
}
