namespace Yaftam.Outcome.PowerUps;

/// <summary>
/// Keeps a scene object on the picture under an interface element, so particles kept under it start their
/// flight from the button the player pressed, whatever the camera does.
/// </summary>
public sealed class ScreenAnchor : Behaviour
{
    public RectTransform? Target;

    protected override void OnFrame() => Follow();

    public void Follow()
    {
        if (Target is null || Camera.Main(World) is not { } camera) return;
        var p = camera.ScreenToWorld(Target.ScreenRect.Center);
        Transform.Position = new Vector3(p.X, p.Y, 0);
    }
}
