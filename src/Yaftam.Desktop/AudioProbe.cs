using Microsoft.Xna.Framework.Audio;
using Yaftam.Platform.Audio;
using Yaftam.Platform.Core;

namespace Yaftam.Desktop;

/// <summary>Finds out once whether the machine can play sound; without a device the game runs silent.</summary>
static class AudioProbe
{
    public static bool HasDevice(Log log)
    {
        var problem = AudioStartNoise.Quietly(OpenDevice);
        if (problem is null) return true;
        log.Warning($"No sound device ({problem}); the game runs silent.");
        return false;
    }

    // The first sound made opens the device; the reason it could not, or null.
    static string? OpenDevice()
    {
        try
        {
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return null;
        }
        catch (Exception e) when (e is NoAudioHardwareException or TypeInitializationException or DllNotFoundException or InvalidOperationException)
        {
            return e.GetType().Name;
        }
    }

    /// <summary>
    /// Gives the world a mixer on the sound device when there is one; otherwise leaves it its silent mixer (made
    /// here, so every source finds the same one) after the one warning <see cref="HasDevice"/> logs.
    /// </summary>
    /// <remarks>Call before the first scene loads, so no voice starts on a mixer that is later replaced.</remarks>
    public static MonoGameMixer? Attach(World world)
    {
        if (!HasDevice(world.Log))
        {
            world.Services.GetOrAdd<IAudioMixer>(() => new SilentMixer());
            return null;
        }
        var mixer = new MonoGameMixer(world.Log);
        world.Services.Set<IAudioMixer>(mixer);
        return mixer;
    }
}
