using Microsoft.Extensions.Options;
using Yaftam.Server.Input;
using Yaftam.Server.Storage;

namespace Yaftam.Server.Endpoints;

/// <summary>POST /brightnest/Rate.php: a rating of one to five stars with the player's message.</summary>
public static class RatingEndpoint
{
    public const int MessageLimit = 1000;
    public const int CodeLimit = 64;
    public const int VersionLimit = 32;

    public static void Map(WebApplication app) => app.MapPost("/brightnest/Rate.php", Handle);

    static async Task<IResult> Handle(HttpRequest request, IGameRepository store, GameCalendar calendar,
        IOptions<ServerOptions> options, ILoggerFactory logs, CancellationToken cancel)
    {
        var form = await FormFields.ReadAsync(request, options.Value.FormBodyLimit, cancel);
        string starText = form.Required("star", 1);
        if (starText is not ("1" or "2" or "3" or "4" or "5")) throw new Refusal("'star' must be 1 to 5");
        var rating = new Rating(starText[0] - '0', form.Required("message", MessageLimit),
            form.Required("tempcod", CodeLimit), form.Required("versiongame", VersionLimit), calendar.Now);
        await store.AddRatingAsync(rating, cancel);
        // The message is the player's own words and stays out of the log.
        logs.CreateLogger("Yaftam.Server.Rating").LogInformation("Rating of {Star} stars stored.", rating.Star);
        return Results.Text("ok");
    }
}
