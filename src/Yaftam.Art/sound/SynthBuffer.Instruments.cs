namespace Yaftam.Art.Sound;

/// <summary>Instruments the recipes share, built from tones and noise.</summary>
public sealed partial class SynthBuffer
{
    /// <summary>A plucked string: a few harmonics that fade faster the higher they are, and a second string
    /// tuned a hair apart, which gives the shimmer of a hammered dulcimer.</summary>
    public void Pluck(double start, double hz, double length, double gain, double brightness = 0.5)
    {
        double[] partials = { 1, 0.5 * brightness, 0.25 * brightness, 0.12 * brightness * brightness };
        for (int k = 0; k < partials.Length; k++)
        {
            if (partials[k] <= 0) continue;
            double decay = length / (1 + k * 0.8);
            // Past 1.3 decays a partial is below -50 dB: drawing the rest would cost time and change nothing.
            double held = Math.Min(length, decay * 1.3);
            var env = Envelope.Pluck(decay);
            Add(start, new Tone(Waveform.Sine, hz * (k + 1), held, env, gain * partials[k] * 0.6));
            Add(start, new Tone(Waveform.Sine, hz * (k + 1) * 1.0012, held, env, gain * partials[k] * 0.4));
        }
        AddNoise(start, 0.012, Envelope.Hit(0.008), gain * 0.15 * brightness, hz, Math.Min(hz * 8, 12000));
    }

    /// <summary>A small bell or chime: partials at the ratios of a struck bar, not of a string.</summary>
    public void Bell(double start, double hz, double length, double gain)
    {
        (double Ratio, double Level, double Decay)[] partials = { (1, 1, 1), (2.756, 0.45, 0.55), (5.404, 0.22, 0.3), (8.933, 0.1, 0.18) };
        foreach (var (ratio, level, decay) in partials)
            Add(start, new Tone(Waveform.Sine, hz * ratio, length, Envelope.Pluck(length * decay), gain * level));
    }

    /// <summary>A coin: two quick bright bell strikes, the second higher.</summary>
    public void Coin(double start, double hz, double gain)
    {
        Bell(start, hz, 0.12, gain * 0.7);
        Bell(start + 0.06, hz * 1.335, 0.35, gain);
    }

    /// <summary>A short knock of filtered noise over a sine, for taps, clicks and ticks.</summary>
    public void Click(double start, double hz, double gain, double length = 0.03)
    {
        Add(start, new Tone(Waveform.Sine, hz, length, Envelope.Hit(length * 0.6), gain));
        AddNoise(start, length * 0.5, Envelope.Hit(length * 0.25), gain * 0.5, hz * 0.8, Math.Min(hz * 6, 14000));
    }

    /// <summary>A soft low drum: a sine that falls in pitch as it fades.</summary>
    public void Thump(double start, double hz, double gain, double length = 0.18)
    {
        Add(start, new Tone(Waveform.Sine, hz * 1.6, length, Envelope.Pluck(length * 0.7), gain) { SweepTo = hz });
    }

    /// <summary>A breathy flute note with a slow vibrato: sine and a little triangle over breath noise.</summary>
    public void Flute(double start, double hz, double length, double gain)
    {
        var env = new Envelope(Math.Min(0.08, length / 3), 0.2, 0.8, Math.Min(0.12, length / 3));
        Add(start, new Tone(Waveform.Sine, hz, length, env, gain) { VibratoHz = 5, VibratoCents = 12 });
        Add(start, new Tone(Waveform.Triangle, hz * 2, length, env, gain * 0.12) { VibratoHz = 5, VibratoCents = 12 });
        AddNoise(start, length, env, gain * 0.05, hz, hz * 3);
    }

    /// <summary>A rising or falling run of bell notes, <paramref name="step"/> seconds apart.</summary>
    public void Arpeggio(double start, double step, double noteLength, double gain, params double[] notes)
    {
        for (int i = 0; i < notes.Length; i++) Bell(start + i * step, Pitch.Hz(notes[i]), noteLength, gain);
    }

    /// <summary>
    /// A held tone for a loop that stays seamless by itself: its frequency and its tremolo are rounded to whole
    /// cycles of the loop, so its phase meets itself at the join.
    /// </summary>
    public void Drone(double hz, double gain, double tremoloHz = 0.25, double tremoloDepth = 0.2)
    {
        double cycles = Math.Max(1, Math.Round(hz * Seconds));
        double tremoloCycles = Math.Max(1, Math.Round(tremoloHz * Seconds));
        for (int i = 0; i < loopLength; i++)
        {
            double x = (double)i / loopLength;
            double level = 1 - tremoloDepth * (0.5 + 0.5 * Math.Sin(2 * Math.PI * tremoloCycles * x));
            data[i] += (float)(gain * level * (Math.Sin(2 * Math.PI * cycles * x) + 0.2 * Math.Sin(4 * Math.PI * cycles * x)));
        }
    }
}
