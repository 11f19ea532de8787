using Yaftam.Services.Sound;

namespace Yaftam.Level.Ports;

/// <summary>The sounds the level and its entry play: from the level's set, the general set, or the home music.</summary>
public interface ILevelSound
{
    void PlayHOGSound(SoundKey key);

    void PlayGeneralSound(SoundKey key);

    void PlayMusicMain(SoundKey key);
}
