using System.Collections.Concurrent;
using Yaftam.Art.Sound;

namespace Yaftam.Tests.Sound;

/// <summary>Every recipe drawn once per test run and shared by the tests that measure the results.</summary>
public sealed class RenderedSounds
{
    readonly ConcurrentDictionary<string, Lazy<SynthSound>> sounds = new();

    // Drawn side by side up front: one after another, the music alone takes seconds.
    public RenderedSounds() => Parallel.ForEach(SoundRecipes.Names, name => _ = this[name]);

    public SynthSound this[string name] =>
        sounds.GetOrAdd(name, n => new Lazy<SynthSound>(() =>
            SoundRecipes.TryGet(n, out var r) ? r.Render() : throw new KeyNotFoundException(n))).Value;
}

/// <summary>Levels of a 16-bit signal, measured here rather than borrowed from the code under test.</summary>
static class Measure
{
    public static double Rms(short[] x) => Math.Sqrt(x.Sum(s => (double)s * s) / x.Length) / 32768;

    public static int Peak(short[] x) => x.Max(s => Math.Abs((int)s));

    /// <summary>Where the last sample louder than 1% of the peak lies, as a share of the length.</summary>
    public static double LastAudible(short[] x)
    {
        int floor = Peak(x) / 100;
        for (int i = x.Length - 1; i >= 0; i--)
            if (Math.Abs((int)x[i]) > floor) return (double)i / x.Length;
        return 0;
    }

    /// <summary>The jump between neighbouring samples that only one in a thousand exceeds.</summary>
    public static int TypicalLargeStep(short[] x)
    {
        var steps = new int[x.Length - 1];
        for (int i = 1; i < x.Length; i++) steps[i - 1] = Math.Abs(x[i] - x[i - 1]);
        Array.Sort(steps);
        return steps[(int)(steps.Length * 0.999)];
    }
}
