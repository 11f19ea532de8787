using System.Text;

namespace Yaftam.Platform.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on a scene object: parameter values, the current state and its time,
/// transitions, and the code attached to states (see <see cref="OnStateEnter"/>, <see cref="AddEvent"/>).
/// </summary>
/// <remarks>
/// Animators advance once a frame in <see cref="FramePhase.AfterFrame"/> (after behaviours' every-frame hooks,
/// timed calls and routines, before after-frame hooks), so parameters set in a frame are seen in that frame.
/// Each update: the state's time advances, events passed fire, per-frame callbacks run, then at most one
/// transition is taken (entering its state at its offset, with exit and enter callbacks). The default state is
/// entered at the first update; an animator enabled during a frame does not advance in that frame.
/// Switching the animator (or its object) off and on restarts it from the default state with default values
/// unless <see cref="ResumeWhenEnabled"/> is set.
/// </remarks>
public sealed partial class Animator : Behaviour
{
    AnimatorController? controller;
    long enabledInFrame = -1;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            ResetRuntime();
            validated = false;
            if (Created) ValidateController();
        }
    }

    bool validated;

    /// <summary>Multiplies every state's speed; negative counts as 0.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Scaled;

    /// <summary>Switched off and on again, carry on from the same state, time and values instead of starting over.</summary>
    public bool ResumeWhenEnabled { get; set; }

    /// <summary>
    /// A stable number for a parameter or state name: 32-bit FNV-1a over its UTF-8 bytes. The same in every run
    /// and on every machine, so it may be stored in content and in static fields.
    /// </summary>
    public static int StringToHash(string name)
    {
        name ??= ""; // content may hand over a missing name: it then matches nothing rather than crashing
        const uint offset = 2166136261, prime = 16777619;
        uint hash = offset;
        Span<byte> buffer = name.Length <= 128 ? stackalloc byte[Encoding.UTF8.GetMaxByteCount(name.Length)] : new byte[Encoding.UTF8.GetMaxByteCount(name.Length)];
        int n = Encoding.UTF8.GetBytes(name, buffer);
        foreach (byte b in buffer[..n]) hash = (hash ^ b) * prime;
        return unchecked((int)hash);
    }

    protected override void OnCreated() => ValidateController();

    void ValidateController()
    {
        if (validated || controller is null) return;
        validated = true;
        foreach (var problem in controller.Validate()) Warn($"{problem}.");
    }

    /// <summary>Logs through the world of the object; an animator not yet attached has nowhere to say it.</summary>
    void Warn(string message) => Write(LogLevel.Warning, message);

    void Report(string what, Exception e) => Write(LogLevel.Error, $"{what} threw: {e}");

    void Write(LogLevel level, string message)
    {
        World? world;
        try { world = GameObject.World; }
        catch (InvalidOperationException) { return; }
        world?.Log.Write(level, $"Animator on '{Name}': {message}");
    }

    protected override void OnEnabled()
    {
        enabledInFrame = World.InFrame ? World.Time.FrameCount : -1;
        AnimatorSystem.For(World).Add(this);
    }

    protected override void OnDisabled()
    {
        if (!ResumeWhenEnabled) ResetRuntime();
    }

    internal void Tick()
    {
        if (controller is null || !IsActiveAndEnabled) return;
        var time = World.Time;
        float delta = time.FrameCount == enabledInFrame ? 0f
            : UpdateMode == AnimatorUpdateMode.Unscaled ? time.UnscaledDeltaTime : time.DeltaTime;
        if (current is null && !EnterDefault()) return;
        Advance(delta);
        TryTransition();
    }
}
