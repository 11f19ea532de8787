/*
 * Takes the posted feedback form, checks each field through FormFields, stamps it with the
 * server's clock and hands it to the repository. A missing, repeated or overlong field throws a
 * Refusal, which ServerApp turns into a 400 before anything is written.
 */
using Microsoft.Extensions.Options;
using Yaftam.Server.Input;
using Yaftam.Server.Storage;

namespace Yaftam.Server.Endpoints;

/// <summary>POST /feedback: the four answers of the feedback form.</summary>
public static class FeedbackEndpoint
{
    /// <summary>
    /// Limits count characters after decoding, not bytes; an empty answer passes, and FormBodyLimit
    /// caps the body as a whole.
    /// </summary>
    public const int ShortAnswerLimit = 64;
    public const int ListAnswerLimit = 1000;

    public static void Map(WebApplication app) => app.MapPost("/feedback", Handle);

    static async Task<IResult> Handle(HttpRequest request, IGameRepository store, GameCalendar calendar,
        IOptions<ServerOptions> options, ILoggerFactory logs, CancellationToken cancel)
    {
        var form = await FormFields.ReadAsync(request, options.Value.FormBodyLimit, cancel);
        var feedback = new Feedback(
            form.Required("sex", ShortAnswerLimit), form.Required("age", ShortAnswerLimit),
            form.Required("games", ListAnswerLimit), form.Required("favorites", ListAnswerLimit),
            form.Required("tempcod", RatingEndpoint.CodeLimit), form.Required("versiongame", RatingEndpoint.VersionLimit),
            calendar.Now);
        await store.AddFeedbackAsync(feedback, cancel);
        logs.CreateLogger("Yaftam.Server.Feedback").LogInformation("Feedback stored.");
        return Results.Text("ok");
    }
}
