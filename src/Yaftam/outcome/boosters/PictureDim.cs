using Yaftam.Platform.Rendering;

namespace Yaftam.Outcome.Boosters;

/// <summary>
/// Dims the level's picture while its object is shown, except what has been raised above it; everything gets
/// its own colour back when the object is hidden.
/// </summary>
public sealed class PictureDim : Behaviour
{
    public float Brightness = 0.3f;
    public int RaisedFrom = HO_BoosterManager.RaisedOrder;
    public string[] Layers = { "Background", SortingLayers.Default, "HOGObject" };

    readonly Dictionary<SpriteRenderer, Color> originals = new();

    protected override void OnEnabled()
    {
        originals.Clear();
        foreach (var r in RenderSystem.Of(World).Renderers)
            if (Layers.Contains(r.SortingLayerName)) originals[r] = r.Color;
        Apply();
    }

    protected override void OnFrame() => Apply();

    void Apply()
    {
        foreach (var (r, colour) in originals)
        {
            if (!r.IsAlive) continue;
            bool raised = r.SortingOrder >= RaisedFrom || !Layers.Contains(r.SortingLayerName);
            r.Color = raised ? colour : new Color(colour.R * Brightness, colour.G * Brightness, colour.B * Brightness, colour.A);
        }
    }

    protected override void OnDisabled()
    {
        foreach (var (r, colour) in originals)
            if (r.IsAlive) r.Color = colour;
        originals.Clear();
    }
}
