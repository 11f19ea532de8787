using Yaftam.Platform.Audio;
using Yaftam.Services.Sound;

namespace Yaftam.Outcome.Sound;

/// <summary>One entry of a sound set: a key and the clip it plays (which may be missing).</summary>
public sealed class SoundItem
{
    public string ElementName = "";
    public SoundKey SoundModel;
    public AudioClip? SoundClip;
}
