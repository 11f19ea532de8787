/*
 * Turns each call into an AnalyticsEvent through that type's factory methods and appends it to one
 * shared list, so resource, progression, design and attribution events stay in call order.
 */
namespace Yaftam.Platform.Bridges;

/// <summary>Keeps every analytics and attribution event in memory, for tests.</summary>
public sealed class RecordingAnalyticsClient : IAnalyticsClient, IAttributionClient
{
    public List<AnalyticsEvent> Events { get; } = new();

    /// <summary>
    /// Goes up on repeated calls too, so a test can see a double initialisation; events are
    /// recorded even while it is 0.
    /// </summary>
    public int InitialiseCalls { get; private set; }

    public void Initialise() => InitialiseCalls++;

    public void ResourceEvent(AnalyticsFlow flow, string currency, float amount, string itemType, string itemId) =>
        Events.Add(AnalyticsEvent.Resource(flow, currency, amount, itemType, itemId));

    public void ProgressionEvent(ProgressionStatus status, string level0, string? level1 = null) =>
        Events.Add(AnalyticsEvent.Progression(status, level0, level1));

    public void DesignEvent(string eventId, float? value = null) => Events.Add(AnalyticsEvent.Design(eventId, value));

    public void SendEvent(string eventId) => Events.Add(AnalyticsEvent.Attribution(eventId));
}
