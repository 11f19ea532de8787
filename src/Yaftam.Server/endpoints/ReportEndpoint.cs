/*
 * Answers the root address with a page built afresh from the store's counts.
 */
using Yaftam.Server.Report;
using Yaftam.Server.Storage;

namespace Yaftam.Server.Endpoints;

/// <summary>GET /: the makers' read-only report.</summary>
public static class ReportEndpoint
{
    public const int Days = 14;

    public static void Map(WebApplication app) => app.MapGet("/", Handle);

    static async Task<IResult> Handle(IGameRepository store, GameCalendar calendar, CancellationToken cancel)
    {
        var now = calendar.Now;
        // Today is one of the 14 days, so on the 14th the series starts on the 1st.
        string firstDay = calendar.DayOf(now.AddDays(-(Days - 1)));
        var report = await store.ReadReportAsync(now.AddDays(-7), firstDay, cancel);
        // Uses the same moment as the query, so both cover the same days even across midnight.
        var days = Enumerable.Range(0, Days).Select(i => calendar.DayOf(now.AddDays(i - (Days - 1)))).ToList();
        return Results.Content(ReportPage.Render(report, days), "text/html; charset=utf-8");
    }
}
