using Yaftam.Platform.Audio;
using Yaftam.Services.Sound;

namespace Yaftam.Outcome.Sound;

/// <summary>Plays a sound each time its object is shown: a key from one of the sets, or its own clip.</summary>
public sealed class PlaySoundOnEnabled : Behaviour
{
    public AudioClip? clip;
    public SoundKey Sound;
    public bool GeneralSound, HOGSound, MainSound;

    protected override void OnEnabled()
    {
        var player = HO_PlaySound.Instance;
        if (GeneralSound) player?.PlayGeneralSound(Sound);
        else if (HOGSound) player?.PlayHOGSound(Sound);
        else if (MainSound) player?.PlayMainSound(Sound);
        else SoundChannels.Effects(World)?.PlayOneShot(clip);
    }
}
