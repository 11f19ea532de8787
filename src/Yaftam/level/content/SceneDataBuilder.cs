using System.Numerics;
using Yaftam.Art.Layouts;
using Yaftam.Art.Objects;
using Yaftam.Level.Data;
using Yaftam.Platform.Physics;
using Yaftam.Platform.Rendering;
using Yaftam.Services.Content;

namespace Yaftam.Level.Content;

/// <summary>
/// Turns one drawn scene and its layout into the scene data a level plays on: a template whose root carries the
/// placements lists and the background, one type group per kind, and per placement its picture, highlight and
/// touch shape. Layout pixels (top left, y down) become world units centred on the background, y up.
/// </summary>
public static class SceneDataBuilder
{
    public const string BaseLevelTag = "HO_BaseLevel";
    public const string PictureLayer = "Default";

    /// <summary>The scene data, or none (logged) when the layout cannot be read.</summary>
    public static HO_ScenesData? Build(World world, string contentRoot, string sceneId)
    {
        var layout = SceneLayouts.Load(Path.Combine(contentRoot, "scenes"), sceneId,
            new Yaftam.Art.ArtLog(world.Log.Info, world.Log.Warning, world.Log.Error));
        return layout is null ? null : Build(world, layout);
    }

    public static HO_ScenesData Build(World world, SceneLayout layout)
    {
        var art = ArtLibrary.Of(world);
        var background = art.Scene(layout.Scene);
        var root = GameObject.CreateTemplate(layout.Scene);
        root.Tag = BaseLevelTag;
        var placements = root.AddComponent<HO_LevelPlacements>();
        var picture = root.AddComponent<SpriteRenderer>();
        picture.Sprite = background;
        picture.SortingLayerName = "Background";
        var container = new GameObject("Groups", root.Transform);
        var covers = new GameObject("Covers", root.Transform);

        var (l, b, r, t) = background.LocalBox;
        var centre = new Vector2((l + r) / 2, (b + t) / 2);
        Vector3 ToWorld(float x, float y) => new(
            centre.X + (x - layout.Width / 2f) / ArtLibrary.PixelsPerUnit,
            centre.Y + (layout.Height / 2f - y) / ArtLibrary.PixelsPerUnit, 0);

        var groups = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        foreach (var p in layout.Placements.OrderBy(p => p.Order))
        {
            if (ObjectCatalog.Find(p.Kind) is not { } kind) continue;
            if (!groups.TryGetValue(kind.Id, out var group))
            {
                group = new GameObject(kind.Id, container.Transform);
                group.AddComponent(new HO_TypeId { ObjectName = kind.Name, ImageSprite = art.Object(kind.Id) });
                group.AddComponent<HO_SubObjectCreator>();
                group.SetActive(false);
                groups[kind.Id] = group;
            }
            var placement = PlacementBuilder.Build(art, kind, p, group.Transform, ToWorld(p.X, p.Y));
            if (p.Cover is { } cover) PlacementBuilder.AddCover(art, placement, cover, covers.Transform, ToWorld(cover.X, cover.Y));
        }
        placements.SyncByEditor();
        // Each kind's own placements by hardness: where a pairs level looks for a target's partner.
        foreach (var group in groups.Values) group.GetComponent<HO_SubObjectCreator>()!.ClimeObjects();

        var data = new HO_ScenesData { LevelObjects = root, BackGroundImage = background };
        var counts = layout.CountByHardness();
        for (int h = 0; h <= 10; h++) data.SetCountOf(h, counts[h]);
        data.AvgHardness();
        return data;
    }
}
