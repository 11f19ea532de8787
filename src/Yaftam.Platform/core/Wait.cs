namespace Yaftam.Platform.Core;

/// <summary>What a routine yields to pause. Durations count from the moment the routine yields.</summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, real: false);

    /// <summary>Real seconds: keeps counting under a time scale of 0.</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, real: true);

    public static Wait Frames(int frames) => new WaitFrames(Math.Max(1, frames));

    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    public static Wait While(Func<bool> condition) => new WaitUntil(() => !condition());

    /// <summary>Resumes after every behaviour's after-frame hook of this frame.</summary>
    public static readonly Wait EndOfFrame = new WaitEndOfFrame();

    internal sealed class WaitSeconds(float seconds, bool real) : Wait
    {
        public float Duration { get; } = seconds;
        public bool Real { get; } = real;
    }

    internal sealed class WaitFrames(int frames) : Wait
    {
        public int Count { get; } = frames;
    }

    internal sealed class WaitUntil(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }

    internal sealed class WaitEndOfFrame : Wait { }
}
