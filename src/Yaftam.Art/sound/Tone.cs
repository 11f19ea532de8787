namespace Yaftam.Art.Sound;

/// <summary>
/// One oscillator note: a waveform at a frequency for a length under an envelope. Optional: a sweep to another
/// frequency over the note (exponential, so it sounds even), and a vibrato.
/// </summary>
public readonly record struct Tone(Waveform Wave, double Hz, double Length, Envelope Envelope, double Gain = 1)
{
    /// <summary>Frequency reached at the end of the note; 0 keeps <see cref="Hz"/>.</summary>
    public double SweepTo { get; init; }

    public double VibratoHz { get; init; }

    /// <summary>Vibrato depth in cents (hundredths of a half step).</summary>
    public double VibratoCents { get; init; }
}
