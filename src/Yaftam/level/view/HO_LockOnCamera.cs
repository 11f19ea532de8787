namespace Yaftam.Level.View;

/// <summary>Keeps an extra camera and the interface camera at the main camera's zoom.</summary>
public sealed class HO_LockOnCamera : Behaviour
{
    public Camera? mainCamera, thisCamera, uiCamera;

    protected override void OnFrame()
    {
        if (mainCamera is null) return;
        if (thisCamera is not null) thisCamera.OrthographicSize = mainCamera.OrthographicSize;
        if (uiCamera is not null) uiCamera.OrthographicSize = mainCamera.OrthographicSize;
    }
}
