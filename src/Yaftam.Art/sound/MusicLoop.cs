namespace Yaftam.Art.Sound;

/// <summary>
/// Composes and draws a gentle music loop: a drone on the root and fifth, a plucked bass on each bar, a melody
/// that walks the mode in short phrases (the first phrase returns, the last one comes home to the root so the
/// loop closes), an optional frame drum and water. Seeded by the loop's name: the same name gives the same music.
/// </summary>
public static class MusicLoop
{
    static readonly double[][] rhythms4 = { new double[] { 1, 1, 1, 1 }, new[] { 1.5, 0.5, 1, 1 }, new[] { 0.5, 0.5, 1, 2 }, new double[] { 2, 1, 1 }, new[] { 1, 0.5, 0.5, 2 } };
    static readonly double[][] rhythms3 = { new double[] { 1, 1, 1 }, new[] { 1.5, 0.5, 1 }, new double[] { 2, 1 }, new[] { 0.5, 0.5, 2 } };

    public static SynthSound Render(string name, MusicStyle style, int sampleRate)
    {
        // The tail must outlast the longest note and the room, which fold back under the loop's start.
        var b = new SynthBuffer(name, style.Seconds, loop: true, tail: style.BarSeconds + 4, sampleRate: sampleRate);
        b.Drone(Pitch.Hz(style.RootNote - 12), 0.10);
        b.Drone(Pitch.Hz(style.RootNote - 5), 0.05, 0.17, 0.3);
        var melody = Compose(style, b.Noise);
        foreach (var (start, length, note, gain) in melody) Lead(b, style, start, length, note, gain);
        Bass(b, style);
        if (style.Drum) Drum(b, style);
        if (style.Water) Water(b, style);
        b.Echo(style.BeatSeconds * 0.75, 0.18);
        b.Reverb(style.Room, 0.6);
        b.HighPass(30);
        return b.ToSound(0.6);
    }

    /// <summary>The melody as (start seconds, length seconds, note number, loudness around 1).</summary>
    static List<(double Start, double Length, double Note, double Gain)> Compose(MusicStyle style, NoiseSource chance)
    {
        var rhythms = style.BeatsPerBar == 3 ? rhythms3 : rhythms4;
        var phrases = new List<(double[] Rhythm, int[] Steps)>();
        for (int p = 0; p < 4; p++)
        {
            var rhythm = rhythms[(int)(chance.NextUnit() * rhythms.Length)];
            var steps = rhythm.Select(_ => (int)Math.Round(chance.Next() * 2)).ToArray();
            phrases.Add((rhythm, steps));
        }
        var notes = new List<(double, double, double, double)>();
        int degree = 4;
        for (int bar = 0; bar < style.Bars; bar++)
        {
            bool last = bar == style.Bars - 1;
            // A B A C A B A D …: the first phrase keeps coming back, which is what makes a tune.
            var (rhythm, steps) = phrases[bar % 2 == 0 ? 0 : bar % 4 == 1 ? 1 : bar % 8 == 3 ? 2 : 3];
            double t = bar * style.BarSeconds;
            for (int i = 0; i < rhythm.Length; i++)
            {
                degree = Math.Clamp(degree + steps[i] + (bar % 4 == 3 ? -1 : 0), 0, style.Mode.Length + 4);
                if (last && i == rhythm.Length - 1) degree = style.Mode.Length; // the root, an octave up
                double length = rhythm[i] * style.BeatSeconds;
                // Played by a hand, not a machine: the first note of a bar leans, the others vary a little.
                double gain = (i == 0 ? 1.1 : 0.85) + 0.2 * chance.NextUnit();
                notes.Add((t, length, style.RootNote + Step(style.Mode, degree), gain));
                t += length;
            }
        }
        return notes;
    }

    static double Step(double[] mode, int degree) => mode[degree % mode.Length] + 12 * (degree / mode.Length);

    static void Lead(SynthBuffer b, MusicStyle style, double start, double length, double note, double gain)
    {
        double hz = Pitch.Hz(note);
        switch (style.Lead)
        {
            case LeadVoice.Santur when length >= 2 * style.BeatSeconds:
                // Long notes on a dulcimer are trembled: quick repeated strokes that fade.
                for (double t = 0; t < length * 0.9; t += style.BeatSeconds / 4)
                    b.Pluck(start + t, hz, 0.5, gain * 0.22 * (1 - 0.5 * t / length), 0.5);
                break;
            case LeadVoice.Santur:
                b.Pluck(start, hz, Math.Min(length * 2, 1.4), gain * 0.35, 0.6);
                break;
            case LeadVoice.Flute:
                b.Flute(start, hz, length * 0.95, gain * 0.3);
                break;
            default:
                b.Bell(start, hz, Math.Min(length * 2, 1.5), gain * 0.3);
                break;
        }
    }

    static void Bass(SynthBuffer b, MusicStyle style)
    {
        int[] degrees = { 0, 3, 4, 0 };
        for (int bar = 0; bar < style.Bars; bar++)
        {
            double note = style.RootNote - 12 + Step(style.Mode, degrees[bar % degrees.Length] % style.Mode.Length);
            b.Pluck(bar * style.BarSeconds, Pitch.Hz(note), style.BarSeconds * 0.9, 0.3, 0.2);
        }
    }

    static void Drum(SynthBuffer b, MusicStyle style)
    {
        int beats = style.Bars * style.BeatsPerBar;
        for (int beat = 0; beat < beats; beat++)
        {
            double t = beat * style.BeatSeconds;
            bool downbeat = beat % style.BeatsPerBar == 0;
            b.Thump(t, downbeat ? 65 : 90, downbeat ? 0.35 : 0.15, 0.2);
            // The rings of a frame drum on the off-beat.
            b.AddNoise(t + style.BeatSeconds / 2, 0.08, Envelope.Hit(0.05), 0.04, 5000, 14000);
        }
    }

    static void Water(SynthBuffer b, MusicStyle style)
    {
        // A stream in overlapping bar-long washes (their fades cross), and drops at chance moments.
        for (int bar = 0; bar < style.Bars; bar++)
            b.AddNoise(bar * style.BarSeconds - 0.5, style.BarSeconds + 1, Envelope.Pad(1, 1), 0.05, 250, 1400);
        int drops = style.Bars * 3;
        for (int i = 0; i < drops; i++)
        {
            double t = b.Noise.NextUnit() * style.Seconds;
            double hz = 700 + 900 * b.Noise.NextUnit();
            b.Add(t, new Tone(Waveform.Sine, hz, 0.06, Envelope.Pluck(0.05), 0.08) { SweepTo = hz * 2 });
        }
    }
}
