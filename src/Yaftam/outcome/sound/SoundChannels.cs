using Yaftam.Platform.Audio;

namespace Yaftam.Outcome.Sound;

/// <summary>The two audio channels every scene provides, found by their tags.</summary>
public static class SoundChannels
{
    public const string EffectsTag = "Soundsource";
    public const string MusicTag = "Musicsource";

    public static AudioSource? Effects(World world) => world.FindWithTag(EffectsTag)?.GetComponent<AudioSource>();

    public static AudioSource? Music(World world) => world.FindWithTag(MusicTag)?.GetComponent<AudioSource>();
}
