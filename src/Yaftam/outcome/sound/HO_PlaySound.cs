/*
 * Looks a key up in one of three sound sets and plays its clip, on SoundPlayer for effects or
 * MusicPlayer for music. The named methods only pick the set; play and playMusic do the lookup and
 * the playing. Callers reach the player through Instance, which is claimed on creation and given
 * up on destruction.
 */
using Yaftam.Platform.Audio;
using Yaftam.Services.Sound;

namespace Yaftam.Outcome.Sound;

/// <summary>
/// The sound player of a scene: plays a key from the general, hidden-object or home set, as an effect over
/// whatever is playing or as the one music track.
/// </summary>
public sealed class HO_PlaySound : Behaviour
{
    public const string NullSoundRequest = "Null Sound Request!!!";

    static readonly InstanceSlot<HO_PlaySound> instance = new();

    public static HO_PlaySound? Instance => instance.Value;

    public HO_HOGSoundData? GeneralSound;
    public HO_HOGSoundData? HOGSound;
    public HO_HOGSoundData? MainSound;
    public AudioSource? SoundPlayer;
    public AudioSource? MusicPlayer;

    protected override void OnCreated()
    {
        if (!instance.TryClaim(this))
        {
            World.Destroy(this);
            return;
        }
    }

    protected override void OnDestroyed() => instance.ClearIf(this);

    public void PlayGeneralSound(SoundKey Type) => play(GeneralSound, Type);
    public void PlayHOGSound(SoundKey Type) => play(HOGSound, Type);
    public void PlayMainSound(SoundKey Type) => play(MainSound, Type);
    public void PlayMusicMain(SoundKey Type) => playMusic(MainSound, Type);
    public void PlayMusicHOG(SoundKey Type) => playMusic(HOGSound, Type);

    public void play(HO_HOGSoundData? SoundDataBase, SoundKey Type)
    {
        // A missing set or an unknown key is ignored without a log; only an entry without a clip
        // is reported.
        if (SoundDataBase?.Find(Type) is not { } item) return;
        if (item.SoundClip is null) { Log.Error(NullSoundRequest); return; }
        SoundPlayer?.PlayOneShot(item.SoundClip);
    }

    public void playMusic(HO_HOGSoundData? SoundDataBase, SoundKey Type)
    {
        if (SoundDataBase?.Find(Type) is not { } item) return;
        if (item.SoundClip is null) { Log.Error(NullSoundRequest); return; }
        if (MusicPlayer is null) return;
        // Reached only with a clip in hand, so a failed request leaves the current track playing.
        // Asking for the track already playing starts it again.
        MusicPlayer.Stop();
        MusicPlayer.Clip = item.SoundClip;
        MusicPlayer.Play();
    }

    public void StopMusic() => MusicPlayer?.Stop();
}
