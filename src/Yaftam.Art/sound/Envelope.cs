namespace Yaftam.Art.Sound;

/// <summary>
/// Attack, decay, sustain, release over a note of known length: rises to 1 over <see cref="Attack"/> seconds,
/// falls towards <see cref="Sustain"/> (reaching it after about <see cref="Decay"/> seconds), and fades to exactly 0
/// over the last <see cref="Release"/> seconds, so no note starts or ends with a click.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck or plucked sound: instant rise, then a fall that never holds.</summary>
    public static Envelope Pluck(double decay) => new(0.003, decay, 0, 0.02);

    /// <summary>A held sound with soft edges.</summary>
    public static Envelope Pad(double attack, double release) => new(attack, 0, 1, release);

    /// <summary>A very short knock.</summary>
    public static Envelope Hit(double decay = 0.04) => new(0.001, decay, 0, 0.005);

    public double Level(double t, double length)
    {
        if (t < 0 || t >= length) return 0;
        double attack = Math.Max(Attack, 1e-4);
        double level;
        if (t < attack) level = t / attack;
        else if (Decay <= 0) level = Sustain;
        else level = Sustain + (1 - Sustain) * Math.Exp(-4.6 * (t - attack) / Decay);
        double release = Math.Max(Release, 1e-3);
        double left = length - t;
        if (left < release) level *= left / release;
        return level;
    }
}
