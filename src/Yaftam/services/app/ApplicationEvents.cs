namespace Yaftam.Services.App;

/// <summary>
/// The application's quit, pause and resume callbacks as four notices. Going to the background raises
/// pause, then quit, then late-quit, so whatever must survive a kill listens to <see cref="OnQuit"/>.
/// </summary>
public sealed class ApplicationEvents : Behaviour
{
    static readonly WorldLocal<EventList> onQuit = new(() => new EventList());
    static readonly WorldLocal<EventList> lateQuit = new(() => new EventList());
    static readonly WorldLocal<EventList> onPause = new(() => new EventList());
    static readonly WorldLocal<EventList> onResume = new(() => new EventList());

    public static EventList OnQuit => onQuit.Value;
    public static EventList LateQuit => lateQuit.Value;
    public static EventList OnPause => onPause.Value;
    public static EventList OnResume => onResume.Value;

    /// <summary>The application is closing.</summary>
    public static void ApplicationQuit()
    {
        OnQuit.Invoke();
        LateQuit.Invoke();
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public static void ApplicationPause(bool paused)
    {
        if (!paused)
        {
            OnResume.Invoke();
            return;
        }
        OnPause.Invoke();
        OnQuit.Invoke();
        LateQuit.Invoke();
    }
}
