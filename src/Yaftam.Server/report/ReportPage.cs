/*
 * Turns the store's counts and the list of days into the finished report page. Render first shapes
 * the counts into bars and totals, then appends the sections in reading order, with BarChart
 * drawing the charts and PersianDigits writing the numbers. It reads neither clock nor store, so
 * the caller decides which days are shown.
 */
using System.Net;
using System.Text;
using Yaftam.Server.Storage;

namespace Yaftam.Server.Report;

/// <summary>The report as one Persian, right-to-left HTML page; every text from the store is encoded.</summary>
public static class ReportPage
{
    public static string Render(ServerReport report, IReadOnlyList<string> days)
    {
        // Relies on RatingsByStar holding five counts, with star s at index s - 1.
        var stars = Enumerable.Range(1, 5).Select(s => ($"{PersianDigits.Of(s)} ستاره", (long)report.RatingsByStar[s - 1])).ToList();
        // Needs each day at most once, which the store's GROUP BY ensures.
        var perDay = report.EventsPerDay.ToDictionary(d => d.Day, d => d.Count);
        // The store returns no row for a day without events, so such days are drawn as 0, and
        // stored days outside the list are not drawn. The label drops the year: a day ending in
        // -03-14 reads ۰۳/۱۴.
        var dayBars = days.Select(d => (PersianDigits.Of(d[5..].Replace('-', '/')), perDay.GetValueOrDefault(d))).ToList();
        long ratings = report.RatingsByStar.Sum();
        // Counts events of all days, so it can exceed the sum of the daily chart.
        long events = report.EventsPerKind.Sum(k => k.Count);

        var page = new StringBuilder();
        // A raw string without interpolation, so the braces of the CSS stand as they are.
        page.Append("""
            <!DOCTYPE html>
            <html lang="fa" dir="rtl">
            <head>
            <meta charset="utf-8">
            <title>گزارش یافتم</title>
            <style>
            body { font-family: Vazirmatn, "DejaVu Sans", sans-serif; background: #f7efe2; color: #3b2f22; margin: 2em; }
            h1 { color: #7a4a1e; }
            section { background: #fffaf2; border: 2px solid #e2cfae; border-radius: 12px; padding: 1em 1.5em; margin-bottom: 1.2em; }
            table { border-collapse: collapse; }
            td, th { padding: .3em 1em; border-bottom: 1px solid #e2cfae; text-align: right; }
            .figure { font-size: 1.6em; color: #7a4a1e; }
            </style>
            </head>
            <body>
            <h1>گزارش یافتم</h1>
            """);
        page.Append($"<section><h2>امتیازها</h2><p>همهٔ امتیازها: <span class=\"figure\">{PersianDigits.Of(ratings)}</span></p>");
        page.Append(BarChart.Svg(stars, "#e0a030", 56));
        // The game sends five-star players to the market page instead of posting their rating here.
        page.Append("<p>امتیاز پنج ستاره در بازار ثبت می‌شود، نه اینجا.</p></section>");
        page.Append("<section><h2>نظرسنجی</h2>");
        // The words "seven days" are fixed here while ReportEndpoint chooses the moment the count
        // starts from; change both together.
        page.Append($"<p>هفت روز گذشته: <span class=\"figure\">{PersianDigits.Of(report.FeedbackLastWeek)}</span> — ");
        page.Append($"همه: <span class=\"figure\">{PersianDigits.Of(report.FeedbackTotal)}</span></p></section>");
        page.Append($"<section><h2>رویدادها در {PersianDigits.Of(days.Count)} روز گذشته</h2>");
        page.Append(BarChart.Svg(dayBars, "#5b8fb9")).Append("</section>");
        page.Append($"<section><h2>رویدادها به‌تفکیک نوع</h2><p>همه: <span class=\"figure\">{PersianDigits.Of(events)}</span></p>");
        page.Append("<table><tr><th>نوع</th><th>شمار</th></tr>");
        foreach (var (kind, count) in report.EventsPerKind)
            page.Append($"<tr><td>{WebUtility.HtmlEncode(KindName(kind))}</td><td>{PersianDigits.Of(count)}</td></tr>");
        page.Append("</table></section></body></html>");
        return page.ToString();
    }

    /// <summary>
    /// A kind without a label comes back as stored, which is why the caller encodes the result.
    /// </summary>
    static string KindName(string kind) => kind switch
    {
        "resource" => "منابع (سکه، قلب، کمک‌ها)",
        "progression" => "پیشرفت",
        "design" => "سختی و باخت",
        "attribution" => "جذب",
        _ => kind,
    };
}
