using Yaftam.Economy.Hearts;
using Yaftam.Outcome.Dialogs;

namespace Yaftam.Outcome.Gameover;

/// <summary>
/// Where the level's dialogs ask to leave the level for a scene. The scene binds <see cref="LeaveRequested"/> to
/// the level's scene switcher; until one is bound, the request loads the scene directly and takes the heart the
/// switcher would take, so leaving an unfinished level never comes free.
/// </summary>
public static class LevelExit
{
    public const int HomeScene = 1;

    static readonly WorldLocal<EventList<int>> leaveRequested = new(() => new EventList<int>());

    /// <summary>Raised with the scene index the player asked for.</summary>
    public static EventList<int> LeaveRequested => leaveRequested.Value;

    public static void Leave(int sceneIndex)
    {
        if (LeaveRequested.Count > 0)
        {
            LeaveRequested.Invoke(sceneIndex);
            return;
        }
        if (World.Current is not { } world) return;
        world.Log.Warning($"No level exit is bound; loading scene {sceneIndex} directly.");
        var showing = HO_UiDialogManager.Instance?.CurrentDialog?.DialogType;
        if (showing is DialogType.TryAgain or DialogType.Quit) MainManager.Heart.Decrease(1);
        world.Scenes.Load(sceneIndex);
    }

    /// <summary>The scene of the running level, for a retry; home when no level scene is known.</summary>
    public static int CurrentSceneIndex() => World.Current?.Scenes.Active?.Index ?? HomeScene;
}
