/*
 * Describes the sounds heard during a search, from touches and finds to the clock and the
 * power-ups. The recipes join the same table as the other groups, and each lambda draws only when
 * its sound is rendered. Layers are placed by start times in seconds, often chosen to meet another
 * layer's end, so moving one usually means moving its partner. Calls that take no start time, such
 * as LowPass and Reverb, come after the voices they are meant to colour.
 */
namespace Yaftam.Art.Sound;

public static partial class SoundRecipes
{
    // What happens while searching a scene: touches, finds, the clock and the power-ups.
    static IEnumerable<SoundRecipe> Level()
    {
        yield return Effect("TapOnObjects", 0.16, 0.6, b =>
        {
            b.Thump(0, 140, 1, 0.15);
            b.Click(0, 400, 0.4, 0.05);
            b.LowPass(2000);
        });
        yield return Effect("TimePenalty", 0.5, 0.5, b =>
        {
            // Falls one octave, 440 to 220 Hz, with a fast wobble.
            b.Add(0, new Tone(Waveform.Saw, 440, 0.45, new Envelope(0.005, 0.3, 0.5, 0.1), 0.6) { SweepTo = 220, VibratoHz = 18, VibratoCents = 40 });
            b.LowPass(2500);
        });
        yield return Effect("CollectObject", 0.55, 0.75, b =>
        {
            b.Add(0, new Tone(Waveform.Sine, 880, 0.1, Envelope.Pluck(0.1), 0.6) { SweepTo = 1760 });
            // Enters at 0.06, while the sweep is still rising, on the 1760 Hz the sweep ends at;
            // the next bell is a fifth higher.
            b.Bell(0.06, 1760, 0.4, 0.5);
            b.Bell(0.12, 2637, 0.4, 0.4);
            b.AddNoise(0.05, 0.4, Envelope.Pad(0.02, 0.35), 0.08, 6000, 15000);
        });
        yield return Effect("ReachObjectToDock", 0.35, 0.65, b =>
        {
            b.Thump(0, 220, 0.8, 0.12);
            b.Bell(0.02, 1318, 0.3, 0.35);
        });
        // One second long: the countdown plays it once a second, the tick on the second and the tock half-way.
        yield return Effect("ClockTikTok", 1.0, 0.55, b =>
        {
            b.Click(0, 2500, 0.8, 0.03);
            b.Click(0, 1200, 0.5, 0.04);
            b.Click(0.5, 1800, 0.7, 0.03);
            b.Click(0.5, 900, 0.5, 0.04);
        });
        yield return Effect("TimeIsUp", 1.6, 0.8, b =>
        {
            double[] beeps = { 880, 740, 587 };
            // Beeps start at 0, 0.22 and 0.44 and last 0.18 each, which leaves 0.04 seconds of
            // silence between them.
            for (int i = 0; i < beeps.Length; i++)
                b.Add(i * 0.22, new Tone(Waveform.Square, beeps[i], 0.18, new Envelope(0.005, 0.1, 0.6, 0.03), 0.45));
            // 0.66 is the fourth step of the same 0.22 beat, so it must move if the spacing or the
            // number of beeps changes. The tone ends at 1.56, inside the 1.6 seconds.
            b.Add(0.66, new Tone(Waveform.Square, 440, 0.9, new Envelope(0.01, 0.5, 0.4, 0.3), 0.5) { SweepTo = 392, VibratoHz = 6, VibratoCents = 20 });
            b.LowPass(3000);
            b.Reverb(0.3, 0.3);
        });
        yield return Effect("CameraFlash", 0.7, 0.7, b =>
        {
            b.Click(0, 3000, 0.9, 0.02);
            b.AddNoise(0, 0.06, Envelope.Hit(0.04), 0.7, 1500, 9000);
            b.Click(0.05, 1800, 0.8, 0.025);
            b.Add(0.08, new Tone(Waveform.Sine, 2000, 0.55, Envelope.Pad(0.05, 0.3), 0.12) { SweepTo = 6000 });
        });
        yield return Effect("OpenMagnifierPowerup", 0.75, 0.55, b =>
        {
            b.Add(0, new Tone(Waveform.Sine, 600, 0.5, Envelope.Pad(0.05, 0.2), 0.5) { SweepTo = 1500, VibratoHz = 9, VibratoCents = 30 });
            b.Bell(0.4, Pitch.Hz(96), 0.35, 0.35);
            // Starts 0.06 after the first bell but is 0.06 shorter, so both end at 0.75, the
            // length of the effect.
            b.Bell(0.46, Pitch.Hz(100), 0.29, 0.3);
        });
        yield return Effect("OpenDartPowerup", 0.6, 0.75, b =>
        {
            b.AddNoise(0, 0.28, Envelope.Pad(0.2, 0.06), 0.8, 400, 2500, 1500, 9000);
            // Thump and click share 0.28, the moment the rush of noise ends: the dart strikes. The
            // wobbling tone follows 0.01 later.
            b.Thump(0.28, 180, 0.9, 0.15);
            b.Click(0.28, 900, 0.6, 0.05);
            b.Add(0.29, new Tone(Waveform.Triangle, 300, 0.3, Envelope.Pluck(0.25), 0.25) { VibratoHz = 25, VibratoCents = 60 });
        });
        yield return Effect("OpenCompassPowerup", 0.9, 0.7, b =>
        {
            double t = 0, gap = 0.09;
            // The step adds the gap before shrinking it, so bells fall at 0, 0.09, 0.171 and so
            // on: 15 in all, the last near 0.694 with gain 0.58. The gaps can never add up to more
            // than 0.09 / 0.1 = 0.9, so the 0.7 limit must stay below that or the loop would not
            // end.
            for (int i = 0; t < 0.7; i++, t += gap, gap *= 0.9)
                b.Bell(t, i % 2 == 0 ? 1568 : 2093, 0.2, 0.3 + 0.02 * i);
            b.Add(0, new Tone(Waveform.Sine, 400, 0.85, Envelope.Pad(0.3, 0.3), 0.2) { SweepTo = 800 });
        });
        yield return Effect("TimeBooster", 0.9, 0.7, b =>
        {
            double t = 0, gap = 0.07;
            // Gives 21 clicks, the last near 0.449. The gaps add up to less than 0.07 / 0.15,
            // about 0.467, so a limit of 0.47 would never be reached and the loop would run
            // forever.
            while (t < 0.45) { b.Click(t, 2200, 0.5, 0.02); t += gap; gap *= 0.85; }
            // Starts at 0.45, where the clicks stop; keep the two numbers equal.
            b.Arpeggio(0.45, 0.07, 0.4, 0.5, 84, 91);
        });
        yield return Effect("PaintBooster", 0.8, 0.65, b =>
        {
            b.AddNoise(0, 0.45, new Envelope(0.03, 0.2, 0.6, 0.15), 0.8, 3000, 10000);
            b.AddNoise(0.2, 0.35, Envelope.Pad(0.12, 0.15), 0.4, 600, 2500, 1200, 4000);
            b.Bell(0.45, Pitch.Hz(91), 0.35, 0.35);
        });
        yield return Effect("AddExtraTime", 0.85, 0.75, b =>
        {
            b.Click(0, 2500, 0.5, 0.03);
            b.Arpeggio(0.05, 0.08, 0.6, 0.5, 84, 91, 96);
            b.Reverb(0.3, 0.3);
        });
        yield return Effect("NewHOGBackGround", 1.6, 0.7, b =>
        {
            foreach (double note in new double[] { 60, 67, 76 })
                b.Add(0, new Tone(Waveform.Sine, Pitch.Hz(note), 1.5, Envelope.Pad(0.5, 0.7), 0.3) { VibratoHz = 4, VibratoCents = 6 });
            b.AddNoise(0.2, 1.0, Envelope.Pad(0.4, 0.5), 0.05, 5000, 12000);
            b.Bell(0.55, Pitch.Hz(88), 0.9, 0.3);
            b.Reverb(0.7, 0.6);
        });
        yield return Effect("MoveDown", 0.45, 0.6, b =>
        {
            // Uses MoveForward's two frequency pairs in swapped order, and its tone falls from 700
            // to 300 Hz where that one rises.
            b.AddNoise(0, 0.42, Envelope.Pad(0.12, 0.2), 0.7, 1500, 7000, 200, 1500);
            b.Add(0, new Tone(Waveform.Sine, 700, 0.4, Envelope.Pad(0.05, 0.2), 0.3) { SweepTo = 300 });
        });
        yield return Effect("MoveForward", 0.45, 0.6, b =>
        {
            b.AddNoise(0, 0.42, Envelope.Pad(0.12, 0.2), 0.7, 200, 1500, 1500, 7000);
            b.Add(0, new Tone(Waveform.Sine, 300, 0.4, Envelope.Pad(0.05, 0.2), 0.3) { SweepTo = 700 });
        });
        yield return Effect("VerlaClamping", 0.35, 0.65, b =>
        {
            b.Click(0, 3000, 0.8, 0.02);
            b.Bell(0.005, 700, 0.3, 0.4);
            b.Click(0.12, 2400, 0.9, 0.025);
            b.Thump(0.12, 160, 0.5, 0.1);
        });
    }
}
