namespace Yaftam.Art.Sound;

/// <summary>
/// White noise from a fixed seed, so a sound drawn twice is the same sound, on every machine and every run.
/// </summary>
public sealed class NoiseSource
{
    uint state;

    public NoiseSource(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [-1, 1).</summary>
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 2147483648.0 - 1.0;
    }

    /// <summary>A value in [0, 1).</summary>
    public double NextUnit() => (Next() + 1) / 2;

    /// <summary>A seed that depends only on the text (string hash codes change from run to run).</summary>
    public static uint SeedFor(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
        {
            hash ^= c;
            hash *= 16777619;
        }
        return hash;
    }
}
