using System.Diagnostics;

namespace Yaftam.Desktop;

/// <summary>
/// Holds the window to the frame rate the game asked for by sleeping out what is left of each frame, instead of
/// spinning: a display's vertical sync paces only frames that are drawn, and idle frames are not.
/// </summary>
/// <remarks>Call <see cref="WaitForNextFrame"/> once at the start of every frame, on the game's thread.</remarks>
sealed class FramePacer
{
    /// <summary>The rate when the game asked for none: the common display's.</summary>
    public const int DefaultFrameRate = 60;

    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly Action<TimeSpan> sleep;
    TimeSpan frameStart;

    /// <param name="sleep">Waits the given time; tests pass their own.</param>
    public FramePacer(Action<TimeSpan>? sleep = null) => this.sleep = sleep ?? Thread.Sleep;

    public int FrameRate { get; set; } = DefaultFrameRate;

    /// <summary>Waits until one frame's time has passed since the previous frame began.</summary>
    public void WaitForNextFrame() => WaitForNextFrame(clock.Elapsed);

    internal void WaitForNextFrame(TimeSpan now)
    {
        var interval = TimeSpan.FromSeconds(1.0 / Math.Max(1, FrameRate));
        var left = frameStart + interval - now;
        // The system's sleep wakes late rather than early: ask for whole milliseconds under what is left.
        var rest = TimeSpan.FromMilliseconds(Math.Floor(left.TotalMilliseconds));
        if (rest >= TimeSpan.FromMilliseconds(1))
        {
            sleep(rest);
            now += rest;
        }
        // A frame that ran long starts the next at once; the game does not try to catch up.
        frameStart = now;
    }
}
