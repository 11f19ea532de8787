namespace Yaftam.Platform.Core;

/// <summary>The calendar clock: what the player's watch says. Real-time refills and saved timestamps read it.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}

public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that moves only when told to; tests and replays use it.</summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTime start) => Now = DateTime.SpecifyKind(start, DateTimeKind.Local);

    public DateTime Now { get; private set; }

    public void Set(DateTime now) => Now = DateTime.SpecifyKind(now, DateTimeKind.Local);

    public void Advance(TimeSpan by) => Now += by;
}
