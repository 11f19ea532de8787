namespace Yaftam.Art.Sound;

/// <summary>The lead instrument of a music loop.</summary>
public enum LeadVoice
{
    /// <summary>Hammered strings, long notes trembled.</summary>
    Santur,
    /// <summary>A breathy flute.</summary>
    Flute,
    /// <summary>Small bells.</summary>
    Bells,
}

/// <summary>
/// What a music loop is: tempo, length in bars, the mode its melody walks in (steps in half steps from the root;
/// 1.5 is the lowered second of the Persian modes), the lead, and what plays under it.
/// </summary>
public sealed record MusicStyle(double Tempo, int Bars, int BeatsPerBar, double RootNote, double[] Mode, LeadVoice Lead)
{
    public bool Drum { get; init; }

    /// <summary>A stream and drops of water under the music.</summary>
    public bool Water { get; init; }

    /// <summary>0..1: how large the room sounds.</summary>
    public double Room { get; init; } = 0.5;

    public double BeatSeconds => 60.0 / Tempo;

    public double BarSeconds => BeatSeconds * BeatsPerBar;

    public double Seconds => BarSeconds * Bars;

    public static readonly double[] Mahur = { 0, 2, 4, 5, 7, 9, 11 };
    public static readonly double[] Shur = { 0, 1.5, 3, 5, 7, 8, 10 };
    public static readonly double[] Esfahan = { 0, 2, 3, 5, 7, 8, 11 };
    public static readonly double[] Chahargah = { 0, 1.5, 4, 5, 7, 8.5, 11 };
    public static readonly double[] Homayoun = { 0, 1.5, 4, 5, 7, 8, 10 };
    public static readonly double[] Pentatonic = { 0, 2, 4, 7, 9 };
}
