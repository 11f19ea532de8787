/*
 * Builds a throwaway level state in code, then opens a single dialog over it. The one-argument
 * Build reads the dialog from the environment and hands it to the longer overload, which callers
 * can also use directly with their own dialog and time left. That overload binds the level's ports
 * first, then creates the camera, room, resource table, timer, controller and dialog manager. The
 * clock and the lost-level flag are set before the last call, so they are already in place when
 * the dialog opens.
 */
using System.Numerics;
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Timer;
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.Rendering;
using Yaftam.Scenes.Level;
using Yaftam.Services.Content;

namespace Yaftam.Scenes.Dev;

/// <summary>
/// Development scene: a level-like world (a drawn room, a won or lost level with time left) with one of the
/// level's dialogs open, to look at. The dialog is the win dialog unless YAFTAM_PREVIEW_DIALOG names another.
/// </summary>
public static class DialogPreviewScene
{
    public const string Name = "Dialog preview";
    public const string DialogVariable = "YAFTAM_PREVIEW_DIALOG";

    public static void Build(World world) => Build(world, ChosenDialog(world));

    public static void Build(World world, DialogType dialog, float secondsLeft = 35)
    {
        LevelPortBindings.Bind(world);
        var cameraObj = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObj.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObj.AddComponent<Camera>();
        camera.OrthographicSize = 5.4f;
        camera.ClearColor = new Color(0.2f, 0.16f, 0.12f);
        var room = new GameObject("Room").AddComponent<SpriteRenderer>();
        room.Sprite = ArtLibrary.Of(world).Scene("living-room");
        room.SortingLayerName = "Background";

        new GameObject("Level Objects") { Tag = "HO_BaseLevel" };
        var table = new GameObject("Resources").AddComponent<HO_ResourceControl>();
        var timer = new GameObject("Timer").AddComponent(new HO_TimerManager { Status = false });
        var controller = new GameObject("GameManager").AddComponent(new GameManager
        {
            Level = new HO_Level { LevelTime = 95, IndexHardnessSelect = 1 }, ResourceControl = table,
        });
        var dialogs = new GameObject("Dialogs").AddComponent(new HO_UiDialogManager { DialogTemplates = LevelDialogTemplates.Build(world) });
        timer.secound = 95;
        // The counter holds time used, not time left: with the default 35 seconds left of 95 it
        // becomes 60. Keep 95 equal to LevelTime and secound above.
        timer.timercounter = 95 - secondsLeft;
        if (dialog is DialogType.Gameover or DialogType.TryAgain) controller.issameover = true;
        dialogs.OpenDialog(dialog, false);
    }

    static DialogType ChosenDialog(World world)
    {
        var named = Environment.GetEnvironmentVariable(DialogVariable);
        if (string.IsNullOrEmpty(named)) return DialogType.Win;
        // TryParse also accepts numbers, so "999" would parse to a value without a name; IsDefined
        // turns it away. Case matters, so "win" ends in the warning, while an unset variable gives
        // the win dialog silently.
        if (Enum.TryParse<DialogType>(named, ignoreCase: false, out var type) && Enum.IsDefined(type)) return type;
        world.Log.Warning($"{DialogVariable} names no dialog ('{named}'); showing the win dialog.");
        return DialogType.Win;
    }
}
