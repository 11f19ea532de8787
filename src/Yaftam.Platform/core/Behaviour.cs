using System.Collections;

namespace Yaftam.Platform.Core;

/// <summary>
/// Game code attached to a scene object. The world calls the hooks in this order:
/// <list type="number">
/// <item><see cref="OnCreated"/> once, when the object is first active in the hierarchy (at once if it already is);</item>
/// <item><see cref="OnEnabled"/> whenever the behaviour becomes enabled on an active object;</item>
/// <item><see cref="OnFirstFrame"/> once, at the start of the first frame after it was enabled
/// (a behaviour created during frame N starts in frame N+1), before any other per-frame hook;</item>
/// <item>every frame: <see cref="OnFixedStep"/> (zero or more times), <see cref="OnFrame"/>, timed calls and
/// routines, then <see cref="OnAfterFrame"/>;</item>
/// <item><see cref="OnDisabled"/> when the behaviour or its object is switched off, and before destruction;</item>
/// <item><see cref="OnDestroyed"/> at the end of the frame in which it or its object was destroyed.</item>
/// </list>
/// A hook that throws is logged at error level with the object's name; the world carries on.
/// </summary>
public abstract partial class Behaviour
{
    GameObject? gameObject;
    bool enabled = true;

    internal bool Created { get; private set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal bool EnabledNotified { get; private set; }
    internal bool PendingDestroy { get; set; }

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    public Transform Transform => GameObject.Transform;

    /// <summary>The world this behaviour runs in; templates have none.</summary>
    public World World => GameObject.World ?? throw new InvalidOperationException(
        $"{GetType().Name} on '{GameObject.Name}' is on a template and does not run.");

    public string Name => GameObject.Name;

    public bool IsDestroyed { get; private set; }

    public bool IsAlive => !IsDestroyed && !PendingDestroy && GameObject.IsAlive;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsDestroyed || !Created || !GameObject.ActiveInHierarchy) return;
            if (value) NotifyEnabled();
            else NotifyDisabled();
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and created.</summary>
    public bool IsActiveAndEnabled => enabled && Created && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool IsRunning => Started && enabled && !IsDestroyed && EnabledNotified;

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnFirstFrame() { }
    protected virtual void OnFrame() { }
    protected virtual void OnAfterFrame() { }
    protected virtual void OnFixedStep() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }

    // The world runs the per-frame hooks through these; behaviours only override the hooks themselves.
    internal const string FirstFrameHook = nameof(OnFirstFrame);
    internal const string FrameHook = nameof(OnFrame);
    internal const string AfterFrameHook = nameof(OnAfterFrame);
    internal const string FixedStepHook = nameof(OnFixedStep);
    internal void RunFirstFrame() => OnFirstFrame();
    internal void RunFrame() => OnFrame();
    internal void RunAfterFrame() => OnAfterFrame();
    internal void RunFixedStep() => OnFixedStep();

    internal void Bind(GameObject owner)
    {
        if (gameObject is not null) throw new InvalidOperationException($"{GetType().Name} is already attached.");
        gameObject = owner;
    }

    internal void BecameActive()
    {
        if (IsDestroyed) return;
        if (!Created)
        {
            Created = true;
            World.Call(this, static b => b.OnCreated(), nameof(OnCreated));
            if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        }
        if (enabled && !EnabledNotified) NotifyEnabled();
    }

    internal void BecameInactive()
    {
        if (EnabledNotified) NotifyDisabled();
        // Routines belong to an active object: switching the object off ends them.
        World.StopRoutinesOf(this);
    }

    void NotifyEnabled()
    {
        EnabledNotified = true;
        World.Call(this, static b => b.OnEnabled(), nameof(OnEnabled));
        if (!Started) World.QueueStart(this);
    }

    void NotifyDisabled()
    {
        EnabledNotified = false;
        World.Call(this, static b => b.OnDisabled(), nameof(OnDisabled));
    }

    internal void DestroyNow(bool alreadyDisabled)
    {
        if (IsDestroyed) return;
        if (!alreadyDisabled && EnabledNotified) NotifyDisabled();
        var world = GameObject.World;
        if (world is not null)
        {
            world.StopRoutinesOf(this);
            world.CancelScheduledOf(this, null);
            if (Created) world.Call(this, static b => b.OnDestroyed(), nameof(OnDestroyed));
        }
        IsDestroyed = true;
        PendingDestroy = false;
        EnabledNotified = false;
    }

    internal void ResetForCopy(GameObject owner)
    {
        gameObject = owner;
        Created = false;
        Started = false;
        StartQueued = false;
        EnabledNotified = false;
        PendingDestroy = false;
        IsDestroyed = false;
    }

    internal Behaviour ShallowCopy() => (Behaviour)MemberwiseClone();

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public override string ToString() => $"{GetType().Name} on '{gameObject?.Name}'";
}
