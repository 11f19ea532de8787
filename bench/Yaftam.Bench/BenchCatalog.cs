namespace Yaftam.Bench;

public sealed record Bench(string Name, Action Run);

/// <summary>Every benchmark by name; each prints its own figures against its budget.</summary>
public static partial class BenchCatalog
{
    public static IReadOnlyList<Bench> All => new List<Bench>
    {
        new("frame-loop", FrameLoopBench.Run),
    };
}
