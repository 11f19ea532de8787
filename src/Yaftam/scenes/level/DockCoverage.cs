using Yaftam.Level;
using Yaftam.Platform;
using Yaftam.Platform.UI;

namespace Yaftam.Scenes.Level;

/// <summary>
/// Tells the level camera how much of the window the dock covers, so the picture can be panned out from under it
/// whatever the window's shape.
/// </summary>
public sealed class DockCoverage : Behaviour
{
    protected internal override void OnAfterFrame()
    {
        if (HO_CameraManager.Instance is not { } camera || GetComponent<RectTransform>() is not { } rect) return;
        float top = rect.ScreenRect.Top;
        camera.coveredBottom = Math.Clamp((World.Screen.Height - top) / World.Screen.Height, 0f, 0.5f);
    }
}
