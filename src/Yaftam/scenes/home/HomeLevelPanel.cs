/*
 * Assembles the level-start panel as a tree of images and labels under one centred panel, then
 * hands the parts that change to components. Build leaves the level number, preview, mode picture
 * and mode name blank and passes them to HO_LoadHoGame, which also receives the loader and the
 * no-hearts panel and takes the start button's click. The last level's strip goes to
 * HO_HOGLimitPanel instead, and the two booster callbacks pass straight on to HomeBoosters. Pieces
 * are made in drawing order, since a later sibling lies over an earlier one.
 */
using System.Numerics;
using Yaftam.Level;
using Yaftam.Level.Entry;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Placeholders;
using Yaftam.Services.Loading;

namespace Yaftam.Scenes.Home;

/// <summary>The level-start panel in the middle of the home screen.</summary>
static class HomeLevelPanel
{
    public const string LevelWord = "مرحله";
    public const string Start = "شروع";
    public const string NewBackground = "صحنهٔ تازه!";
    public const string NewModelHelp = "حالت تازه‌ای از بازی را امتحان کن!";
    public const string LastLevel = "آخرین مرحله؛ مرحله‌های تازه به‌زودی";

    const float Width = 820, Height = 720;

    public static HO_LoadHoGame Build(HomeUi ui, LoadingMe loader, GameObject noHearts, Action<Economy.Currency.CurrencyController.BoosterItems> openBoosterShop,
        Action<Economy.Currency.CurrencyController.BoosterItems> boosterHelp)
    {
        // Only the size in this rect lasts: the anchor moves to the middle of the canvas next, and
        // the position becomes 50 units down from it, as y grows downward.
        var panel = SceneShell.Panel(ui.World, ui.Canvas, "Level Panel", new UiRect(0, 0, Width, Height));
        var rt = panel.RectTransform;
        rt.SetAnchor(new Vector2(0.5f, 0.5f));
        rt.AnchoredPosition = new Vector2(0, 50);
        var body = panel.Transform;

        // Centred on the panel, (820 - 400) / 2 = 210, and rising 40 units above its top edge. The
        // word sits to the right of the number, in Persian reading order.
        var ribbon = SceneShell.Panel(ui.World, body, "Ribbon", new UiRect(210, -40, 400, 110), "button.normal");
        ribbon.RaycastTarget = false;
        SceneShell.Label(ribbon.Transform, "Word", new UiRect(205, 10, 165, 86), LevelWord, 50, Color.White, TextAlignment.Right, bold: true);
        var number = SceneShell.Label(ribbon.Transform, "Number", new UiRect(30, 6, 160, 92), "", 62, SceneShell.Gold, TextAlignment.Right, bold: true);

        var frame = SceneShell.Panel(ui.World, body, "Preview Frame", new UiRect(70, 110, 680, 392), "dock.picture-slot");
        frame.RaycastTarget = false;
        var preview = UiBuilder.Image(frame.Transform, "Preview", new UiRect(20, 20, 640, 352), Color.White);
        preview.RaycastTarget = false;

        var notice = SceneShell.Panel(ui.World, body, "New Background", new UiRect(40, 92, 300, 84), "countdown.panel");
        notice.RaycastTarget = false;
        SceneShell.Label(notice.Transform, "Text", new UiRect(10, 6, 280, 72), NewBackground, 36, SceneShell.Gold, bold: true);
        notice.GameObject.SetActive(false);

        // Hangs over the frame's lower right corner: the frame ends at x 750, y 502 and the badge
        // at x 770, y 550, so it has to be made after the frame to lie on top.
        var badge = SceneShell.Panel(ui.World, body, "Model Badge", new UiRect(620, 400, 150, 150), "dock.picture-slot");
        badge.RaycastTarget = false;
        var model = UiBuilder.Image(badge.Transform, "Model Picture", new UiRect(22, 22, 106, 106), Color.White);
        model.RaycastTarget = false;
        var modelName = SceneShell.Label(body, "Model Name", new UiRect(250, 510, 360, 56), "", 38, SceneShell.Ink, TextAlignment.Right, bold: true);

        // On the preview's lower edge, as the last level's strip: beside the mode's name it would run into it.
        var help = SceneShell.Panel(ui.World, body, "New Model Help", new UiRect(90, 430, 520, 64), "countdown.panel");
        help.RaycastTarget = false;
        SceneShell.Label(help.Transform, "Text", new UiRect(10, 4, 500, 56), NewModelHelp, 30, SceneShell.Gold, bold: true);
        help.GameObject.SetActive(false);

        // On the last level the panel says so: winning it cannot move the number on.
        var lastLevel = SceneShell.Panel(ui.World, body, "Last Level", new UiRect(90, 430, 520, 64), "countdown.panel");
        lastLevel.RaycastTarget = false;
        SceneShell.Label(lastLevel.Transform, "Text", new UiRect(10, 4, 500, 56), LastLevel, 30, SceneShell.Gold, bold: true);
        // The strip has the same rect as the help strip and is made later, so it would cover it if
        // both were active. Unlike the help and the notice, it is not hidden in this method.
        panel.GameObject.AddComponent(new HO_HOGLimitPanel { LimitLevel = HO_Game.MaxLevel, LimitedPnl = lastLevel.GameObject });

        HomeBoosters.Build(ui, body, openBoosterShop, boosterHelp);
        // HomeSounds finds this button by its name and leaves it without a click sound, so a
        // rename here must be made there too.
        var startButton = SceneShell.Button(ui.World, body, "Start Button", new UiRect(230, 580, 360, 120), Start, () => { });
        // FirstBackgrounds numbers the catalogue's scenes from 1, in catalogue order, so the first
        // scene pairs with level 1, and it drops those past FirstLevelsWithTable.
        var entry = panel.GameObject.AddComponent(new HO_LoadHoGame
        {
            Loading = loader,
            TxtXurrentLevel = number,
            HeartPanel = noHearts,
            gameModelImage = model,
            gameModelName = modelName,
            HelpObject = help.GameObject,
            NewModelObj = notice.GameObject,
            StartLevel = preview,
            NewGameModelIndex = FirstBackgrounds(),
        });
        // The button was made before its handler's owner existed, so it got an empty action; that
        // is dropped here and ClickBtn takes its place.
        startButton.OnClick.Clear();
        startButton.OnClick.Add(entry.ClickBtn);
        return entry;
    }

    // The first levels each bring a new room; the notice greets the first visit to each, the very first room
    // included, so that room is marked seen and never greeted as new when it comes round again.
    static LevelKey[] FirstBackgrounds() =>
        Yaftam.Art.Scenes.SceneCatalog.All.Select((s, i) => new LevelKey { index = i + 1, BackgroundName = s.Id })
            .Where(k => k.index <= HO_LoadHoGame.FirstLevelsWithTable).ToArray();
}
