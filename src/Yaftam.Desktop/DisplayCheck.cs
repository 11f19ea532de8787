using System.Runtime.InteropServices;

namespace Yaftam.Desktop;

/// <summary>
/// Whether the window can be seen. With no display SDL quietly falls back to drawing offscreen: the game would run,
/// spend the processor and show nothing, so outside the screenshot mode the host asks SDL first which video driver
/// it takes, before any save is opened or art is drawn.
/// </summary>
/// <remarks>
/// SDL counts its starts: the video started here is the one MonoGame's own start finds already running, so a
/// machine with a display pays for it once. The library is found as MonoGame finds it, so both use one copy.
/// </remarks>
static unsafe class DisplayCheck
{
    const uint InitVideo = 0x20;
    static readonly string[] SdlNames = { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so", "SDL2" };

    /// <summary>One line for the player; the host logs it and stops.</summary>
    public const string NoDisplayNote = "No display to show the game on: start it from a desktop session (or render a picture with --screenshot).";

    /// <summary>True when SDL would draw to no screen (its offscreen or dummy driver), with the driver it chose.</summary>
    /// <remarks>When SDL cannot be asked the answer is false: the window then opens, or fails, as it always did.</remarks>
    public static bool HasNoDisplay(out string driver)
    {
        driver = "";
        if (!TryLoadSdl(out var sdl)
            || !NativeLibrary.TryGetExport(sdl, "SDL_InitSubSystem", out var init)
            || !NativeLibrary.TryGetExport(sdl, "SDL_QuitSubSystem", out var quit)
            || !NativeLibrary.TryGetExport(sdl, "SDL_GetCurrentVideoDriver", out var current))
            return false;
        if (((delegate* unmanaged[Cdecl]<uint, int>)init)(InitVideo) != 0) return false; // MonoGame reports this one
        var name = ((delegate* unmanaged[Cdecl]<IntPtr>)current)();
        driver = name == IntPtr.Zero ? "" : Marshal.PtrToStringUTF8(name) ?? "";
        if (!IsHeadless(driver)) return false;
        ((delegate* unmanaged[Cdecl]<uint, void>)quit)(InitVideo);
        return true;
    }

    internal static bool IsHeadless(string driver) => driver is "offscreen" or "dummy";

    static bool TryLoadSdl(out IntPtr sdl)
    {
        sdl = IntPtr.Zero;
        foreach (var name in SdlNames)
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out sdl)) return true;
        return false;
    }
}
