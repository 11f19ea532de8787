using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using Yaftam.Platform.Core;
using Yaftam.Platform.Rendering;

namespace Yaftam.Desktop;

/// <summary>
/// Draws the engine's <see cref="DrawList"/> on the GPU: per pass a viewport and scissor, an optional clear, then
/// the quads in order, merged into one draw call while texture, blend and stencil stay the same.
/// </summary>
/// <remarks>
/// Mask quads go through an alpha test so only their opaque pixels (alpha ≥ one half) reach the stencil. A batch
/// whose every quad lies on whole pixels at its picture's own size is sampled point by point: the same pixels as
/// filtering would give, for less work when the frame is drawn in software.
/// </remarks>
sealed class GpuDrawer : IDisposable
{
    const int MaxQuadsPerCall = 8192; // 16-bit indices
    const int MaskAlphaCutoff = 128;

    readonly GraphicsDevice device;
    readonly GpuTextureCache textures;
    readonly GpuStates states = new();
    readonly BasicEffect colourEffect;
    readonly AlphaTestEffect maskEffect;
    readonly short[] indices = new short[MaxQuadsPerCall * 6];
    VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[256 * 4];
    readonly VertexPositionColorTexture[] quadVertices = new VertexPositionColorTexture[4];
    readonly Texture2D white;
    int quadCount;
    DrawQuad batchHead;
    bool batchPixelExact;

    public GpuDrawer(GraphicsDevice device, Log log)
    {
        this.device = device;
        textures = new GpuTextureCache(device, log);
        colourEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        maskEffect = new AlphaTestEffect(device)
        {
            VertexColorEnabled = true, AlphaFunction = CompareFunction.GreaterEqual, ReferenceAlpha = MaskAlphaCutoff,
        };
        white = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        white.SetData(new[] { XnaColor.White });
        for (int q = 0; q < MaxQuadsPerCall; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = (short)v; indices[i + 1] = (short)(v + 1); indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)v; indices[i + 4] = (short)(v + 2); indices[i + 5] = (short)(v + 3);
        }
    }

    /// <summary>Draw calls issued by the last <see cref="Draw"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Pixel bytes of the textures the device holds now.</summary>
    public long TextureBytes => textures.Bytes;

    public int QuadsDrawn { get; private set; }

    /// <summary>Draws the list into the current render target, whose size is <paramref name="full"/>.</summary>
    public void Draw(DrawList list, Rectangle full)
    {
        DrawCalls = 0;
        QuadsDrawn = 0;
        textures.BeginFrame();
        device.Viewport = new Viewport(full);
        device.ScissorRectangle = full;
        device.RasterizerState = states.Scissored;
        // A first pass that clears the whole target in its own colour makes a black clear before it wasted work,
        // a full-screen write that costs as much as a picture when the frame is drawn in software.
        if (!(list.Passes.Count > 0 && list.Passes[0].ClearColor is not null && list.Passes[0].ClearStencil && Covers(list.Passes[0], full)))
            device.Clear(ClearOptions.Target | DepthAndStencil, XnaColor.Black, 1, 0);
        foreach (var pass in list.Passes) DrawPass(pass, full);
    }

    // Depth is never used, but clearing the stencil alone in a packed depth-stencil buffer has to keep the depth
    // bits of every pixel, which in software is a read and a write of the whole buffer instead of a fill.
    const ClearOptions DepthAndStencil = ClearOptions.DepthBuffer | ClearOptions.Stencil;

    static bool Covers(DrawPass pass, Rectangle full) =>
        Rectangle.Intersect(new Rectangle(pass.ViewportX, pass.ViewportY, pass.ViewportWidth, pass.ViewportHeight), full) == full;

    void DrawPass(DrawPass pass, Rectangle full)
    {
        var rect = Rectangle.Intersect(new Rectangle(pass.ViewportX, pass.ViewportY, pass.ViewportWidth, pass.ViewportHeight), full);
        if (rect.Width <= 0 || rect.Height <= 0) return;
        device.Viewport = new Viewport(rect);
        device.ScissorRectangle = rect;
        device.RasterizerState = states.Scissored;
        var projection = Matrix.CreateOrthographicOffCenter(rect.Left, rect.Right, rect.Bottom, rect.Top, 0, 1);
        colourEffect.Projection = projection;
        maskEffect.Projection = projection;
        colourEffect.View = maskEffect.View = Matrix.Identity;
        colourEffect.World = maskEffect.World = Matrix.Identity;
        // The stencil only matters to a pass that masks: every pass that does clears it first, so one that does not
        // skips that full write (two split-screen halves and an overlay would otherwise pay it three times).
        ClearViewport(rect, full, pass.ClearColor, pass.ClearStencil && pass.Quads.Exists(q => q.Stencil != StencilMode.None));

        quadCount = 0;
        foreach (var quad in pass.Quads)
        {
            if (quad.Texture is null) continue;
            if (quadCount > 0 && (!QuadsShareBatch(batchHead, quad) || quadCount == MaxQuadsPerCall)) Flush();
            if (quadCount == 0) { batchHead = quad; batchPixelExact = true; }
            batchPixelExact &= PixelExact(quad);
            Append(quad);
        }
        if (quadCount > 0) Flush();
    }

    /// <summary>
    /// A clear of the whole target uses the device; a part of it is cleared with a quad, because a GL clear
    /// ignores the viewport and would wipe the passes drawn before.
    /// </summary>
    void ClearViewport(Rectangle rect, Rectangle full, Platform.Core.Color? colour, bool stencil)
    {
        if (colour is null && !stencil) return;
        var clearColour = ToXna(colour ?? Platform.Core.Color.Clear);
        if (rect == full)
        {
            var options = (colour is null ? 0 : ClearOptions.Target) | (stencil ? DepthAndStencil : 0);
            device.Clear(options, clearColour, 1, 0);
            return;
        }
        device.BlendState = colour is null ? states.NoColour : BlendState.Opaque;
        device.DepthStencilState = stencil ? states.ClearStencil : DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.PointClamp;
        colourEffect.Texture = white;
        var c = clearColour;
        quadVertices[0] = new VertexPositionColorTexture(new Vector3(rect.Left, rect.Top, 0), c, Vector2.Zero);
        quadVertices[1] = new VertexPositionColorTexture(new Vector3(rect.Right, rect.Top, 0), c, Vector2.UnitX);
        quadVertices[2] = new VertexPositionColorTexture(new Vector3(rect.Right, rect.Bottom, 0), c, Vector2.One);
        quadVertices[3] = new VertexPositionColorTexture(new Vector3(rect.Left, rect.Bottom, 0), c, Vector2.UnitY);
        foreach (var pass in colourEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, quadVertices, 0, 4, indices, 0, 2);
        }
    }

    static bool QuadsShareBatch(in DrawQuad a, in DrawQuad b) =>
        a.Texture.Id == b.Texture.Id && a.Blend == b.Blend && a.Stencil == b.Stencil && a.StencilRef == b.StencilRef;

    /// <summary>Upright, on whole pixels, and as many screen pixels as picture pixels.</summary>
    static bool PixelExact(in DrawQuad q) =>
        q.TopLeft.Y == q.TopRight.Y && q.BottomLeft.Y == q.BottomRight.Y && q.TopLeft.X == q.BottomLeft.X && q.TopRight.X == q.BottomRight.X
        && q.TopLeft.X == MathF.Round(q.TopLeft.X) && q.TopLeft.Y == MathF.Round(q.TopLeft.Y)
        && q.TopRight.X - q.TopLeft.X == q.SourceWidth && q.BottomLeft.Y - q.TopLeft.Y == q.SourceHeight
        && q.SourceX == MathF.Round(q.SourceX) && q.SourceY == MathF.Round(q.SourceY);

    void Append(in DrawQuad q)
    {
        if ((quadCount + 1) * 4 > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        var (r, g, b, a) = (q.Color.R, q.Color.G, q.Color.B, Math.Clamp(q.Color.A, 0f, 1f));
        var colour = new XnaColor(r * a, g * a, b * a, a); // premultiplied, like the textures
        float tw = q.Texture.Width, th = q.Texture.Height;
        float u0 = q.SourceX / tw, v0 = q.SourceY / th, u1 = (q.SourceX + q.SourceWidth) / tw, v1 = (q.SourceY + q.SourceHeight) / th;
        int v = quadCount * 4;
        vertices[v] = new VertexPositionColorTexture(new Vector3(q.TopLeft.X, q.TopLeft.Y, 0), colour, new Vector2(u0, v0));
        vertices[v + 1] = new VertexPositionColorTexture(new Vector3(q.TopRight.X, q.TopRight.Y, 0), colour, new Vector2(u1, v0));
        vertices[v + 2] = new VertexPositionColorTexture(new Vector3(q.BottomRight.X, q.BottomRight.Y, 0), colour, new Vector2(u1, v1));
        vertices[v + 3] = new VertexPositionColorTexture(new Vector3(q.BottomLeft.X, q.BottomLeft.Y, 0), colour, new Vector2(u0, v1));
        quadCount++;
    }

    void Flush()
    {
        var head = batchHead;
        var gpu = textures.Get(head.Texture);
        device.BlendState = states.For(head.Blend, head.Stencil);
        device.DepthStencilState = states.Stencil(head.Stencil, head.StencilRef);
        device.SamplerStates[0] = batchPixelExact ? SamplerState.PointClamp : SamplerState.LinearClamp;
        Effect effect;
        if (head.Stencil == StencilMode.WriteMask) { maskEffect.Texture = gpu; effect = maskEffect; }
        else { colourEffect.Texture = gpu; effect = colourEffect; }
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quadCount * 4, indices, 0, quadCount * 2);
        }
        DrawCalls++;
        QuadsDrawn += quadCount;
        quadCount = 0;
    }

    static XnaColor ToXna(Platform.Core.Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(c.R * a, c.G * a, c.B * a, a);
    }

    public void Dispose()
    {
        textures.Dispose();
        white.Dispose();
        colourEffect.Dispose();
        maskEffect.Dispose();
        states.Additive.Dispose();
        states.NoColour.Dispose();
        states.Scissored.Dispose();
    }
}
