using Microsoft.Xna.Framework.Audio;
using Yaftam.Platform;

namespace Yaftam.Desktop;

/// <summary>Finds out once whether the machine can play sound; without a device the game runs silent.</summary>
static class AudioProbe
{
    public static bool HasDevice(Log log)
    {
        try
        {
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return true;
        }
        catch (Exception e) when (e is NoAudioHardwareException or TypeInitializationException or DllNotFoundException)
        {
            log.Warning($"No sound device ({e.GetType().Name}); the game runs silent.");
            return false;
        }
    }
}
