using System.Runtime.InteropServices;
using Yaftam.Platform.Core;

namespace Yaftam.Desktop;

/// <summary>
/// Keeps the first window inside the screen it opens on: a size asked for (or the default) that is larger than
/// the display's usable area (without task bars and docks) shrinks, keeping its shape, with room left for the
/// window's own frame.
/// </summary>
static unsafe class WindowFit
{
    /// <summary>Share of the usable area the first window may take, so its title bar and borders fit too.</summary>
    public const float Room = 0.92f;

    /// <summary>
    /// The wanted size when it fits the usable area; otherwise the largest size of its shape that fits with room
    /// for the frame. Never larger than wanted.
    /// </summary>
    public static (int Width, int Height) Fit(int width, int height, int usableWidth, int usableHeight)
    {
        if (usableWidth <= 0 || usableHeight <= 0 || width <= usableWidth && height <= usableHeight) return (width, height);
        float scale = MathF.Min(1f, MathF.Min(usableWidth * Room / width, usableHeight * Room / height));
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }

    /// <summary>The wanted size fitted to the display the window is on; unchanged when the display cannot be asked.</summary>
    public static (int Width, int Height) ToDisplay(IntPtr window, int width, int height, Log log)
    {
        if (UsableArea(window) is not { } area) return (width, height);
        var fitted = Fit(width, height, area.Width, area.Height);
        if (fitted != (width, height))
            log.Info($"The window opens at {fitted.Width}×{fitted.Height} to fit the screen's {area.Width}×{area.Height}.");
        return fitted;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct SdlRect { public int X, Y, W, H; }

    // Asked through the SDL library the window already runs on; none found means the size stays as asked.
    static (int Width, int Height)? UsableArea(IntPtr window)
    {
        foreach (var name in new[] { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so" })
        {
            if (!NativeLibrary.TryLoad(name, typeof(WindowFit).Assembly, null, out var sdl)) continue;
            if (!NativeLibrary.TryGetExport(sdl, "SDL_GetDisplayUsableBounds", out var usable)) return null;
            int display = 0;
            if (window != IntPtr.Zero && NativeLibrary.TryGetExport(sdl, "SDL_GetWindowDisplayIndex", out var index))
                display = Math.Max(0, ((delegate* unmanaged[Cdecl]<IntPtr, int>)index)(window));
            SdlRect rect;
            if (((delegate* unmanaged[Cdecl]<int, SdlRect*, int>)usable)(display, &rect) != 0) return null;
            return (rect.W, rect.H);
        }
        return null;
    }
}
