/*
 * Follows synthesised sounds from the SoundStore through SynthesisedClips to playable AudioClips.
 * The store loads a sound from its cache folder or synthesises it, and counts both, so the tests
 * use LoadedFromCache and Synthesised to tell how often work was done. Most tests use a fresh
 * TempFolder, which makes the first request a synthesis. Preload runs ahead of Get, and Preloaded
 * must be waited for before the counts are final.
 */
using Yaftam.Art.Sound;
using Yaftam.Platform.Audio;
using Yaftam.Services.Content;
using Yaftam.Services.Sound;
using Yaftam.Tests.Sound;

namespace Yaftam.Tests.Audio;

public class SynthesisedClipsTests
{
    [Theory]
    [InlineData(1, 44100)]
    [InlineData(2, 22050)]
    public void A_synthesised_sound_becomes_a_clip_of_the_same_shape(int channels, int rate)
    {
        // Half a second in either case: 22050 samples over 2 channels make 11025 frames, which
        // last 0.5 s at 22050 per second.
        var samples = new short[rate * channels / 2];
        samples[7] = 1234;
        var clip = SynthesisedClips.ToClip(new SynthSound("chime", rate, channels, samples, loop: false));
        Assert.Equal(("chime", channels, rate, 0.5f), (clip.Name, clip.Channels, clip.SampleRate, clip.Length));
        // The clip holds the same array as the sound, so a later write to samples would show in
        // the clip.
        Assert.Same(samples, clip.Samples);
    }

    [Fact]
    public void Each_name_gives_one_shared_clip_and_unknown_names_a_warning()
    {
        using var folder = new TempFolder();
        using var headless = new HeadlessWorld();
        var log = headless.World.Log;
        var clips = new SynthesisedClips(new SoundStore(folder.Path, log.Warning), log);

        var first = clips.Get(nameof(SoundKey.TapToTip));
        Assert.NotNull(first);
        Assert.Same(first, clips.Get(nameof(SoundKey.TapToTip)));
        Assert.InRange(first!.Length, 0.2f, 0.3f);

        // An unknown name gives null, not an exception, and the warning carries the name.
        Assert.Null(clips.Get("NotASound"));
        Assert.True(headless.LogLines.Contains(LogLevel.Warning, "NotASound"));
    }

    [Fact]
    public void A_synthesised_clip_plays_through_a_source_for_its_length()
    {
        using var folder = new TempFolder();
        using var f = new AudioFixture();
        var clip = new SynthesisedClips(new SoundStore(folder.Path), f.World.Log).Get(nameof(SoundKey.CollectObject))!;
        f.Source.PlayOneShot(clip);
        f.Play(clip.Length - 0.05f);
        Assert.True(f.Source.IsPlaying);
        f.Play(0.1f);
        Assert.False(f.Source.IsPlaying);
        Assert.Same(clip, f.Mixer.Voices.Single().Clip);
    }

    [Fact]
    public void Every_scene_may_ask_for_all_sounds_but_they_are_read_once()
    {
        using var headless = new HeadlessWorld();
        // This cache folder is not a fresh one, so sounds may be read or synthesised. That is why
        // the test compares the sum of both counters and not either alone.
        var store = new SoundStore(SoundCacheFolder.Resolve(), headless.World.Log.Warning);
        var clips = new SynthesisedClips(store, headless.World.Log);
        clips.Preload();
        // Without this wait, the first preload could still raise the counters after they are read.
        clips.Preloaded.Wait();
        int read = store.LoadedFromCache + store.Synthesised;
        clips.Preload();
        Assert.Equal(read, store.LoadedFromCache + store.Synthesised);
        Assert.NotNull(clips.Get(nameof(SoundKey.Win)));
    }

    [Fact]
    public void A_first_start_has_every_clip_at_once_each_of_the_length_and_samples_it_is_drawn_with()
    {
        using var folder = new TempFolder();
        using var headless = new HeadlessWorld();
        var store = new SoundStore(folder.Path, headless.World.Log.Warning);
        var clips = new SynthesisedClips(store, headless.World.Log);
        clips.Preload();
        // The clips are requested before Preloaded is waited for, so Get must deliver each one
        // even while the preload is unfinished.
        var all = SoundRecipes.All.Select(r => clips.Get(r.Name)!).ToList();

        Assert.All(all, clip =>
        {
            var drawn = clip.ReadSamples();
            // Loads the sound afresh from the store as the reference for the clip's shape and
            // samples.
            var again = store.Load(clip.Name)!;
            Assert.Equal((again.Channels, again.SampleRate, again.Frames), (clip.Channels, clip.SampleRate, clip.Frames));
            Assert.Equal(again.Samples, drawn);
        });
        Assert.True(clips.Preloaded.Wait(TimeSpan.FromSeconds(60)));
        // One synthesis per recipe: preload, Get and the second Load all asked for the same names,
        // yet none was drawn twice.
        Assert.Equal(SoundRecipes.All.Count, store.Synthesised);
        Assert.DoesNotContain(headless.LogLines.Entries.ToList(), e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_cached_sound_is_a_clip_that_knows_its_length_but_reads_its_samples_only_when_played()
    {
        using var folder = new TempFolder();
        using var headless = new HeadlessWorld();
        var store = new SoundStore(folder.Path, headless.World.Log.Warning);
        // This first load synthesises the sound and fills the cache, so the Get below finds it
        // there.
        var drawn = store.Load(nameof(SoundKey.TapToTip))!;
        var clip = new SynthesisedClips(store, headless.World.Log).Get(nameof(SoundKey.TapToTip))!;
        Assert.True(clip.IsStreamed);
        Assert.Equal(drawn.Samples.Length / drawn.Channels, clip.Frames);
        // Taken after Get, so the rise by exactly one below belongs to ReadSamples alone. The clip
        // is still streamed afterwards.
        int reads = store.LoadedFromCache;
        Assert.Equal(drawn.Samples, clip.ReadSamples());
        Assert.Equal(reads + 1, store.LoadedFromCache);
        Assert.True(clip.IsStreamed);
    }

    [Fact]
    public void A_sound_the_cache_cannot_keep_is_held_so_it_is_never_drawn_twice()
    {
        using var headless = new HeadlessWorld();
        string blocked = Path.Combine(Path.GetTempPath(), $"yaftam-blocked-{Guid.NewGuid():N}");
        // A plain file at this path means that no folder can be created there, so the store has
        // nowhere to keep the sound.
        File.WriteAllText(blocked, "a file where the folder should be");
        try
        {
            var store = new SoundStore(blocked, headless.World.Log.Warning);
            var clip = new SynthesisedClips(store, headless.World.Log).Get(nameof(SoundKey.TapToTip))!;
            Assert.False(clip.IsStreamed);
            clip.ReadSamples();
            // The single synthesis is the one made for Get; ReadSamples uses the samples the clip
            // holds and adds none.
            Assert.Equal(1, store.Synthesised);
        }
        finally { File.Delete(blocked); }
    }
}
