namespace Yaftam.Art.Sound;

/// <summary>A finished sound: 16-bit PCM, interleaved when it has two channels.</summary>
public sealed class SynthSound
{
    public SynthSound(string name, int sampleRate, int channels, short[] samples, bool loop)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), $"'{name}': 1 or 2 channels, not {channels}.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"'{name}': sample rate {sampleRate}.");
        if (samples.Length % channels != 0) throw new ArgumentException($"'{name}': {samples.Length} samples do not fill {channels} channels.");
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
        IsLoop = loop;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public short[] Samples { get; }

    /// <summary>Music made to repeat: its last sample leads straight into its first.</summary>
    public bool IsLoop { get; }

    public int Frames => Samples.Length / Channels;

    public double Seconds => (double)Frames / SampleRate;
}
