namespace Yaftam.Platform.Audio;

/// <summary>
/// A sound in memory: 16-bit PCM samples, interleaved left/right when it has two channels. Shared, never copied,
/// when an object holding it is copied; the host keeps one buffer per <see cref="Id"/>.
/// </summary>
public sealed class AudioClip : ISharedAsset
{
    static int nextId;

    public AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), $"Clip '{name}' has {channels} channels; 1 or 2 are playable.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Clip '{name}' has sample rate {sampleRate}.");
        if (samples.Length % channels != 0) throw new ArgumentException($"Clip '{name}': {samples.Length} samples do not fill {channels} channels.", nameof(samples));
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public short[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>How long one play of the clip lasts, in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>A stable number for the host's buffer cache.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);

    public override string ToString() => $"{Name} ({Length:F2} s)";
}
