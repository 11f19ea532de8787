using Yaftam.Economy.Preferences;
using Yaftam.Platform.Store;

namespace Yaftam.Services.App;

/// <summary>The last-exit clock: the moment the game last went away, so real-time refills can catch up.</summary>
public sealed class TimeSystem : Behaviour
{
    public const string TimerSaveLoc = PrefKeys.LastExit;

    protected override void OnCreated() => ApplicationEvents.OnQuit.Add(SaveTime);

    public static void SaveTime()
    {
        if (World.Current is { } world) Prefs.SetString(TimerSaveLoc, Timestamp.Encode(world.Clock.Now));
    }

    /// <summary>Seconds since the saved moment; 0 when none is saved; negative when the clock was moved back.</summary>
    public static float GetElapsedTimeSinceLastExit()
    {
        if (World.Current is not { } world || !Prefs.HasKey(TimerSaveLoc)) return 0f;
        return Timestamp.ElapsedSeconds(Prefs.GetString(TimerSaveLoc), world.Clock.Now, world.Log);
    }
}
