using System.Numerics;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Dock;
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.Physics;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Testing;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Level;
using Yaftam.Tests.Economy;

namespace Yaftam.Tests.Level;

/// <summary>A real level scene from our content on a headless world, with helpers to play it as a player would.</summary>
sealed class LevelSceneFixture : EconomyFixture
{
    /// <param name="build">Builds the scene under <paramref name="scene"/> in place of the game's own builder.</param>
    public LevelSceneFixture(int scene = LevelScenes.Simple, int level = 1, SceneBuilder? build = null, int width = 1280, int height = 720)
    {
        Headless.World.Screen.Resize(width, height);
        HO_Game.CurrentLevel = level;
        LevelScenes.Register(Headless.World);
        if (build is not null) Headless.World.Scenes.Register(scene, "Test Level", build);
        Assert.True(Headless.World.Scenes.Load(scene));
    }

    public World World => Headless.World;
    public GameManager Manager => GameManager.Instance!;
    public HO_DockSystem Dock => HO_DockSystem.Instance!;
    public Camera Camera => Camera.Main(World)!;

    /// <summary>The camera the player drives: the main one, or in the split view the left half's.</summary>
    public Camera PlayCamera => Yaftam.Level.View.HO_CameraManager.Instance?.cam ?? Camera;

    /// <summary>Steps until both runs have placed their objects and the curtain has lifted off the level.</summary>
    public void StepUntilPlaced() => Headless.StepUntil(
        () => GameManager.Instance is { completeSearchObjectProcess: true } && !Yaftam.Outcome.Curtain.Curtain.InputBlocked,
        maxFrames: 60 * 30);

    /// <summary>Reads the tutorial tip to its end, as a player taps through it.</summary>
    public void DismissTips()
    {
        for (int i = 0; i < 20 && Yaftam.Outcome.Dialogs.HO_TipHandler.Instance is { } tip; i++)
        {
            tip.TapBtnClick();
            Headless.StepSeconds(0.2f);
        }
    }

    /// <summary>
    /// A window pixel that hits this placement's touch shape and no interface element; the camera is moved onto
    /// the placement first when it is out of sight or under the dock.
    /// </summary>
    public Vector2 ScreenPointOf(HO_Object target)
    {
        for (int attempt = 0; attempt < 2; attempt++)
        {
            if (FindPoint(target) is { } point) return point;
            var p = target.Transform.Position;
            PlayCamera.Transform.Position = new Vector3(p.X, p.Y, PlayCamera.Transform.Position.Z);
            Headless.Step();
        }
        throw new InvalidOperationException($"No free point on '{target.Name}'.");
    }

    Vector2? FindPoint(HO_Object target)
    {
        var collider = target.GetComponentInChildren<PolygonCollider2D>()!;
        var box = collider.Bounds;
        var physics = Physics2D.Of(World);
        var events = EventSystem.Of(World);
        for (int iy = 1; iy < 8; iy++)
            for (int ix = 1; ix < 8; ix++)
            {
                var world = new Vector2(box.Min.X + (box.Max.X - box.Min.X) * ix / 8f, box.Min.Y + (box.Max.Y - box.Min.Y) * iy / 8f);
                if (physics.OverlapPoint(world) != collider) continue;
                var screen = PlayCamera.WorldToScreen(new Vector3(world, 0));
                if (!PlayCamera.ViewportContains(screen)) continue;
                if (events.Raycast(screen) is not null) continue;
                return screen;
            }
        return null;
    }

    public void Tap(HO_Object target) => Headless.Tap(ScreenPointOf(target));

    /// <summary>A window pixel over the picture where there is nothing to find and no interface element.</summary>
    public Vector2 EmptyPoint()
    {
        var physics = Physics2D.Of(World);
        var events = EventSystem.Of(World);
        for (int iy = 2; iy < 18; iy++)
            for (int ix = 2; ix < 18; ix++)
            {
                var screen = new Vector2(World.Screen.Width * ix / 20f, World.Screen.Height * iy / 20f);
                if (!PlayCamera.ViewportContains(screen)) continue;
                var world = PlayCamera.ScreenToWorld(screen);
                if (physics.OverlapPoint(new Vector2(world.X, world.Y)) is null && events.Raycast(screen) is null) return screen;
            }
        throw new InvalidOperationException("No empty point in the picture.");
    }

    public string? ShowingDialog => HO_UiDialogManager.Instance?.CurrentDialogObj?.Name;

}
