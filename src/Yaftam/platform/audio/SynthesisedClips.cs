using Yaftam.Art.Sound;

namespace Yaftam.Platform.Audio;

/// <summary>
/// The game's synthesised sounds as audio clips, one shared clip per name, drawn or read from the disk cache
/// the first time each is asked for.
/// </summary>
/// <remarks>Use from the world's thread; <see cref="Preload"/> draws on every core but returns only when done.</remarks>
public sealed class SynthesisedClips
{
    readonly SoundStore store;
    readonly Log log;
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    bool preloaded;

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
        if (store.Load(name) is not { } sound) return null;
        clip = ToClip(sound);
        clips[name] = clip;
        return clip;
    }

    /// <summary>Makes every clip ready now, so the first play of each never waits for drawing.</summary>
    public void Preload()
    {
        // Every scene asks; the sounds are read from the disk once.
        if (preloaded) return;
        preloaded = true;
        foreach (var (name, sound) in store.LoadAll())
            if (!clips.ContainsKey(name)) clips[name] = ToClip(sound);
        log.Info($"{clips.Count} sounds ready ({store.Synthesised} drawn, {store.LoadedFromCache} from the cache).");
    }

    /// <summary>A synthesised sound as a clip; the samples are shared, not copied.</summary>
    public static AudioClip ToClip(SynthSound sound) => new(sound.Name, sound.Samples, sound.Channels, sound.SampleRate);
}
