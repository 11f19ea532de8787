/*
 * Measures the interface code on a canvas of 200 elements: building its draw list, laying it out
 * and finding what lies under a pointer. Run registers a stub text renderer before Build creates
 * the texts, so glyph drawing stays out of the figures, and steps the world twice before timing
 * anything. WarmUp runs each body untimed, then Stats.Sample times it. Allocations are read in
 * loops of their own, so the sample arrays do not count towards them.
 */
using System.Numerics;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Testing;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;

namespace Yaftam.Bench;

/// <summary>A 200-element canvas: how long one draw-list build and one pointer raycast take.</summary>
static class UiBench
{
    /// <summary>Returns a cached blank image, as a real renderer serves an unchanged text from its cache.</summary>
    sealed class CachedText : ITextRenderer
    {
        /// <summary>
        /// Entries are never dropped, which suits a canvas whose texts do not change.
        /// </summary>
        readonly Dictionary<TextRequest, TextImage> cache = new();

        public TextImage? Render(TextRequest r)
        {
            if (cache.TryGetValue(r, out var hit)) return hit;
            // At least one pixel each way, so a box of zero size still gives a valid image.
            int w = Math.Max(1, (int)r.BoxWidth), h = Math.Max(1, (int)r.BoxHeight);
            return cache[r] = new TextImage(new Texture("t", w, h, new byte[w * h * 4]), w, h, r.FontSize);
        }

        public (float Width, float Height) Measure(string text, float fontSize, float maxWidth, bool richText = true) =>
            (text.Length * fontSize / 2, fontSize);
    }

    /// <summary>Ten panels in a grid, each a row layout of 19 widgets: sliced, filled, radial, texts, buttons.</summary>
    static Canvas Build(World world)
    {
        var panel = new UiSprite(Texture.Solid("panel", Color.White, 24, 24), UiPadding.All(8));
        var canvas = UiBuilder.Canvas("Bench");
        int count = 0;
        for (int p = 0; p < 10; p++)
        {
            // Two columns and five rows: panel 5 lies at x = 20 + 950 = 970, y = 20 + 2 × 210 =
            // 440. The last row ends at 1050, inside the 1080-pixel screen.
            var card = UiBuilder.Image(canvas.Transform, $"Panel {p}", new UiRect(20 + p % 2 * 950, 20 + p / 2 * 210, 930, 190),
                Color.White, panel);
            card.Type = ImageType.Sliced;
            card.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 4;
            count++;
            // The loop header counts the widgets and the line above counts the panel: 10 × (1 +
            // 19) = 200.
            for (int i = 0; i < 19; i++, count++)
            {
                // All widgets start from the same rectangle; the panel's layout group spreads them
                // along the row.
                var rect = new UiRect(0, 0, 40, 40);
                switch (i % 4)
                {
                    case 0: UiBuilder.Button(card.Transform, $"B{i}", rect, "", Color.White, panel); break;
                    case 1: UiBuilder.Text(card.Transform, $"T{i}", rect, "سلام " + i, 20); break;
                    case 2:
                        var fill = UiBuilder.Image(card.Transform, $"F{i}", rect, Color.White);
                        fill.Type = ImageType.Filled;
                        // Only i = 2, 6, 10, 14 and 18 get here; 2, 10 and 18 are radial, 6 and 14
                        // horizontal.
                        fill.FillMethod = i % 8 == 2 ? FillMethod.Radial360 : FillMethod.Horizontal;
                        fill.FillAmount = 0.6f;
                        break;
                    default: UiBuilder.Image(card.Transform, $"I{i}", rect, Color.White); break;
                }
            }
        }
        Console.WriteLine($"{count} interface elements");
        return canvas;
    }

    /// <summary>Runs long enough for the runtime to finish optimising the code being measured.</summary>
    static void WarmUp(Action body)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < 600) body();
    }

    [Bench("ui")]
    public static void Run()
    {
        using var headless = new HeadlessWorld();
        var world = headless.World;
        world.Screen.Resize(1920, 1080);
        world.Services.Set<ITextRenderer>(new CachedText());
        Build(world);
        headless.Step(2);
        var list = new DrawList();
        // One list is cleared and refilled, so quads do not pile up from call to call.
        void Draw() { list.Clear(); UiDrawing.Collect(world, list); }
        var root = UiRoot.Of(world);
        WarmUp(Draw);
        WarmUp(root.LayoutAll);
        // Needs a finished Draw, which the warm-up has provided; before that the list has no pass
        // to read.
        Console.WriteLine($"{list.Passes[0].Quads.Count} quads per frame");
        Stats.Report("Draw list of a 200-element canvas, laid out already", Stats.Sample(2_000, Draw), "≤ 150 µs");
        Stats.Report("Layout of the same canvas (once a frame)", Stats.Sample(2_000, root.LayoutAll), "≤ 100 µs");

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Draw();
        // A whole-number average over 100 draws: fewer than 100 bytes in all print as 0.
        long drawBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / 100;
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) root.LayoutAll();
        Console.WriteLine($"allocated per draw {drawBytes} B, per layout {(GC.GetAllocatedBytesForCurrentThread() - before) / 100} B");

        var events = UiRoot.Of(world).EventSystem;
        var random = new Random(7);
        // Points are made beforehand from a fixed seed, so runs compare and no random numbers are
        // drawn inside the timing.
        var points = Enumerable.Range(0, 1024).Select(_ => new Vector2(random.Next(1920), random.Next(1080))).ToArray();
        int n = 0, hits = 0;
        WarmUp(() => events.Raycast(points[n++ % points.Length]));
        // The index carries on from the warm-up and wraps at 1,024, so the 5,000 samples go
        // through the points almost five times. Only these casts count as hits.
        var samples = Stats.Sample(5_000, () => { if (events.Raycast(points[n++ % points.Length]) is not null) hits++; });
        Stats.Report("Raycast of a 200-element canvas", samples, "≤ 100 µs");
        Console.WriteLine($"{hits * 100 / samples.Length}% of raycasts hit");
    }
}
