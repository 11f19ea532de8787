namespace Yaftam.Server.Endpoints;

/// <summary>GET /date.php: today in the game's time zone, as plain text the game compares and never parses.</summary>
public static class DateEndpoint
{
    public static void Map(WebApplication app) =>
        app.MapGet("/date.php", (GameCalendar calendar) => Results.Text(calendar.Today(), "text/plain; charset=utf-8"));
}
