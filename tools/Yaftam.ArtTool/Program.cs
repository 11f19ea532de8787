/*
 * Runs one content command chosen by the first argument: sheets, layouts, validate or preview. The
 * catalog of scenes drives sheets and layouts, while validate takes a folder and preview a single
 * scene. Sheets and preview read layouts from content/scenes under the working directory, so they
 * must be started from the folder that holds it. The exit code is 0 on success, 1 for invalid
 * layouts or a preview scene that does not load, and 2 for wrong usage.
 */
using Yaftam.Art;
using Yaftam.Art.Atlas;
using Yaftam.Art.Layouts;
using Yaftam.Art.Objects;
using Yaftam.Art.Scenes;
using Yaftam.Art.Sheets;
using Yaftam.Art.Skin;

// Content tool: contact sheets for review, scene layouts from their seeds, and layout validation.
var log = new ArtLog(line => Console.Error.WriteLine(line));
// Tested first because it alone takes three arguments; the next check turns away every count but
// two.
if (args.Length == 3 && args[0] == "preview") return Preview(args[1], args[2]);
if (args.Length != 2) return Usage();
string target = args[1];
switch (args[0])
{
    case "sheets":
    {
        var atlas = AtlasBuilder.Build(GameArt.Sources());
        ContactSheets.Objects(atlas, Path.Combine(target, "objects.png"), log);
        ContactSheets.Scenes(atlas, Path.Combine(target, "scenes.png"), log, LoadLayouts(Path.Combine("content", "scenes")));
        ContactSheets.Skin(atlas, Path.Combine(target, "skin.png"), log);
        Console.WriteLine($"wrote objects.png, scenes.png and skin.png to {target}");
        return 0;
    }
    case "layouts":
    {
        Directory.CreateDirectory(target);
        var shapes = KindShapes.Draw();
        foreach (var scene in SceneCatalog.All)
        {
            // The seed is looked up by scene id, so no seed is given on the command line.
            var layout = LayoutGenerator.Generate(scene, shapes, LayoutGenerator.SeedFor(scene.Id));
            string path = Path.Combine(target, scene.Id + ".json");
            LayoutReader.Write(layout, path);
            Console.WriteLine($"{path}: {layout.Placements.Count} placements of {layout.Placements.Select(p => p.Kind).Distinct().Count()} kinds, by hardness {string.Join(" ", layout.CountByHardness())}");
        }
        return 0;
    }
    case "validate":
    {
        var problems = LayoutValidator.ValidateFolder(target, KindShapes.Draw());
        foreach (var p in problems) Console.WriteLine(p);
        Console.WriteLine(problems.Count == 0 ? "all layouts are valid" : $"{problems.Count} problems");
        // The exit code lets a script stop on a bad layout without reading the output.
        return problems.Count == 0 ? 0 : 1;
    }
    default:
        return Usage();
}

Dictionary<string, SceneLayout> LoadLayouts(string folder)
{
    var layouts = new Dictionary<string, SceneLayout>();
    // A scene without a layout file, or whose file does not load, is left out of the result, so
    // the sheets can be made before every layout exists.
    foreach (var scene in SceneCatalog.All)
        if (SceneLayouts.PathFor(folder, scene.Id) is string path && File.Exists(path) && SceneLayouts.Load(folder, scene.Id, log) is SceneLayout l)
            layouts[scene.Id] = l;
    return layouts;
}

int Preview(string sceneId, string png)
{
    var layout = SceneLayouts.Load(Path.Combine("content", "scenes"), sceneId, log);
    if (layout is null) return 1;
    var atlas = AtlasBuilder.Build(GameArt.Sources());
    using var bitmap = new SkiaSharp.SKBitmap(layout.Width, layout.Height);
    // The canvas is disposed before the bitmap is encoded, so drawing is finished by then.
    using (var canvas = new SkiaSharp.SKCanvas(bitmap)) LayoutPreview.Draw(canvas, atlas, LayoutPreview.SampleLevel(layout, 28, 1));
    // Opened only after the layout has loaded and been drawn; a scene that does not load leaves an
    // existing picture untouched.
    using var file = File.Create(png);
    bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 90).SaveTo(file);
    return 0;
}

static int Usage()
{
    Console.Error.WriteLine("usage: Yaftam.ArtTool sheets <folder> | layouts <folder> | validate <folder> | preview <scene> <png>");
    return 2;
}
