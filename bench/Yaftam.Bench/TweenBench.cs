/*
 * Times one world step under load: 10,000 move tweens in one benchmark, 1,000 animators in the
 * other. Both fill a headless world, step it 2,000 times untimed, then time 2,000 more steps
 * between two readings of this thread's allocation counter. EmptyFrameAllocation takes the same
 * reading in a world without that load, to show how much the frame allocates by itself.
 * Allocations on other threads are not counted.
 */
using System.Numerics;
using Yaftam.Platform.Animation;
using Yaftam.Platform.Testing;
using Yaftam.Platform.Tweening;

namespace Yaftam.Bench;

/// <summary>10,000 position tweens running at once, and 1,000 animators: the cost of one frame of each.</summary>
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
            // The duration of a million seconds keeps all tweens running: warm-up and measurement
            // together cover only 4,000 / 60, about 67 seconds of world time.
            for (int i = 0; i < Count; i++)
                Tween.Move(transforms[i], new Vector3(i, -i, 0), 1e6f).SetEase(Ease.OutQuint);
        }

        StartAll();
        for (int i = 0; i < 2_000; i++) world.Step(1 / 60f); // warm up past tiered compilation
        // Stops the benchmark if any tween was lost or ended, since the figure would then describe
        // a smaller load.
        if (runner.ActiveCount != Count) throw new InvalidOperationException($"{runner.ActiveCount} tweens running, not {Count}");

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Also sizes the correction below: 2,000 × 8 + 24 = 16,024 bytes are taken off for the
        // samples.
        const int frames = 2_000;
        var samples = Stats.Sample(frames, () => world.Step(1 / 60f));
        // Less the sample array itself.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before - (frames * sizeof(double) + 24);

        Stats.Report($"{Count:N0} position tweens, one frame", samples, "≤ 2,000 µs");
        double baseline = EmptyFrameAllocation(frames);
        // The baseline comes from another world and may come out slightly higher, so the
        // difference is held at zero or above.
        Console.WriteLine($"allocated per frame: {allocated / (double)frames:F1} bytes, of which the world's own frame "
            + $"{baseline:F1}: tweens {Math.Max(0, allocated / (double)frames - baseline):F1} bytes");
    }

    static double EmptyFrameAllocation(int frames)
    {
        using var headless = new HeadlessWorld();
        // Asks for the tween runner here too, so that the baseline world is set up like the one
        // with tweens.
        TweenRunner.For(headless.World);
        for (int i = 0; i < 200; i++) headless.World.Step(1 / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) headless.World.Step(1 / 60f);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    [Bench("animator")]
    public static void Animators()
    {
        using var headless = new HeadlessWorld();
        var world = headless.World;
        var controller = new AnimatorController().AddTrigger("Start").AddFloat("Speed");
        controller.AddState("Idle", 1f, loop: true).AddTransition("Walk").WhenGreater("Speed", 0.5f);
        controller.AddState("Walk", 0.5f, loop: true).AddTransition("Idle").WhenTrigger("Start");
        // Counts from the first warm-up step on, so the printed total covers more than the timed
        // frames.
        int events = 0;
        for (int i = 0; i < 1000; i++)
        {
            var a = headless.Create($"a{i}").AddComponent<Animator>();
            a.Controller = controller;
            a.AddEvent("Idle", 0.5f, () => events++).OnStateUpdate("Walk", _ => { });
            // Splits the load in two: even animators keep Speed 0 and stay in Idle, while odd ones
            // get 1, above the 0.5 threshold, and move to Walk. The trigger that leads back is not
            // set here, so they stay there.
            a.SetFloat("Speed", i % 2);
        }
        for (int i = 0; i < 2_000; i++) world.Step(1 / 60f); // warm up past tiered compilation
        long before = GC.GetAllocatedBytesForCurrentThread();
        var samples = Stats.Sample(2_000, () => world.Step(1 / 60f));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before - (2_000 * sizeof(double) + 24);
        Stats.Report("1,000 animators, one frame", samples, "none set; for scale");
        Console.WriteLine($"allocated per frame: {allocated / 2_000.0:F1} bytes (the world's own frame {EmptyFrameAllocation(2_000):F1}); {events:N0} events fired");
    }
}
