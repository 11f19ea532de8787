namespace Yaftam.Art.Sound;

/// <summary>The basic shapes an oscillator can draw.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
