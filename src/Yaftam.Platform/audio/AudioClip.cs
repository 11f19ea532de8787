namespace Yaftam.Platform.Audio;

/// <summary>
/// A sound: 16-bit PCM samples, interleaved left/right when it has two channels. Shared, never copied, when an
/// object holding it is copied; the host keeps one buffer per <see cref="Id"/>. A streamed clip knows its shape but
/// holds no samples: the host reads them from its source when it first plays the clip.
/// </summary>
public sealed class AudioClip : ISharedAsset
{
    static int nextId;
    readonly Func<short[]>? source;
    short[]? samples;

    public AudioClip(string name, short[] samples, int channels, int sampleRate)
        : this(name, channels, sampleRate, channels is 1 or 2 ? samples.Length / channels : 0)
    {
        if (samples.Length % channels != 0) throw new ArgumentException($"Clip '{name}': {samples.Length} samples do not fill {channels} channels.", nameof(samples));
        this.samples = samples;
    }

    /// <summary>A streamed clip of <paramref name="frames"/> samples per channel, read from <paramref name="source"/> when needed.</summary>
    public AudioClip(string name, int channels, int sampleRate, int frames, Func<short[]> source)
        : this(name, channels, sampleRate, frames)
    {
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames), $"Clip '{name}' has {frames} frames.");
        this.source = source;
    }

    AudioClip(string name, int channels, int sampleRate, int frames)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), $"Clip '{name}' has {channels} channels; 1 or 2 are playable.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Clip '{name}' has sample rate {sampleRate}.");
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = frames;
    }

    public string Name { get; }

    /// <summary>The samples; a streamed clip reads them and holds them from then on.</summary>
    public short[] Samples => samples ??= Checked(source!());

    /// <summary>The samples for the device; a streamed clip reads them again and does not keep them.</summary>
    public short[] ReadSamples() => samples ?? Checked(source!());

    public bool IsStreamed => samples is null;

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames { get; }

    /// <summary>How long one play of the clip lasts, in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>A stable number for the host's buffer cache.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);

    public override string ToString() => $"{Name} ({Length:F2} s)";

    short[] Checked(short[] read) => read.Length == Frames * Channels ? read
        : throw new InvalidDataException($"Clip '{Name}' should have {Frames * Channels} samples, its source gave {read.Length}.");
}
