using Yaftam.Level.Ports;
using Yaftam.Services.Sound;

namespace Yaftam.Outcome.Sound;

/// <summary>The level's sounds through the scene's sound player; without one the level plays nothing.</summary>
public sealed class LevelSoundPort : ILevelSound
{
    public void PlayHOGSound(SoundKey key) => HO_PlaySound.Instance?.PlayHOGSound(key);

    public void PlayGeneralSound(SoundKey key) => HO_PlaySound.Instance?.PlayGeneralSound(key);

    public void PlayMusicMain(SoundKey key) => HO_PlaySound.Instance?.PlayMusicMain(key);
}
