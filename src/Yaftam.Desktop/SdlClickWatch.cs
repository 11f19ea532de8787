using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Yaftam.Desktop;

/// <summary>
/// Remembers mouse presses as the window system reports them, between frames. The host reads the mouse once a
/// frame, and a quick click (a touchpad tap, a light press) can go down and up again before the next reading:
/// without this the game would never see it. Listens through SDL's event watch, on the thread that pumps the
/// window's events, which is the game's own.
/// </summary>
static unsafe class SdlClickWatch
{
    const uint MouseButtonDown = 0x401;
    const int ButtonOffset = 16, XOffset = 20, YOffset = 24;

    static int pressed; // one bit per SDL button (1 = left, 2 = middle, 3 = right)
    static int pressX, pressY;
    static bool attached, resolverSet;

    /// <summary>Starts listening; false (and a reason) when SDL cannot be reached, in which case presses are only polled.</summary>
    public static bool TryAttach(out string problem)
    {
        problem = "";
        if (attached) return true;
        try
        {
            if (!resolverSet)
            {
                NativeLibrary.SetDllImportResolver(typeof(SdlClickWatch).Assembly, Resolve);
                resolverSet = true;
            }
            SDL_AddEventWatch(&OnEvent, IntPtr.Zero);
            attached = true;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            problem = e.Message;
            return false;
        }
    }

    public static void Detach()
    {
        if (!attached) return;
        attached = false;
        try { SDL_DelEventWatch(&OnEvent, IntPtr.Zero); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Whether the button went down since the last call, and where; clears it.</summary>
    public static bool TakePress(int sdlButton, out int x, out int y)
    {
        int bit = 1 << sdlButton;
        int before = Interlocked.And(ref pressed, ~bit);
        x = Volatile.Read(ref pressX);
        y = Volatile.Read(ref pressY);
        return (before & bit) != 0;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if (*(uint*)sdlEvent == MouseButtonDown)
        {
            byte button = *((byte*)sdlEvent + ButtonOffset);
            if (button is >= 1 and <= 5)
            {
                Volatile.Write(ref pressX, *(int*)((byte*)sdlEvent + XOffset));
                Volatile.Write(ref pressY, *(int*)((byte*)sdlEvent + YOffset));
                Interlocked.Or(ref pressed, 1 << button);
            }
        }
        return 1;
    }

    // The SDL that MonoGame ships and has already loaded, under its name on each system.
    static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Sdl) return IntPtr.Zero;
        foreach (var candidate in new[] { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so", "SDL2" })
            if (NativeLibrary.TryLoad(candidate, assembly, path, out var handle)) return handle;
        return IntPtr.Zero;
    }

    const string Sdl = "SDL2";

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    static extern void SDL_AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    static extern void SDL_DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);
}
