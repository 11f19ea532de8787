using System.Numerics;
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Outcome.Curtain;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Splash;
using Yaftam.Outcome.Win;
using Yaftam.Platform.Core;
using Yaftam.Platform.Physics;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Testing;
using Yaftam.Platform.UI;
using Yaftam.Scenes;

namespace Yaftam.KillProbe;

/// <summary>
/// Plays the game as a player does, through taps on window pixels. Every step is a routine that yields once per
/// frame: whoever runs it steps the world (or lets the host draw a frame) between two yields, so the same script
/// drives a headless world and the real window.
/// </summary>
public sealed class LoopDriver(World world)
{
    /// <summary>Frames any one wait may take before the script gives up (a minute at 60 frames a second).</summary>
    public int Patience { get; init; } = 60 * 60;

    public int ActiveScene => world.Scenes.Active?.Index ?? -1;
    public bool CurtainOpen => !Curtain.InputBlocked && Curtain.Instance is { IsCovering: false };
    public bool HomeOpen => ActiveScene == SceneCatalog.Home && CurtainOpen && FindButton("Start Button") is not null;
    public bool LevelPlayable => GameManager.Instance is { completeSearchObjectProcess: true } && CurtainOpen;
    public string? ShowingDialog => HO_UiDialogManager.Instance?.CurrentDialogObj?.Name;

    /// <summary>Where the game stands, for a message when a wait gives up.</summary>
    public string State =>
        $"scene {ActiveScene}, curtain {(Curtain.Instance is { } c ? (c.IsCovering ? "covering" : "open") : "none")}{(Curtain.InputBlocked ? " and blocking" : "")}, dialog {ShowingDialog ?? "none"}";

    /// <summary>Runs a routine on a headless world: one step per yield.</summary>
    public static void Pump(HeadlessWorld headless, IEnumerable<object?> routine)
    {
        foreach (var _ in routine) headless.Step();
    }

    /// <summary>From the splash to an open home screen, through the splash's own button.</summary>
    public IEnumerable<object?> EnterHome()
    {
        // The button exists from the first frame, hidden; the splash shows it once the intro has run.
        foreach (var f in Until(() => world.FindObjectOfType<HO_SplashManager>() is { ButtonsShown: true }, "the splash shows its button")) yield return f;
        foreach (var f in TapButton("Enter Button")) yield return f;
        foreach (var f in Until(() => HomeOpen, "the home screen opens")) yield return f;
    }

    /// <summary>The start button, then the level until its targets are placed, uncovered and the tips read.</summary>
    public IEnumerable<object?> StartLevel()
    {
        foreach (var f in TapButton("Start Button")) yield return f;
        foreach (var f in WaitForLevel()) yield return f;
    }

    /// <summary>Waits until the level's targets are placed and uncovered, then reads the tips through.</summary>
    public IEnumerable<object?> WaitForLevel()
    {
        foreach (var f in Until(() => LevelPlayable, "the level opens")) yield return f;
        for (int i = 0; i < 20 && HO_TipHandler.Instance is { } tip; i++)
        {
            tip.TapBtnClick();
            for (int k = 0; k < 12; k++) yield return null;
        }
    }

    /// <summary>Taps open targets one at a time until <paramref name="count"/> are found or none is left.</summary>
    public IEnumerable<object?> FindTargets(int count = int.MaxValue)
    {
        var manager = GameManager.Instance ?? throw new InvalidOperationException("No level is playing.");
        for (int found = 0; found < count && manager.AvailableObject.Count + manager.InaccessibilityObject.Count > 0; found++)
        {
            // A waiting target opens when a found one lands in the dock.
            foreach (var f in Until(() => manager.AvailableObject.Count > 0, "a target opens")) yield return f;
            var target = manager.AvailableObject[0].Object;
            Vector2? point = null;
            for (int attempt = 0; attempt < 2 && point is null; attempt++)
            {
                point = FreePoint(target);
                if (point is not null) break;
                // Out of sight or under the dock: bring the camera over it, as a player pans to it.
                var camera = Camera.Main(world)!;
                var p = target.Transform.Position;
                camera.Transform.Position = new Vector3(p.X, p.Y, camera.Transform.Position.Z);
                yield return null;
            }
            if (point is null) throw new InvalidOperationException($"No free point on '{target.Name}'.");
            foreach (var f in Tap(point.Value)) yield return f;
            if (target.isActive) throw new InvalidOperationException($"The tap did not find '{target.Name}'.");
            for (int k = 0; k < 18; k++) yield return null;
        }
    }

    /// <summary>Waits for the win dialog and presses its button until it takes the press (after the count).</summary>
    public IEnumerable<object?> CollectWin()
    {
        foreach (var f in Until(() => ShowingDialog == "Win", "the win dialog opens")) yield return f;
        var win = world.FindObjectOfType<HO_WinDialog>() ?? throw new InvalidOperationException("No win dialog.");
        for (int i = 0; i < 40 && !win.TouchBtn; i++)
        {
            foreach (var f in TapButton("Collect")) yield return f;
            for (int k = 0; k < 30; k++) yield return null;
        }
        if (!win.TouchBtn) throw new InvalidOperationException("The win dialog never took the press.");
    }

    public IEnumerable<object?> WaitForHome() => Until(() => HomeOpen, "the home screen opens");

    /// <summary>Waits for the button to be visible and pressable, then taps the middle of its rectangle.</summary>
    public IEnumerable<object?> TapButton(string name)
    {
        Button? button = null;
        foreach (var f in Until(() => (button = FindButton(name)) is not null, $"the button '{name}' shows")) yield return f;
        yield return null;
        // A player's finger is already on its way: the tap lands where the button was seen.
        var rect = button!.GetComponent<RectTransform>()!.ScreenRect;
        foreach (var f in Tap(Center(rect))) yield return f;
    }

    /// <summary>Finger down for one frame, up the next.</summary>
    public IEnumerable<object?> Tap(Vector2 screen)
    {
        world.Input.SetTouch(0, screen, down: true);
        yield return null;
        world.Input.SetTouch(0, screen, down: false);
        yield return null;
    }

    public IEnumerable<object?> Until(Func<bool> condition, string what)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame >= Patience) throw new TimeoutException($"Waited {Patience} frames for {what} ({State}).");
            yield return null;
        }
    }

    public Button? FindButton(string name) => world.FindObjectsOfType<Button>()
        .FirstOrDefault(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy && b.Interactable
            && b.GetComponent<RectTransform>() is { } rt && rt.ScreenRect.Width > 0
            && EventSystem.Of(world).Raycast(Center(rt.ScreenRect)) is { } hit && hit.Transform.IsChildOf(b.Transform));

    static Vector2 Center(UiRect r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    // A window pixel on the target's touch shape that no interface element covers.
    Vector2? FreePoint(HO_Object target)
    {
        var camera = Camera.Main(world)!;
        var collider = target.GetComponentInChildren<PolygonCollider2D>()!;
        var box = collider.Bounds;
        var physics = Physics2D.Of(world);
        var events = EventSystem.Of(world);
        for (int iy = 1; iy < 8; iy++)
            for (int ix = 1; ix < 8; ix++)
            {
                var point = new Vector2(box.Min.X + (box.Max.X - box.Min.X) * ix / 8f, box.Min.Y + (box.Max.Y - box.Min.Y) * iy / 8f);
                if (physics.OverlapPoint(point) != collider) continue;
                var screen = camera.WorldToScreen(new Vector3(point, 0));
                if (screen.X < 0 || screen.Y < 0 || screen.X >= world.Screen.Width || screen.Y >= world.Screen.Height) continue;
                if (events.Raycast(screen) is not null) continue;
                return screen;
            }
        return null;
    }
}
