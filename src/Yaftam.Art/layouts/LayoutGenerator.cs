/*
 * Builds a scene layout in one pass: render the background, choose kinds and copies, deal out
 * hardness, then place the copies one by one from easiest to hardest. Place looks for a free spot,
 * Generate derives tint and contrast from the background under it, and CoverFor adds a piece in
 * front when the hardness calls for one. A single Random is passed through all these steps, so the
 * order and number of draws are part of the result: changing either gives a different layout for
 * the same seed. HardnessStyle holds the curves that turn hardness into looks.
 */
using Yaftam.Art.Objects;
using Yaftam.Art.Scenes;

namespace Yaftam.Art.Layouts;

/// <summary>
/// Makes a scene's layout from a seed: picks kinds, gives every placement a hardness and draws that
/// hardness into it (scale, rotation, tint toward the background under it, a cover piece in front).
/// The same seed always gives the same file.
/// </summary>
public static class LayoutGenerator
{
    /// <summary>
    /// An upper limit, as fewer are used when fewer kinds have shapes. With up to 6 copies each it
    /// allows 240 placements, which keeps object orders below the cover orders that start at 1000.
    /// </summary>
    public const int KindsPerScene = 40;
    const int Margin = 24;

    /// <summary>A seed that depends only on the scene id (FNV-1a), so regenerating changes nothing.</summary>
    public static int SeedFor(string sceneId)
    {
        // The multiplication is meant to wrap around in 32 bits. string.GetHashCode would not do
        // here, since .NET varies it between processes. The final mask drops the top bit so the
        // seed is never negative.
        uint h = 2166136261;
        foreach (char ch in sceneId) { h ^= ch; h *= 16777619; }
        return (int)(h & 0x7FFFFFFF);
    }

    public static SceneLayout Generate(SceneKind scene, KindShapes shapes, int seed)
    {
        using var background = new SKBitmap(new SKImageInfo(SceneKind.Width, SceneKind.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(background)) scene.Draw(canvas);
        var pixels = background.GetPixelSpan().ToArray();

        var rnd = new Random(seed);
        // ToList runs the shuffle at once. Left lazy, its draws would mix with later ones and the
        // list could differ each time it was read.
        var kinds = ObjectCatalog.All.Where(k => shapes.Contains(k.Id)).OrderBy(_ => rnd.Next()).Take(KindsPerScene).ToList();
        var wanted = kinds.SelectMany(k => Enumerable.Repeat(k.Id, 3 + rnd.Next(4))).ToList();
        // Every hardness occurs: deal 0..10 round-robin, then shuffle which placement gets which.
        var hardness = Enumerable.Range(0, wanted.Count).Select(i => i % 11).OrderBy(_ => rnd.Next()).ToList();
        // Low hardness goes first because those pictures are the largest and need the emptiest
        // scene; the small, hard ones fit in afterwards.
        var jobs = wanted.Zip(hardness).OrderBy(j => j.Second).ToList();

        var placed = new List<(Placement P, (float X, float Y)[] Poly, (float L, float T, float R, float B) Box)>();
        var perKind = new Dictionary<string, int>();
        foreach (var (kind, h) in jobs)
        {
            var found = Place(kind, h, shapes, placed, rnd);
            // A copy that finds no spot is dropped. Names and orders are counted only after this
            // check, so they run on without gaps.
            if (found is null) continue;
            var (x, y, scale, rotation, poly, box) = found.Value;
            int n = perKind[kind] = perKind.GetValueOrDefault(kind) + 1;
            var bg = Average(pixels, box);
            var obj = shapes.AverageColour(kind);
            var tint = Tint(obj, bg, HardnessStyle.Blend(h));
            var p = new Placement
            {
                Name = $"{kind}-{n}", Kind = kind, X = R1(x), Y = R1(y), Scale = R3(scale), Rotation = R1(rotation),
                Tint = $"#{tint.R:X2}{tint.G:X2}{tint.B:X2}{tint.A:X2}", Contrast = R3(Contrast(obj, tint, bg)),
                Order = 100 + (jobs.Count - placed.Count), Hardness = h,
            };
            float share = HardnessStyle.Cover(h);
            if (share > 0) p = p with { Cover = CoverFor(scene, box, share, 1000 + placed.Count, rnd) };
            placed.Add((p, poly, box));
        }
        // Sorted by name for a steady file, not for drawing; what lies in front is held in Order.
        return new SceneLayout { Scene = scene.Id, Seed = seed, Placements = placed.Select(x => x.P).OrderBy(p => p.Kind, StringComparer.Ordinal).ThenBy(p => p.Name, StringComparer.Ordinal).ToList() };
    }

    static (float X, float Y, float Scale, float Rotation, (float X, float Y)[] Poly, (float L, float T, float R, float B) Box)? Place(
        string kind, int h, KindShapes shapes, List<(Placement P, (float X, float Y)[] Poly, (float L, float T, float R, float B) Box)> placed, Random rnd)
    {
        var (w, ht, outline) = shapes[kind];
        // Scale and rotation are drawn once and kept for all attempts. The factors 0.8 and 0.95
        // hold them inside the HardnessStyle limits, leaving room for rounding: at hardness 10,
        // rotation stays within ±57° of the 60° allowed.
        float scale = HardnessStyle.Scale(h) + (float)(rnd.NextDouble() * 2 - 1) * HardnessStyle.ScaleSpread * 0.8f;
        float maxRot = HardnessStyle.MaxRotation(h);
        float rotation = (float)(rnd.NextDouble() * 2 - 1) * maxRot * 0.95f;
        (float, float, float, float, (float X, float Y)[], (float, float, float, float))? best = null;
        float bestPenalty = float.MaxValue;
        // Makes at least 40 tries to find the spot with least overlap. If none has fitted by then
        // it goes on, up to 200, and stops at the first that does.
        for (int attempt = 0; attempt < 200 && (best is null || attempt < 40); attempt++)
        {
            float x = Margin + (float)rnd.NextDouble() * (SceneKind.Width - 2 * Margin);
            float y = Margin + (float)rnd.NextDouble() * (SceneKind.Height - 2 * Margin);
            // Tested with the same rounding Generate applies when storing, so the checks hold for
            // the saved values.
            var poly = PlacementGeometry.InScene(outline, w, ht, R1(x), R1(y), R3(scale), R1(rotation));
            var box = PlacementGeometry.Bounds(poly);
            if (box.Left < 0 || box.Top < 0 || box.Right > SceneKind.Width || box.Bottom > SceneKind.Height) continue;
            // Copies of one kind may never overlap. Different kinds may, at the cost of a penalty
            // equal to the shared area of their boxes.
            if (placed.Any(o => o.P.Kind == kind && PlacementGeometry.Overlap(o.Poly, poly))) continue;
            float penalty = placed.Sum(o => OverlapArea(o.Box, box));
            if (penalty < bestPenalty) { bestPenalty = penalty; best = (x, y, scale, rotation, poly, box); }
        }
        return best;
    }

    static CoverPlacement CoverFor(SceneKind scene, (float L, float T, float R, float B) box, float share, int order, Random rnd)
    {
        // The scene must list at least one cover, and the listed ids must exist in CoverCatalog.
        var piece = CoverCatalog.Find(scene.Covers[rnd.Next(scene.Covers.Count)])!;
        float w = box.R - box.L, h = box.B - box.T, cx = (box.L + box.R) / 2, cy = (box.T + box.B) / 2;
        // Makes the piece at least 1.6 times as wide and 1.1 times as high as the box, so it spans
        // the box from whichever side it comes.
        float s = Math.Max(1.6f * w / piece.Width, 1.1f * h / piece.Height);
        float pw = piece.Width * s, ph = piece.Height * s;
        float x, y;
        int side = rnd.Next(5);
        // Three times in five the piece rises from below, with its top edge at share × h above the
        // box bottom: for share 0.15 and a box 100 high ending at 500, that is 485. The sideways
        // shift uses at most 80% of the spare width, so the box stays spanned.
        if (side < 3) { x = cx + (float)(rnd.NextDouble() - 0.5) * (pw - w) * 0.8f; y = box.B - share * h + ph / 2; }
        else if (side == 3) { x = box.L + share * w - pw / 2; y = cy; }
        else { x = box.R - share * w + pw / 2; y = cy; }
        var cover = new CoverPlacement { Piece = piece.Id, X = R1(x), Y = R1(y), Scale = R3(s), Rotation = R1((float)(rnd.NextDouble() * 16 - 8)), Order = order };
        // Stores the share measured on the rounded, rotated piece, which can differ from the share
        // aimed for.
        return cover with { Covered = R3(LayoutValidator.CoverShare(box, cover, piece)) };
    }

    /// <summary>
    /// The multiply colour that pulls a picture toward its surroundings: each channel drops toward
    /// background ÷ picture (a multiply can only darken), and alpha lets some of the background through.
    /// </summary>
    static (byte R, byte G, byte B, byte A) Tint((byte R, byte G, byte B) obj, (byte R, byte G, byte B) bg, float blend)
    {
        static byte Channel(byte o, byte b, float t)
        {
            // A picture value of 200 over 100 gives 0.5, and at blend 0.3 the channel becomes 255
            // × 0.85 = 217. A brighter background is capped at 1 and leaves the channel at 255.
            // Zero is handled apart because 0 / 0 is not a number, and multiplying cannot change
            // black anyway.
            float ideal = o == 0 ? 1 : Math.Min(1f, b / (float)o);
            return (byte)Math.Round(255 * (1 + (ideal - 1) * t));
        }
        return (Channel(obj.R, bg.R, blend), Channel(obj.G, bg.G, blend), Channel(obj.B, bg.B, blend), (byte)Math.Round(255 * (1 - 0.4f * blend)));
    }

    /// <summary>Distance (0–1) between the picture as drawn over the background and the background itself.</summary>
    static float Contrast((byte R, byte G, byte B) obj, (byte R, byte G, byte B, byte A) tint, (byte R, byte G, byte B) bg)
    {
        float a = tint.A / 255f;
        // Multiplies by the tint, then mixes with the background by alpha. For grey 200 over 100
        // with tint 217 and alpha 224 this shows about 162, a contrast of 0.242 against 0.392
        // untinted.
        float Shown(byte o, byte t, byte b) => a * (o * t / 255f) + (1 - a) * b;
        float dr = Shown(obj.R, tint.R, bg.R) - bg.R, dg = Shown(obj.G, tint.G, bg.G) - bg.G, db = Shown(obj.B, tint.B, bg.B) - bg.B;
        return MathF.Sqrt(dr * dr + dg * dg + db * db) / (255f * MathF.Sqrt(3));
    }

    static (byte R, byte G, byte B) Average(byte[] px, (float L, float T, float R, float B) box)
    {
        long r = 0, g = 0, b = 0, n = 0;
        // Reads every fourth pixel both ways, which is enough for an average. The box must lie
        // inside the scene, as Place ensures, or the index would leave the array or wrap into
        // another row.
        for (int y = (int)box.T; y < (int)box.B; y += 4)
            for (int x = (int)box.L; x < (int)box.R; x += 4)
            {
                int i = (y * SceneKind.Width + x) * 4;
                r += px[i]; g += px[i + 1]; b += px[i + 2]; n++;
            }
        return n == 0 ? ((byte)128, (byte)128, (byte)128) : ((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    /// <summary>
    /// Both factors are clamped at zero, otherwise boxes apart in both directions would multiply
    /// two negatives into a positive area.
    /// </summary>
    static float OverlapArea((float L, float T, float R, float B) a, (float L, float T, float R, float B) b) =>
        Math.Max(0, Math.Min(a.R, b.R) - Math.Max(a.L, b.L)) * Math.Max(0, Math.Min(a.B, b.B) - Math.Max(a.T, b.T));

    static float R1(float v) => MathF.Round(v, 1) + 0f; // + 0 turns -0 into 0 in the file
    static float R3(float v) => MathF.Round(v, 3);
}
