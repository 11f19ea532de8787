namespace Yaftam.Outcome.Win;

/// <summary>
/// The level outcome's analytics events. Until the analytics client joins, each event is a log line; this is the
/// one place each event is sent from, so the client plugs in here.
/// </summary>
public static class OutcomeAnalytics
{
    public const string ProgressionName = "HdnObjLevel";

    public static void Hardship(int level, Hardship hardship) => Send($"design hardship {hardship} level {level}");

    public static void ProgressionComplete(string what, string level) => Send($"progression complete {what} {level}");

    public static void ProgressionFail(string what, string level) => Send($"progression fail {what} {level}");

    public static void Design(string eventName) => Send($"design {eventName}");

    /// <summary>A change of a resource (coins, hearts) with its amount and the item it was for.</summary>
    public static void Resource(string eventName, int amount, string itemId) =>
        Send($"resource {eventName} {amount} {itemId}");

    static void Send(string line) => World.Current?.Log.Debug("Analytics: " + line);
}
