using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Yaftam.Platform.Input;

namespace Yaftam.Desktop;

/// <summary>
/// Remembers mouse and key presses as the window system reports them, between frames. The host reads the mouse
/// and keyboard once a frame, and a quick click (a touchpad tap, a light press) or key tap can go down and up again
/// before the next reading: without this the game would never see it. Listens through SDL's event watch, on the
/// thread that pumps the window's events, which is the game's own.
/// </summary>
static unsafe class SdlPressWatch
{
    const uint KeyDown = 0x300, MouseButtonDown = 0x401;
    const int ButtonOffset = 16, XOffset = 20, YOffset = 24, KeyCodeOffset = 20;

    static int pressed; // one bit per SDL button (1 = left, 2 = middle, 3 = right)
    static long keysPressed; // one bit per game key
    static int pressX, pressY;
    static bool attached;

    /// <summary>Starts listening; false (and a reason) when SDL cannot be reached, in which case presses are only polled.</summary>
    public static bool TryAttach(out string problem)
    {
        problem = "";
        if (attached) return true;
        try
        {
            SdlLibrary.EnsureResolver();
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

    /// <summary>Whether the key went down since the last call; clears it.</summary>
    public static bool TakeKey(Key key)
    {
        long bit = 1L << (int)key;
        return (Interlocked.And(ref keysPressed, ~bit) & bit) != 0;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if (*(uint*)sdlEvent == KeyDown)
        {
            var key = FromKeyCode(*(int*)((byte*)sdlEvent + KeyCodeOffset));
            if (key != Key.None) Interlocked.Or(ref keysPressed, 1L << (int)key);
        }
        else if (*(uint*)sdlEvent == MouseButtonDown)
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

    // SDL key codes: printable keys are their lower-case character, the others a scancode with bit 30 set.
    internal static Key FromKeyCode(int code) => code switch
    {
        27 => Key.Escape, 32 => Key.Space, 8 => Key.Backspace, 13 => Key.Enter, 9 => Key.Tab, 127 => Key.Delete,
        >= 'a' and <= 'z' => Key.A + (code - 'a'),
        >= '0' and <= '9' => Key.D0 + (code - '0'),
        0x40000044 => Key.F11, 0x4000004A => Key.Home, 0x4000004D => Key.End,
        0x4000004F => Key.Right, 0x40000050 => Key.Left, 0x40000051 => Key.Down, 0x40000052 => Key.Up,
        _ => Key.None,
    };

    const string Sdl = SdlLibrary.Name;

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    static extern void SDL_AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    [DllImport(Sdl, CallingConvention = CallingConvention.Cdecl)]
    static extern void SDL_DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);
}
