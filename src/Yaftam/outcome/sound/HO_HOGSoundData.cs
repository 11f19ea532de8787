using Yaftam.Platform.Audio;
using Yaftam.Services.Content;
using Yaftam.Services.Sound;

namespace Yaftam.Outcome.Sound;

/// <summary>A set of sounds by key; when a key appears twice, the first entry counts.</summary>
public sealed class HO_HOGSoundData : ISharedAsset
{
    public SoundItem[] Sounds = Array.Empty<SoundItem>();

    /// <summary>The first entry of the key, or none.</summary>
    public SoundItem? Find(SoundKey key) => Array.Find(Sounds, s => s.SoundModel == key);

    /// <summary>A set of the given keys with the game's own synthesised clips.</summary>
    public static HO_HOGSoundData FromSynthesised(World world, IEnumerable<SoundKey> keys)
    {
        var clips = SynthesisedClips.For(world);
        return new HO_HOGSoundData
        {
            Sounds = keys.Select(k => new SoundItem { ElementName = k.ToString(), SoundModel = k, SoundClip = clips.Get(k.ToString()) }).ToArray(),
        };
    }
}
