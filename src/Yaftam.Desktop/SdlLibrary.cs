using System.Reflection;
using System.Runtime.InteropServices;

namespace Yaftam.Desktop;

/// <summary>The SDL that MonoGame ships and has already loaded, found under its name on each system for our own calls into it.</summary>
static class SdlLibrary
{
    public const string Name = "SDL2";

    static readonly object gate = new();
    static bool resolverSet;

    /// <summary>Points this assembly's imports of <see cref="Name"/> at MonoGame's SDL; safe to call again.</summary>
    public static void EnsureResolver()
    {
        lock (gate)
        {
            if (resolverSet) return;
            NativeLibrary.SetDllImportResolver(typeof(SdlLibrary).Assembly, Resolve);
            resolverSet = true;
        }
    }

    static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Name) return IntPtr.Zero;
        foreach (var candidate in new[] { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so", "SDL2" })
            if (NativeLibrary.TryLoad(candidate, assembly, path, out var handle)) return handle;
        return IntPtr.Zero;
    }
}
