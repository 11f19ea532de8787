using Microsoft.Extensions.Options;
using Yaftam.Server.Input;
using Yaftam.Server.Storage;

namespace Yaftam.Server.Endpoints;

/// <summary>
/// POST /events: a JSON array of analytics events. Ids already stored are skipped, so a batch sent again after a
/// lost answer is stored once; the answer says how many were new.
/// </summary>
public static class EventsEndpoint
{
    public static void Map(WebApplication app) => app.MapPost("/events", Handle);

    static async Task<IResult> Handle(HttpRequest request, IGameRepository store, GameCalendar calendar,
        IOptions<ServerOptions> options, ILoggerFactory logs, CancellationToken cancel)
    {
        if (request.ContentType is not { } type || !type.StartsWith("application/json", StringComparison.OrdinalIgnoreCase))
            throw new Refusal("expected application/json");
        var body = await LimitedBody.ReadAsync(request, options.Value.EventsBodyLimit, cancel);
        var events = EventBatch.Parse(body, options.Value.EventsPerBatch, calendar);
        int stored = await store.AddEventsAsync(events, cancel);
        logs.CreateLogger("Yaftam.Server.Events").LogDebug("Events batch: {Received} received, {Stored} new.", events.Count, stored);
        return Results.Json(new { received = events.Count, stored });
    }
}
