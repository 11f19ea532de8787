using System.Globalization;
using Yaftam.Platform.Bridges;

namespace Yaftam.Services.Analytics;

/// <summary>
/// The one way the game reports to analytics: turns the game's own events into calls on the world's
/// <see cref="IAnalyticsClient"/>. Reporting never fails towards the game; with no client attached the event
/// is a log line, so a play session can still be traced.
/// </summary>
public static class GAManager
{
    /// <summary>The progression name of a hidden-object level; the level number is its second part.</summary>
    public const string HiddenObjectLevel = "HdnObjLevel";

    public const string HardshipPrefix = "HdnObjLevelHardShip:", LevelFailedPrefix = "HdnObjLevelFailed:";

    static readonly Dictionary<GA_EventResource, (AnalyticsFlow Flow, string Currency, string ItemType)> resources = new()
    {
        [GA_EventResource.DecCoinForTime] = (AnalyticsFlow.Sink, "coin", "PowerUp"),
        [GA_EventResource.IncHeartInMain] = (AnalyticsFlow.Source, "Heart", "MainHeart"),
        [GA_EventResource.DecHeartInPenalty] = (AnalyticsFlow.Sink, "Heart", "Penalty"),
        [GA_EventResource.IncCoinByWinVostrix] = (AnalyticsFlow.Source, "coin", "Reward"),
        [GA_EventResource.DecCoinPowerUp] = (AnalyticsFlow.Sink, "coin", "PowerUp"),
        [GA_EventResource.PowerUp1Inc] = (AnalyticsFlow.Source, "PowerUpOne", "PowerUp"),
        [GA_EventResource.PowerUp1Dec] = (AnalyticsFlow.Sink, "PowerUpOne", "PowerUp"),
        [GA_EventResource.PowerUp3Inc] = (AnalyticsFlow.Source, "PowerUpThree", "PowerUp"),
        [GA_EventResource.PowerUp3Dec] = (AnalyticsFlow.Sink, "PowerUpThree", "PowerUp"),
        // The compass is counted under one name when gained and another when spent; reports already sent rely on it.
        [GA_EventResource.PowerUpSelectedInc] = (AnalyticsFlow.Source, "CompassPowerUp", "PowerUp"),
        [GA_EventResource.PowerUpSelectedDec] = (AnalyticsFlow.Sink, "PowerUpSelected", "PowerUp"),
        [GA_EventResource.BoosterRocketOneInc] = (AnalyticsFlow.Source, "BoosterRocketOne", "Booster"),
        [GA_EventResource.BoosterTimeInc] = (AnalyticsFlow.Source, "BoosterTime", "Booster"),
        [GA_EventResource.BoosterComboInc] = (AnalyticsFlow.Source, "BoosterCombo", "Booster"),
        [GA_EventResource.BoosterCameraInc] = (AnalyticsFlow.Source, "BoosterCamera", "Booster"),
    };

    /// <summary>Safe to call any number of times.</summary>
    public static void Initialise() => Client()?.Initialise();

    /// <summary>A resource gained or spent; a value the table does not know sends nothing.</summary>
    public static void GA_AddResource(GA_EventResource GAModel, float Amount, string ItemID)
    {
        if (!resources.TryGetValue(GAModel, out var r)) return;
        if (Client() is { } client) client.ResourceEvent(r.Flow, r.Currency, Amount, r.ItemType, ItemID);
        else Trace($"resource {GAModel} {r.Flow} {r.Currency} {Number(Amount)} {r.ItemType} {ItemID}");
    }

    /// <summary>A story task's progression.</summary>
    public static void GA_AddProgressionTask(GA_EventsProgressionVostrix GAModel, string Level0, string Level1)
    {
        var status = GAModel switch
        {
            GA_EventsProgressionVostrix.Complete => ProgressionStatus.Complete,
            GA_EventsProgressionVostrix.Fail => ProgressionStatus.Fail,
            _ => ProgressionStatus.Start,
        };
        Progression(status, Level0, Level1);
    }

    /// <summary>How hard a won hidden-object level was: a design event "HdnObjLevelHardShip:Hard:12".</summary>
    public static void GA_AddDesignHardship(GA_EventsDesignHardship GAModel, int Level) =>
        Design(HardshipPrefix + GAModel + ":" + Number(Level));

    /// <summary>A hidden-object level was loaded.</summary>
    public static void LevelStarted(int level) => Progression(ProgressionStatus.Start, HiddenObjectLevel, Number(level));

    /// <summary>A hidden-object level was won.</summary>
    public static void LevelWon(int level) => Progression(ProgressionStatus.Complete, HiddenObjectLevel, Number(level));

    /// <summary>A hidden-object level was lost: a one-name progression fail, then the level-failed design event.</summary>
    public static void LevelFailed(int level)
    {
        Progression(ProgressionStatus.Fail, Number(level), null);
        Design(LevelFailedPrefix + Number(level));
    }

    static void Progression(ProgressionStatus status, string level0, string? level1)
    {
        if (Client() is { } client) client.ProgressionEvent(status, level0, level1);
        else Trace($"Progression {status.ToString().ToLowerInvariant()} {level0} {level1}".TrimEnd());
    }

    static void Design(string eventId)
    {
        if (Client() is { } client) client.DesignEvent(eventId);
        else Trace("design " + eventId);
    }

    static IAnalyticsClient? Client() => World.Current?.Services.Get<IAnalyticsClient>();

    static void Trace(string what) => World.Current?.Log.Debug("Analytics (no client): " + what);

    static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
