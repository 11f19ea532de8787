/*
 * Measures the bare cost of calling per-frame behaviours: the work in each is one addition, so the
 * time per step is mostly the engine's own loop.
 */
using Yaftam.Platform.Testing;


namespace Yaftam.Bench;

/// <summary>1,000 objects with one per-frame behaviour each, stepped 10,000 frames.</summary>
static class FrameLoopBench
{
    sealed class Spinner : Behaviour
    {
        float angle;
        /// <summary>
        /// A delta of 1/60 s adds 1.5 to the angle.
        /// </summary>
        protected override void OnFrame() => angle += World.Time.DeltaTime * 90f;
    }

    [Bench("frame-loop")]
    public static void Run()
    {
        using var headless = new HeadlessWorld();
        for (int i = 0; i < 1000; i++) headless.Create($"obj{i}").AddComponent<Spinner>();
        var world = headless.World;
        for (int i = 0; i < 500; i++) world.Step(1 / 60f); // warm up
        var samples = Stats.Sample(10_000, () => world.Step(1 / 60f));
        Stats.Report("1,000 behaviours, one frame", samples, "≤ 150 µs");
    }
}
