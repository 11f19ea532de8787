using System.Numerics;
using Yaftam.Level.View;
using Yaftam.Platform.Rendering;

namespace Yaftam.Outcome.PowerUps;

/// <summary>
/// A developer's framing for a picture of the compass at work (only with the compass preview of
/// <see cref="PowerUpPreview"/>): once the needle guides, the view zooms in close and pans so the target lies
/// just inside the near range, up and to the right of the compass.
/// </summary>
public sealed class CompassPreviewFraming : Behaviour
{
    public static readonly Vector2 Offset = new(1.3f, 0.8f);

    bool framed;

    protected override void OnFrame()
    {
        if (framed || HO_CompassAnchor.Instance is not { _Requested: true, Target: { } target }) return;
        if (HO_CameraManager.Instance is not { } view || Camera.Main(World) is not { } camera) return;
        framed = true;
        camera.OrthographicSize = view.MinZoom * 1.25f;
        var p = target.Transform.Position;
        camera.Transform.Position = new Vector3(p.X - Offset.X, p.Y - Offset.Y, camera.Transform.Position.Z);
    }
}
