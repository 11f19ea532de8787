/*
 * Checks how an AudioSource starts, times and ends its sounds. Most tests use AudioFixture: they
 * start sounds on its source, step the headless world by real time, then compare IsPlaying with
 * the voices recorded by the SilentMixer. The main clip started by Play and the one-shots follow
 * different rules on restart, but Stop ends both.
 */
using Yaftam.Platform.Audio;
using Yaftam.Platform.Input;

namespace Yaftam.Tests.Audio;

public class AudioSourcePlayTests
{
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(0.8f, 3f, 0.8f)]  // a scale above 1 is clamped
    [InlineData(1f, -1f, 0f)]
    [InlineData(1f, float.NaN, 0f)]
    public void One_shots_are_recorded_at_volume_times_scale(float volume, float scale, float expected)
    {
        using var f = new AudioFixture();
        var clip = AudioFixture.Clip(0.5f, "coin");
        f.Source.Volume = volume;
        f.Source.PlayOneShot(clip, scale);
        var voice = Assert.Single(f.Mixer.Voices);
        Assert.Same(clip, voice.Clip);
        Assert.False(voice.Loop);
        // The scale is held between 0 and 1 before it is multiplied: 0.8 with a scale of 3 stays
        // 0.8 rather than 2.4, and NaN counts as 0.
        Assert.Equal(expected, voice.StartVolume, 4);
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.5f, 0f)]   // the pause menu: time stands still, sound does not
    [InlineData(2f, 0.25f)]
    public void A_clip_is_playing_for_its_length_in_real_time(float seconds, float timeScale)
    {
        using var f = new AudioFixture();
        f.World.Time.TimeScale = timeScale;
        f.Source.Clip = AudioFixture.Clip(seconds);
        f.Source.Play();
        // The two waits bracket the end of the clip: for 0.5 s, the first stops near 0.45 s and
        // the second passes 0.51 s. Stepping in whole frames overshoots a wait by up to about
        // 0.017 s, which the 0.05 s margin absorbs.
        f.Play(seconds - 0.05f);
        Assert.True(f.Source.IsPlaying);
        f.Play(0.06f);
        Assert.False(f.Source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_is_playing_for_its_length()
    {
        using var f = new AudioFixture();
        f.Source.PlayOneShot(AudioFixture.Clip(0.3f));
        f.Play(0.25f);
        Assert.True(f.Source.IsPlaying);
        f.Play(0.06f);
        Assert.False(f.Source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped()
    {
        using var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Clip(0.5f, "music");
        f.Source.Loop = true;
        f.Source.Play();
        // Ten seconds is twenty times the clip's length, so only looping can keep it playing.
        f.Play(10);
        Assert.True(f.Source.IsPlaying);
        Assert.True(Assert.Single(f.Mixer.Voices).Loop);

        f.Source.Stop();
        Assert.False(f.Source.IsPlaying);
        Assert.True(f.Mixer.Voices[0].Stopped);
    }

    [Fact]
    public void Play_restarts_the_main_clip_and_leaves_one_shots_alone()
    {
        using var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Clip(5f, "music");
        f.Source.PlayOneShot(AudioFixture.Clip(5f, "coin"));
        f.Source.Play();
        f.Source.Play();
        // GroupBy keeps the order in which voices were started, so the first music voice is the
        // one that the second Play stopped.
        var byName = f.Mixer.Voices.GroupBy(v => v.Clip.Name).ToDictionary(g => g.Key, g => g.ToList());
        Assert.Equal(new[] { true, false }, byName["music"].Select(v => v.Stopped));
        Assert.False(byName["coin"].Single().Stopped);
    }

    [Fact]
    public void Stop_ends_one_shots_too()
    {
        using var f = new AudioFixture();
        f.Source.PlayOneShot(AudioFixture.Clip(5f));
        f.Source.Stop();
        Assert.False(f.Source.IsPlaying);
        Assert.True(f.Mixer.Voices.Single().Stopped);
    }

    [Fact]
    public void Play_on_enabled_starts_the_clip_each_time_the_object_is_shown()
    {
        using var f = new AudioFixture();
        var obj = f.Headless.Create("music");
        // The object is hidden before the source is added, so the clip and the flag are both set
        // before it is first shown.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = AudioFixture.Clip(5f);
        source.PlayOnEnabled = true;
        Assert.Empty(f.Mixer.Voices);
        obj.SetActive(true);
        obj.SetActive(false);
        obj.SetActive(true);
        // Two showings give two voices: hiding the object stopped the first, and the second still
        // plays.
        Assert.Equal(new[] { true, false }, f.Mixer.Voices.Select(v => v.Stopped));
    }

    [Fact]
    public void Without_a_registered_mixer_a_silent_one_is_used()
    {
        // A bare world is needed here because AudioFixture registers a mixer in its constructor.
        using var headless = new HeadlessWorld();
        var source = headless.Create("speaker").AddComponent<AudioSource>();
        source.PlayOneShot(AudioFixture.Clip(1f));
        var mixer = Assert.IsType<SilentMixer>(headless.World.Services.Get<IAudioMixer>());
        Assert.Single(mixer.Voices);
        Assert.True(source.IsPlaying);
    }
}
