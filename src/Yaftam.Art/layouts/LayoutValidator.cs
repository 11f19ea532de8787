/*
 * Checks layouts against the scene, shape, cover and hardness rules and returns what it finds as a
 * list of LayoutProblem. ValidateFolder calls ValidateFile for each JSON file, which reads it and
 * passes the result to Validate. Validate first tests placements one by one, with CheckDrawing and
 * CheckCover for the details, and collects the usable ones in a list; the rules about kinds then
 * run on that list. Most checks add a problem and carry on, so one run can report several faults
 * of the same placement.
 */
using Yaftam.Art.Atlas;
using Yaftam.Art.Scenes;

namespace Yaftam.Art.Layouts;

/// <summary>
/// Checks layouts: every kind exists and appears 3–6 times, at least 36 kinds, every hardness 0–10 occurs,
/// no two placements of one kind overlap, outlines lie inside the picture and the scene, and the drawing
/// matches the hardness (scale, rotation, cover).
/// </summary>
public static class LayoutValidator
{
    public const int MinKinds = 36, MinPerKind = 3, MaxPerKind = 6;

    /// <summary>Validates every <c>*.json</c> in the folder and reports scenes that have no layout.</summary>
    public static List<LayoutProblem> ValidateFolder(string folder, KindShapes shapes)
    {
        var problems = new List<LayoutProblem>();
        if (!Directory.Exists(folder)) { problems.Add(new LayoutProblem(folder, 0, "folder does not exist")); return problems; }
        // Sorted by ordinal value because GetFiles promises no order; the report then comes out in
        // the same order on each run.
        var files = Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal).ToList();
        foreach (var scene in SceneCatalog.All)
            if (!files.Any(f => Path.GetFileNameWithoutExtension(f) == scene.Id))
                problems.Add(new LayoutProblem(Path.Combine(folder, scene.Id + ".json"), 0, $"scene '{scene.Id}' has no layout"));
        foreach (var file in files) problems.AddRange(ValidateFile(file, shapes));
        return problems;
    }

    public static List<LayoutProblem> ValidateFile(string path, KindShapes shapes)
    {
        var problems = new List<LayoutProblem>();
        var layout = LayoutReader.Read(path, problems);
        if (layout is not null)
        {
            // Read may return a layout and still have added problems for placements it skipped, so
            // the content checks run whenever there is a layout.
            if (layout.Scene != Path.GetFileNameWithoutExtension(path))
                problems.Add(new LayoutProblem(path, 2, $"scene '{layout.Scene}' does not match the file name"));
            problems.AddRange(Validate(layout, path, shapes));
        }
        return problems;
    }

    public static List<LayoutProblem> Validate(SceneLayout layout, string file, KindShapes shapes)
    {
        var problems = new List<LayoutProblem>();
        void Add(int line, string message) => problems.Add(new LayoutProblem(file, line, message));
        var scene = SceneCatalog.Find(layout.Scene);
        if (scene is null) Add(2, $"unknown scene '{layout.Scene}'");
        if (layout.Width != SceneKind.Width || layout.Height != SceneKind.Height)
            Add(3, $"scene size {layout.Width}×{layout.Height} is not {SceneKind.Width}×{SceneKind.Height}");

        // Holds only placements with a known kind, a hardness in range and a valid outline. The
        // others leave the loop by continue, since later steps need the shape and the hardness.
        var placed = new List<(Placement P, (float X, float Y)[] Poly)>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in layout.Placements)
        {
            if (!names.Add(p.Name)) Add(p.Line, $"placement name '{p.Name}' is used twice");
            if (!shapes.Contains(p.Kind)) { Add(p.Line, $"unknown kind '{p.Kind}'"); continue; }
            if (p.Hardness is < 0 or > HardnessStyle.Max) { Add(p.Line, $"'{p.Name}': hardness {p.Hardness} is outside 0–10"); continue; }
            CheckDrawing(p, Add);
            var (w, h, outline) = shapes[p.Kind];
            if (!OutlineIsValid(outline, w, h)) { Add(p.Line, $"kind '{p.Kind}' has no usable touch outline"); continue; }
            var poly = PlacementGeometry.InScene(outline, w, h, p.X, p.Y, p.Scale, p.Rotation);
            var (l, t, r, b) = PlacementGeometry.Bounds(poly);
            // A box that just touches the scene's edge passes. The limits are the layout's own
            // size, even when that size was reported above.
            if (l < 0 || t < 0 || r > layout.Width || b > layout.Height) Add(p.Line, $"'{p.Name}' reaches outside the scene");
            if (p.Cover is CoverPlacement cover) CheckCover(p, cover, (l, t, r, b), scene, Add);
            // Comparing only with earlier placements tests each pair once, and the problem lands
            // on the later of the two. Different kinds may overlap.
            foreach (var other in placed)
                if (other.P.Kind == p.Kind && PlacementGeometry.Overlap(other.Poly, poly))
                    Add(p.Line, $"'{p.Name}' overlaps '{other.P.Name}' (line {other.P.Line}), another placement of the same kind");
            placed.Add((p, poly));
        }

        // Rejected placements do not count here: a kind placed three times, once with hardness 11,
        // counts as 2 and is reported again. A kind with no usable placement forms no group, so
        // only the total can reveal it.
        var perKind = placed.GroupBy(x => x.P.Kind).ToList();
        if (perKind.Count < MinKinds) Add(0, $"only {perKind.Count} kinds are placed; at least {MinKinds} are needed");
        foreach (var g in perKind)
            if (g.Count() is < MinPerKind or > MaxPerKind)
                Add(g.First().P.Line, $"kind '{g.Key}' is placed {g.Count()} times; {MinPerKind}–{MaxPerKind} are needed");
        // Counted from the whole layout, so a placement of an unknown kind still covers its
        // hardness here.
        var counts = layout.CountByHardness();
        for (int h = 0; h <= HardnessStyle.Max; h++)
            if (counts[h] == 0) Add(0, $"no placement has hardness {h}");
        return problems;
    }

    /// <summary>Whether an outline has at least three points inside the picture and encloses some area.</summary>
    public static bool OutlineIsValid(IReadOnlyList<OutlinePoint> outline, int width, int height) =>
        outline.Count >= 3
        && outline.All(q => q.X >= 0 && q.Y >= 0 && q.X <= width && q.Y <= height)
        && OutlineTracer.Area(outline) > 1f;

    /// <summary>
    /// Compares the drawing values with what HardnessStyle gives for the hardness, which must
    /// already be in range. The small extras, 0.005 for scale and 0.5 degrees for rotation, let
    /// values right at the limit pass despite float error.
    /// </summary>
    static void CheckDrawing(Placement p, Action<int, string> add)
    {
        float want = HardnessStyle.Scale(p.Hardness);
        if (Math.Abs(p.Scale - want) > HardnessStyle.ScaleSpread + 0.005f)
            add(p.Line, $"'{p.Name}': scale {p.Scale:0.###} does not fit hardness {p.Hardness} (about {want:0.##})");
        if (Math.Abs(p.Rotation) > HardnessStyle.MaxRotation(p.Hardness) + 0.5f)
            add(p.Line, $"'{p.Name}': rotation {p.Rotation:0.#}° is too much for hardness {p.Hardness}");
        if (Placement.ParseTint(p.Tint) is not { } tint)
            add(p.Line, $"'{p.Name}': tint '{p.Tint}' is not #RRGGBB or #RRGGBBAA");
        else if (tint.A < 160)
            add(p.Line, $"'{p.Name}': tint alpha {tint.A} makes the picture too faint to find");
        if (HardnessStyle.Cover(p.Hardness) > 0 && p.Cover is null)
            add(p.Line, $"'{p.Name}': hardness {p.Hardness} needs a cover piece");
    }

    /// <summary>
    /// Also runs for a cover on a placement whose hardness asks for none; then just the lower limit
    /// on the share is left out. With an unknown scene, the test of which pieces belong there is
    /// skipped.
    /// </summary>
    static void CheckCover(Placement p, CoverPlacement cover, (float L, float T, float R, float B) box, SceneKind? scene, Action<int, string> add)
    {
        var piece = CoverCatalog.Find(cover.Piece);
        if (piece is null) { add(p.Line, $"'{p.Name}': unknown cover piece '{cover.Piece}'"); return; }
        if (scene is not null && !scene.Covers.Contains(cover.Piece)) add(p.Line, $"'{p.Name}': cover piece '{cover.Piece}' does not belong in '{scene.Id}'");
        if (cover.Order <= p.Order) add(p.Line, $"'{p.Name}': its cover piece is drawn behind it (order {cover.Order} ≤ {p.Order})");
        float share = CoverShare(box, cover, piece);
        float want = HardnessStyle.Cover(p.Hardness);
        // The share may fall to 60% of the wanted value: if 0.5 were wanted, anything from 0.3 up
        // to the fixed ceiling of 0.8 would pass.
        if (want > 0 && share < want * 0.6f) add(p.Line, $"'{p.Name}': cover hides {share:P0}, hardness {p.Hardness} wants about {want:P0}");
        if (share > 0.8f) add(p.Line, $"'{p.Name}': cover hides {share:P0}, too much to find it");
    }

    /// <summary>Share of a placement's box that a cover piece's box hides.</summary>
    public static float CoverShare((float L, float T, float R, float B) box, CoverPlacement cover, CoverPiece piece)
    {
        // The cover's position is its centre, so half sizes give its edges. For a box from (0, 0)
        // to (100, 100) and a 60×40 piece at scale 1 centred on (100, 50), the overlap is 30 by
        // 40, a share of 0.12.
        float hw = piece.Width * cover.Scale / 2, hh = piece.Height * cover.Scale / 2;
        // Without the clamp to 0, a piece apart from the box on both axes would give two negative
        // lengths and a positive product.
        float ix = Math.Max(0, Math.Min(box.R, cover.X + hw) - Math.Max(box.L, cover.X - hw));
        float iy = Math.Max(0, Math.Min(box.B, cover.Y + hh) - Math.Max(box.T, cover.Y - hh));
        float area = (box.R - box.L) * (box.B - box.T);
        return area <= 0 ? 0 : ix * iy / area;
    }
}
