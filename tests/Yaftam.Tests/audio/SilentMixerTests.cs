/*
 * Checks the SilentMixer directly, without a world: the bounded record of voices, their handles
 * and the stop calls that the other audio tests rely on.
 */
using Yaftam.Platform.Audio;

namespace Yaftam.Tests.Audio;

public class SilentMixerTests
{
    [Fact]
    public void The_record_forgets_the_oldest_voices_beyond_its_limit()
    {
        var mixer = new SilentMixer { HistoryLimit = 3 };
        var clip = AudioFixture.Clip(0.1f);
        var ids = Enumerable.Range(0, 5).Select(_ => mixer.Start(clip, 1, false)).ToArray();
        // Five starts with a limit of 3 leave the last three, oldest first, which is ids[2..].
        Assert.Equal(ids[2..], mixer.Voices.Select(v => v.Id));
        mixer.Stop(ids[0]); // forgotten: harmless
        Assert.All(mixer.Voices, v => Assert.False(v.Stopped));
    }

    [Fact]
    public void Voice_handles_are_never_0_and_never_repeat()
    {
        var mixer = new SilentMixer();
        var clip = AudioFixture.Clip(0.1f);
        var ids = Enumerable.Range(0, 10).Select(_ => mixer.Start(clip, 1, false)).ToList();
        mixer.Clear();
        // This handle is taken after Clear, so the distinct check also proves that clearing the
        // record does not restart the numbering.
        ids.Add(mixer.Start(clip, 1, false));
        Assert.DoesNotContain(0, ids);
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void Stop_all_stops_every_voice()
    {
        var mixer = new SilentMixer();
        var clip = AudioFixture.Clip(0.1f);
        mixer.Start(clip, 1, true);
        mixer.Start(clip, 0.5f, false);
        mixer.StopAll();
        Assert.Empty(mixer.Unstopped);
        Assert.Equal(1, mixer.StopAllCount);
    }
}
