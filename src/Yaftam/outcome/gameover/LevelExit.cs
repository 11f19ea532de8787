using Yaftam.Economy.Hearts;
using Yaftam.Outcome.Dialogs;

namespace Yaftam.Outcome.Gameover;

using Scenes = Yaftam.Services.Loading.Scenes;

/// <summary>
/// Where the level's dialogs ask to leave the level for a scene. The scene binds <see cref="LeaveRequested"/> to
/// the level's scene switcher; until one is bound, the request loads the scene directly and takes the heart the
/// switcher would take, so leaving an unfinished level never comes free.
/// </summary>
/// <remarks>
/// <see cref="RetryScene"/> asks for the running level again, whichever level scene it runs in: every game
/// model has a level scene of its own, so the index of the active scene would mean "go home" to the switcher.
/// </remarks>
public static class LevelExit
{
    public const int HomeScene = (int)Scenes.Main;

    /// <summary>The running level again, with a new draw.</summary>
    public const int RetryScene = (int)Scenes.HiddenObject;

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
        world.Scenes.Load(sceneIndex == RetryScene && world.Scenes.Active is { Index: > 0 } active ? active.Index : sceneIndex);
    }
}
