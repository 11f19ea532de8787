/*
 * Checks what an AudioSource does when it or its object is switched off, destroyed, copied or only
 * a template. The tests act on the source and then read the fixture's SilentMixer, whose record of
 * voices shows what was started and what was stopped.
 */
using Yaftam.Platform.Audio;

namespace Yaftam.Tests.Audio;

public class AudioSourceLifecycleTests
{
    public enum SwitchOff { HideObject, HideParent, DisableSource, DestroyObject, DestroyParent, DestroySource }

    [Theory]
    [InlineData(SwitchOff.HideObject)]
    [InlineData(SwitchOff.HideParent)]
    [InlineData(SwitchOff.DisableSource)]
    [InlineData(SwitchOff.DestroyObject)]
    [InlineData(SwitchOff.DestroyParent)]
    [InlineData(SwitchOff.DestroySource)]
    public void Switching_the_source_off_stops_all_it_plays(SwitchOff how)
    {
        using var f = new AudioFixture();
        var parent = f.Headless.Create("room");
        var obj = f.Headless.Create("radio", parent.Transform);
        var source = obj.AddComponent<AudioSource>();
        // The loop has no end and the one-shot lasts 5 s, so neither can finish by itself in the
        // two frames stepped here. A stopped voice is then due to the switch.
        source.Clip = AudioFixture.Clip(1f, "music");
        source.Loop = true;
        source.Play();
        source.PlayOneShot(AudioFixture.Clip(5f, "coin"));
        f.Headless.Step();

        switch (how)
        {
            case SwitchOff.HideObject: obj.SetActive(false); break;
            case SwitchOff.HideParent: parent.SetActive(false); break;
            case SwitchOff.DisableSource: source.Enabled = false; break;
            case SwitchOff.DestroyObject: f.World.Destroy(obj); break;
            case SwitchOff.DestroyParent: f.World.Destroy(parent); break;
            case SwitchOff.DestroySource: f.World.Destroy(source); break;
        }
        // The checks come one frame after the switch, so the test does not demand that the voices
        // stop within the call itself.
        f.Headless.Step();

        // Stopped voices stay in the record, so a count of 2 shows that both sounds were started
        // and that nothing was started again.
        Assert.Equal(2, f.Mixer.Voices.Count);
        Assert.All(f.Mixer.Voices, v => Assert.True(v.Stopped, v.ToString()));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_copy_shares_the_clip_and_starts_silent()
    {
        using var f = new AudioFixture();
        var clip = AudioFixture.Clip(5f);
        f.Source.Clip = clip;
        f.Source.Volume = 0.3f;
        f.Source.Play();

        // The copy is taken while the original plays: settings carry over, the running voice does
        // not.
        var copy = f.World.Instantiate(f.Speaker).GetComponent<AudioSource>()!;

        Assert.Same(clip, copy.Clip);
        Assert.Equal(0.3f, copy.Volume);
        Assert.False(copy.IsPlaying);
        copy.Stop(); // must not reach the original's voice
        Assert.True(f.Source.IsPlaying);
        // Single also proves that making the copy started no second voice.
        Assert.False(f.Mixer.Voices.Single().Stopped);
    }

    [Fact]
    public void Requests_on_a_switched_off_source_are_logged_and_play_nothing()
    {
        using var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Clip(1f);
        f.Speaker.SetActive(false);
        f.Source.Play();
        f.Source.PlayOneShot(AudioFixture.Clip(1f));
        Assert.Empty(f.Mixer.Voices);
        // One warning comes from Play and one from PlayOneShot.
        Assert.Equal(2, f.Headless.LogLines.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("switched off")));
    }

    [Fact]
    public void A_template_source_does_not_play()
    {
        using var f = new AudioFixture();
        var template = GameObject.CreateTemplate("prefab").AddComponent<AudioSource>();
        template.Clip = AudioFixture.Clip(1f);
        template.Play();
        Assert.False(template.IsPlaying);
        Assert.Empty(f.Mixer.Voices);
    }
}
