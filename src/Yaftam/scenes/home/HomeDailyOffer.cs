/*
 * Builds the daily gift button and the date check that controls it. The check holds the button's
 * object, and a press sets the check's timer, grants the coins and hides the button, in that
 * order.
 */
using System.Numerics;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Placeholders;
using Yaftam.Services.Online;

namespace Yaftam.Scenes.Home;

/// <summary>The daily-offer button under the top bar on the right: shown by the date check, gone once taken.</summary>
static class HomeDailyOffer
{
    public const string Title = "هدیهٔ امروز";
    public static readonly string Gift = HeartOfferLook.PriceText(DailyGift.Coins);

    const float Width = 270, Height = 150;

    public static CheckInternetToDay Build(HomeUi ui)
    {
        // Created with an empty action because the real one needs the check, which in turn needs
        // this button; it is attached further down.
        var button = SceneShell.Button(ui.World, ui.Canvas, "Daily Offer", new UiRect(0, 0, Width, Height), "", () => { });
        HomeLayout.Pin(button, new Vector2(1, 0), new Vector2(-30, 160), new Vector2(Width, Height));
        var icon = UiBuilder.Image(button.Transform, "Gift Icon", new UiRect(Width - 108, 30, 92, 92), Color.White, ui.Art.Skin("icon.gift"));
        icon.RaycastTarget = false;
        SceneShell.Label(button.Transform, "Title", new UiRect(12, 22, Width - 124, 56), Title, 32, Color.White, TextAlignment.Center, bold: true);
        SceneShell.Label(button.Transform, "Gift", new UiRect(12, 80, Width - 124, 50), Gift, 30, SceneShell.Gold, TextAlignment.Center, bold: true);

        // The check lives on its own object, so hiding the button does not deactivate it too.
        var check = new GameObject("Daily Offer Check", ui.Canvas).AddComponent(new CheckInternetToDay { Btn = button.GameObject });
        button.OnClick.Clear();
        button.OnClick.Add(() =>
        {
            check.SetTimer();
            DailyGift.Grant();
            button.GameObject.SetActive(false);
        });
        return check;
    }
}
