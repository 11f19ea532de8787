using Yaftam.Platform.Audio;

namespace Yaftam.Outcome.Sound;

/// <summary>Plays one clip on the effects channel when asked (bound to buttons and signals).</summary>
public sealed class PlayOneSound : Behaviour
{
    public AudioClip? SoundClip;
    public AudioSource? band;

    protected override void OnCreated() => band = SoundChannels.Effects(World);

    public void PlaySound() => band?.PlayOneShot(SoundClip);
}
