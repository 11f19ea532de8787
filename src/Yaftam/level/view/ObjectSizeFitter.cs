/*
 * Takes the camera size at the first frame as reference, then scales the object by current size
 * over reference.
 */
namespace Yaftam.Level.View;

/// <summary>Keeps a marker the same size on screen while the camera zooms.</summary>
public sealed class ObjectSizeFitter : Behaviour
{
    public float cameraSize;
    public bool useObjectSize;
    public Vector3 _defScale = Vector3.One;

    protected override void OnFirstFrame()
    {
        cameraSize = Camera.Main(World)?.OrthographicSize ?? 0;
        _defScale = Transform.LocalScale;
    }

    protected override void OnFrame()
    {
        // The reference is 0 if the first frame had no main camera; dividing by it would break the
        // scale.
        if (cameraSize <= 0 || Camera.Main(World) is not { } camera) return;
        // From size 5 to 10, the factor is 2.
        Transform.LocalScale = camera.OrthographicSize / cameraSize * (useObjectSize ? _defScale : Vector3.One);
    }
}
