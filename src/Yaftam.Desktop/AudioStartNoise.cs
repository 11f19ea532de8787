using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Yaftam.Desktop;

/// <summary>
/// Keeps the sound libraries' own complaints off the console while the host looks for a device: on a machine
/// without a sound card ALSA prints a screen of errors and OpenAL Soft its own, where the game says one line.
/// </summary>
/// <remarks>
/// OpenAL Soft reads <c>ALSOFT_LOGLEVEL</c> from the process environment when it loads, which .NET's own
/// environment table does not reach, so it is set through the C library; a level the player set is kept. ALSA's
/// messages go through a handler that is replaced while the device is opened and put back after.
/// </remarks>
static unsafe class AudioStartNoise
{
    const string LogLevelVariable = "ALSOFT_LOGLEVEL";

    /// <summary>Runs <paramref name="probe"/> with the libraries quiet.</summary>
    public static T Quietly<T>(Func<T> probe)
    {
        QuietOpenAl();
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)
            Export(new[] { "libasound.so.2", "libasound.so" }, "snd_lib_error_set_handler");
        bool quiet = setHandler is not null && setHandler(&Ignore) == 0;
        try { return probe(); }
        finally
        {
            // null puts ALSA's own printer back for whatever a working device has to say later.
            if (quiet) setHandler(null);
        }
    }

    static void QuietOpenAl()
    {
        if (OperatingSystem.IsWindows() || Environment.GetEnvironmentVariable(LogLevelVariable) is not null) return;
        var setenv = (delegate* unmanaged[Cdecl]<byte*, byte*, int, int>)Export(new[] { "libc.so.6", "libc.dylib", "libc.so" }, "setenv");
        if (setenv is null) return;
        fixed (byte* name = "ALSOFT_LOGLEVEL\0"u8, value = "0\0"u8) setenv(name, value, 0);
    }

    static IntPtr Export(string[] libraries, string function)
    {
        if (OperatingSystem.IsWindows()) return IntPtr.Zero;
        foreach (var library in libraries)
            if (NativeLibrary.TryLoad(library, out var handle))
                return NativeLibrary.TryGetExport(handle, function, out var address) ? address : IntPtr.Zero;
        return IntPtr.Zero;
    }

    // ALSA's handler is variadic (file, line, function, error, format, ...); the extra arguments are never read.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
