using Yaftam.Platform.Animation;
using Yaftam.Platform.Input;

namespace Yaftam.Level.View;

/// <summary>
/// The tutorial's animated hand that shows how to zoom; in a development run space and backspace show and end it
/// by hand. A player's keys never touch it.
/// </summary>
public sealed class HO_ZoomHand : Behaviour
{
    public const string EndTrigger = "End";
    public const float HideAfterEnd = 0.75f;

    static readonly WorldLocal<EventList> startEvent = new(() => new EventList());
    static readonly WorldLocal<EventList> endEvent = new(() => new EventList());

    public static EventList ZoomHandStartEvent => startEvent.Value;
    public static EventList ZoomHandEndEvent => endEvent.Value;
    public static readonly int EndHash = Animator.StringToHash(EndTrigger);

    public Animator? animator;

    /// <summary>The hand itself, shown and hidden (the behaviour stays on to hear the notices).</summary>
    public GameObject? Hand;

    protected override void OnFirstFrame()
    {
        ZoomHandStartEvent.Add(Show);
        ZoomHandEndEvent.Add(End);
        Hand?.SetActive(false);
        ZoomHandStartEvent.Invoke();
    }

    protected override void OnDestroyed()
    {
        ZoomHandStartEvent.Remove(Show);
        ZoomHandEndEvent.Remove(End);
    }

    protected override void OnFrame()
    {
        if (!Yaftam.Services.App.DevelopmentFlags.KeysOn(World)) return;
        if (World.Input.GetKeyDown(Key.Space)) ZoomHandStartEvent.Invoke();
        if (World.Input.GetKeyDown(Key.Backspace)) ZoomHandEndEvent.Invoke();
    }

    void Show()
    {
        CancelScheduled("hide");
        Hand?.SetActive(true);
    }

    void End()
    {
        animator?.SetTrigger(EndHash);
        Schedule("hide", HideAfterEnd, () => Hand?.SetActive(false));
    }
}
