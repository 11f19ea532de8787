/*
 * Draws labelled values as one SVG string that ReportPage places in its HTML. Heights are scaled
 * to the largest value, and the first bar stands at the right edge.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace Yaftam.Server.Report;

/// <summary>A bar chart drawn as inline SVG on the server, bars from right to left as the page reads.</summary>
public static class BarChart
{
    const int Height = 180, BarArea = 130, LabelLine = 160, Gap = 8;

    public static string Svg(IReadOnlyList<(string Label, long Value)> bars, string colour, int barWidth = 36)
    {
        // At least 1, so an empty list or all-zero values never divide by zero.
        long top = Math.Max(1, bars.Count == 0 ? 1 : bars.Max(b => b.Value));
        int width = Math.Max(1, bars.Count) * (barWidth + Gap) + Gap;
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture,
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{Height}\" viewBox=\"0 0 {width} {Height}\" role=\"img\">");
        svg.Append(CultureInfo.InvariantCulture, $"<line x1=\"0\" y1=\"{BarArea + 10}\" x2=\"{width}\" y2=\"{BarArea + 10}\" stroke=\"#b9a98f\"/>");
        for (int i = 0; i < bars.Count; i++)
        {
            var (label, value) = bars[i];
            // With a top of 200, a value of 50 gives 32.5, rounded to the even 32; its y is then
            // 140 - 32 = 108.
            int h = (int)Math.Round(BarArea * (double)value / top);
            // Five bars of 56 make a width of 328: the first starts at 264 and ends one gap short
            // of the edge, the last starts at 8.
            int x = width - Gap - (i + 1) * (barWidth + Gap) + Gap;
            int y = BarArea + 10 - h;
            double middle = x + barWidth / 2.0;
            svg.Append(CultureInfo.InvariantCulture, $"<rect x=\"{x}\" y=\"{y}\" width=\"{barWidth}\" height=\"{h}\" rx=\"4\" fill=\"{colour}\"/>");
            // A full-height bar has y 10, so the floor of 12 keeps its number inside the picture.
            svg.Append(CultureInfo.InvariantCulture,
                $"<text x=\"{middle}\" y=\"{Math.Max(12, y - 4)}\" text-anchor=\"middle\" font-size=\"12\">{PersianDigits.Of(value)}</text>");
            svg.Append(CultureInfo.InvariantCulture,
                $"<text x=\"{middle}\" y=\"{LabelLine + 8}\" text-anchor=\"middle\" font-size=\"11\">{WebUtility.HtmlEncode(label)}</text>");
        }
        return svg.Append("</svg>").ToString();
    }
}
