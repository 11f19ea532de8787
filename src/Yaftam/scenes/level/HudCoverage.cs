using Yaftam.Level;
using Yaftam.Level.View;

namespace Yaftam.Scenes.Level;

/// <summary>
/// Tells the level camera how much of the window the dock and the top bar cover, so the picture can be panned
/// out from under them whatever the window's shape.
/// </summary>
public sealed class HudCoverage : Behaviour
{
    public RectTransform? Dock;
    public List<RectTransform> TopBar = new();

    protected override void OnAfterFrame()
    {
        if (HO_CameraManager.Instance is not { } camera) return;
        float height = World.Screen.Height;
        if (Dock is not null) camera.coveredBottom = Math.Clamp((height - Dock.ScreenRect.Top) / height, 0f, 0.5f);
        float bottom = 0;
        foreach (var element in TopBar) bottom = MathF.Max(bottom, element.ScreenRect.Bottom);
        camera.coveredTop = Math.Clamp(bottom / height, 0f, 0.5f);
    }
}
