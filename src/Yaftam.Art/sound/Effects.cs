namespace Yaftam.Art.Sound;

/// <summary>
/// Filters and spaces applied in place to a mono float signal. All are linear and time-invariant, which is what
/// lets a music loop be drawn long and folded onto itself without a seam.
/// </summary>
public static class Effects
{
    /// <summary>Gentle one-pole low-pass, run twice (12 dB per octave).</summary>
    public static void LowPass(Span<float> signal, double cutoffHz, int sampleRate)
    {
        float a = Coefficient(cutoffHz, sampleRate);
        for (int pass = 0; pass < 2; pass++)
        {
            float y = 0;
            for (int i = 0; i < signal.Length; i++) signal[i] = y += a * (signal[i] - y);
        }
    }

    /// <summary>One-pole high-pass (6 dB per octave).</summary>
    public static void HighPass(Span<float> signal, double cutoffHz, int sampleRate)
    {
        float a = Coefficient(cutoffHz, sampleRate);
        float low = 0;
        for (int i = 0; i < signal.Length; i++)
        {
            low += a * (signal[i] - low);
            signal[i] -= low;
        }
    }

    /// <summary>A band whose edges glide from one pair of frequencies to another over the signal: whooshes.</summary>
    public static void SweepBand(Span<float> signal, double lowFrom, double lowTo, double highFrom, double highTo, int sampleRate)
    {
        float low1 = 0, low2 = 0, floor = 0;
        int n = Math.Max(signal.Length - 1, 1);
        float top = Coefficient(highFrom, sampleRate), bottom = Coefficient(lowFrom, sampleRate);
        bool gliding = highFrom != highTo || lowFrom != lowTo;
        for (int i = 0; i < signal.Length; i++)
        {
            // The edges move slowly next to the sample rate: every 16 samples is smooth enough.
            if (gliding && (i & 15) == 0)
            {
                double x = (double)i / n;
                top = Coefficient(highFrom * Math.Pow(highTo / highFrom, x), sampleRate);
                bottom = Coefficient(lowFrom * Math.Pow(lowTo / lowFrom, x), sampleRate);
            }
            low1 += top * (signal[i] - low1);
            low2 += top * (low1 - low2);
            floor += bottom * (low2 - floor);
            signal[i] = low2 - floor;
        }
    }

    /// <summary>Repeats of the signal every <paramref name="delay"/> seconds, each <paramref name="feedback"/> as loud.</summary>
    public static void Echo(Span<float> signal, double delay, double feedback, int sampleRate)
    {
        int d = Math.Max(1, (int)(delay * sampleRate));
        float fb = (float)Math.Clamp(feedback, 0, 0.95);
        for (int i = d; i < signal.Length; i++) signal[i] += fb * signal[i - d];
    }

    /// <summary>
    /// A small room: four damped comb filters in parallel and two all-passes in series, mixed under the dry
    /// signal. <paramref name="size"/> 0..1 sets how long the room rings.
    /// </summary>
    public static void Reverb(Span<float> signal, double size, double wet, int sampleRate)
    {
        var dry = signal.ToArray();
        var sum = new float[signal.Length];
        double scale = sampleRate / 44100.0;
        float feedback = (float)(0.70 + 0.26 * Math.Clamp(size, 0, 1));
        foreach (int ms10 in new[] { 297, 371, 411, 437 })
            Comb(dry, sum, (int)(ms10 * 4.41 * scale), feedback, 0.35f);
        AllPass(sum, (int)(5.0 * 44.1 * scale), 0.7f);
        AllPass(sum, (int)(1.7 * 44.1 * scale), 0.7f);
        float w = (float)(wet * 0.25);
        for (int i = 0; i < signal.Length; i++) signal[i] += w * sum[i];
    }

    static void Comb(float[] input, float[] output, int delay, float feedback, float damping)
    {
        var line = new float[delay];
        float filtered = 0;
        for (int i = 0, p = 0; i < input.Length; i++)
        {
            float delayed = line[p];
            filtered = delayed * (1 - damping) + filtered * damping;
            line[p] = input[i] + filtered * feedback;
            output[i] += delayed;
            if (++p == delay) p = 0;
        }
    }

    static void AllPass(float[] signal, int delay, float gain)
    {
        var line = new float[delay];
        for (int i = 0, p = 0; i < signal.Length; i++)
        {
            float delayed = line[p];
            float x = signal[i];
            line[p] = x + delayed * gain;
            signal[i] = delayed - x * gain;
            if (++p == delay) p = 0;
        }
    }

    static float Coefficient(double cutoffHz, int sampleRate) =>
        (float)(1 - Math.Exp(-2 * Math.PI * Math.Clamp(cutoffHz, 1, sampleRate * 0.45) / sampleRate));
}
