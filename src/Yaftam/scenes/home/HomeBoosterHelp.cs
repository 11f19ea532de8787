/*
 * Fills and shows a single reusable dialog that explains a booster. Build creates it with empty
 * labels and attaches this component to the dialog's root; Open then writes the name and
 * explanation for one kind and activates that root. Closing only deactivates it, so the next Open
 * reuses the same labels.
 */
using Yaftam.Platform.UI;
using Yaftam.Scenes.Placeholders;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Scenes.Home;

/// <summary>What a booster does, shown once when it unlocks on the level-start panel.</summary>
sealed class HomeBoosterHelp : Behaviour
{
    public const string NewBooster = "تقویت‌کنندهٔ تازه: {0}";

    /// <summary>
    /// A kind without an entry here opens with an empty body, so a newly added booster needs a line
    /// of its own.
    /// </summary>
    public static readonly IReadOnlyDictionary<BoosterItems, string> Lines = new Dictionary<BoosterItems, string>
    {
        [BoosterItems.BoosterTime] = "وقت اضافه را پیش از مرحله انتخاب کن؛ وسط مرحله چهل ثانیه به وقتت اضافه می‌کند.",
        [BoosterItems.BoosterRocket1] = "رنگ‌آمیزی را انتخاب کن؛ وسط مرحله عکس سه چیز بعدی را در نوار پایین نشانت می‌دهد.",
        [BoosterItems.BoosterCamera] = "دوربین را انتخاب کن؛ وسط مرحله با یک فلاش، سه چیز پنهان را لحظه‌ای روی همه‌چیز نشانت می‌دهد.",
    };

    public Text? Title, Body;

    public static HomeBoosterHelp Build(HomeUi ui)
    {
        var (root, body) = SceneShell.Modal(ui.World, ui.Canvas, "Booster Help", 900, 560);
        var title = SceneShell.Label(body.Transform, "Title", new UiRect(50, 40, 800, 90), "", 52, SceneShell.Ink, bold: true);
        var text = SceneShell.Label(body.Transform, "Body", new UiRect(60, 150, 780, 220), "", 38, new Color(0.6f, 0.3f, 0.1f));
        text.Wrap = true;
        SceneShell.Button(ui.World, body.Transform, "Close", new UiRect(290, 410, 320, 110), HomePanels.Close, () => root.SetActive(false));
        return root.AddComponent(new HomeBoosterHelp { Title = title, Body = text });
    }

    public void Open(BoosterItems kind)
    {
        // Both labels are written before activation, so the dialog does not appear with the
        // previous booster's text.
        if (Title is not null) Title.Value = string.Format(NewBooster, HomeBoosters.NameOf(kind));
        if (Body is not null) Body.Value = Lines.TryGetValue(kind, out var line) ? line : "";
        GameObject.SetActive(true);
    }
}
