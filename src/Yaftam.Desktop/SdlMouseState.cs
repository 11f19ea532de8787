using System.Runtime.InteropServices;

namespace Yaftam.Desktop;

/// <summary>
/// The mouse as SDL's window state has it: position in the window and buttons held. MonoGame's own reading goes
/// through SDL's global pointer query, which on some X servers keeps the press position until the button is let
/// go, so a drag would never move; the window state follows every motion event.
/// </summary>
static class SdlMouseState
{
    const uint Left = 1, Middle = 2, Right = 4; // SDL_BUTTON_LMASK, _MMASK, _RMASK

    static bool broken;

    public readonly record struct Reading(int X, int Y, bool Left, bool Middle, bool Right);

    /// <summary>The window's mouse now; none when SDL cannot be reached (then MonoGame's reading is all there is).</summary>
    public static Reading? TryRead()
    {
        if (broken) return null;
        try
        {
            SdlLibrary.EnsureResolver();
            uint buttons = SDL_GetMouseState(out int x, out int y);
            return new Reading(x, y, (buttons & Left) != 0, (buttons & Middle) != 0, (buttons & Right) != 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            broken = true;
            return null;
        }
    }

    [DllImport(SdlLibrary.Name, CallingConvention = CallingConvention.Cdecl)]
    static extern uint SDL_GetMouseState(out int x, out int y);
}
