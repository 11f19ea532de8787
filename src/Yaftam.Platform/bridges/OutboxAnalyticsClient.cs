namespace Yaftam.Platform.Bridges;

/// <summary>
/// The desktop's analytics and attribution clients in one: each event becomes a JSON line in the
/// <see cref="EventOutbox"/> and an info line in the log, ready for a sender to pass on.
/// </summary>
public sealed class OutboxAnalyticsClient : IAnalyticsClient, IAttributionClient, IDisposable
{
    readonly EventOutbox outbox;
    readonly IWallClock clock;
    readonly Log log;

    public OutboxAnalyticsClient(EventOutbox outbox, IWallClock clock, Log log)
    {
        this.outbox = outbox;
        this.clock = clock;
        this.log = log;
    }

    /// <summary>A client writing to the outbox file in <paramref name="dataDir"/>; it owns and closes the outbox.</summary>
    public static OutboxAnalyticsClient Open(string dataDir, IWallClock clock, Log log) =>
        new(new EventOutbox(System.IO.Path.Combine(dataDir, EventOutbox.FileName), log), clock, log);

    public bool Initialised { get; private set; }

    /// <summary>The file the events go to, for the uploader that sends them on.</summary>
    public EventOutbox Outbox => outbox;

    /// <summary>Registers as the world's analytics and attribution clients; the world closes it when it ends.</summary>
    public OutboxAnalyticsClient AttachTo(World world)
    {
        world.Services.Set<IAnalyticsClient>(this);
        world.Services.Set<IAttributionClient>(this);
        return this;
    }

    public void Initialise()
    {
        if (Initialised) return;
        Initialised = true;
        log.Info($"Analytics: recording events to '{outbox.Path}'.");
    }

    public void ResourceEvent(AnalyticsFlow flow, string currency, float amount, string itemType, string itemId) =>
        Write(AnalyticsEvent.Resource(flow, currency, amount, itemType, itemId));

    public void ProgressionEvent(ProgressionStatus status, string level0, string? level1 = null) =>
        Write(AnalyticsEvent.Progression(status, level0, level1));

    public void DesignEvent(string eventId, float? value = null) => Write(AnalyticsEvent.Design(eventId, value));

    public void SendEvent(string eventId) => Write(AnalyticsEvent.Attribution(eventId));

    void Write(AnalyticsEvent e)
    {
        if (e.Amount is { } a && !float.IsFinite(a) || e.Value is { } v && !float.IsFinite(v))
            log.Warning($"Analytics: a {e.Kind} event carries a number that is not finite; it is recorded as null.");
        string line = e.ToJsonLine(clock.Now.ToUniversalTime(), Guid.NewGuid().ToString("N"));
        outbox.Append(line);
        log.Debug($"Analytics event: {line}");
    }

    public void Dispose() => outbox.Dispose();
}
