/*
 * Builds the rating dialog and wires it to one RateSystem on its root, which holds the star images
 * and the message field. A tap on a star passes its number to SetRate, the send button calls
 * SendRate, and the dialog hides itself when Done is raised or the player chooses later.
 */
using System.Numerics;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Placeholders;
using Yaftam.Services.Rating;

namespace Yaftam.Scenes.Home;

/// <summary>The rating dialog: five stars, a typed message, send and later.</summary>
static class HomeRatingDialog
{
    public const string Title = "به یافتم امتیاز بده";
    public const string Body = "از بازی خوشت آمده؟ با ستاره‌ها بگو.";
    public const string MessageHint = "اگر حرفی داری، برایمان بنویس…";
    public const string Send = "بفرست";

    const float Width = 900, Height = 640, StarSize = 110, StarGap = 24;

    public static GameObject Build(HomeUi ui)
    {
        var (root, body) = SceneShell.Modal(ui.World, ui.Canvas, "Rating Dialog", Width, Height);
        var panel = body.Transform;
        SceneShell.Label(panel, "Title", new UiRect(60, 40, Width - 120, 80), Title, 50, SceneShell.Ink, bold: true);
        SceneShell.Label(panel, "Body", new UiRect(60, 125, Width - 120, 60), Body, 34, SceneShell.Ink);

        // Made before the stars, because their handlers and the Stars list need it.
        var rate = root.AddComponent(new RateSystem());
        // The row is 5 * 110 + 4 * 24 = 646 wide, so left is (900 - 646) / 2 = 127.
        float rowWidth = 5 * StarSize + 4 * StarGap, left = (Width - rowWidth) / 2;
        for (int i = 1; i <= 5; i++)
        {
            // The click handler needs its own copy: the loop shares one i, which would be 6 by the
            // time a star is tapped.
            int index = i;
            // Persian reads from the right: the first star is the rightmost.
            float x = left + rowWidth - index * StarSize - (index - 1) * StarGap;
            // Star 1 lands at x 663 and star 5 at x 127.
            var star = UiBuilder.Button(panel, $"Star {index}", new UiRect(x, 205, StarSize, StarSize), "", Color.White, ui.Art.Skin("icon.star"));
            var image = star.GetComponent<Image>()!;
            image.Color = RateSystem.Unlit;
            star.OnClick.Add(() => rate.SetRate(index));
            // Added in rating order, so Stars[0] is star 1, the rightmost.
            rate.Stars.Add(image);
        }

        var field = UiBuilder.InputField(panel, "Message", new UiRect(80, 350, Width - 160, 84), MessageHint, characterLimit: 500);
        rate.MessageTxt = field;

        var send = SceneShell.Button(ui.World, panel, "Send Rating", new UiRect(Width / 2 + 20, 480, 300, 104), Send, rate.SendRate);
        SceneShell.Button(ui.World, panel, "Rate Later", new UiRect(Width / 2 - 320, 480, 300, 104), HomePanels.Later,
            () => root.SetActive(false), "button.disabled");
        rate.Done.Add(() => root.SetActive(false));
        send.Interactable = true;
        return root;
    }
}
