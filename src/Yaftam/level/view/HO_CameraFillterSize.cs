namespace Yaftam.Level.View;

/// <summary>Makes one camera follow another's zoom.</summary>
public sealed class HO_CameraFillterSize : Behaviour
{
    public Camera? masterCamera, mainCamera;

    protected override void OnFrame()
    {
        if (masterCamera is not null && mainCamera is not null) mainCamera.OrthographicSize = masterCamera.OrthographicSize;
    }
}
