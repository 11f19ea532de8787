/*
 * Checks the volume and mute rules of AudioSource, and that requests which cannot be played end in
 * a log line instead of an exception. Volumes are read from the SilentMixer's voices, except in
 * the last test, which replaces that mixer with one that throws on Start.
 */
using Yaftam.Platform.Audio;

namespace Yaftam.Tests.Audio;

public class AudioSourceVolumeTests
{
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_kept_between_0_and_1(float set, float expected)
    {
        using var f = new AudioFixture();
        f.Source.Volume = set;
        Assert.Equal(expected, f.Source.Volume);
    }

    [Fact]
    public void Volume_and_mute_reach_voices_already_playing()
    {
        using var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Clip(5f, "music");
        f.Source.Play();
        f.Source.PlayOneShot(AudioFixture.Clip(5f, "coin"), 0.5f);
        // Single throws if a name has two voices, so each lookup also shows that changing volume
        // or mute started nothing new.
        MixerVoice Voice(string name) => f.Mixer.Voices.Single(v => v.Clip.Name == name);

        f.Source.Volume = 0.4f;
        // The one-shot keeps its own scale under the new volume: 0.4 x 0.5 = 0.2, while the main
        // clip gets the full 0.4.
        Assert.Equal((0.4f, 0.2f), (Voice("music").Volume, Voice("coin").Volume));

        f.Source.Mute = true;
        Assert.Equal((0f, 0f), (Voice("music").Volume, Voice("coin").Volume));
        Assert.True(f.Source.IsPlaying); // muted, not stopped

        f.Source.Mute = false;
        Assert.Equal((0.4f, 0.2f), (Voice("music").Volume, Voice("coin").Volume));
    }

    [Fact]
    public void A_muted_source_starts_new_sounds_silent()
    {
        using var f = new AudioFixture();
        f.Source.Mute = true;
        f.Source.PlayOneShot(AudioFixture.Clip(1f));
        // A muted request still starts a voice, at volume 0, rather than being dropped.
        Assert.Equal(0f, f.Mixer.Voices.Single().StartVolume);
    }

    [Fact]
    public void Requests_without_a_clip_are_logged_and_play_nothing()
    {
        using var f = new AudioFixture();
        f.Source.Play();
        f.Source.PlayOneShot(null);
        Assert.Empty(f.Mixer.Voices);
        Assert.Equal(2, f.Headless.LogLines.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("no clip")));
    }

    /// <summary>
    /// Only Start fails; the other calls do nothing, so the logged error can come only from
    /// starting a sound.
    /// </summary>
    sealed class BrokenMixer : IAudioMixer
    {
        public int Start(AudioClip clip, float volume, bool loop) => throw new InvalidOperationException("device lost");
        public void SetVolume(int voice, float volume) { }
        public void Stop(int voice) { }
        public void StopAll() { }
    }

    [Fact]
    public void A_failing_mixer_is_logged_and_the_game_goes_on()
    {
        using var f = new AudioFixture();
        // Takes the place of the fixture's SilentMixer before the source plays its first sound.
        f.World.Services.Set<IAudioMixer>(new BrokenMixer());
        f.Source.Clip = AudioFixture.Clip(1f, "music");
        f.Source.Play();
        // The exception does not leave Play, and no voice counts as playing after the failed
        // start.
        Assert.False(f.Source.IsPlaying);
        Assert.True(f.Headless.LogLines.Contains(LogLevel.Error, "device lost"));
    }
}
