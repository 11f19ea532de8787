namespace Yaftam.Art.Sound;

/// <summary>
/// Walks an <see cref="Envelope"/> one sample at a time with a multiply per sample instead of an exponential,
/// giving the same levels as <see cref="Envelope.Level"/>.
/// </summary>
public struct EnvelopeCursor
{
    readonly Envelope envelope;
    readonly double dt, length, attack, release, decayFactor;
    double t, decay;
    bool decaying;

    public EnvelopeCursor(Envelope envelope, double length, int sampleRate)
    {
        this.envelope = envelope;
        this.length = length;
        dt = 1.0 / sampleRate;
        attack = Math.Max(envelope.Attack, 1e-4);
        release = Math.Max(envelope.Release, 1e-3);
        decayFactor = envelope.Decay > 0 ? Math.Exp(-4.6 * dt / envelope.Decay) : 0;
        decay = 1;
        decaying = false;
        t = 0;
    }

    /// <summary>The level at the current sample; then moves to the next one.</summary>
    public double Next()
    {
        double level;
        if (t >= length) level = 0;
        else if (t < attack) level = t / attack;
        else
        {
            if (!decaying)
            {
                decaying = true;
                decay = envelope.Decay > 0 ? Math.Exp(-4.6 * (t - attack) / envelope.Decay) : 0;
            }
            level = envelope.Decay <= 0 ? envelope.Sustain : envelope.Sustain + (1 - envelope.Sustain) * decay;
            decay *= decayFactor;
        }
        double left = length - t;
        if (left < release) level *= Math.Max(left, 0) / release;
        t += dt;
        return level;
    }
}
