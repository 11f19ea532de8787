using System.Numerics;

namespace Yaftam.Platform.Rendering;

/// <summary>How a quad takes part in masking: masks write the stencil, masked quads draw only where it is set.</summary>
public enum StencilMode : byte
{
    None,
    /// <summary>Writes <see cref="DrawQuad.StencilRef"/> where the quad's pixels are not transparent; draws no colour.</summary>
    WriteMask,
    /// <summary>Draws only where the stencil equals <see cref="DrawQuad.StencilRef"/>.</summary>
    InsideMask,
    /// <summary>Draws only where the stencil differs from <see cref="DrawQuad.StencilRef"/>.</summary>
    OutsideMask,
}

public enum BlendMode : byte
{
    Alpha,
    Additive,
    /// <summary>
    /// Covers what is under it: a picture without a see-through pixel, drawn fully opaque, which the GPU writes
    /// without reading the target first (a large saving when the frame is drawn in software).
    /// </summary>
    Opaque,
}

/// <summary>
/// One textured quad, already placed on the screen: corners in window pixels (origin top left, y down),
/// source rectangle in texture pixels, tint with straight alpha. The host draws quads in list order.
/// </summary>
public struct DrawQuad
{
    public Texture Texture;
    public float SourceX, SourceY, SourceWidth, SourceHeight;
    public Vector2 TopLeft, TopRight, BottomRight, BottomLeft;
    public Color Color;
    public BlendMode Blend;
    public StencilMode Stencil;
    public byte StencilRef;
}

/// <summary>
/// What one camera or one screen canvas draws: a viewport of the window in pixels, an optional clear and the
/// quads in drawing order. Passes are drawn in list order.
/// </summary>
public sealed class DrawPass
{
    public string Name { get; set; } = "";
    public int ViewportX, ViewportY, ViewportWidth, ViewportHeight;
    public Color? ClearColor { get; set; }
    public bool ClearStencil { get; set; } = true;
    public List<DrawQuad> Quads { get; } = new();
}

/// <summary>Everything to draw in one frame, built by the engine after the frame's logic.</summary>
public sealed class DrawList
{
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public List<DrawPass> Passes { get; } = new();

    public void Clear() => Passes.Clear();
}
