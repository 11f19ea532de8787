namespace Yaftam.Platform.Bridges;

/// <summary>The attribution service: named events only.</summary>
public interface IAttributionClient
{
    /// <summary>Sends the event the service knows as <paramref name="eventId"/>.</summary>
    void SendEvent(string eventId);
}
