using System.Numerics;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.UI;

namespace Yaftam.Scenes.Dev;

/// <summary>
/// A fixed picture for checking that a pressed button draws in its pressed colour on a real GPU: two plain white
/// buttons side by side; a scripted finger holds the right one down from the second frame on.
/// </summary>
public static class ButtonCheckScene
{
    public static readonly Color Normal = new(0.2f, 0.4f, 1f);
    public static readonly Color Pressed = new(1f, 0.3f, 0.1f);

    /// <summary>Centres of the two buttons as fractions of the window.</summary>
    public static readonly Vector2 LeftCentre = new(0.25f, 0.5f), RightCentre = new(0.75f, 0.5f);

    public static void Build(World world)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().ClearColor = Color.Black;
        var canvas = UiBuilder.Canvas("Buttons");
        var colours = new ColorBlock(Normal, Normal, Pressed, Normal, Color.Black);
        foreach (var (name, x) in new[] { ("Left", 160f), ("Right", 1120f) })
        {
            var button = UiBuilder.Button(canvas.Transform, name, new UiRect(x, 340, 640, 400), "");
            button.Colors = colours;
        }
        // The finger goes down before the interface reads the pointer, as the host's input would.
        world.AddSystem(FramePhase.FrameStart, () =>
        {
            if (world.Scenes.Active?.Index != SceneCatalog.ButtonCheck || world.Time.FrameCount < 2) return;
            world.Input.SetTouch(0, new Vector2(world.Screen.Width * RightCentre.X, world.Screen.Height * RightCentre.Y), down: true);
        }, order: -1000);
    }
}
