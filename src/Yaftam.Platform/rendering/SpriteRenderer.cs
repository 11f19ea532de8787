using System.Numerics;

namespace Yaftam.Platform.Rendering;

/// <summary>
/// Draws a sprite at its object's place. Cameras whose culling mask holds the object's drawing layer
/// (<see cref="GameObject.Layer"/>) draw it; among them it sorts by sorting layer, then <see cref="SortingOrder"/>,
/// then creation order (the order renderers were first created), so equal keys never flicker.
/// </summary>
/// <remarks>Only renderers that are enabled on active objects are drawn. Changes take effect in the next draw list.</remarks>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint with straight alpha; multiplies the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Name from the world's <see cref="SortingLayers"/>; unknown names draw in the default layer.</summary>
    public string SortingLayerName { get; set; } = SortingLayers.Default;

    /// <summary>Order inside the sorting layer; higher draws in front.</summary>
    public int SortingOrder { get; set; }

    public MaskInteraction MaskInteraction { get; set; }

    public BlendMode Blend { get; set; }

    internal long Sequence { get; private set; }

    string? cachedLayerName;
    int cachedLayerVersion = -1, cachedLayerIndex;

    /// <summary>The sorting layer's position, looked up again only when the name or the layer list changed.</summary>
    internal int SortingLayerIndex(SortingLayers layers)
    {
        if (!ReferenceEquals(cachedLayerName, SortingLayerName) || cachedLayerVersion != layers.Version)
        {
            cachedLayerIndex = layers.IndexOf(SortingLayerName);
            cachedLayerName = SortingLayerName;
            cachedLayerVersion = layers.Version;
        }
        return cachedLayerIndex;
    }

    /// <summary>The sprite's corners in world space (bottom left, bottom right, top right, top left); none without a sprite.</summary>
    public (Vector3 BottomLeft, Vector3 BottomRight, Vector3 TopRight, Vector3 TopLeft)? WorldCorners
    {
        get
        {
            if (Sprite is null) return null;
            var (l, b, r, t) = Sprite.LocalBox;
            var m = Transform.LocalToWorld;
            return (Vector3.Transform(new Vector3(l, b, 0), m), Vector3.Transform(new Vector3(r, b, 0), m),
                Vector3.Transform(new Vector3(r, t, 0), m), Vector3.Transform(new Vector3(l, t, 0), m));
        }
    }

    protected override void OnCreated() => Sequence = RenderSystem.Of(World).NextSequence();

    protected override void OnEnabled() => RenderSystem.Of(World).Add(this);

    protected override void OnDisabled() => RenderSystem.Of(World).Remove(this);
}
