using Yaftam.Platform.Rendering;

namespace Yaftam.Level.View;

/// <summary>
/// The drawing layers of the split view: the left half's camera draws <see cref="LeftLayer"/> and not
/// <see cref="RightLayer"/>, the right half's the other way round, both draw everything the scene shares, and a
/// camera over the whole window draws only <see cref="OverlayLayer"/> (what flies over both halves).
/// </summary>
public static class SplitView
{
    public const int RightLayer = 13, LeftLayer = 14, OverlayLayer = 5;

    /// <summary>The window's left half (viewport fractions, origin bottom left).</summary>
    public static readonly ViewportRect LeftHalf = new(0, 0, 0.5f, 1);

    public static readonly ViewportRect RightHalf = new(0.5f, 0, 0.5f, 1);

    /// <summary>Everything but the other half's layer and the overlay.</summary>
    public static int HalfMask(int ownLayer) => ~Camera.LayerMask(ownLayer == LeftLayer ? RightLayer : LeftLayer, OverlayLayer);

    /// <summary>
    /// Puts an object and everything under it on one drawing layer, so a picture's glow, mask and burst show in
    /// the same half (or over both) as the picture itself.
    /// </summary>
    public static void SetLayer(GameObject root, int layer)
    {
        root.Layer = layer;
        for (int i = 0; i < root.Transform.ChildCount; i++) SetLayer(root.Transform.GetChild(i).GameObject, layer);
    }
}
