using System.Numerics;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Placeholders;
using Yaftam.Services.App;

namespace Yaftam.Scenes.Home;

/// <summary>The save's notice along the bottom of the home screen; hidden while there is nothing to tell.</summary>
static class HomeSaveNotice
{
    const float Width = 1500, Height = 104;

    public static SaveNotice Build(HomeUi ui)
    {
        // The notice holder stays active so it can show its panel again; the panel itself hides.
        var holder = new GameObject("Save Notice", ui.Canvas);
        var notice = holder.AddComponent<SaveNotice>();
        var panel = SceneShell.Panel(ui.World, ui.Canvas, "Save Notice Panel", new UiRect(0, 0, Width, Height), "countdown.panel");
        HomeLayout.Pin(panel, new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(Width, Height));
        var tap = panel.GameObject.AddComponent<Button>();
        tap.OnClick.Add(notice.Dismiss);
        notice.panel = panel.GameObject;
        notice.message = SceneShell.Label(panel.Transform, "Message", new UiRect(30, 6, Width - 60, 52), "", 30, SceneShell.Cream, bold: true);
        var folder = SceneShell.Label(panel.Transform, "Folder", new UiRect(30, 58, Width - 60, 40), "", 26, SceneShell.Gold);
        folder.PersianNumerals = false;
        notice.folder = folder;
        panel.GameObject.SetActive(false);
        return notice;
    }
}
