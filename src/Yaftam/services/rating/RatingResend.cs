using Yaftam.Economy.Preferences;
using Yaftam.Economy.Settings;

namespace Yaftam.Services.Rating;

/// <summary>Sends a rating again whose post found no network; the settings screen asks for it as it starts.</summary>
public static class RatingResend
{
    /// <summary>Listens to the settings screen's re-send request; call once per world.</summary>
    public static void AttachTo(World world)
    {
        using var scope = world.Enter();
        GameSetting.RatingResendRequested.Value.Add(() => Send(world));
    }

    public static void Send(World world)
    {
        if (Prefs.GetInt(PrefKeys.InternetFixRating) != 1) return;
        world.Log.Info("Send to server rating");
        RateSystem.Post(world, Prefs.GetInt(PrefKeys.PlayerNStar), Prefs.GetString(PrefKeys.PlayerNMessage));
    }
}
