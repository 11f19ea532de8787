namespace Yaftam.Level.Timer;

/// <summary>One burst of taps that found nothing, from the moment of its first tap.</summary>
public sealed class FalseBlock
{
    public string DateBainer = "";
    public int FalseCounter = 1;

    public long DateBainery => long.TryParse(DateBainer, out var v) ? v : 0;
}
