using Yaftam.Platform.Rendering;

namespace Yaftam.Desktop;

/// <summary>
/// Tells whether a frame needs drawing: only when its draw list differs from the last one drawn (a quad, a colour,
/// a texture's pixels or the screen changed), and now and then anyway, so a window the system lost the picture of
/// gets it back. A still screen then costs its logic, not its drawing.
/// </summary>
sealed class RedrawGate
{
    /// <summary>The longest a still screen goes without being drawn again.</summary>
    public static readonly TimeSpan MaxStill = TimeSpan.FromSeconds(0.5);

    int? lastDrawn;
    TimeSpan lastDrawnAt;

    /// <summary>True when the list must be drawn now; it then counts as the last one drawn.</summary>
    public bool ShouldDraw(DrawList list, TimeSpan now)
    {
        int fingerprint = Fingerprint(list);
        if (fingerprint == lastDrawn && now - lastDrawnAt < MaxStill) return false;
        lastDrawn = fingerprint;
        lastDrawnAt = now;
        return true;
    }

    /// <summary>Forgets the last drawing: the next frame is drawn whatever it holds.</summary>
    public void Invalidate() => lastDrawn = null;

    internal static int Fingerprint(DrawList list)
    {
        var hash = new HashCode();
        hash.Add(list.ScreenWidth);
        hash.Add(list.ScreenHeight);
        foreach (var pass in list.Passes)
        {
            hash.Add(pass.ViewportX);
            hash.Add(pass.ViewportY);
            hash.Add(pass.ViewportWidth);
            hash.Add(pass.ViewportHeight);
            hash.Add(pass.ClearColor);
            hash.Add(pass.ClearStencil);
            hash.Add(pass.Quads.Count);
            foreach (ref readonly var quad in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pass.Quads))
            {
                hash.Add(quad.Texture.Id);
                hash.Add(quad.Texture.Version);
                hash.Add(quad.SourceX);
                hash.Add(quad.SourceY);
                hash.Add(quad.SourceWidth);
                hash.Add(quad.SourceHeight);
                hash.Add(quad.TopLeft);
                hash.Add(quad.TopRight);
                hash.Add(quad.BottomRight);
                hash.Add(quad.BottomLeft);
                hash.Add(quad.Color);
                hash.Add((int)quad.Blend | (int)quad.Stencil << 8 | quad.StencilRef << 16);
            }
        }
        return hash.ToHashCode();
    }
}
