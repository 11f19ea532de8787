namespace Yaftam.Art.Sound;

/// <summary>
/// Hands out drawn sounds by name, keeping each on disk once drawn so later runs start quickly. A file written
/// by another version, cut short or damaged is noticed (its checksum), logged and drawn again.
/// </summary>
/// <remarks>Safe to use from several threads; two stores on one folder never see each other's half-written files,
/// since each file is written aside and moved into place.</remarks>
public sealed class SoundStore
{
    const string Extension = ".ysnd";
    readonly Action<string> log;
    int synthesised, loadedFromCache;

    /// <param name="directory">The cache folder (made if missing), usually <see cref="SoundCacheFolder.Resolve"/>.</param>
    /// <param name="log">Receives one line per problem: a damaged file, a folder that cannot be written.</param>
    public SoundStore(string directory, Action<string>? log = null)
    {
        Directory = directory;
        this.log = log ?? (_ => { });
        StaleTempFiles.Sweep(directory, "*" + Extension, this.log);
    }

    public string Directory { get; }

    /// <summary>How many sounds this store drew (not found usable in the cache).</summary>
    public int Synthesised => synthesised;

    /// <summary>How many sounds this store read from the cache.</summary>
    public int LoadedFromCache => loadedFromCache;

    /// <summary>The sound named <paramref name="name"/>, from the cache or drawn now; null (and a log line)
    /// when no recipe has that name.</summary>
    public SynthSound? Load(string name)
    {
        if (!SoundRecipes.TryGet(name, out var recipe))
        {
            log($"No sound is named '{SoundCacheFolder.Printable(name)}'.");
            return null;
        }
        string path = PathOf(recipe);
        if (ReadCached(path, recipe) is { } cached)
        {
            Interlocked.Increment(ref loadedFromCache);
            return cached;
        }
        SynthSound sound;
        try { sound = recipe.Render(); }
        catch (Exception e)
        {
            log($"Drawing sound '{name}' failed: {e.Message}");
            return null;
        }
        Interlocked.Increment(ref synthesised);
        Write(path, sound, recipe.Version);
        RemoveOtherVersions(recipe, path);
        return sound;
    }

    /// <summary>
    /// The shape of the cached copy of <paramref name="name"/>, from its header only; null when there is no usable
    /// copy (missing, another version, a length that does not fit). Its samples are checked when it is loaded.
    /// </summary>
    public SoundShape? Describe(string name)
    {
        if (!SoundRecipes.TryGet(name, out var recipe)) return null;
        string path = PathOf(recipe);
        try
        {
            if (!File.Exists(path)) return null;
            using var file = File.OpenRead(path);
            Span<byte> header = stackalloc byte[SoundFile.HeaderLength];
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length) return null;
            return SoundFile.Describe(header, file.Length, recipe.Version, out _);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Sound cache file '{path}' could not be read ({e.Message}).");
            return null;
        }
    }

    // A music loop takes tens of megabytes while it is drawn: a few at a time keep the very first start's memory
    // down, and the splash screen covers the wait.
    static readonly ParallelOptions FewAtATime = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) };

    /// <summary>
    /// Loads the named sounds a few side by side, drawing (and caching) those the cache lacks, and hands each to
    /// <paramref name="loaded"/> from the loading threads; nothing is kept here. Unknown names are logged and skipped.
    /// </summary>
    public void LoadEach(IEnumerable<string> names, Action<SynthSound> loaded)
    {
        int drawnBefore = synthesised;
        // The longest first, so the last thread to finish is not left drawing a whole music loop alone.
        var recipes = names.Select(n => SoundRecipes.TryGet(n, out var r) ? r : null).OfType<SoundRecipe>()
            .OrderByDescending(r => r.Seconds).ToArray();
        // Handed out one at a time: the default partitioner gives a thread a run of neighbours, long ones together.
        var queue = System.Collections.Concurrent.Partitioner.Create(recipes, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, FewAtATime, recipe =>
        {
            if (Load(recipe.Name) is { } sound) loaded(sound);
        });
        // What drawing left behind is large and all garbage; only a first start (or a cleared cache) gets here.
        if (synthesised != drawnBefore) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Where the cached copy of <paramref name="recipe"/> lives; the versions are part of the name.</summary>
    public string PathOf(SoundRecipe recipe) =>
        Path.Combine(Directory, $"{recipe.Name}.v{SoundRecipes.ContentVersion}-{recipe.Version}{Extension}");

    SynthSound? ReadCached(string path, SoundRecipe recipe)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Sound cache file '{path}' could not be read ({e.Message}); drawing it again.");
            return null;
        }
        var sound = SoundFile.Decode(bytes, recipe.Name, recipe.Version, out string problem);
        if (sound is null) log($"Sound cache file '{path}' is damaged ({problem}); drawing it again.");
        return sound;
    }

    // Copies drawn by earlier versions are never read again; without this the folder grows with every update.
    void RemoveOtherVersions(SoundRecipe recipe, string current)
    {
        try
        {
            if (!System.IO.Directory.Exists(Directory)) return;
            foreach (var old in System.IO.Directory.EnumerateFiles(Directory, $"{recipe.Name}.v*{Extension}"))
                if (!string.Equals(old, current, StringComparison.Ordinal)) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"An old copy of sound '{recipe.Name}' could not be removed ({e.Message}).");
        }
    }

    void Write(string path, SynthSound sound, int version)
    {
        string aside = StaleTempFiles.NameFor(path, unique: true);
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            File.WriteAllBytes(aside, SoundFile.Encode(sound, version));
            File.Move(aside, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Sound '{sound.Name}' could not be cached in '{Directory}' ({e.Message}); it will be drawn again next time.");
            try { File.Delete(aside); } catch (Exception) { /* nothing more to do: the next run draws it again */ }
        }
    }
}
