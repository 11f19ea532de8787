using System.Numerics;
using Yaftam.Platform.Input;

namespace Yaftam.Platform.Rendering;

/// <summary>
/// An orthographic camera: it looks down the z axis from its object's position (turning with its rotation about
/// z) and shows <see cref="OrthographicSize"/> world units above and below its centre. It draws into
/// <see cref="Viewport"/> (window fractions, origin bottom left) the renderers whose drawing layer is in
/// <see cref="CullingMask"/>. Cameras draw in ascending <see cref="Depth"/>, then creation order.
/// </summary>
/// <remarks>Screen positions here are window pixels with the origin at the top left and y down, as in
/// <see cref="InputState"/>.</remarks>
public sealed partial class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    float orthographicSize = 5f;

    /// <summary>Half the visible height in world units; never below a tiny positive size.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = float.IsFinite(value) ? Math.Max(1e-4f, Math.Abs(value)) : 5f;
    }

    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>Drawing layers this camera draws, one bit per layer; all by default.</summary>
    public int CullingMask { get; set; } = ~0;

    public float Depth { get; set; }

    /// <summary>The colour the viewport is cleared to before drawing; none keeps what earlier cameras drew.</summary>
    public Color? ClearColor { get; set; } = new Color(0.12f, 0.1f, 0.2f);

    internal long Sequence { get; private set; }

    public bool DrawsLayer(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    /// <summary>A culling mask holding exactly these drawing layers.</summary>
    public static int LayerMask(params int[] layers)
    {
        int mask = 0;
        foreach (int layer in layers)
            if (layer is >= 0 and < 32) mask |= 1 << layer;
        return mask;
    }

    /// <summary>The enabled camera tagged <see cref="MainCameraTag"/>, else the first enabled camera in drawing order.</summary>
    public static Camera? Main(World world)
    {
        var cameras = RenderSystem.Of(world).CamerasInOrder();
        return cameras.FirstOrDefault(c => c.GameObject.CompareTag(MainCameraTag)) ?? cameras.FirstOrDefault();
    }

    protected override void OnCreated() => Sequence = RenderSystem.Of(World).NextSequence();

    protected override void OnEnabled() => RenderSystem.Of(World).Add(this);

    protected override void OnDisabled() => RenderSystem.Of(World).Remove(this);
}
