using System.Collections;
using Yaftam.Platform.Audio;

namespace Yaftam.Outcome.Sound;

/// <summary>Ambient effects: a random one from its set every 10 to 24 seconds, on the music channel.</summary>
public sealed class RandomSoundStart : Behaviour
{
    public const int MinGap = 10, MaxGap = 24;

    public HO_HOGSoundData? Sounds;
    public AudioSource? band;

    protected override void OnFirstFrame()
    {
        band = SoundChannels.Music(World);
        StartRoutine(Loop());
    }

    IEnumerator Loop()
    {
        while (true)
        {
            if (Sounds is { Sounds.Length: > 0 } set)
                band?.PlayOneShot(set.Sounds[World.Random.Range(0, set.Sounds.Length)].SoundClip);
            yield return Wait.Seconds(World.Random.Range(MinGap, MaxGap + 1));
        }
    }
}
