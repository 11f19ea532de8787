using Yaftam.Outcome.Dialogs;
using Yaftam.Platform;
using Yaftam.Platform.UI;

namespace Yaftam.Scenes.Level;

/// <summary>Plain stand-in dialogs: a panel with the dialog's name and a close button.</summary>
public static class LevelDialogTemplates
{
    public static DialogTemplateSet Build(World world)
    {
        var art = ArtLibrary.Of(world);
        var set = new DialogTemplateSet();
        foreach (var type in Enum.GetValues<DialogType>()) set.Get(type).CanvasObject = Panel(art, type);
        return set;
    }

    /// <summary>What the stand-in panel says for each dialog.</summary>
    public static string TitleOf(DialogType type) => type switch
    {
        DialogType.Pause => "بازی متوقف شد",
        DialogType.Win => "آفرین! همه را پیدا کردی",
        DialogType.Gameover => "وقت تمام شد",
        DialogType.TryAgain => "دوباره امتحان کن",
        DialogType.Shop => "فروشگاه",
        DialogType.PowerupShop => "فروشگاه کمک‌ها",
        DialogType.Setting => "تنظیمات",
        DialogType.Quit => "خروج از مرحله؟",
        _ => "راهنما",
    };

    static GameObject Panel(ArtLibrary art, DialogType type)
    {
        var root = GameObject.CreateTemplate(type.ToString());
        root.AddComponent<RectTransform>().Stretch();
        // The dimmed backdrop takes every press, so nothing behind the dialog reacts.
        root.AddComponent<Image>().Color = new Color(0, 0, 0, 0.55f);
        var panel = UiBuilder.Image(root.Transform, "Panel", new UiRect(560, 240, 800, 560), Color.White, art.Skin("dialog"));
        panel.Type = ImageType.Sliced;
        var title = UiBuilder.Text(panel.Transform, "Title", new UiRect(60, 80, 680, 200), TitleOf(type), 60, LevelSceneBuilder.Ink);
        title.Alignment = Yaftam.Platform.Text.TextAlignment.Center;
        var close = UiBuilder.Button(panel.Transform, "Close", new UiRect(250, 400, 300, 100), "", Color.White, art.Skin("button.normal"));
        UiBuilder.Label(close.Transform, "بستن", 44, LevelSceneBuilder.Cream);
        close.GameObject.AddComponent(new HO_OpenDialog { ClosePanels = true, Button = close });
        return root;
    }
}
