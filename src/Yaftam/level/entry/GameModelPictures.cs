using Yaftam.Level.Data;
using Yaftam.Platform.UI;
using Yaftam.Services.Content;

namespace Yaftam.Level.Entry;

/// <summary>
/// The picture and Persian name of each game model on the level-start panel. A model record may carry its own
/// picture (an interface sprite or an art region name); otherwise an object of our art stands for the model.
/// </summary>
public static class GameModelPictures
{
    static readonly Dictionary<int, (string Kind, string Name)> models = new()
    {
        [1] = ("glasses", "نام‌ها"),
        [2] = ("mirror", "نام‌های وارونه"),
        [3] = ("tea-glass", "جفت‌ها"),
        [4] = ("dice", "تفاوت‌ها"),
    };

    public static string NameOf(int model) => models.TryGetValue(model, out var m) ? m.Name : models[1].Name;

    public static UiSprite? PictureOf(World world, GameModels? record)
    {
        var art = ArtLibrary.Of(world);
        switch (record?.avatarModel)
        {
            case UiSprite sprite: return sprite;
            case string region when art.Has(region): return art.UiSprite(region);
        }
        int model = record?.gameModelIndex ?? 1;
        string kind = models.TryGetValue(model, out var m) ? m.Kind : models[1].Kind;
        string objectRegion = "object/" + kind;
        if (art.Has(objectRegion)) return art.UiSprite(objectRegion);
        // Any drawn object will do rather than an empty frame.
        var first = Yaftam.Art.Objects.ObjectCatalog.All.FirstOrDefault();
        return first is null ? null : art.UiSprite(first.PictureRegion);
    }
}
