namespace Yaftam.Art.Sound;

/// <summary>One sample of a waveform at a phase in cycles [0, 1).</summary>
public static class Oscillator
{
    /// <param name="phase">Position in the cycle, 0 to 1.</param>
    /// <param name="step">Cycles advanced per sample (frequency / sample rate); used to soften the edges of
    /// square and saw so high notes do not alias into harsh whistles.</param>
    public static double Sample(Waveform wave, double phase, double step) => wave switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Waveform.Saw => 2 * phase - 1 - Blep(phase, step),
        Waveform.Square => (phase < 0.5 ? 1 : -1) + Blep(phase, step) - Blep((phase + 0.5) % 1, step),
        _ => 0,
    };

    const int TableSize = 4096;
    static readonly double[] sineTable = Enumerable.Range(0, TableSize + 1).Select(i => Math.Sin(2 * Math.PI * i / TableSize)).ToArray();

    /// <summary>Sine of a phase in cycles, from a table with linear interpolation (error below 1e-6).</summary>
    public static double Sine(double phase)
    {
        double x = (phase - Math.Floor(phase)) * TableSize;
        int i = (int)x;
        double a = sineTable[i];
        return a + (sineTable[i + 1] - a) * (x - i);
    }

    // Polynomial band-limited step: rounds off the jump of a saw or square over one sample on either side.
    static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
