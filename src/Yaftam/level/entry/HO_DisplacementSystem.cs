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

    protected override void OnCreated()
    {
        instance.Value = this;
        Async = World.Scenes.LoadInBackground((int)Scenes.Main);
        if (Async is not null) Async.AllowSceneActivation = false;
    }

    protected override void OnDestroyed() => instance.ClearIf(this);

    protected override void OnFrame()
    {
        if (_openCurrentScene || GameManager.Instance is not { completeSearchObjectProcess: true }) return;
        _openCurrentScene = true;
        LevelPorts.Curtain?.Open(OpenCurtainDelay);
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
