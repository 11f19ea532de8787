using Yaftam.Platform.Rendering;


namespace Yaftam.Level.View;

/// <summary>Makes one camera follow another's zoom.</summary>
public sealed class HO_CameraFillterSize : Behaviour
{
    public Camera? masterCamera, mainCamera;

    // After the frame's zoom and the bounds that may trim it, so both cameras show the same size in every frame.
    protected override void OnAfterFrame()
    {
        if (masterCamera is not null && mainCamera is not null) mainCamera.OrthographicSize = masterCamera.OrthographicSize;
    }
}
