using Yaftam.Services.Sound;
namespace Yaftam.Outcome.Sound;

/// <summary>Starts a music track each time its object is shown.</summary>
public sealed class HO_BGSoundHandeler : Behaviour
{
    public SoundKey Sound;
    public bool HOGSound, MainSound;

    protected override void OnEnabled()
    {
        var player = HO_PlaySound.Instance;
        if (HOGSound) player?.PlayMusicHOG(Sound);
        else if (MainSound) player?.PlayMusicMain(Sound);
    }
}
