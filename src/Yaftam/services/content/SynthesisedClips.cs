using Yaftam.Art.Sound;
using Yaftam.Platform.Audio;

namespace Yaftam.Services.Content;

/// <summary>
/// The game's synthesised sounds as audio clips, one shared clip per name. A clip whose sound is in the disk cache
/// is streamed: it knows its length, and its samples are read from the cache only when the device first plays it.
/// A sound the cache cannot keep (an unwritable folder) is held in memory instead, so it is never drawn twice.
/// </summary>
/// <remarks>Use from the world's thread. <see cref="Preload"/> returns at once: the sounds the cache lacks are
/// drawn on other threads, and their clips, whose shape their recipes know, wait for that drawing only when first
/// played.</remarks>
public sealed class SynthesisedClips
{
    readonly SoundStore store;
    readonly Log log;
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    bool preloaded;
    Task preloading = Task.CompletedTask;

    const double LongSound = 5;

    public SynthesisedClips(SoundStore store, Log log)
    {
        this.store = store;
        this.log = log;
    }

    /// <summary>The world's clips, kept in its services; the cache folder comes from the environment.</summary>
    public static SynthesisedClips For(World world) => world.Services.GetOrAdd(() =>
    {
        var folder = SoundCacheFolder.Resolve(log: world.Log.Warning);
        return new SynthesisedClips(new SoundStore(folder, world.Log.Warning), world.Log);
    });

    /// <summary>The clip for a sound name (a sound key's name), or null with a warning when there is none.</summary>
    public AudioClip? Get(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        if (Make(name) is not { } made) return null;
        clips[name] = made;
        return made;
    }

    /// <summary>
    /// Makes a clip for every sound, starting to draw (on other threads) those the cache lacks, so no first play
    /// waits for all of them and no start waits for any: a sound still being drawn when it is first played waits
    /// for its own drawing. Asking again does nothing.
    /// </summary>
    /// <param name="after">Drawing starts once this completes (the host lets a first start's art finish first, so the two
    /// never hold their working memory at the same time); at once without it.</param>
    public void Preload(Task? after = null)
    {
        // Every scene asks; the cache is checked once.
        if (preloaded) return;
        preloaded = true;
        var missing = new List<Drawing>();
        foreach (var recipe in SoundRecipes.All)
        {
            if (clips.ContainsKey(recipe.Name)) continue;
            if (store.Describe(recipe.Name) is { } shape) clips[recipe.Name] = Streamed(recipe.Name, shape);
            else
            {
                var drawing = new Drawing(recipe);
                missing.Add(drawing);
                clips[recipe.Name] = BeingDrawn(drawing);
            }
        }
        if (missing.Count == 0)
        {
            log.Info($"{clips.Count} sounds ready, streamed from the cache.");
            return;
        }
        log.Info($"{clips.Count} sounds ready, {missing.Count} of them being drawn.");
        preloading = (after ?? Task.CompletedTask).ContinueWith(_ =>
        {
            // One at a time, the longest first: a music loop takes tens of megabytes while it is drawn, and the first
            // screen is running meanwhile; one keeps a first start within the memory of a later one. A sound played
            // before its turn is drawn by its player instead.
            foreach (var drawing in missing.OrderByDescending(d => d.Recipe.Seconds))
            {
                if (!Draw(drawing)) continue;
                // What drawing a long sound leaves is large and all garbage: handed back at once, in the
                // background, rather than piling up beside the running game until the next full collection.
                if (drawing.Recipe.Seconds >= LongSound) GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            }
            log.Info($"{missing.Count} sounds drawn and stored.");
        }, CancellationToken.None, TaskContinuationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>One sound a first start still has to draw: drawn once, by whichever comes first, the background or its first play.</summary>
    sealed class Drawing(SoundRecipe recipe)
    {
        int claimed;

        public SoundRecipe Recipe { get; } = recipe;

        public TaskCompletionSource<AudioClip> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public bool Claim() => Interlocked.Exchange(ref claimed, 1) == 0;
    }

    /// <summary>Draws the sound unless someone else took it; false when it was taken.</summary>
    bool Draw(Drawing drawing)
    {
        if (!drawing.Claim()) return false;
        AudioClip result;
        try
        {
            result = store.Load(drawing.Recipe.Name) is { } sound ? Kept(sound) : Silence(drawing.Recipe);
        }
        catch (Exception e)
        {
            log.Warning($"Sound '{drawing.Recipe.Name}' could not be drawn ({e.Message}); it plays as silence.");
            result = Silence(drawing.Recipe);
        }
        drawing.Done.TrySetResult(result);
        return true;
    }

    /// <summary>Completes when the sounds <see cref="Preload"/> started drawing are drawn (at once when none were).</summary>
    public Task Preloaded => preloading;

    /// <summary>
    /// Gives a first start's sound drawing up to <paramref name="within"/> to finish, so the next start finds every
    /// sound in the cache. Returns at once when nothing is being drawn.
    /// </summary>
    public void FinishDrawing(TimeSpan within)
    {
        if (preloading.IsCompleted) return;
        log.Info("Storing the rest of the sounds before closing.");
        if (!preloading.Wait(within)) log.Warning("The sounds were not all stored in time; the next start draws the rest.");
    }

    /// <summary>A clip of the shape its recipe gives; its first play draws it, or waits for the background drawing it.</summary>
    AudioClip BeingDrawn(Drawing drawing)
    {
        var shape = drawing.Recipe.Shape;
        return new AudioClip(drawing.Recipe.Name, shape.Channels, shape.SampleRate, shape.Frames, () =>
        {
            if (!drawing.Done.Task.IsCompleted) Draw(drawing);
            var samples = drawing.Done.Task.GetAwaiter().GetResult().ReadSamples();
            if (samples.Length == shape.Frames * shape.Channels) return samples;
            log.Warning($"Sound '{drawing.Recipe.Name}' was drawn {samples.Length} samples long, not {shape.Frames * shape.Channels}; it plays as silence.");
            return new short[shape.Frames * shape.Channels];
        });
    }

    static AudioClip Silence(SoundRecipe recipe)
    {
        var shape = recipe.Shape;
        return new AudioClip(recipe.Name, new short[shape.Frames * shape.Channels], shape.Channels, shape.SampleRate);
    }

    /// <summary>A synthesised sound as a clip; the samples are shared, not copied.</summary>
    public static AudioClip ToClip(SynthSound sound) => new(sound.Name, sound.Samples, sound.Channels, sound.SampleRate);

    AudioClip? Make(string name) =>
        store.Describe(name) is { } cached ? Streamed(name, cached) : store.Load(name) is { } sound ? Kept(sound) : null;

    // Drawn just now: streamed if the cache took it, else this copy is kept.
    AudioClip Kept(SynthSound sound) => store.Describe(sound.Name) is { } written ? Streamed(sound.Name, written) : ToClip(sound);

    AudioClip Streamed(string name, SoundShape shape) =>
        new(name, shape.Channels, shape.SampleRate, shape.Frames, () => ReadSamples(name, shape));

    short[] ReadSamples(string name, SoundShape shape)
    {
        // The store redraws a copy that went bad since; a sound that cannot be had at all plays as silence.
        if (store.Load(name) is { } sound && sound.Samples.Length == shape.Frames * shape.Channels) return sound.Samples;
        log.Warning($"Sound '{name}' could not be read again; it plays as silence.");
        return new short[shape.Frames * shape.Channels];
    }
}
