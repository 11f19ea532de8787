/*
 * Builds and hands out the blend, stencil and rasterizer state objects for drawing quads. Masking
 * takes several draws that share the stencil buffer: one with WriteMask stores a reference number,
 * later ones test against that number, and a draw with ClearStencil puts 0 back. A mask draw needs
 * both For and Stencil called with the same stencil mode, since one turns colour off and the other
 * turns stencil writing on.
 */
using Microsoft.Xna.Framework.Graphics;
using Yaftam.Platform.Rendering;

namespace Yaftam.Desktop;

/// <summary>The fixed set of GPU states quads need: premultiplied blending, stencil writes and tests.</summary>
sealed class GpuStates
{
    /// <summary>
    /// Filled on demand by Stencil, one state per mode and reference; entries stay for the life of
    /// this object.
    /// </summary>
    readonly Dictionary<(StencilMode, byte), DepthStencilState> stencil = new();

    public BlendState Alpha { get; } = BlendState.AlphaBlend; // One, InverseSourceAlpha: premultiplied

    /// <summary>Adds premultiplied colour and leaves the target's alpha as it was.</summary>
    public BlendState Additive { get; } = new()
    {
        Name = "PremultipliedAdditive",
        ColorSourceBlend = Blend.One, ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero, AlphaDestinationBlend = Blend.One,
    };

    /// <summary>Mask quads touch only the stencil.</summary>
    public BlendState NoColour { get; } = new() { Name = "StencilOnly", ColorWriteChannels = ColorWriteChannels.None };

    /// <summary>Sets the stencil back to 0 wherever it draws.</summary>
    public DepthStencilState ClearStencil { get; } = new()
    {
        DepthBufferEnable = false, DepthBufferWriteEnable = false, StencilEnable = true,
        StencilFunction = CompareFunction.Always, StencilPass = StencilOperation.Replace, ReferenceStencil = 0, StencilWriteMask = 0xFF,
    };

    /// <summary>
    /// With culling off, quads flipped into the opposite winding still draw.
    /// </summary>
    public RasterizerState Scissored { get; } = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    /// <summary>
    /// WriteMask wins over the blend mode, so an additive mask quad still writes no colour.
    /// </summary>
    public BlendState For(BlendMode mode, StencilMode stencilMode) =>
        stencilMode == StencilMode.WriteMask ? NoColour : mode switch
        {
            BlendMode.Additive => Additive,
            BlendMode.Opaque => BlendState.Opaque,
            _ => Alpha,
        };

    /// <summary>
    /// With reference 3, WriteMask stores 3 wherever it draws, InsideMask then draws only where the
    /// stencil holds 3, and the remaining mode only where it does not.
    /// </summary>
    public DepthStencilState Stencil(StencilMode mode, byte reference)
    {
        if (mode == StencilMode.None) return DepthStencilState.None;
        if (stencil.TryGetValue((mode, reference), out var state)) return state;
        state = new DepthStencilState
        {
            DepthBufferEnable = false,
            DepthBufferWriteEnable = false,
            StencilEnable = true,
            ReferenceStencil = reference,
            StencilMask = 0xFF,
            StencilWriteMask = mode == StencilMode.WriteMask ? 0xFF : 0,
            StencilFunction = mode switch
            {
                StencilMode.WriteMask => CompareFunction.Always,
                StencilMode.InsideMask => CompareFunction.Equal,
                _ => CompareFunction.NotEqual,
            },
            StencilPass = mode == StencilMode.WriteMask ? StencilOperation.Replace : StencilOperation.Keep,
            StencilFail = StencilOperation.Keep,
            StencilDepthBufferFail = StencilOperation.Keep,
        };
        stencil[(mode, reference)] = state;
        return state;
    }
}
