using System.Numerics;
using Yaftam.Platform.Input;

namespace Yaftam.Platform.Testing;

/// <summary>
/// A world for tests and tools: a hand-moved wall clock, a fixed seed, a readable log and injected input.
/// Steps frames of a fixed length; never sleeps, never starts a thread.
/// </summary>
public sealed class HeadlessWorld : IDisposable
{
    public const float DefaultFrame = 1f / 60f;

    public HeadlessWorld(int seed = 1234, DateTime? start = null, bool echoLog = false)
    {
        Clock = new ManualWallClock(start ?? new DateTime(2026, 3, 21, 10, 0, 0));
        var sinks = new List<ILogSink> { LogLines };
        if (echoLog) sinks.Add(new ConsoleLogSink());
        World = new World(new WorldOptions { Clock = Clock, Seed = seed, LogSinks = sinks });
        scope = World.Enter();
    }

    readonly IDisposable scope;

    public World World { get; }

    public ManualWallClock Clock { get; }

    public MemoryLogSink LogLines { get; } = new();

    public InputState Input => World.Input;

    /// <summary>
    /// Steps <paramref name="frames"/> frames of <paramref name="seconds"/> real seconds each; the wall clock moves
    /// with them, as it does while a player plays.
    /// </summary>
    public HeadlessWorld Step(int frames = 1, float seconds = DefaultFrame)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            World.Step(seconds);
            World.Input.BeginFrame();
        }
        return this;
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 10_000, float seconds = DefaultFrame)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step(1, seconds);
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"Condition not met after {maxFrames} frames.");
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of real time have passed.</summary>
    public HeadlessWorld StepSeconds(float seconds, float frame = DefaultFrame)
    {
        int frames = (int)MathF.Ceiling(seconds / frame - 1e-4f);
        return Step(frames, frame);
    }

    public HeadlessWorld AdvanceClock(TimeSpan by) { Clock.Advance(by); return this; }

    /// <summary>A tap in screen pixels: finger down this frame, up the next.</summary>
    public HeadlessWorld Tap(Vector2 screen, int touchId = 0)
    {
        Input.SetTouch(touchId, screen, down: true);
        Step();
        Input.SetTouch(touchId, screen, down: false);
        Step();
        return this;
    }

    public HeadlessWorld PressKey(Key key)
    {
        Input.PressKey(key);
        Step();
        Input.ReleaseKey(key);
        Step();
        return this;
    }

    public GameObject Create(string name, Transform? parent = null) => new(name, parent);

    public void Dispose()
    {
        scope.Dispose();
        World.Dispose();
    }
}
