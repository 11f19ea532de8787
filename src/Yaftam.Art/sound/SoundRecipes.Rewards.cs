/*
 * Describes the sounds of winning, coins, stars and revival, and adds the Brass helper that the
 * win fanfare is built from. Some recipes scatter their layers with numbers from the buffer's own
 * Noise. Those numbers are taken in sequence, so adding, removing or reordering a NextUnit call
 * changes the values that later calls receive, and with them the sound; raise the recipe's version
 * when that happens.
 */
namespace Yaftam.Art.Sound;

public static partial class SoundRecipes
{
    // Winning, coins, stars and second chances: brighter and a little longer than the interface sounds.
    static IEnumerable<SoundRecipe> Rewards()
    {
        yield return Effect("Clap", 1.6, 0.7, b =>
        {
            for (int i = 0; i < 70; i++)
            {
                // Claps thicken quickly and thin out slowly, as a room of hands does.
                double u = b.Noise.NextUnit();
                // The power pulls claps towards the start: a draw of 0.5 gives 1.35 * 0.33, about
                // 0.45 seconds, rather than 0.675.
                double t = 1.35 * Math.Pow(u, 1.6);
                double gain = 0.4 + 0.6 * b.Noise.NextUnit();
                double centre = 1200 + 1500 * b.Noise.NextUnit();
                // The band follows the centre, so each clap has its own colour: a centre of 1200
                // gives 720 to 3600 Hz.
                b.AddNoise(t, 0.03, Envelope.Hit(0.015), gain, centre * 0.6, centre * 3);
            }
            b.Reverb(0.4, 0.4);
        });
        yield return Effect("IncomingCoins", 1.2, 0.75, b =>
        {
            for (int i = 0; i < 10; i++)
            {
                // The random part scales 0.02, well under the 0.08 step, so the coins sound uneven
                // but stay in order.
                double t = i * 0.08 + 0.02 * b.Noise.NextUnit();
                // Arguments are evaluated left to right, so pitch takes the second draw of each
                // round and gain the third.
                b.Coin(t, 1800 + 500 * b.Noise.NextUnit(), 0.3 + 0.2 * b.Noise.NextUnit());
            }
        });
        yield return Effect("Cash", 0.9, 0.8, b =>
        {
            b.Click(0, 1200, 0.7, 0.04);
            b.Thump(0, 150, 0.5, 0.1);
            b.Bell(0.08, 2637, 0.8, 0.6);
            b.Bell(0.08, 3520, 0.7, 0.4);
        });
        yield return Effect("TapOnWinPanel", 0.3, 0.6, b =>
        {
            b.Bell(0, 2093, 0.3, 0.5);
            b.Click(0, 2500, 0.3, 0.02);
        });
        yield return Effect("Win", 2.6, 0.85, b =>
        {
            double[] run = { 72, 76, 79 };
            for (int i = 0; i < run.Length; i++) Brass(b, i * 0.16, run[i], 0.15, 0.5);
            // The chord enters at 0.48, the fourth step of the 0.16 run, and lasts until 1.98,
            // which leaves about 0.6 seconds for the reverb to die away.
            foreach (double note in new double[] { 72, 76, 79, 84 }) Brass(b, 0.48, note, 1.5, 0.3);
            // The chord's notes again, two octaves up.
            b.Arpeggio(0.5, 0.05, 0.8, 0.2, 96, 100, 103, 108);
            b.Reverb(0.6, 0.5);
        });
        yield return Effect("WellDone", 1.3, 0.8, b =>
        {
            b.Arpeggio(0, 0.08, 0.9, 0.45, 67, 72, 76, 79);
            b.Pluck(0.32, Pitch.Hz(60), 0.9, 0.4, 0.3);
            b.AddNoise(0.3, 0.8, Envelope.Pad(0.1, 0.6), 0.05, 7000, 15000);
            b.Reverb(0.5, 0.4);
        });
        yield return Effect("MoveStar", 0.8, 0.7, b =>
        {
            b.Add(0, new Tone(Waveform.Sine, 800, 0.4, Envelope.Pad(0.03, 0.2), 0.4) { SweepTo = 2400 });
            b.AddNoise(0, 0.4, Envelope.Pad(0.1, 0.2), 0.2, 2000, 8000, 4000, 14000);
            b.Bell(0.35, Pitch.Hz(96), 0.4, 0.4);
            b.Echo(0.09, 0.35);
        });
        yield return Effect("Revive", 1.5, 0.8, b =>
        {
            b.Thump(0, 60, 0.9, 0.15);
            b.Thump(0.2, 60, 0.7, 0.15);
            // Glides up one octave, from about 262 to 523 Hz, after the two heartbeat thumps.
            b.Add(0.4, new Tone(Waveform.Sine, Pitch.Hz(60), 1.0, Envelope.Pad(0.3, 0.5), 0.25) { SweepTo = Pitch.Hz(72) });
            b.Arpeggio(0.5, 0.07, 0.8, 0.35, 72, 76, 79, 84, 88);
            b.Reverb(0.5, 0.5);
        });
        yield return Effect("InComing", 0.6, 0.65, b =>
        {
            b.AddNoise(0, 0.35, Envelope.Pad(0.25, 0.08), 0.5, 300, 1500, 1000, 6000);
            b.Add(0.33, new Tone(Waveform.Sine, 500, 0.15, Envelope.Pluck(0.12), 0.8) { SweepTo = 1000 });
            b.Bell(0.36, Pitch.Hz(88), 0.24, 0.3);
        });
        yield return Effect("ComingSound", 0.7, 0.6, b =>
        {
            b.Bell(0, Pitch.Hz(88), 0.35, 0.5);
            b.Bell(0.12, Pitch.Hz(95), 0.45, 0.5);
            b.Echo(0.14, 0.3);
        });
    }

    // A soft brass voice: a saw rounded off by the final low-pass of the recipe's reverb room.
    static void Brass(SynthBuffer b, double start, double note, double length, double gain)
    {
        // The last value is at most half the note: 0.075 for the run's 0.15-second notes, 0.3 for
        // the 1.5-second chord.
        var env = new Envelope(0.03, 0.2, 0.7, Math.Min(0.3, length / 2));
        // Only the saw has vibrato; the steady sine below it carries more of the gain, 0.6 against
        // 0.35.
        b.Add(start, new Tone(Waveform.Saw, Pitch.Hz(note), length, env, gain * 0.35) { VibratoHz = 5, VibratoCents = 8 });
        b.Add(start, new Tone(Waveform.Sine, Pitch.Hz(note), length, env, gain * 0.6));
    }
}
