/*
 * Lays out the home screen's top bar and connects its labels to whatever keeps them current. The
 * heart and star labels go to the shared StartLevel status, the coin label to a CurrencyBallance
 * component, and the countdown to a HeartRewardTimer. The panels must be built first, because the
 * bar uses their timer label and their open methods.
 */
using Yaftam.Economy.Labels;
using Yaftam.Level.Entry;
using Yaftam.Platform.Text;
using Yaftam.Scenes.Placeholders;

namespace Yaftam.Scenes.Home;

/// <summary>The bar along the top: hearts with their refill countdown and buy button, stars, coins, settings.</summary>
static class HomeTopBar
{
    const float Top = 22, PillHeight = 96;

    public static void Build(HomeUi ui, StartLevel status, HomePanels panels)
    {
        var canvas = ui.Canvas;
        // The rect is only a placeholder: the anchors below stretch the shade across the full
        // width, and its height becomes 22 * 2 + 96 = 140. Made first, it lies under the pills.
        var shade = UiBuilder.Image(canvas, "Top Shade", new UiRect(0, 0, 10, 10), new Color(0.12f, 0.06f, 0.03f, 0.45f));
        shade.RectTransform.AnchorMin = Vector2.Zero;
        shade.RectTransform.AnchorMax = new Vector2(1, 0);
        shade.RectTransform.Pivot = Vector2.Zero;
        shade.RectTransform.SizeDelta = new Vector2(0, Top * 2 + PillHeight);
        shade.RectTransform.AnchoredPosition = Vector2.Zero;
        shade.RaycastTarget = false;

        // Persian reads from the right: hearts first, then stars, then coins; settings sits at the far left.
        var hearts = Pill(ui, "Hearts", "icon.heart", new Vector2(-30, Top), 470, countLeft: 240);
        status.HealtTxt = hearts.Count;
        var timer = SceneShell.Label(hearts.Body, "Heart Timer", new UiRect(104, 10, 136, 76), "", 34, SceneShell.Cream);
        var countdown = timer.GameObject.AddComponent<HeartRewardTimer>();
        countdown.timerText = timer;
        // One timer component holds both labels, the bar's and the no-hearts panel's.
        countdown.TimerTextInPanel = panels.NoHeartsTimer;
        var plus = SceneShell.Button(ui.World, hearts.Body, "Buy Hearts", new UiRect(14, 12, 80, 72), "+", panels.OpenBuyHearts);
        status.HeartBtn = plus.GameObject;

        // Offsets run from the right edge: the hearts pill ends at 30 + 470 = 500, so 530 leaves a
        // gap of 30, and the coins follow at 530 + 250 + 30 = 810. Widening a pill means moving
        // those after it.
        var stars = Pill(ui, "Stars", "icon.star", new Vector2(-530, Top), 250);
        status.StarTxt = stars.Count;

        var coins = Pill(ui, "Coins", "icon.coin", new Vector2(-810, Top), 290);
        coins.Count.GameObject.AddComponent<CurrencyBallance>().txt = coins.Count;

        var settings = SceneShell.Button(ui.World, canvas, "Settings Button", new UiRect(0, 0, 250, PillHeight), "تنظیمات", panels.OpenSettings);
        HomeLayout.Pin(settings, Vector2.Zero, new Vector2(30, Top), new Vector2(250, PillHeight));
    }

    sealed record PillParts(Transform Body, Text Count);

    // A rounded pill pinned to the top right: the icon at its right end, the number beside it.
    static PillParts Pill(HomeUi ui, string name, string icon, Vector2 fromTopRight, float width, float countLeft = 24)
    {
        var pill = SceneShell.Panel(ui.World, ui.Canvas, name, new UiRect(0, 0, width, PillHeight), "countdown.panel");
        HomeLayout.Pin(pill, new Vector2(1, 0), fromTopRight, new Vector2(width, PillHeight));
        // The icon is larger than the pill and sticks out 8 units at the top, right and bottom.
        var image = UiBuilder.Image(pill.Transform, "Icon", new UiRect(width - 104, -8, 112, 112), Color.White, ui.Art.Skin(icon));
        image.RaycastTarget = false;
        // The number fills the space between countLeft and the icon. Hearts start at 240 to clear
        // the buy button and the timer, which leaves 470 - 110 - 240 = 120.
        var count = SceneShell.Label(pill.Transform, "Count", new UiRect(countLeft, 8, width - 110 - countLeft, 80), "", 44, Color.White,
            TextAlignment.Center, bold: true);
        return new PillParts(pill.Transform, count);
    }
}
