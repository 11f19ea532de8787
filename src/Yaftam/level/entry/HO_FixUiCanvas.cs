namespace Yaftam.Level.Entry;

/// <summary>
/// Ties a canvas to the level's main camera. Our canvases already draw over the whole window the main camera
/// fills, so this only records the camera (and says so when a level scene has none).
/// </summary>
public sealed class HO_FixUiCanvas : Behaviour
{
    public Canvas? canvas;

    public Camera? WorldCamera { get; private set; }

    protected override void OnCreated()
    {
        canvas ??= GetComponent<Canvas>();
        WorldCamera = Camera.Main(World);
        if (WorldCamera is null) Log.Warning($"HO_FixUiCanvas on '{Name}': the scene has no main camera.");
    }
}
