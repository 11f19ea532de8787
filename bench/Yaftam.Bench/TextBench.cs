using Yaftam.Platform.Text;

namespace Yaftam.Bench;

/// <summary>A 200-character Persian line: first shaping and rasterising, then a cache hit, and measuring alone.</summary>
static class TextBench
{
    const string Sentence = "در این مرحله باید ۵ چیز پنهان را پیدا کنی؛ سکه‌ها و ستاره‌ها را جمع کن، x2 امتیاز بگیر و خانه را زیباتر کن. ";

    static string Line(int variant)
    {
        var text = string.Concat(Enumerable.Repeat(Sentence, 3))[..196];
        return text + PersianDigits.Convert(variant % 10_000).PadLeft(4, '۰'); // a new text every time: no cache hits
    }

    [Bench("text")]
    public static void Run()
    {
        var log = new Log(null, new ConsoleLogSink());
        using var fonts = new FontProvider(log);
        using var renderer = new SkiaTextRenderer(fonts, log);
        TextRequest Request(int i) => new(Line(i), 24, Color.White, 2600, 48, Wrap: false);
        Console.WriteLine($"line: {Line(0).Length} characters, {renderer.Render(Request(0))!.TextWidth:F0} px wide, bidi {renderer.Layouter.Bidi.Name}");

        for (int i = 1; i < 200; i++) renderer.Render(Request(i)); // warm up
        int next = 1000;
        // The pixels are drawn when the host uploads them; reading them here counts that drawing as well.
        var first = Stats.Sample(2000, () => renderer.Render(Request(next++))!.Texture.ReadPixels());
        Stats.Report("first shape + rasterise (2600×48 box)", first, "≤ 3 ms");

        var wrapped = Stats.Sample(1000, () => renderer.Render(new TextRequest(Line(next++), 24, Color.White, 900, 160))!.Texture.ReadPixels());
        Stats.Report("first shape + wrap + rasterise (900×160 box)", wrapped, "≤ 3 ms");

        var cached = Request(5);
        renderer.Render(cached);
        var hits = Stats.Sample(20_000, () => renderer.Render(cached with { }));
        Stats.Report("cache hit (equal request)", hits, "—");

        var measures = Stats.Sample(2000, () => renderer.Measure(Line(next++), 24, 900));
        Stats.Report("measure, new text (wrapped to 900 px, no pixels)", measures, "—");

        var again = Stats.Sample(20_000, () => renderer.Measure(Line(7), 24, 900));
        Stats.Report("measure, same text again (layout cache)", again, "—");
    }
}
