/*
 * Times calls and sums up the samples, in microseconds, for the benchmarks to print.
 */
using System.Diagnostics;

namespace Yaftam.Bench;

public static class Stats
{
    /// <summary>Times each call of <paramref name="body"/> and returns the samples in microseconds.</summary>
    public static double[] Sample(int count, Action body)
    {
        var samples = new double[count];
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            body();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        return samples;
    }

    public static double Median(double[] samples) => Percentile(samples, 0.5);

    /// <summary>
    /// Sorts a copy, so the caller's array keeps its order, and takes the nearest rank without
    /// interpolating: with 5 samples, 0.95 × 4 = 3.8 rounds to index 4, the largest. An empty array
    /// throws, as Clamp gets an upper bound of -1.
    /// </summary>
    public static double Percentile(double[] samples, double p)
    {
        var sorted = samples.OrderBy(x => x).ToArray();
        return sorted[(int)Math.Clamp(Math.Round(p * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }

    public static void Report(string what, double[] samplesUs, string budget) =>
        Console.WriteLine($"{what}: median {Median(samplesUs):F1} µs, p95 {Percentile(samplesUs, 0.95):F1} µs, max {samplesUs.Max():F1} µs (budget {budget})");
}
