/*
 * Builds a sound player wired to a silent mixer, so that a test can trigger sounds and then read
 * from the mixer's voices, by clip name, which ones were played.
 */
using Yaftam.Outcome.Sound;
using Yaftam.Platform.Audio;
using Yaftam.Services.Sound;

namespace Yaftam.Tests.Support;

/// <summary>A sound player whose sets hold a tiny clip named after every key, on a recording mixer.</summary>
sealed class RecordedSounds
{
    readonly SilentMixer mixer = new();

    public RecordedSounds(World world)
    {
        world.Services.Set<IAudioMixer>(mixer);
        // The same set fills all three sound slots, so a key finds its clip whichever slot is
        // asked. Count relies on each clip's name being its key's ToString.
        var set = new HO_HOGSoundData
        {
            Sounds = Enum.GetValues<SoundKey>()
                .Select(k => new SoundItem { SoundModel = k, SoundClip = new AudioClip(k.ToString(), new short[64], 1, 44100) })
                .ToArray(),
        };
        var obj = new GameObject("sound");
        var effects = new GameObject("fx", obj.Transform).AddComponent<AudioSource>();
        var music = new GameObject("music", obj.Transform).AddComponent<AudioSource>();
        obj.AddComponent(new HO_PlaySound { SoundPlayer = effects, MusicPlayer = music, GeneralSound = set, HOGSound = set, MainSound = set });
    }

    public IEnumerable<string> Played => mixer.Voices.Select(v => v.Clip.Name);

    public int Count(SoundKey key) => Played.Count(n => n == key.ToString());
}
