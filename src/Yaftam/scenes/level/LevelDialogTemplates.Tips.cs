using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Level.Dialogs;
using Yaftam.Services.Content;
using static Yaftam.Scenes.Level.Dialogs.DialogActions;

namespace Yaftam.Scenes.Level;

public static partial class LevelDialogTemplates
{
    // One line per step; the player reads a step, does it or taps "بعدی", and the next one shows.
    static readonly (DialogType Type, string Title, string[] Steps)[] tips =
    {
        (DialogType.TipLevel1, "خوش آمدی!", new[]
        {
            "در فهرست پایین صفحه چیزهایی را می‌بینی که باید در تصویر پیدا کنی.",
            "هر چیزی از فهرست را که دیدی، رویش بزن تا جمعش کنی.",
            "حواست به ساعت باشد: پیش از تمام شدن وقت، همه را پیدا کن.",
            "برای دیدن ریزه‌کاری‌ها، با چرخ ماوس تصویر را بزرگ کن.",
        }),
        (DialogType.TipLevel2, "با دقت نگاه کن", new[]
        {
            "بعضی چیزها کوچک‌اند یا پشت چیزهای دیگر پنهان شده‌اند.",
            "زدن پشت سر هم روی جاهای خالی، چند ثانیه از وقتت کم می‌کند.",
        }),
        (DialogType.TipLevel3, "ذره‌بین", new[] { "گیر کردی؟ ذره‌بین یکی از چیزهای فهرست را نشانت می‌دهد." }),
        (DialogType.TipLevel4, "جابه‌جا کن", new[] { "تصویر را با کشیدن ماوس جابه‌جا کن تا گوشه‌های دیگرش را ببینی." }),
        (DialogType.TipLevel11, "قطب‌نما", new[] { "قطب‌نما راه رسیدن به یکی از چیزهای پنهان را نشانت می‌دهد." }),
        (DialogType.PairHelp, "جفت‌ها", new[] { "در این مرحله هر چیز یک جفت دارد؛ هر دو را پیدا کن." }),
        (DialogType.DifImageHelp, "تفاوت‌ها", new[] { "دو تصویر را کنار هم ببین و تفاوت‌هایشان را پیدا کن." }),
        (DialogType.TipLevel19, "سکهٔ بیشتر", new[] { "هر چه زودتر تمام کنی، سکهٔ بیشتری می‌گیری: هر ده ثانیهٔ مانده، یک سکه." }),
        (DialogType.CameraBoosterHelp, "دوربین", new[] { "دوربین با یک فلاش، چند چیز پنهان را برای لحظه‌ای نشانت می‌دهد." }),
        (DialogType.TimeBoosterHelp, "وقت اضافه", new[] { "وقت اضافه چند ثانیه به زمان این مرحله می‌افزاید." }),
        (DialogType.PaintBoosterHelp, "رنگ‌آمیزی", new[] { "رنگ‌آمیزی تصویر رنگی چند چیز را در فهرست نشانت می‌دهد تا راحت‌تر پیدایشان کنی." }),
        (DialogType.OneItemATimeHelp, "یکی‌یکی", new[] { "این بار هر بار فقط یک چیز در فهرست است؛ پیدایش کن تا بعدی بیاید." }),
        (DialogType.InversWordHelp, "نام‌های وارونه", new[] { "نام‌ها این بار وارونه نوشته شده‌اند؛ درست بخوانشان و پیدایشان کن." }),
    };

    static void AddTips(ArtLibrary art, DialogTemplateSet set)
    {
        foreach (var (type, title, steps) in tips) set.Get(type).CanvasObject = Tip(art, type.ToString(), title, steps);
    }

    // A tip leaves the scene in view and touchable: a low panel, no blocking backdrop.
    static DialogLayout TipLayout(string name, string title, string[] steps) => new(name)
    {
        Backdrop = Backdrop.Light, FrameSize = new(1200, 330), FrameAt = new(0, 330),
        Title = title, TitleSize = 48, TitleAt = new(0, -95),
        Parts = steps.Select((text, i) => TipStep(i, text, last: i + 1 == steps.Length)).ToArray(),
    };

    static GroupPart TipStep(int index, string text, bool last) => new($"Step{index + 1}")
    {
        At = new(0, 40), Size = new(1060, 200),
        Parts =
        [
            new LabelPart("Text", text) { FontSize = 38, At = new(110, -20), Size = new(820, 110) },
            new ButtonPart("Next", last ? "فهمیدم" : "بعدی") { At = new(-420, 60), Size = new(220, 90), Does = NextTipStep },
        ],
    };

    static GameObject Tip(ArtLibrary art, string name, string title, string[] steps)
    {
        var tip = DialogBuilder.Build(art, TipLayout(name, title, steps));
        var sections = Enumerable.Range(1, steps.Length).Select(i => tip.Part($"Frame/Step{i}")).ToArray();
        tip.Root.AddComponent(new HO_TipHandler { SectionList = sections });
        return tip.Root;
    }
}
