using Yaftam.Art.Sound;
using Yaftam.Platform.Audio;

namespace Yaftam.Services.Content;

/// <summary>
/// The game's synthesised sounds as audio clips, one shared clip per name. A clip whose sound is in the disk cache
/// is streamed: it knows its length, and its samples are read from the cache only when the device first plays it.
/// A sound the cache cannot keep (an unwritable folder) is held in memory instead, so it is never drawn twice.
/// </summary>
/// <remarks>Use from the world's thread; <see cref="Preload"/> draws on every core but returns only when done.
/// <see cref="StartPreloading"/> begins that drawing on other threads at once, so a first start draws its sounds
/// while the window, the store and the first scene are being made.</remarks>
public sealed class SynthesisedClips
{
    readonly SoundStore store;
    readonly Log log;
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    bool preloaded;
    Task<Dictionary<string, AudioClip>>? preloading;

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
        JoinPreloading();
        if (clips.TryGetValue(name, out var clip)) return clip;
        if (Make(name) is not { } made) return null;
        clips[name] = made;
        return made;
    }

    /// <summary>Draws what the cache lacks now, so the first play of a sound never waits for drawing.</summary>
    public void Preload()
    {
        // Every scene asks; the cache is checked once.
        if (preloaded) return;
        StartPreloading();
        JoinPreloading();
    }

    /// <summary>
    /// Starts <see cref="Preload"/>'s work on other threads and returns at once; the next <see cref="Get"/> or
    /// <see cref="Preload"/> waits for it. Does nothing when it was started already.
    /// </summary>
    public void StartPreloading()
    {
        if (preloaded) return;
        preloaded = true;
        var known = clips.Keys.ToHashSet(StringComparer.Ordinal);
        preloading = Task.Run(() => LoadAll(known));
    }

    void JoinPreloading()
    {
        if (preloading is not { } running) return;
        preloading = null;
        foreach (var (name, clip) in running.GetAwaiter().GetResult()) clips.TryAdd(name, clip);
        log.Info($"{clips.Count} sounds ready ({store.Synthesised} drawn, {clips.Values.Count(c => c.IsStreamed)} streamed from the cache).");
    }

    Dictionary<string, AudioClip> LoadAll(HashSet<string> known)
    {
        var ready = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        var missing = new List<string>();
        foreach (var recipe in SoundRecipes.All)
        {
            if (known.Contains(recipe.Name)) continue;
            if (store.Describe(recipe.Name) is { } shape) ready[recipe.Name] = Streamed(recipe.Name, shape);
            else missing.Add(recipe.Name);
        }
        var drawn = new System.Collections.Concurrent.ConcurrentDictionary<string, AudioClip>(StringComparer.Ordinal);
        store.LoadEach(missing, sound => drawn[sound.Name] = Kept(sound));
        foreach (var (name, clip) in drawn) ready[name] = clip;
        return ready;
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
