using System.Collections;
using Yaftam.Outcome.Sound;
using Yaftam.Platform.UI;
using Yaftam.Services.Sound;

namespace Yaftam.Outcome.Curtain;

/// <summary>
/// The panels that close over the screen before a scene is left and open once the next one is ready. One per
/// run: the first curtain made becomes <see cref="Instance"/> and survives scene loads; every later one removes
/// its own object. While covering, the interface's event system is off, <see cref="Blocker"/> (a full-screen
/// raycast target) is shown and <see cref="InputBlocked"/> tells level tap detection to ignore the pointer.
/// </summary>
/// <remarks>Callers test the callbacks for null before calling them: without a curtain a request is skipped.</remarks>
public sealed class Curtain : Behaviour
{
    public const string InSplashCalled = "In Splash Called!!!";

    static readonly InstanceSlot<Curtain> instance = new();
    static readonly WorldLocal<bool> everSet = new(() => false);

    public static Curtain? Instance => instance.Value;

    /// <summary>Changes the state now (true = cover).</summary>
    public Action<bool>? ChangeStateEvent;

    /// <summary>Changes the state after a delay in seconds.</summary>
    public Action<bool, float>? ChangeStateWithDlyEvent;

    public List<CurtainAnimation> curtainParts = new();
    public EventSystem? eventSystem;
    public GameObject? CurtainCamera;
    public GameObject? Blocker;

    bool _playOnEndAnimationScene;
    int _moveSceneCount;

    /// <summary>The state asked for last (true = covering).</summary>
    public bool IsCovering => _playOnEndAnimationScene;

    /// <summary>True from a cover until the next uncover runs. Level tap detection reads it through <see cref="InputBlocked"/>.</summary>
    public bool BlocksInput { get; private set; }

    /// <summary>Whether the run's curtain is over the screen; false when there is no curtain.</summary>
    public static bool InputBlocked => Instance?.BlocksInput == true;

    protected override void OnCreated()
    {
        if (everSet.Value)
        {
            World.Destroy(GameObject);
            return;
        }
        everSet.Value = true;
        instance.Value = this;
        World.KeepAcrossScenes(GameObject.Transform.Root.GameObject);
        ChangeStateEvent = ChangeState;
        ChangeStateWithDlyEvent = RequestWithDelay;
    }

    protected override void OnDestroyed() => instance.ClearIf(this);

    /// <summary>For a curtain built closed (a scene entered behind it): covered with no slide and no sound.</summary>
    internal void StartCovered()
    {
        _playOnEndAnimationScene = true;
        BlocksInput = true;
        eventSystem ??= EventSystem.Of(World);
        eventSystem.Enabled = false;
        Blocker?.SetActive(true);
    }

    void RequestWithDelay(bool cover, float delay)
    {
        _moveSceneCount++;
        if (_moveSceneCount > 1 && CurtainCamera is { ActiveSelf: false } camera)
            StartRoutine(After(1f, () => { if (camera.IsAlive) camera.SetActive(true); }));
        _playOnEndAnimationScene = cover;
        // A later request overrides the state of an earlier one still waiting: both run with the newest state.
        StartRoutine(After(delay, () => ChangeState(_playOnEndAnimationScene)));
    }

    // Real seconds: a scene is often left from a paused level (time scale 0), and the curtain must still move.
    static IEnumerator After(float seconds, Action then)
    {
        if (seconds > 0) yield return Wait.RealSeconds(seconds);
        then();
    }

    void ChangeState(bool cover)
    {
        Log.Debug(InSplashCalled);
        _playOnEndAnimationScene = cover;
        BlocksInput = cover;
        eventSystem ??= EventSystem.Of(World);
        eventSystem.Enabled = !cover;
        Blocker?.SetActive(cover);
        var sound = HO_PlaySound.Instance;
        if (cover) sound?.PlayGeneralSound(SoundKey.OpenCurtain);
        else sound?.PlayGeneralSound(SoundKey.CloseCurtain);
        foreach (var part in curtainParts)
            if (part.IsAlive) part.PlayAnimation(cover);
    }
}
