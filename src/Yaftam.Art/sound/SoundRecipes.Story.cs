/*
 * Describes the sounds of the home story: page turns, new tasks and objects, and the flashback.
 * Build adds them to the shared table by name, and each is drawn only when its recipe is rendered.
 */
namespace Yaftam.Art.Sound;

public static partial class SoundRecipes
{
    // The home story: dialogue pages, new tasks and objects, memories.
    static IEnumerable<SoundRecipe> Story()
    {
        yield return Effect("SkipDialogue", 0.3, 0.6, b =>
        {
            b.AddNoise(0, 0.09, new Envelope(0.01, 0.05, 0.3, 0.03), 0.8, 1500, 6000, 2500, 8000);
            // A second, softer rustle begins 0.01 after the first ends, so one page turn has two
            // strokes.
            b.AddNoise(0.1, 0.12, new Envelope(0.01, 0.06, 0.3, 0.04), 0.6, 1200, 5000, 2000, 7000);
        });
        yield return Effect("TapOnDialogue", 0.12, 0.5, b =>
        {
            b.AddNoise(0, 0.07, Envelope.Hit(0.04), 0.6, 1000, 5000);
            b.Add(0, new Tone(Waveform.Sine, 420, 0.1, Envelope.Pluck(0.06), 0.5));
        });
        yield return Effect("ComingNewTask", 0.95, 0.7, b =>
        {
            double[] notes = { 79, 83, 86 };
            // Plucks a major chord upwards at 0, 0.11 and 0.22 seconds.
            for (int i = 0; i < notes.Length; i++) b.Pluck(i * 0.11, Pitch.Hz(notes[i]), 0.6, 0.5, 0.6);
            b.Reverb(0.4, 0.4);
        });
        yield return Effect("ComingNewObject", 0.9, 0.7, b =>
        {
            b.Add(0, new Tone(Waveform.Sine, 400, 0.12, Envelope.Pluck(0.1), 0.6) { SweepTo = 900 });
            b.Arpeggio(0.1, 0.06, 0.5, 0.4, 91, 88, 93, 96);
            b.Reverb(0.3, 0.3);
        });
        yield return Effect("LeftTask", 0.75, 0.6, b =>
        {
            b.Bell(0, Pitch.Hz(86), 0.45, 0.5);
            b.Bell(0.18, Pitch.Hz(81), 0.55, 0.45);
        });
        yield return Effect("FlashbackDialogue", 2.0, 0.7, b =>
        {
            // A harp run up a scale with a lowered second, into a held hum: the scene goes back in time.
            double[] scale = { 0, 1.5, 3, 5, 7, 8, 10, 12, 13.5, 15, 17, 19 };
            // Offsets are semitones above note 62, and fractions are allowed: 1.5 gives note 63.5,
            // about 320 Hz, and 13.5 repeats it an octave higher. The twelfth pluck starts at
            // 0.66.
            for (int i = 0; i < scale.Length; i++) b.Pluck(i * 0.06, Pitch.Hz(62 + scale[i]), 1.0, 0.35, 0.5);
            // Note 50 is an octave below the scale's first note, and the hum enters before the run
            // is over.
            b.Add(0.4, new Tone(Waveform.Sine, Pitch.Hz(50), 1.5, Envelope.Pad(0.5, 0.8), 0.2) { VibratoHz = 3, VibratoCents = 10 });
            b.Echo(0.18, 0.4);
            b.Reverb(0.8, 0.7);
        });
    }
}
