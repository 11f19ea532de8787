using System.Text.RegularExpressions;
using Yaftam.Art.Objects;
using Yaftam.Art.Scenes;

namespace Yaftam.Art.Layouts;

/// <summary>
/// Loads a scene's layout for play. Whatever is wrong with a single placement (an unknown kind, a
/// hardness out of range) skips that placement with an error line; the rest of the scene still loads.
/// </summary>
public static partial class SceneLayouts
{
    /// <summary>Scene ids are lowercase words joined by dashes; anything else never reaches the file system.</summary>
    [GeneratedRegex("^[a-z0-9]+(-[a-z0-9]+)*$")]
    private static partial Regex SceneId();

    /// <summary>The path of a scene's layout file, or null when the id is not a valid scene id.</summary>
    public static string? PathFor(string folder, string sceneId) =>
        sceneId.Length <= 64 && SceneId().IsMatch(sceneId) ? Path.Combine(folder, sceneId + ".json") : null;

    /// <summary>Loads <c>&lt;folder&gt;/&lt;sceneId&gt;.json</c>; null (with an error logged) when it cannot be used at all.</summary>
    public static SceneLayout? Load(string folder, string sceneId, IArtLog log)
    {
        string? path = PathFor(folder, sceneId);
        if (path is null) { log.Error($"'{sceneId}' is not a scene id; no layout loaded."); return null; }
        if (!File.Exists(path)) { log.Error($"No layout for scene '{sceneId}' at '{path}'."); return null; }
        var problems = new List<LayoutProblem>();
        var layout = LayoutReader.Read(path, problems);
        foreach (var p in problems) log.Error(p.ToString());
        return layout is null ? null : Clean(layout, path, log);
    }

    /// <summary>Drops placements the game cannot show, logging each with file and line.</summary>
    public static SceneLayout Clean(SceneLayout layout, string file, IArtLog log)
    {
        var kept = new List<Placement>(layout.Placements.Count);
        foreach (var p in layout.Placements)
        {
            string where = $"{file}:{p.Line}";
            if (ObjectCatalog.Find(p.Kind) is null) { log.Error($"{where}: unknown kind '{p.Kind}'; placement '{p.Name}' skipped."); continue; }
            if (p.Hardness is < 0 or > HardnessStyle.Max) { log.Error($"{where}: hardness {p.Hardness} is outside 0–10; placement '{p.Name}' skipped."); continue; }
            if (!(p.Scale > 0) || !float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Rotation))
            {
                log.Error($"{where}: placement '{p.Name}' has an unusable position or scale; skipped.");
                continue;
            }
            var q = p;
            if (p.Cover is CoverPlacement c && CoverCatalog.Find(c.Piece) is null)
            {
                log.Warning($"{where}: unknown cover piece '{c.Piece}' left out of placement '{p.Name}'.");
                q = p with { Cover = null };
            }
            kept.Add(q);
        }
        return layout with { Placements = kept };
    }
}
