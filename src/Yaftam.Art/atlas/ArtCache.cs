using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Yaftam.Art.Atlas;

/// <summary>
/// Keeps drawn atlases on disk so a normal start only reads a file. The file is keyed by a content
/// version and a hash of what is drawn (names, sizes and the drawing code's build); a missing, stale or
/// damaged file is redrawn and the reason logged.
/// </summary>
public static class ArtCache
{
    /// <summary>
    /// The cache folder: <c>YAFTAM_CACHE_DIR</c> when set, else <c>$XDG_CACHE_HOME/yaftam/art</c>,
    /// else <c>~/.cache/yaftam/art</c>.
    /// </summary>
    public static string DefaultFolder() => DefaultFolder(null);

    /// <param name="log">Hears how a relative or unusable override was taken.</param>
    public static string DefaultFolder(IArtLog? log) =>
        DefaultFolder(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), log);

    internal static string DefaultFolder(Func<string, string?> env, string home, IArtLog? log = null)
    {
        if (CacheOverride.Folder(env, log is null ? null : log.Info) is { } overridden) return overridden;
        // The XDG rules say a relative XDG_CACHE_HOME is invalid and must be ignored.
        string? xdg = env("XDG_CACHE_HOME");
        string root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".cache");
        return Path.Combine(root, "yaftam", "art");
    }

    /// <summary>The key a cache file must carry to be used for these sources.</summary>
    public static string KeyFor(IReadOnlyList<SpriteSource> sources, string contentVersion)
    {
        var text = new StringBuilder(contentVersion).Append('|')
            .Append(typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId).Append('|');
        foreach (var s in sources)
            text.Append(s.Name).Append(',').Append(s.Width).Append(',').Append(s.Height).Append(',')
                .Append(s.PivotX).Append(',').Append(s.PivotY).Append(',').Append(s.Slice).Append(',').Append(s.TraceOutline).Append(',').Append(s.Sheet).Append(';');
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>
    /// Opens <paramref name="name"/>.atlas from <paramref name="folder"/> if it matches the sources, otherwise
    /// draws them and writes the file, returning once all is drawn. Pages opened from the file stream from it; one
    /// found damaged when it is read has the whole atlas drawn again (and stored) in its place. Never throws for a
    /// bad or unwritable cache.
    /// </summary>
    public static SpriteAtlas LoadOrDraw(IReadOnlyList<SpriteSource> sources, string contentVersion, string folder, IArtLog log, string name = "art")
    {
        var atlas = LoadOrStartDrawing(sources, contentVersion, folder, log, Array.Empty<string>(), name);
        atlas.Completion.Wait();
        return atlas;
    }

    /// <summary>
    /// As <see cref="LoadOrDraw"/>, but a cache that has to be drawn is drawn in the background, the pages of
    /// <paramref name="firstSheets"/> first: it returns at once, and a picture asked for waits only for its own
    /// page. The file is written aside and moved into place when complete, so a copy of the game running on the
    /// old file keeps reading it.
    /// </summary>
    public static SpriteAtlas LoadOrStartDrawing(IReadOnlyList<SpriteSource> sources, string contentVersion, string folder, IArtLog log,
        IReadOnlyList<string> firstSheets, string name = "art")
    {
        string key = KeyFor(sources, contentVersion);
        string path = Path.Combine(folder, name + ".atlas");
        StaleTempFiles.Sweep(folder, name + ".atlas", log.Info);
        if (File.Exists(path))
        {
            try
            {
                var cached = AtlasFile.Open(path, key);
                if (cached is not null) return Recovering(cached, new Redraw(sources, path, key, log));
                log.Info($"Art cache '{path}' is from another version of the art; drawing it again.");
            }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                log.Warning($"Art cache '{path}' is damaged ({e.Message}); drawing it again.");
            }
        }
        else
        {
            log.Info($"No art cache at '{path}' yet; drawing {sources.Count} pictures.");
        }
        return DrawAndStore(sources, path, key, log, firstSheets);
    }

    /// <summary>
    /// Starts drawing the atlas page by page straight into the cache file, each page read back from that file when
    /// it is drawn on screen, so even the first start holds no more than the pages being drawn. Only when the cache
    /// cannot be written is the art drawn into memory (at once) and kept there.
    /// </summary>
    static SpriteAtlas DrawAndStore(IReadOnlyList<SpriteSource> sources, string path, string key, IArtLog log, IReadOnlyList<string> firstSheets)
    {
        // Unique to this drawing: a damaged page can start a second one while the first file is still open.
        string temp = StaleTempFiles.NameFor(path, unique: true);
        var plan = AtlasPlan.Of(sources, AtlasBuilder.DefaultPageSize);
        AtlasFile.Writer writer;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            writer = new AtlasFile.Writer(temp, key, plan.Sizes);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            log.Warning($"Could not write the art cache '{path}' ({Reason(e)}); the art will be drawn again next start.");
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return AtlasBuilder.Build(sources);
        }
        // Two side by side: each holds a page-sized buffer beside a first screen that is starting meanwhile, and two
        // still give the first screen its sheets well before its window is ready.
        return AtlasDrawing.Start(plan, new CacheFileStore(plan, writer, temp, path, log), firstSheets, Math.Min(AtlasBuilder.Workers, StartWorkers));
    }

    const int StartWorkers = 2;

    static bool IsFileProblem(Exception e) => e is IOException or UnauthorizedAccessException
        || e is AggregateException all && all.InnerExceptions.All(IsFileProblem);

    static string Reason(Exception e) => e is AggregateException all ? all.InnerExceptions[0].Message : e.Message;

    static SpriteAtlas Recovering(SpriteAtlas streamed, Redraw redraw) => new(
        streamed.Pages.Select((page, i) => new AtlasPage(page.Width, page.Height, into => redraw.PageInto(page, i, into))).ToList(),
        streamed.Regions);

    /// <summary>Draws the atlas again, once, when a page of its cache file turns out damaged; then serves every page.</summary>
    sealed class Redraw(IReadOnlyList<SpriteSource> sources, string path, string key, IArtLog log)
    {
        readonly object gate = new();
        SpriteAtlas? drawn;

        public void PageInto(AtlasPage streamed, int index, Span<byte> into)
        {
            if (Volatile.Read(ref drawn) is null)
            {
                try
                {
                    streamed.ReadInto(into);
                    return;
                }
                catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
                {
                    lock (gate)
                    {
                        if (drawn is null)
                        {
                            log.Warning($"Art cache '{path}' is damaged ({e.Message}); drawing it again.");
                            var again = DrawAndStore(sources, path, key, log, Array.Empty<string>());
                            again.Completion.Wait();
                            Volatile.Write(ref drawn, again);
                        }
                    }
                }
            }
            drawn!.Pages[index].ReadInto(into);
        }
    }
}
