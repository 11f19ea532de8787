namespace Yaftam.Art.Sound;

/// <summary>
/// A mono mixing surface in floating point where a recipe draws its notes and noises, applies its effects and
/// finally turns the result into 16-bit PCM with <see cref="ToSound"/>.
/// </summary>
/// <remarks>
/// A looping buffer is drawn longer than the loop (by <c>tail</c> seconds) and folded onto itself at the end:
/// whatever rings past the loop's end (a held note, an echo, the room) sounds again under its start, exactly as
/// it would when the loop repeats. Notes that start before 0 or run past the tail wrap the same way.
/// </remarks>
public sealed partial class SynthBuffer
{
    readonly float[] data;
    readonly int loopLength;

    public SynthBuffer(string name, double seconds, bool loop = false, double tail = 0, int sampleRate = 44100)
    {
        if (seconds <= 0 || double.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        Name = name;
        SampleRate = sampleRate;
        IsLoop = loop;
        loopLength = (int)Math.Round(seconds * sampleRate);
        data = new float[loopLength + (loop ? (int)Math.Ceiling(Math.Max(tail, 0) * sampleRate) : 0)];
        Noise = new NoiseSource(NoiseSource.SeedFor(name));
    }

    public string Name { get; }
    public int SampleRate { get; }
    public bool IsLoop { get; }
    public double Seconds => (double)loopLength / SampleRate;

    /// <summary>This sound's own noise, seeded by its name.</summary>
    public NoiseSource Noise { get; }

    /// <summary>The whole drawing surface, tail included.</summary>
    public Span<float> Signal => data;

    public void Add(double start, Tone tone)
    {
        int n = (int)(tone.Length * SampleRate);
        long first = (long)Math.Round(start * SampleRate);
        double hz = tone.Hz;
        double sweep = tone.SweepTo > 0 && n > 0 ? Math.Pow(tone.SweepTo / tone.Hz, 1.0 / n) : 1;
        double phase = 0;
        var envelope = new EnvelopeCursor(tone.Envelope, tone.Length, SampleRate);
        double vibrato = tone.VibratoCents / 1200 * Math.Log(2);
        for (int i = 0; i < n; i++, hz *= sweep)
        {
            int at = Index(first + i);
            double level = envelope.Next();
            double f = hz;
            if (vibrato > 0) f *= Math.Exp(vibrato * Oscillator.Sine(tone.VibratoHz * i / SampleRate));
            double step = f / SampleRate;
            // A partial above the highest frequency the rate can carry would fold back as a stray whistle.
            if (at >= 0 && step < MaxStep) data[at] += (float)(tone.Gain * level * Oscillator.Sample(tone.Wave, phase, step));
            phase += step;
            if (phase >= 1) phase -= 1;
        }
    }

    /// <summary>Filtered noise: the band's edges may glide (to <paramref name="lowTo"/>, <paramref name="highTo"/>).</summary>
    public void AddNoise(double start, double length, Envelope envelope, double gain,
        double lowHz = 20, double highHz = 16000, double lowTo = 0, double highTo = 0)
    {
        int n = (int)(length * SampleRate);
        if (n <= 0) return;
        var burst = new float[n];
        for (int i = 0; i < n; i++) burst[i] = (float)Noise.Next();
        Effects.SweepBand(burst, lowHz, lowTo > 0 ? lowTo : lowHz, highHz, highTo > 0 ? highTo : highHz, SampleRate);
        for (int i = 0; i < n; i++) burst[i] *= (float)(gain * envelope.Level((double)i / SampleRate, length));
        Mix(start, burst);
    }

    /// <summary>Adds a signal drawn elsewhere (at this buffer's sample rate) from <paramref name="start"/> seconds.</summary>
    public void Mix(double start, ReadOnlySpan<float> signal, double gain = 1)
    {
        long first = (long)Math.Round(start * SampleRate);
        for (int i = 0; i < signal.Length; i++)
        {
            int at = Index(first + i);
            if (at >= 0) data[at] += (float)(gain * signal[i]);
        }
    }

    public void LowPass(double hz) => Effects.LowPass(data, hz, SampleRate);
    public void HighPass(double hz) => Effects.HighPass(data, hz, SampleRate);
    public void Echo(double delay, double feedback) => Effects.Echo(data, delay, feedback, SampleRate);
    public void Reverb(double size, double wet) => Effects.Reverb(data, size, wet, SampleRate);

    /// <summary>
    /// Folds a loop's tail onto its start, scales the loudest sample to <paramref name="peak"/> of full scale and
    /// rounds to 16 bits. Scaling is never upwards from silence, and no sample reaches full scale.
    /// </summary>
    public SynthSound ToSound(double peak = 0.89)
    {
        var mixed = new float[loopLength];
        if (IsLoop)
            for (int i = 0; i < data.Length; i++) mixed[i % loopLength] += data[i];
        else
        {
            Array.Copy(data, mixed, loopLength);
            int fade = Math.Min(loopLength, SampleRate / 250);
            for (int i = 0; i < fade; i++) mixed[loopLength - 1 - i] *= (float)i / fade;
        }
        float loudest = 0;
        foreach (float x in mixed) loudest = Math.Max(loudest, Math.Abs(x));
        double scale = loudest > 1e-6f ? Math.Clamp(peak, 0, 0.97) / loudest : 1;
        var pcm = new short[loopLength];
        for (int i = 0; i < loopLength; i++)
            pcm[i] = (short)Math.Clamp(Math.Round(mixed[i] * scale * 32767), -32767, 32767);
        return new SynthSound(Name, SampleRate, 1, pcm, IsLoop);
    }

    const double MaxStep = 0.45;

    int Index(long i)
    {
        if (i >= 0 && i < data.Length) return (int)i;
        if (!IsLoop) return -1;
        long wrapped = i % loopLength;
        return (int)(wrapped < 0 ? wrapped + loopLength : wrapped);
    }
}
