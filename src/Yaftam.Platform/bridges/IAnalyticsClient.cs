namespace Yaftam.Platform.Bridges;

/// <summary>
/// The analytics service. Calls are synchronous, never fail towards the game and may come before
/// <see cref="Initialise"/>; the client decides what to do with early or offline events.
/// </summary>
public interface IAnalyticsClient
{
    /// <summary>Safe to call any number of times.</summary>
    void Initialise();

    void ResourceEvent(AnalyticsFlow flow, string currency, float amount, string itemType, string itemId);

    /// <summary><paramref name="level1"/> is null for a one-level progression.</summary>
    void ProgressionEvent(ProgressionStatus status, string level0, string? level1 = null);

    void DesignEvent(string eventId, float? value = null);
}
