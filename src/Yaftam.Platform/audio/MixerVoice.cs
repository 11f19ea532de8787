namespace Yaftam.Platform.Audio;

/// <summary>One voice as <see cref="SilentMixer"/> saw it: what was started and what happened to it since.</summary>
public sealed class MixerVoice
{
    internal MixerVoice(int id, AudioClip clip, float volume, bool loop)
    {
        Id = id;
        Clip = clip;
        Volume = volume;
        StartVolume = volume;
        Loop = loop;
    }

    public int Id { get; }
    public AudioClip Clip { get; }
    public bool Loop { get; }

    /// <summary>The volume it was started at.</summary>
    public float StartVolume { get; }

    /// <summary>The volume it was last set to.</summary>
    public float Volume { get; internal set; }

    public bool Stopped { get; internal set; }

    public override string ToString() => $"#{Id} {Clip.Name} vol {Volume:F2}{(Loop ? " loop" : "")}{(Stopped ? " stopped" : "")}";
}
