using System.Reflection;
using Microsoft.Xna.Framework.Graphics;
using Yaftam.Platform.Core;

namespace Yaftam.Desktop;

/// <summary>
/// The largest texture side the device takes. GL does not fail loudly when a texture is too big (it samples as
/// black), so uploads check this first. MonoGame keeps the figure internal; without it we assume 4096, which
/// every device we support can do.
/// </summary>
static class GpuLimits
{
    public const int AssumedMaxTextureSize = 4096;

    public static int MaxTextureSize(GraphicsDevice device, Log log)
    {
        try
        {
            var size = typeof(GraphicsDevice).GetField("_maxTextureSize", BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(device);
            if (size is int value and > 0) return value;
        }
        catch (Exception e) when (e is TargetInvocationException or MemberAccessException) { }
        log.Warning($"The device's largest texture size is unknown; assuming {AssumedMaxTextureSize}.");
        return AssumedMaxTextureSize;
    }
}
