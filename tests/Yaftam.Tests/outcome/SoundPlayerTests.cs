/*
 * Checks sound playback without a sound device: a SilentMixer registered in the headless world
 * records the voices, and tests count them instead of listening. The constructor builds one player
 * with separate effect and music sources and a small sound set, and that player becomes the shared
 * instance. Voices keeps entries after they stop, while Unstopped holds those still running, so
 * the two together tell a restart from a second track playing on top.
 */
using Yaftam.Outcome.Sound;
using Yaftam.Platform.Audio;
using Yaftam.Platform.Testing;
using Yaftam.Services.Sound;

namespace Yaftam.Tests.Outcome;

public class SoundPlayerTests : IDisposable
{
    readonly HeadlessWorld headless = new();
    readonly SilentMixer mixer = new();
    readonly HO_PlaySound player;
    /// <summary>
    /// 441 samples at 44100 per second last 10 ms; Tune lasts one second.
    /// </summary>
    static readonly AudioClip Beep = new("beep", new short[441], 1, 44100);
    static readonly AudioClip Tune = new("tune", new short[44100], 1, 44100);

    public SoundPlayerTests()
    {
        // Registered before any source is created, so that what the tests play reaches this mixer.
        headless.World.Services.Set<IAudioMixer>(mixer);
        var obj = headless.Create("sound");
        var effects = headless.Create("fx", obj.Transform).AddComponent<AudioSource>();
        var music = headless.Create("music", obj.Transform).AddComponent<AudioSource>();
        player = obj.AddComponent(new HO_PlaySound { SoundPlayer = effects, MusicPlayer = music });
        // Revive is listed twice, first without a clip, to show that the lookup stops at the first
        // match and does not go on to the Beep.
        player.HOGSound = new HO_HOGSoundData
        {
            Sounds = new[]
            {
                new SoundItem { SoundModel = SoundKey.Revive, SoundClip = null },
                new SoundItem { SoundModel = SoundKey.Revive, SoundClip = Beep },
                new SoundItem { SoundModel = SoundKey.Win, SoundClip = Beep },
                new SoundItem { SoundModel = SoundKey.LevelSound001, SoundClip = Tune },
            },
        };
    }

    public void Dispose() => headless.Dispose();

    [Fact]
    public void The_first_entry_of_a_key_counts_even_when_its_clip_is_missing()
    {
        player.PlayHOGSound(SoundKey.Revive);
        Assert.Empty(mixer.Voices);
        Assert.True(headless.LogLines.Contains(LogLevel.Error, "Null Sound Request!!!"));

        player.PlayHOGSound(SoundKey.Win);
        player.PlayHOGSound(SoundKey.TapOnObjects); // not in the set: nothing, quietly
        Assert.Single(mixer.Voices);
        // Still the one error from Revive: a key that is absent from the set logs none.
        Assert.Single(headless.LogLines.Errors);
    }

    [Fact]
    public void Music_requested_again_restarts_and_replaces_the_track()
    {
        player.PlayMusicHOG(SoundKey.LevelSound001);
        player.PlayMusicHOG(SoundKey.LevelSound001);
        // Both requests started a voice, but the first was stopped when the second began.
        Assert.Equal(2, mixer.Voices.Count);
        Assert.Single(mixer.Unstopped);
        player.StopMusic();
        Assert.Empty(mixer.Unstopped);
    }

    [Fact]
    public void A_second_player_removes_itself()
    {
        // The constructor's player already holds Instance, so the newcomer is destroyed while it
        // is being added, without a step.
        var second = headless.Create("another").AddComponent<HO_PlaySound>();
        Assert.Same(player, HO_PlaySound.Instance);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void Ambient_effects_come_every_10_to_24_seconds()
    {
        var channel = headless.Create("music-channel");
        channel.Tag = SoundChannels.MusicTag;
        channel.AddComponent<AudioSource>();
        var ambience = new HO_HOGSoundData { Sounds = new[] { new SoundItem { SoundClip = Beep }, new SoundItem { SoundClip = Tune } } };
        headless.Create("ambient").AddComponent(new RandomSoundStart { Sounds = ambience });
        headless.Step(1, 0.5f);
        var starts = new List<double>();
        int seen = 0;
        // 2000 steps of half a second make 1000 seconds. Even at the longest gap of about 24.5 s
        // that gives some 40 starts, well above the 20 gaps required below.
        for (int i = 0; i < 2000; i++)
        {
            headless.Step(1, 0.5f);
            // The number of voices only grows, so a rise marks a start at this step's time.
            if (mixer.Voices.Count > seen) { starts.Add(headless.World.Time.Time); seen = mixer.Voices.Count; }
        }
        var gaps = starts.Zip(starts.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.Count > 20);
        // Starts are seen only on half-second steps, so a 24 s wait may measure as 24.5; the small
        // margins absorb rounding.
        Assert.All(gaps, g => Assert.InRange(g, 9.99, 24.51));
        Assert.Contains(gaps, g => g > 17); // not stuck at one end of the range
    }

    [Fact]
    public void The_game_has_a_clip_for_every_key_of_its_sets()
    {
        var made = SoundSets.CreatePlayer(headless.World);
        foreach (var set in new[] { made.GeneralSound!, made.HOGSound!, made.MainSound! })
            Assert.All(set.Sounds, item => Assert.NotNull(item.SoundClip));
        Assert.NotNull(SoundChannels.Effects(headless.World));
        Assert.True(SoundChannels.Music(headless.World)!.Loop);
    }
}
