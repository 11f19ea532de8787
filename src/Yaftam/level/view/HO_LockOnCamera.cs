using Yaftam.Platform.Rendering;


namespace Yaftam.Level.View;

/// <summary>Keeps an extra camera and the interface camera at the main camera's zoom.</summary>
public sealed class HO_LockOnCamera : Behaviour
{
    public Camera? mainCamera, thisCamera, uiCamera;

    // After the frame's zoom and the bounds that may trim it, so both cameras show the same size in every frame.
    protected override void OnAfterFrame()
    {
        if (mainCamera is null) return;
        if (thisCamera is not null) thisCamera.OrthographicSize = mainCamera.OrthographicSize;
        if (uiCamera is not null) uiCamera.OrthographicSize = mainCamera.OrthographicSize;
    }
}
