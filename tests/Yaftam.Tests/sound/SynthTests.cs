/*
 * Tests the parts that sounds are drawn from: envelopes, oscillators, the note buffer and the
 * filters. Expected values come from formulas or from where a note must lie in time. Several
 * buffers use a sample rate of 1000, so that a sample's index is its time in milliseconds.
 */
using Yaftam.Art.Sound;

namespace Yaftam.Tests.Sound;

public class SynthTests
{
    public static TheoryData<Envelope, double> Envelopes => new()
    {
        { new Envelope(0.01, 0.1, 0.5, 0.05), 0.3 },
        { Envelope.Pluck(0.2), 0.5 },
        { Envelope.Pad(0.1, 0.1), 0.15 }, // shorter than attack plus release
        { Envelope.Hit(), 0.02 },
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void The_stepped_envelope_follows_the_formula_and_ends_silent(Envelope envelope, double length)
    {
        const int rate = 44100;
        var cursor = new EnvelopeCursor(envelope, length, rate);
        int n = (int)(length * rate);
        // Starts at 1 so that a loop without any steps fails the final check.
        double last = 1;
        for (int i = 0; i < n; i++)
        {
            double stepped = cursor.Next();
            // The cursor moves step by step while Level computes from the time, so rounding may
            // build up; three decimals must still agree.
            Assert.Equal(envelope.Level((double)i / rate, length), stepped, 3);
            last = stepped;
        }
        Assert.Equal(0, envelope.Level(0, length), 6);
        Assert.True(last < 0.01, $"the envelope ends at {last}");
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.123456)]
    [InlineData(0.5)]
    [InlineData(0.999999)]
    [InlineData(3.25)]
    public void The_sine_table_matches_the_sine(double phase)
    {
        // Phase counts whole cycles, so 3.25 equals a quarter cycle and gives 1. This covers
        // phases beyond the first cycle.
        Assert.Equal(Math.Sin(2 * Math.PI * phase), Oscillator.Sine(phase), 5);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Waveforms_stay_within_full_scale(Waveform wave)
    {
        double step = 2000.0 / 44100;
        // The limit of 1.3 leaves room for overshoot beyond 1.
        for (double phase = 0; phase < 1; phase += 0.001)
            Assert.InRange(Oscillator.Sample(wave, phase, step), -1.3, 1.3);
    }

    [Fact]
    public void A_note_running_past_the_end_of_a_loop_sounds_again_at_its_start()
    {
        var b = new SynthBuffer("wrap", 1.0, loop: true, tail: 0.1, sampleRate: 1000);
        b.Add(0.8, new Tone(Waveform.Sine, 50, 0.6, Envelope.Pad(0.01, 0.01)));
        var x = b.ToSound().Samples;
        // The note runs from 800 to 1400 ms in a loop of 1000 ms, so its last 400 ms land on
        // samples 0 to 399. The silent stretch checked next lies between that end and the note's
        // start.
        Assert.True(x[..350].Any(s => Math.Abs((int)s) > 10000), "the note's end is missing from the loop's start");
        Assert.True(x[450..750].All(s => s == 0), "a gap of silence was expected before the note starts");
    }

    [Fact]
    public void An_effect_drops_what_runs_past_its_end()
    {
        var b = new SynthBuffer("cut", 1.0, sampleRate: 1000);
        b.Add(0.8, new Tone(Waveform.Sine, 50, 0.6, Envelope.Pad(0.01, 0.01)));
        // The same note without a loop: a wrapped end would show up in the first 400 samples.
        Assert.True(b.ToSound().Samples[..750].All(s => s == 0));
    }

    [Theory]
    [InlineData(100.0, 0.89)]
    [InlineData(0.001, 0.5)]
    [InlineData(1.0, 2.0)] // asked for more than full scale
    public void Normalising_scales_the_peak_and_never_clips(double loudness, double peak)
    {
        var b = new SynthBuffer("n", 0.1, sampleRate: 8000);
        b.Add(0, new Tone(Waveform.Square, 200, 0.1, Envelope.Pad(0.01, 0.01), loudness));
        int top = b.ToSound(peak).Samples.Max(s => Math.Abs((int)s));
        // The requested peak is capped at 0.97. Asking for 2.0 must give at least 31783 - 2 =
        // 31781, and asking for 0.89 at least 29160.
        Assert.InRange(top, (int)(Math.Min(peak, 0.97) * 32767) - 2, 32766);
    }

    [Theory]
    [InlineData(30000.0, 0.0)]     // above what 44.1 kHz can carry
    [InlineData(10000.0, 30000.0)] // sweeping past it: only the part below sounds
    public void Tones_beyond_the_sample_rate_draw_nothing_there(double from, double to)
    {
        var b = new SynthBuffer("high", 0.2);
        b.Add(0, new Tone(Waveform.Sine, from, 0.2, Envelope.Pad(0.001, 0.001)) { SweepTo = to });
        // The sweep is at 10000 × 3^t Hz, which passes 19.8 kHz at t = 0.62; checking from 0.7
        // leaves a margin.
        var x = b.Signal;
        // An exponential sweep from 10 kHz reaches the limit (19.8 kHz) at about 60% of the note.
        Assert.True(x[(int)(0.7 * x.Length)..].ToArray().All(v => v == 0));
    }

    [Fact]
    public void Silence_stays_silent()
    {
        Assert.All(new SynthBuffer("quiet", 0.1).ToSound().Samples, s => Assert.Equal(0, s));
    }

    [Theory]
    [InlineData(true, 100, 0.9, 1.01)]    // a low-pass keeps the bass
    [InlineData(true, 8000, 0, 0.05)]     // and takes the treble away
    [InlineData(false, 100, 0, 0.15)]     // a high-pass does the opposite
    [InlineData(false, 8000, 0.9, 1.01)]
    public void Filters_keep_one_side_of_their_cutoff(bool lowPass, double hz, double minShare, double maxShare)
    {
        const int rate = 44100;
        var signal = new float[rate / 2];
        for (int i = 0; i < signal.Length; i++) signal[i] = (float)Math.Sin(2 * Math.PI * hz * i / rate);
        // Measured first because the filters overwrite the signal in place.
        double before = Rms(signal);
        if (lowPass) Effects.LowPass(signal, 1000, rate);
        else Effects.HighPass(signal, 1000, rate);
        // Skips the first 0.1 s, where the filter is still settling. Both test tones fit whole
        // cycles into the remaining 0.4 s, so the two levels compare fairly.
        Assert.InRange(Rms(signal.AsSpan(rate / 10)) / before, minShare, maxShare);
    }

    static double Rms(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (float v in x) sum += v * v;
        return Math.Sqrt(sum / x.Length);
    }
}
