using System.Numerics;
using Yaftam.Platform;
using Yaftam.Platform.Tweening;

namespace Yaftam.Bench;

/// <summary>10,000 position tweens running at once: the cost of one frame's tween pass.</summary>
static class TweenBench
{
    const int Count = 10_000;

    [Bench("tween")]
    public static void Run()
    {
        using var headless = new HeadlessWorld();
        var world = headless.World;
        var transforms = new Transform[Count];
        for (int i = 0; i < Count; i++) transforms[i] = headless.Create($"o{i}").Transform;
        var runner = TweenRunner.For(world);

        void StartAll()
        {
            for (int i = 0; i < Count; i++)
                Tween.Move(transforms[i], new Vector3(i, -i, 0), 1e6f).SetEase(Ease.OutQuint);
        }

        StartAll();
        for (int i = 0; i < 200; i++) world.Step(1 / 60f); // warm up
        if (runner.ActiveCount != Count) throw new InvalidOperationException($"{runner.ActiveCount} tweens running, not {Count}");

        long before = GC.GetAllocatedBytesForCurrentThread();
        const int frames = 2_000;
        var samples = Stats.Sample(frames, () => world.Step(1 / 60f));
        // Less the sample array itself.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before - (frames * sizeof(double) + 24);

        Stats.Report($"{Count:N0} position tweens, one frame", samples, "≤ 2,000 µs");
        double baseline = EmptyFrameAllocation(frames);
        Console.WriteLine($"allocated per frame: {allocated / (double)frames:F1} bytes, of which the world's own frame "
            + $"{baseline:F1}: tweens {Math.Max(0, allocated / (double)frames - baseline):F1} bytes");
    }

    static double EmptyFrameAllocation(int frames)
    {
        using var headless = new HeadlessWorld();
        TweenRunner.For(headless.World);
        for (int i = 0; i < 200; i++) headless.World.Step(1 / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) headless.World.Step(1 / 60f);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
