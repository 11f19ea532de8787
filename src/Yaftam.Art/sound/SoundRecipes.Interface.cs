/*
 * Describes the sounds of buttons, tabs, panels and purchases as recipes for the shared table.
 * Build enumerates the group once, when the table is made, which only creates the recipes; each
 * drawing lambda runs later, when Render is called, on a new SynthBuffer. Names must be unique
 * across the groups, because Build adds them to one dictionary and a duplicate throws. After
 * changing a drawing, pass Effect a higher version, or cached copies still match and are played
 * instead.
 */
namespace Yaftam.Art.Sound;

public static partial class SoundRecipes
{
    // Buttons, tabs, panels, curtains and shop answers: short, dry, never louder than the game's own news.
    static IEnumerable<SoundRecipe> Interface()
    {
        // The first number is the length in seconds and the second the loudest sample's share of
        // full scale, so 0.08 gives 3528 samples at 44100 Hz. Gains inside the lambda therefore
        // balance the layers against each other.
        yield return Effect("ButtonClick", 0.08, 0.55, b =>
        {
            b.Click(0, 1800, 0.8);
            b.Add(0, new Tone(Waveform.Sine, 880, 0.08, Envelope.Pluck(0.05), 0.4));
        });
        yield return Effect("SettingButton", 0.14, 0.55, b =>
        {
            b.Click(0, 1400, 0.8);
            b.Click(0.06, 2000, 0.6);
        });
        // Keep the spelling: TryGet matches it exactly, and it is part of the cache file's name
        // and checksum.
        yield return Effect("SettingButtensClick", 0.07, 0.5, b =>
        {
            b.Click(0, 2400, 0.7, 0.025);
            b.Add(0, new Tone(Waveform.Sine, 1320, 0.07, Envelope.Pluck(0.04), 0.35));
        });
        yield return Effect("TaskTabButton", 0.16, 0.5, b =>
        {
            b.Add(0, new Tone(Waveform.Sine, 600, 0.12, Envelope.Pluck(0.08), 0.8) { SweepTo = 900 });
            b.Click(0, 1500, 0.3);
        });
        yield return Effect("RewardTabButton", 0.3, 0.5, b =>
        {
            b.Add(0, new Tone(Waveform.Sine, 700, 0.12, Envelope.Pluck(0.08), 0.8) { SweepTo = 1050 });
            // Note 91 is 22 semitones above 69, so 440 * 2^(22/12), about 1568 Hz.
            b.Bell(0.04, Pitch.Hz(91), 0.25, 0.3);
        });
        yield return Effect("StartButton", 0.9, 0.8, b =>
        {
            b.Arpeggio(0, 0.06, 0.7, 0.5, 72, 76, 79, 84);
            b.AddNoise(0.18, 0.5, Envelope.Pad(0.05, 0.4), 0.08, 5000, 12000);
            b.Reverb(0.4, 0.5);
        });
        yield return Effect("OpenTip", 0.55, 0.6, b =>
        {
            b.Bell(0, Pitch.Hz(79), 0.3, 0.5);
            b.Bell(0.1, Pitch.Hz(86), 0.45, 0.5);
            b.AddNoise(0.05, 0.4, Envelope.Pad(0.1, 0.3), 0.05, 6000, 14000);
        });
        yield return Effect("TapToTip", 0.25, 0.5, b => b.Bell(0, Pitch.Hz(88), 0.25, 0.6));
        yield return Effect("OpenCurtain", 1.2, 0.6, b =>
        {
            // The second pair of frequencies lies above the first here; in CloseCurtain it lies
            // below, so the two curtains move in opposite directions.
            b.AddNoise(0, 1.2, Envelope.Pad(0.35, 0.6), 1, 200, 1200, 800, 5000);
            b.AddNoise(0.1, 1.0, Envelope.Pad(0.3, 0.5), 0.3, 2000, 6000, 3000, 9000);
        });
        yield return Effect("CloseCurtain", 1.2, 0.6, b =>
        {
            b.AddNoise(0, 1.0, Envelope.Pad(0.3, 0.4), 1, 800, 5000, 150, 900);
            // Lands at 0.95, just before the noise's 1.0 seconds are over, so the curtain seems to
            // hit the floor.
            b.Thump(0.95, 90, 0.6, 0.22);
        });
        yield return Effect("NoneType", 0.08, 0.3, b => b.Add(0, new Tone(Waveform.Sine, 660, 0.08, Envelope.Pluck(0.05))));
        yield return Effect("SelectBosstersItem", 0.3, 0.55, b =>
        {
            b.Add(0, new Tone(Waveform.Triangle, 520, 0.12, Envelope.Pluck(0.09), 0.8) { SweepTo = 1040 });
            b.Bell(0.06, Pitch.Hz(96), 0.22, 0.3);
        });
        yield return Effect("SelectHomeObjectInSelector", 0.3, 0.55, b =>
        {
            b.Click(0, 900, 0.9, 0.05);
            b.Pluck(0.01, Pitch.Hz(76), 0.28, 0.5, 0.3);
        });
        yield return Effect("EditObjects", 0.45, 0.6, b =>
        {
            b.Click(0, 700, 1, 0.06);
            b.Thump(0, 180, 0.5, 0.1);
            b.Click(0.17, 820, 0.9, 0.06);
            b.Thump(0.17, 200, 0.45, 0.1);
            b.Pluck(0.2, Pitch.Hz(84), 0.25, 0.25, 0.2);
        });
        yield return Effect("RewardPanel", 1.1, 0.7, b =>
        {
            b.AddNoise(0, 0.35, Envelope.Pad(0.2, 0.15), 0.5, 300, 2000, 1500, 8000);
            // A major chord, all three bells struck together while the noise is still fading.
            foreach (double note in new double[] { 84, 88, 91 }) b.Bell(0.25, Pitch.Hz(note), 0.85, 0.35);
            b.Reverb(0.5, 0.5);
        });
        yield return Effect("TapToCollectRewards", 0.65, 0.7, b =>
        {
            b.Arpeggio(0, 0.045, 0.4, 0.45, 84, 88, 91, 96, 100);
            b.AddNoise(0, 0.5, Envelope.Pad(0.02, 0.4), 0.06, 7000, 15000);
        });
        yield return Effect("OnPurchased", 0.9, 0.75, b =>
        {
            b.Coin(0, 1976, 0.6);
            b.Bell(0.2, Pitch.Hz(79), 0.6, 0.45);
            b.Bell(0.3, Pitch.Hz(84), 0.6, 0.5);
            b.Reverb(0.3, 0.4);
        });
        yield return Effect("OnPurchasedFeild", 0.5, 0.45, b =>
        {
            b.Add(0, new Tone(Waveform.Square, 220, 0.16, new Envelope(0.005, 0.1, 0.6, 0.04), 0.5));
            // Starts 0.01 seconds after the first tone's 0.16 are over and about four semitones
            // lower (220 to 175 Hz), then sinks further to 160.
            b.Add(0.17, new Tone(Waveform.Square, 175, 0.3, new Envelope(0.005, 0.2, 0.5, 0.1), 0.5) { SweepTo = 160 });
            b.LowPass(1400);
        });
    }
}
