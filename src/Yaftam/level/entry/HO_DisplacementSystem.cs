using System.Collections;
using Yaftam.Level.Controller;
using Yaftam.Level.Ports;
using Yaftam.Level.View;
using Yaftam.Services.Loading;

namespace Yaftam.Level.Entry;

using Scenes = Yaftam.Services.Loading.Scenes;

/// <summary>
/// The level scene's way in and out: preloads the home scene (held back) as the level starts, opens the
/// curtain once the level controller has placed its targets, and on <see cref="OpenScene"/> charges a heart
/// when the player gives up, closes the curtain and returns home or restarts the level.
/// </summary>
public sealed class HO_DisplacementSystem : Behaviour
{
    public const float OpenCurtainDelay = 0.01f;
    public const float CloseCurtainDelay = 0.05f;
    public const float LeaveWait = 0.7f;

    static readonly InstanceSlot<HO_DisplacementSystem> instance = new();

    public static HO_DisplacementSystem? Instance => instance.Value;

    public SceneLoadOperation? Async;
    public bool InAction;
    bool _openCurrentScene;

    public bool OpenedCurtain => _openCurrentScene;

    /// <summary>Real seconds a level may take to place its targets before the player is taken home.</summary>
    public const float SetupTimeout = 20f;

    double createdAt;

    protected override void OnCreated()
    {
        instance.Value = this;
        createdAt = World.Time.RealTime;
        Async = World.Scenes.LoadInBackground((int)Scenes.Main);
        if (Async is not null) Async.AllowSceneActivation = false;
    }

    protected override void OnDestroyed() => instance.ClearIf(this);

    protected override void OnFrame()
    {
        if (_openCurrentScene || InAction) return;
        var manager = GameManager.Instance;
        if (SetupFault(manager) is { } fault)
        {
            GoHomeUnplayed(fault);
            return;
        }
        if (manager is not { completeSearchObjectProcess: true }) return;
        _openCurrentScene = true;
        LevelPorts.Curtain?.Open(OpenCurtainDelay);
    }

    // A level that cannot be won must not open behind the curtain, nor keep the player waiting behind it.
    string? SetupFault(GameManager? manager)
    {
        if (World.FindObjectOfType<HO_LoadGameModel>() is { Refusal: { } refusal }) return refusal;
        if (manager is { completeSearchObjectProcess: true, iswin: false, AvailableObject.Count: 0, InaccessibilityObject.Count: 0 })
            return "no target could be placed";
        if (World.Time.RealTime - createdAt > SetupTimeout) return $"it was not set up within {SetupTimeout:0} s";
        return null;
    }

    /// <summary>Content faults are not the player's: home without a heart taken, and this run skips the level.</summary>
    void GoHomeUnplayed(string fault)
    {
        int level = HO_Game.CurrentLevel;
        Log.Error($"Level {level} cannot be played ({fault}); the player goes home and keeps every heart.");
        PlayableLevel.Refuse(World, level);
        _openCurrentScene = true;
        OpenScene((int)Scenes.Main);
    }

    /// <summary>Leaves the level: <see cref="Scenes.HiddenObject"/> restarts it, anything else goes home.</summary>
    public void OpenScene(int scenes)
    {
        if (InAction) return;
        HO_CameraManager.Instance?.ZoomToWidest();
        InAction = true;
        if (LevelPorts.Dialogs?.GivingUp == true) LevelPorts.Hearts?.Lose(1);
        LevelPorts.Curtain?.Close(CloseCurtainDelay);
        bool restart = scenes == (int)Scenes.HiddenObject && World.Scenes.Active is { Index: > 0 };
        StartRoutine(restart ? Restart() : GoHome());
    }

    IEnumerator Restart()
    {
        // The restarted level preloads home again itself; this held load would only be pushed aside.
        if (Async is not null) World.Scenes.Cancel(Async);
        Async = null;
        yield return Wait.RealSeconds(LeaveWait);
        if (World.Scenes.Active is { } active) World.Scenes.Load(active.Index);
    }

    IEnumerator GoHome()
    {
        yield return Wait.RealSeconds(LeaveWait);
        if (Async is null)
        {
            // The preload never started (no home scene then): load it directly rather than wait forever.
            Log.Error("HO_DisplacementSystem: the home scene was not preloaded; loading it now.");
            World.Scenes.Load((int)Scenes.Main);
            InAction = false;
            yield break;
        }
        while (Async.Progress < 0.9f) yield return null;
        Async.AllowSceneActivation = true;
        InAction = false;
    }
}
