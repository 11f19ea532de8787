namespace Yaftam.Platform.App;

/// <summary>
/// The application's comings and goings as the host sees them: losing focus or being minimised sends the game
/// to the background, coming back resumes it, closing the window quits. Each notice is raised once per change.
/// </summary>
/// <remarks>
/// The host calls the Notify methods between frames on the game thread. After quitting nothing more is raised.
/// The game asks to quit with <see cref="RequestQuit"/>; the host sees <see cref="QuitRequested"/> after the frame
/// and closes the window, which raises <see cref="Quitting"/> like any other close, so saves are flushed once.
/// </remarks>
public sealed class AppLifecycle
{
    public static AppLifecycle Of(World world) => world.Services.GetOrAdd(() => new AppLifecycle());

    public EventList WentToBackground { get; } = new();

    public EventList Resumed { get; } = new();

    public EventList Quitting { get; } = new();

    public bool InBackground { get; private set; }

    public bool HasQuit { get; private set; }

    /// <summary>True once the game asked to quit; the host ends the run after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised once, on the first request to quit (the host listens; headless runs only record it).</summary>
    public EventList QuitAsked { get; } = new();

    /// <summary>Asks the host to close the game after this frame. Asking again, or after quitting, does nothing.</summary>
    public void RequestQuit()
    {
        if (QuitRequested || HasQuit) return;
        QuitRequested = true;
        QuitAsked.Invoke();
    }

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
