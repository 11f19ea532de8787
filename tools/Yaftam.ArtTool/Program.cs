using Yaftam.Art;
using Yaftam.Art.Atlas;
using Yaftam.Art.Objects;
using Yaftam.Art.Scenes;
using Yaftam.Art.Skin;
using Yaftam.Art.Sheets;

var log = new ArtLog(line => Console.Error.WriteLine(line));
if (args.Length != 2) return Usage();
string target = args[1];
switch (args[0])
{
    case "sheets":
        var atlas = AtlasBuilder.Build(ObjectCatalog.Sources().Concat(SceneCatalog.Sources()).Concat(SkinCatalog.Sources()).ToList());
        ContactSheets.Objects(atlas, Path.Combine(target, "objects.png"), log);
        ContactSheets.Scenes(atlas, Path.Combine(target, "scenes.png"), log);
        ContactSheets.Skin(atlas, Path.Combine(target, "skin.png"), log);
        Console.WriteLine($"wrote contact sheets to {target}");
        return 0;
    default:
        return Usage();
}

static int Usage()
{
    Console.Error.WriteLine("usage: Yaftam.ArtTool sheets <folder> | layouts <folder> | validate <folder>");
    return 2;
}
