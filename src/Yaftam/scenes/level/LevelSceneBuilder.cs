using System.Numerics;
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Dock;
using Yaftam.Level.Entry;
using Yaftam.Level.Modes;
using Yaftam.Level.Objects;
using Yaftam.Level.View;
using Yaftam.Outcome.Curtain;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Gameover;
using Yaftam.Outcome.Sound;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.UI;
using Yaftam.Scenes.UI;
using Yaftam.Services.Content;
using Yaftam.Services.Sound;

namespace Yaftam.Scenes.Level;

/// <summary>
/// Builds one level scene, one piece per method, in the order the pieces must start: the controller before
/// the camera (which measures the picture the controller puts in) and before the countdown (which needs the
/// level's time), and the mode last. Extend it by adding a piece to <see cref="Pieces{TMode}"/>.
/// </summary>
/// <remarks>
/// Within a frame nothing here depends on the order of the pieces: where two behaviours meet in one frame, one
/// of them owns the outcome (a tap the camera reports is judged by the false-tap detector after the frame, once
/// the tap detector has had its chance to find something).
/// </remarks>
public sealed partial class LevelSceneBuilder
{
    /// <summary>Interface layout size; the canvases scale it to the window.</summary>
    public static readonly Vector2 Reference = new(1920, 1080);

    /// <summary>How far down the top bar's buttons, their stock badges and the countdown reach, in interface units.</summary>
    public const float TopBarHeight = 130;

    readonly World world;

    /// <summary>A builder for <paramref name="world"/>, whose level ports it binds.</summary>
    public LevelSceneBuilder(World world)
    {
        this.world = world;
        LevelPortBindings.Bind(world);
    }

    public ArtLibrary Art => ArtLibrary.Of(world);

    /// <summary>The interface canvas of the level (top bar, dock, penalty labels).</summary>
    public Canvas? Hud { get; private set; }

    public GameManager? Manager { get; private set; }

    public HO_DockSystem? Dock { get; private set; }

    public void Build<TMode>() where TMode : NameModeBase, new() => Build(Pieces<TMode>());

    public static void Build(IEnumerable<(string Name, Action Build)> pieces)
    {
        foreach (var (_, build) in pieces) build();
    }

    /// <summary>The scene's pieces by name, in build order.</summary>
    public List<(string Name, Action Build)> Pieces<TMode>() where TMode : NameModeBase, new() => Pieces(() => BuildMode<TMode>());

    /// <summary>The scene's pieces by name, in build order, with the game mode that <paramref name="buildMode"/> adds last.</summary>
    public List<(string Name, Action Build)> Pieces(Action buildMode) => new()
    {
        (nameof(BuildResourceControl), () => BuildResourceControl()),
        (nameof(BuildController), () => BuildController()),
        (nameof(BuildCamera), () => BuildCamera()),
        (nameof(BuildTouch), BuildTouch),
        (nameof(BuildHud), () => BuildHud()),
        (nameof(BuildTimeDetector), () => BuildTimeDetector()),
        (nameof(BuildTimer), () => BuildTimer()),
        (nameof(BuildDock), () => BuildDock()),
        (nameof(BuildTopBar), () => BuildTopBar()),
        (nameof(BuildPowerUps), () => BuildPowerUps()),
        (nameof(BuildCompass), () => BuildCompass()),
        (nameof(BuildBoosters), () => BuildBoosters()),
        (nameof(BuildHelpers), BuildHelpers),
        (nameof(BuildSound), () => BuildSound()),
        (nameof(BuildDialogs), () => BuildDialogs()),
        (nameof(BuildFrame), () => BuildFrame()),
        (nameof(BuildMode), buildMode),
    };

    /// <summary>
    /// The run's curtain (covering while the level is drawn), the scene switcher that lifts it once the level is
    /// placed and takes the player home or restarts, and the back key.
    /// </summary>
    public HO_DisplacementSystem BuildFrame()
    {
        CurtainBuilder.Build(world, covered: true);
        var switcher = new GameObject("DisplacementSystem").AddComponent<HO_DisplacementSystem>();
        LevelExit.LeaveRequested.ReplaceAll(new Action<int>[] { scene => HO_DisplacementSystem.Instance?.OpenScene(scene) });
        switcher.GameObject.AddComponent<LevelBackKey>();
        switcher.GameObject.AddComponent<HO_TipManager>();
        return switcher;
    }

    public HO_ResourceControl BuildResourceControl() => new GameObject("ResourceControl").AddComponent<HO_ResourceControl>();

    public GameManager BuildController()
    {
        var area = new GameObject("LevelArea");
        var obj = new GameObject("GameManager");
        Manager = obj.AddComponent(new GameManager
        {
            LevelArea = area.Transform, ResourceControl = HO_ResourceControl.Instance,
            coveredTop = TopBarHeight / Reference.Y, coveredBottom = DockHeight / Reference.Y,
        });
        obj.AddComponent(new HO_LoadGameModel { gamemanager = Manager });
        return Manager;
    }

    public HO_CameraManager BuildCamera()
    {
        var obj = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        camera.ClearColor = new Color(0.1f, 0.08f, 0.12f);
        return obj.AddComponent(new HO_CameraManager
        {
            cam = camera, fitMaxZoomToPicture = true, useBounds = true, ZoomInTipStep = LevelDialogTemplates.Level1ZoomInStep,
            coveredBottom = DockHeight / Reference.Y, coveredTop = TopBarHeight / Reference.Y,
        });
    }

    public void BuildTouch()
    {
        new GameObject("ObjectManager").AddComponent<HO_ObjectManager>();
        new GameObject("ObjectDetector").AddComponent<HO_ObjectDetector>();
    }

    public Canvas BuildHud()
    {
        Hud = UiBuilder.Canvas("Level Hud", sortingOrder: 10);
        Hud.ReferenceResolution = Reference;
        // Never narrower nor shorter than the layout: the top bar's row keeps its gaps in a tall window, and the
        // bar and the dock never reach further into the picture than the bands the targets keep out of.
        Hud.ScaleMode = CanvasScaleMode.Expand;
        return Hud;
    }

    public HO_PlaySound BuildSound()
    {
        var player = SoundSets.CreatePlayer(world);
        SceneSettings.Build();
        player.GameObject.AddComponent(new HO_BGSoundHandeler { HOGSound = true, Sound = MusicOf(HO_Game.CurrentLevel) });
        return player;
    }

    /// <summary>Levels take turns through the twelve level tunes.</summary>
    public static SoundKey MusicOf(int level) => SoundKey.LevelSound001 + (Math.Max(1, level) - 1) % 12;

    public HO_UiDialogManager BuildDialogs()
    {
        var canvas = UiBuilder.Canvas("Dialogs", sortingOrder: 50);
        canvas.ReferenceResolution = Reference;
        var obj = UiBuilder.Stretched(canvas.Transform, "DialogManager").GameObject;
        return obj.AddComponent(new HO_UiDialogManager { DialogTemplates = LevelDialogTemplates.Build(world) });
    }

    public TMode BuildMode<TMode>() where TMode : NameModeBase, new() =>
        new GameObject(typeof(TMode).Name).AddComponent(new TMode { _GameManager = Manager, Dock = Dock });
}
