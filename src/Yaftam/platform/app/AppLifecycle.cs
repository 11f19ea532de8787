namespace Yaftam.Platform;

/// <summary>
/// The application's comings and goings as the host sees them: losing focus or being minimised sends the game
/// to the background, coming back resumes it, closing the window quits. Each notice is raised once per change.
/// </summary>
/// <remarks>The host calls the Notify methods between frames on the game thread. After quitting nothing more is raised.</remarks>
public sealed class AppLifecycle
{
    public static AppLifecycle Of(World world) => world.Services.GetOrAdd(() => new AppLifecycle());

    public EventList WentToBackground { get; } = new();

    public EventList Resumed { get; } = new();

    public EventList Quitting { get; } = new();

    public bool InBackground { get; private set; }

    public bool HasQuit { get; private set; }

    public void NotifyBackground()
    {
        if (InBackground || HasQuit) return;
        InBackground = true;
        WentToBackground.Invoke();
    }

    public void NotifyResumed()
    {
        if (!InBackground || HasQuit) return;
        InBackground = false;
        Resumed.Invoke();
    }

    public void NotifyQuitting()
    {
        if (HasQuit) return;
        HasQuit = true;
        Quitting.Invoke();
    }
}
