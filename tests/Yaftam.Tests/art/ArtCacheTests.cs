/*
 * Exercises the sprite atlas cache: drawing pictures once, storing them in a file, and loading
 * them on the next start. The tests call ArtCache several times on one folder and compare the
 * pages, while the draws counter tells whether a call drew or loaded and the recording log tells
 * what it reported. Loaded pages are streamed, meaning that their pixels are read from the file on
 * demand, so damage to a page shows at the first read and not at the load. The test framework
 * makes a new instance for each test, which keeps folder, log and counter apart.
 */
using SkiaSharp;
using Yaftam.Art.Atlas;

namespace Yaftam.Tests.Art;

public sealed class ArtCacheTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "yaftam-art-test-" + Guid.NewGuid().ToString("N"));
    readonly RecordingArtLog log = new();
    /// <summary>
    /// Counts drawings of "disc" alone; "bar" does not touch it, so one full drawing of the sources
    /// adds exactly one.
    /// </summary>
    int draws;

    public void Dispose()
    {
        // The path may be a directory, a plain file put there by the unwritable-folder test, or
        // nothing at all.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        else if (File.Exists(folder)) File.Delete(folder);
    }

    /// <summary>
    /// Returns fresh sources on every call: a picture with a traced outline and one with a
    /// nine-slice, so that both kinds of extra data have to survive the trip through the cache
    /// file.
    /// </summary>
    List<SpriteSource> Sources() => new()
    {
        new SpriteSource("disc", 40, 40, c =>
        {
            // Interlocked because the cache can draw on a thread other than the test's own, as the
            // late-sheet test shows.
            Interlocked.Increment(ref draws);
            using var p = new SKPaint { Color = SKColors.Teal, IsAntialias = true };
            c.DrawCircle(20, 20, 16, p);
        }) { TraceOutline = true },
        new SpriteSource("bar", 60, 12, c => { using var p = new SKPaint { Color = SKColors.Gold }; c.DrawRect(0, 0, 60, 12, p); }) { Slice = new NineSlice(4, 4, 4, 4) },
    };

    string CacheFile => Path.Combine(folder, "art.atlas");

    [Fact]
    public void A_second_start_loads_what_the_first_drew_without_drawing()
    {
        var first = ArtCache.LoadOrDraw(Sources(), "v1", folder, log);
        Assert.True(File.Exists(CacheFile));
        Assert.Equal(1, draws);
        var second = ArtCache.LoadOrDraw(Sources(), "v1", folder, log);
        Assert.Equal(1, draws);
        Assert.Empty(log.Warnings);
        Assert.Equal(first.Pages.Select(p => p.Pixels), second.Pages.Select(p => p.Pixels));
        // Outline and slice are stored next to the pixels; without them a loaded atlas would
        // differ from a drawn one.
        Assert.Equal(first.Find("disc")!.Outline, second.Find("disc")!.Outline);
        Assert.Equal(new NineSlice(4, 4, 4, 4), second.Find("bar")!.Slice);
    }

    /// <summary>
    /// Ways to spoil a cache file, each with a label for the failure message. XOR with a nonzero
    /// mask is sure to change the byte whatever it held, so no row can leave the file intact by
    /// chance.
    /// </summary>
    public static TheoryData<string, Action<string>> Damage() => new()
    {
        { "flipped pixel byte", path => { var b = File.ReadAllBytes(path); b[b.Length / 2] ^= 0x5A; File.WriteAllBytes(path, b); } },
        { "cut short", path => { var b = File.ReadAllBytes(path); File.WriteAllBytes(path, b[..(b.Length * 2 / 3)]); } },
        { "emptied", path => File.WriteAllBytes(path, Array.Empty<byte>()) },
        { "not a cache at all", path => File.WriteAllText(path, "hello") },
        { "extra bytes", path => File.AppendAllText(path, "junk") },
        { "flipped last pixel byte", path => { var b = File.ReadAllBytes(path); b[^1] ^= 1; File.WriteAllBytes(path, b); } },
        { "flipped header byte", path => { var b = File.ReadAllBytes(path); b[200] ^= 1; File.WriteAllBytes(path, b); } },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_cache_file_is_logged_redrawn_and_rewritten(string what, Action<string> damage)
    {
        // Read to the end before the damage is done, because streamed pages fetch their bytes from
        // the very file that is about to be spoiled.
        var original = ArtCache.LoadOrDraw(Sources(), "v1", folder, log).Pages.Select(p => p.Read()).ToList();
        damage(CacheFile);
        var again = ArtCache.LoadOrDraw(Sources(), "v1", folder, log);
        // Damage in a page shows when the page is read, as the game does when it first draws it.
        var pages = again.Pages.Select(p => p.Read()).ToList();
        // Counted only after the pages were read, since a spoiled page is redrawn at that point.
        // Two means one drawing for the first start and one for the repair, however many pages
        // were read.
        Assert.True(draws == 2, $"{what}: drew {draws} times");
        Assert.Contains(log.Warnings, w => w.Contains("damaged"));
        Assert.Equal(original, pages);
        // The rewritten file is whole again: the next start draws nothing.
        ArtCache.LoadOrDraw(Sources(), "v1", folder, log);
        Assert.Equal(2, draws);
    }

    [Fact]
    public void Pages_opened_from_the_cache_stay_on_the_disk_and_are_read_whole_each_time()
    {
        var drawn = ArtCache.LoadOrDraw(Sources(), "v1", folder, log);
        var opened = ArtCache.LoadOrDraw(Sources(), "v1", folder, log);
        Assert.All(opened.Pages, p => Assert.True(p.IsStreamed));
        Assert.Equal(drawn.Pages.Select(p => p.Pixels), opened.Pages.Select(p => p.Read()));
        // A second read has to give the same bytes, so reading may not use up the page or depend
        // on where the last read stopped.
        Assert.Equal(drawn.Pages.Select(p => p.Pixels), opened.Pages.Select(p => p.Read()));
        Assert.All(opened.Pages, p => Assert.True(p.IsStreamed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_page_from_the_cache_is_read_into_the_callers_buffer_without_a_page_sized_array(bool damaged)
    {
        var drawn = ArtCache.LoadOrDraw(Sources(), "v1", folder, log).Pages.Select(p => p.Read()).ToList();
        // The last byte of the file belongs to the last page, which is the page read below.
        if (damaged) { var b = File.ReadAllBytes(CacheFile); b[^1] ^= 1; File.WriteAllBytes(CacheFile, b); }
        var opened = ArtCache.LoadOrDraw(Sources(), "v1", folder, log);
        var page = opened.Pages[^1];
        var buffer = new byte[page.ByteCount];
        page.ReadInto(buffer); // a damaged page is drawn again here, once
        // Measured from the second read on: the first may include a redraw and one-time costs. The
        // counter covers this thread only, so work on other threads does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        page.ReadInto(buffer);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(drawn[^1], buffer);
        // A quarter of the page leaves room for small objects but not for a copy: a 64 by 64 page
        // at four bytes a pixel has 16,384 bytes, so the limit would be 4,096.
        Assert.True(allocated < page.ByteCount / 4, $"reading a {page.ByteCount}-byte page made {allocated} bytes of arrays");
    }

    [Fact]
    public void The_first_start_streams_what_it_drew_from_the_file_it_wrote_unless_the_folder_refuses_it()
    {
        Assert.All(ArtCache.LoadOrDraw(Sources(), "v1", folder, log).Pages, p => Assert.True(p.IsStreamed));
        string blocked = folder + "-blocked";
        File.WriteAllText(blocked, "a file where the folder should be");
        // With a file in the folder's place nothing can be stored, so the pages have to stay in
        // memory. The finally block is needed because Dispose cleans up only the main folder path.
        try { Assert.All(ArtCache.LoadOrDraw(Sources(), "v1", blocked, log).Pages, p => Assert.False(p.IsStreamed)); }
        finally { File.Delete(blocked); }
    }

    [Fact]
    public void A_first_start_answers_for_the_first_sheets_while_the_others_are_still_drawn_then_stores_them_all()
    {
        // Gate that holds back the drawing of the late sheet until the test has looked at the
        // half-finished atlas.
        using var lateSheet = new ManualResetEventSlim();
        // The with expression makes a copy, so s.Draw inside the new delegate is still the ungated
        // drawing and does not call itself.
        var sources = Sources().Select((s, i) => i == 0 ? s with { Sheet = "first" } : s with
        {
            Sheet = "late",
            Draw = canvas => { lateSheet.Wait(TimeSpan.FromSeconds(30)); s.Draw(canvas); },
        }).ToList();
        // The reference is built from a fresh, ungated list with the same split into sheets, so
        // its pages can be compared one by one.
        var wholeAtOnce = AtlasBuilder.Build(Sources().Select((s, i) => s with { Sheet = i == 0 ? "first" : "late" }).ToList());

        var atlas = ArtCache.LoadOrStartDrawing(sources, "v1", folder, log, new[] { "first" });
        var disc = Task.Run(() => atlas.Find("disc"));
        // Find runs in a task so that a wrong wait fails the test instead of hanging it. The 20 s
        // here are shorter than the gate's 30 s, so the gate cannot time out first and hide the
        // mistake.
        Assert.True(disc.Wait(TimeSpan.FromSeconds(20)), "the first sheet waited for the late one");
        Assert.Equal(wholeAtOnce.Find("disc")!.Outline, disc.Result!.Outline);
        Assert.False(atlas.IsDrawn("bar"));
        Assert.False(atlas.IsComplete);
        // The file is written only when all sheets are there; a partial one must never be found by
        // a later start.
        Assert.False(File.Exists(CacheFile));

        lateSheet.Set();
        Assert.True(atlas.Completion.Wait(TimeSpan.FromSeconds(20)));
        Assert.Equal(wholeAtOnce.Pages.Select(p => p.Pixels), atlas.Pages.Select(p => p.Read()));
        Assert.Equal(new NineSlice(4, 4, 4, 4), atlas.Find("bar")!.Slice);
        // Remembered instead of written as a number, because building the reference atlas raised
        // the counter too.
        int drawnOnce = draws;
        var second = ArtCache.LoadOrDraw(sources, "v1", folder, log);
        Assert.Equal(drawnOnce, draws);
        Assert.Equal(wholeAtOnce.Pages.Select(p => p.Pixels), second.Pages.Select(p => p.Read()));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void Pictures_of_different_sheets_never_share_a_page()
    {
        var sources = Sources().Select((s, i) => s with { Sheet = i == 0 ? "one" : "two" }).ToList();
        var atlas = AtlasBuilder.Build(sources);
        Assert.Equal(2, atlas.Pages.Count);
        Assert.NotEqual(atlas.Find("disc")!.Page, atlas.Find("bar")!.Page);
        // Each page is only as large as its pictures need, in steps of 64.
        Assert.All(atlas.Pages, p => Assert.Equal((64, 64), (p.Width, p.Height)));
    }

    [Fact]
    public void A_cache_from_another_content_version_is_redrawn_as_stale_not_damaged()
    {
        ArtCache.LoadOrDraw(Sources(), "v1", folder, log);
        ArtCache.LoadOrDraw(Sources(), "v2", folder, log);
        Assert.Equal(2, draws);
        // A changed version is an ordinary event, so it is logged as information and must not
        // raise a warning as damage does.
        Assert.Empty(log.Warnings);
        Assert.Contains(log.Infos, i => i.Contains("another version"));
    }

    [Fact]
    public void An_unwritable_cache_folder_still_gives_the_art_and_says_why()
    {
        File.WriteAllText(folder, "a file where the folder should be");
        var atlas = ArtCache.LoadOrDraw(Sources(), "v1", folder, log);
        Assert.NotNull(atlas.Find("disc"));
        Assert.Contains(log.Warnings, w => w.Contains("Could not write"));
    }

    [Theory]
    [InlineData("/custom/cache", "/xdg", "/custom/cache")]
    [InlineData(null, "/xdg", "/xdg/yaftam/art")]
    [InlineData(null, null, "/home/ana/.cache/yaftam/art")]
    [InlineData("", "relative/xdg", "/home/ana/.cache/yaftam/art")]
    public void The_cache_folder_follows_the_override_then_xdg_then_home(string? overrideDir, string? xdg, string expected)
    {
        // The environment is handed in as a lookup, so the process's real variables play no part.
        // An override is used as it stands, while the XDG folder gets yaftam/art appended; a
        // relative XDG value is passed over in favour of the home folder.
        var env = new Dictionary<string, string?> { ["YAFTAM_CACHE_DIR"] = overrideDir, ["XDG_CACHE_HOME"] = xdg };
        Assert.Equal(expected, ArtCache.DefaultFolder(k => env.GetValueOrDefault(k), "/home/ana"));
    }
}
