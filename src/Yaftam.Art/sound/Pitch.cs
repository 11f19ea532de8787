namespace Yaftam.Art.Sound;

/// <summary>Note numbers to frequencies. Numbers may be fractional: a half step of 0.5 is a quarter tone.</summary>
public static class Pitch
{
    /// <summary>Frequency of a note number, 69 being A at 440 Hz.</summary>
    public static double Hz(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary><paramref name="hz"/> moved by <paramref name="semitones"/>.</summary>
    public static double Shift(double hz, double semitones) => hz * Math.Pow(2, semitones / 12.0);
}
