/*
 * Lists the findable kinds, looks them up by id and turns them into sources for the sprite atlas.
 * The list is built once when the type is initialised, and the id index is then built from it, so
 * the order of those two static members matters. Sources walks the same list and gives two sprites
 * per kind, a picture and a silhouette derived from it. The drawing methods are only stored here;
 * they run when a sprite source invokes its draw callback.
 */
using SkiaSharp;
using Yaftam.Art.Atlas;

namespace Yaftam.Art.Objects;

/// <summary>Every findable kind, in a fixed order. Ids are stable: layouts and saves refer to them.</summary>
public static class ObjectCatalog
{
    public static IReadOnlyList<ObjectKind> All { get; } = new ObjectKind[]
    {
        new("teapot", "قوری", KitchenDrawings.Teapot),
        new("tea-glass", "استکان", KitchenDrawings.TeaGlass),
        new("cup", "فنجان", KitchenDrawings.Cup),
        new("spoon", "قاشق", KitchenDrawings.Spoon),
        new("fork", "چنگال", KitchenDrawings.Fork),
        new("knife", "چاقو", KitchenDrawings.Knife),
        new("jug", "پارچ", KitchenDrawings.Jug),
        new("bottle", "بطری", KitchenDrawings.Bottle),
        new("kettle", "کتری", KitchenDrawings.Kettle),
        new("bread", "نان", KitchenDrawings.Bread),
        new("pomegranate", "انار", FruitDrawings.Pomegranate),
        new("apple", "سیب", FruitDrawings.Apple),
        new("pear", "گلابی", FruitDrawings.Pear),
        new("watermelon", "هندوانه", FruitDrawings.Watermelon),
        new("grapes", "انگور", FruitDrawings.Grapes),
        new("lemon", "لیمو", FruitDrawings.Lemon),
        new("cherry", "گیلاس", FruitDrawings.Cherry),
        new("carrot", "هویج", FruitDrawings.Carrot),
        new("eggplant", "بادمجان", FruitDrawings.Eggplant),
        new("mushroom", "قارچ", FruitDrawings.Mushroom),
        new("key", "کلید", ToolDrawings.Key),
        new("scissors", "قیچی", ToolDrawings.Scissors),
        new("hammer", "چکش", ToolDrawings.Hammer),
        new("screwdriver", "پیچ\u200Cگوشتی", ToolDrawings.Screwdriver),
        new("padlock", "قفل", ToolDrawings.Padlock),
        new("magnet", "آهنربا", ToolDrawings.Magnet),
        new("pencil", "مداد", ToolDrawings.Pencil),
        new("paintbrush", "قلم\u200Cمو", ToolDrawings.Brush),
        new("bucket", "سطل", ToolDrawings.Bucket),
        new("ladder", "نردبان", ToolDrawings.Ladder),
        new("anchor", "لنگر", ToolDrawings.Anchor),
        new("dice", "تاس", ToolDrawings.Dice),
        new("button", "دکمه", ToolDrawings.Button),
        new("hourglass", "ساعت شنی", HomeDrawings.Hourglass),
        new("candle", "شمع", HomeDrawings.Candle),
        new("lantern", "فانوس", HomeDrawings.Lantern),
        new("alarm-clock", "ساعت زنگ\u200Cدار", HomeDrawings.AlarmClock),
        new("book", "کتاب", HomeDrawings.Book),
        new("envelope", "پاکت نامه", HomeDrawings.Envelope),
        new("glasses", "عینک", HomeDrawings.Glasses),
        new("hat", "کلاه", HomeDrawings.Hat),
        new("shoe", "کفش", HomeDrawings.Shoe),
        new("sock", "جوراب", HomeDrawings.Sock),
        new("ring", "انگشتر", HomeDrawings.Ring),
        new("comb", "شانه", HomeDrawings.Comb),
        new("mirror", "آینه", HomeDrawings.Mirror),
        new("vase", "گلدان", HomeDrawings.Vase),
        new("bell", "زنگوله", HomeDrawings.Bell),
        new("fish", "ماهی", NatureDrawings.Fish),
        new("bird", "پرنده", NatureDrawings.Bird),
        new("butterfly", "پروانه", NatureDrawings.Butterfly),
        new("tulip", "لاله", NatureDrawings.Tulip),
        new("leaf", "برگ", NatureDrawings.Leaf),
        new("feather", "پَر", NatureDrawings.Feather),
        new("moon", "ماه", NatureDrawings.Moon),
        new("umbrella", "چتر", NatureDrawings.Umbrella),
        new("cactus", "کاکتوس", NatureDrawings.Cactus),
        new("ball", "توپ", ToyDrawings.Ball),
        new("kite", "بادبادک", ToyDrawings.Kite),
        new("balloon", "بادکنک", ToyDrawings.Balloon),
        new("drum", "طبل", ToyDrawings.Drum),
        new("whistle", "سوت", ToyDrawings.Whistle),
    };

    /// <summary>
    /// Static initialisers run in textual order, so this has to stay below All, which would
    /// otherwise still be null. A duplicate id makes ToDictionary throw, and that surfaces as a
    /// TypeInitializationException on first use of the class.
    /// </summary>
    static readonly Dictionary<string, ObjectKind> byId = All.ToDictionary(k => k.Id, StringComparer.Ordinal);

    /// <summary>
    /// Gives null for an unknown id, but a null id throws. The match is ordinal, so "Teapot" does
    /// not find "teapot".
    /// </summary>
    public static ObjectKind? Find(string id) => byId.GetValueOrDefault(id);

    /// <summary>The picture and silhouette of every kind, as atlas sources; pictures trace a touch outline.</summary>
    public static IEnumerable<SpriteSource> Sources()
    {
        // This is a lazy iterator: nothing is created until the caller enumerates, and enumerating
        // again creates new sources.
        foreach (var kind in All)
        {
            // The callback may run long after this step. It still draws the right object because
            // foreach gives each pass its own kind variable to capture.
            var picture = new SpriteSource(kind.PictureRegion, ObjectKind.Size, ObjectKind.Size, canvas =>
            {
                // 128 / 100f is 1.28, so the centre (50, 50) lands on pixel (64, 64). The f
                // matters: integer division would give 1 and leave the drawing unscaled.
                canvas.Scale(ObjectKind.Size / 100f);
                kind.Draw(canvas);
            }) { TraceOutline = true };
            yield return picture;
            yield return picture.SilhouetteAs(kind.SilhouetteRegion);
        }
    }
}
