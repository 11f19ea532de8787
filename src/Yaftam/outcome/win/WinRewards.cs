using Yaftam.Services.Analytics;
namespace Yaftam.Outcome.Win;

/// <summary>The arithmetic of a win: time left into coins, and how hard the level was.</summary>
public static class WinRewards
{
    public const float SecondsPerCoin = 10f;

    /// <summary>One coin per ten seconds left, to the nearest whole coin, a half going to the even neighbour
    /// (25 s → 2, 35 s → 4). No time left, or less than none, pays nothing.</summary>
    public static int ExtraCoins(float secondsLeft)
    {
        if (!(secondsLeft > 0)) return 0;
        return (int)Math.Round(secondsLeft / (double)SecondsPerCoin, MidpointRounding.ToEven);
    }

    /// <summary>Hard up to 10 s left, medium from 11 s to 20 s, easy above 20 s; between 10 and 11 s, none.</summary>
    public static GA_EventsDesignHardship? HardshipOf(float secondsLeft)
    {
        if (secondsLeft <= 10) return GA_EventsDesignHardship.Hard;
        if (secondsLeft >= 11 && secondsLeft <= 20) return GA_EventsDesignHardship.Medium;
        if (secondsLeft > 20) return GA_EventsDesignHardship.Easy;
        return null;
    }
}
