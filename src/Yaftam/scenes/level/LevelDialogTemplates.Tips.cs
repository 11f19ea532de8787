using Yaftam.Level.View;
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.Animation;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Level.Dialogs;
using Yaftam.Services.Content;
using static Yaftam.Scenes.Level.Dialogs.DialogActions;

namespace Yaftam.Scenes.Level;

public static partial class LevelDialogTemplates
{
    // One entry per step; the player reads a step, does it or taps "بعدی", and the next one shows.
    // Each step's line break is placed by hand, so both lines are of a length and none leaves a word alone.
    static readonly (DialogType Type, string Title, string[] Steps)[] tips =
    {
        (DialogType.TipLevel1, "خوش آمدی!", new[]
        {
            "در فهرست پایین صفحه چیزهایی را می‌بینی\nکه باید در تصویر پیدا کنی.",
            "هر چیزی از فهرست را که دیدی،\nرویش بزن تا جمعش کنی.",
            "حواست به ساعت باشد:\nپیش از تمام شدن وقت، همه را پیدا کن.",
            "برای دیدن ریزه‌کاری‌ها،\nبا چرخ ماوس تصویر را بزرگ کن.",
            "حالا با چرخ ماوس تصویر را کوچک کن\nتا دوباره همهٔ آن را ببینی.",
        }),
        (DialogType.TipLevel2, "با دقت نگاه کن", new[]
        {
            "بعضی چیزها کوچک‌اند\nیا پشت چیزهای دیگر پنهان شده‌اند.",
            "زدن پشت سر هم روی جاهای خالی،\nچند ثانیه از وقتت کم می‌کند.",
        }),
        (DialogType.TipLevel3, "ذره‌بین", new[] { "گیر کردی؟\nذره‌بین یکی از چیزهای فهرست را نشانت می‌دهد." }),
        (DialogType.TipLevel4, "جابه‌جا کن", new[] { "تصویر را با کشیدن ماوس جابه‌جا کن\nتا گوشه‌های دیگرش را ببینی." }),
        (DialogType.TipLevel11, "قطب‌نما", new[] { "قطب‌نما رو به یکی از چیزهای پنهان می‌ایستد\nتا راه پیدا کردنش را ببینی." }),
        (DialogType.PairHelp, "جفت‌ها", new[] { "در این مرحله هر چیز یک جفت دارد؛\nهر دو را پیدا کن." }),
        (DialogType.DifImageHelp, "تفاوت‌ها", new[] { "دو تصویر را کنار هم ببین\nو تفاوت‌هایشان را پیدا کن." }),
        (DialogType.TipLevel19, "سکهٔ بیشتر", new[] { "هر چه زودتر تمام کنی، سکهٔ بیشتری می‌گیری:\nهر ده ثانیهٔ مانده، یک سکه." }),
        (DialogType.CameraBoosterHelp, "دوربین", new[] { "دوربین با یک فلاش، چند چیز پنهان را\nبرای لحظه‌ای نشانت می‌دهد." }),
        (DialogType.TimeBoosterHelp, "وقت اضافه", new[] { "وقت اضافه چند ثانیه به زمان این مرحله می‌افزاید." }),
        (DialogType.PaintBoosterHelp, "رنگ‌آمیزی", new[] { "رنگ‌آمیزی تصویر رنگی چند چیز را\nدر فهرست نشانت می‌دهد تا راحت‌تر پیدایشان کنی." }),
        (DialogType.OneItemATimeHelp, "یکی‌یکی", new[] { "این بار هر بار فقط یک چیز در فهرست است؛\nپیدایش کن تا بعدی بیاید." }),
        (DialogType.InversWordHelp, "نام‌های وارونه", new[] { "نام‌ها این بار وارونه نوشته شده‌اند؛\nدرست بخوانشان و پیدایشان کن." }),
    };

    /// <summary>
    /// The step of the first level's tip that asks for a zoom-in (the zoom-out step follows it); the level camera
    /// moves the tip on when the player has done each.
    /// </summary>
    public const int Level1ZoomInStep = 3;

    static void AddTips(ArtLibrary art, DialogTemplateSet set)
    {
        foreach (var (type, title, steps) in tips)
        {
            var layout = TipLayout(type.ToString(), title, steps);
            if (type == DialogType.TipLevel1) layout = layout with { Parts = [.. layout.Parts, ZoomHandPart(layout)] };
            var tip = Tip(art, layout, steps.Length);
            if (type == DialogType.TipLevel1) AddZoomHand(tip);
            set.Get(type).CanvasObject = tip.Root;
        }
    }

    // Above the tip's frame, hidden until the zoom-in step brings it up.
    static IconPart ZoomHandPart(DialogLayout tip) =>
        new("ZoomHand", "icon.mouse-wheel") { Size = 150, At = new(0, -tip.FrameSize!.Value.Y / 2 - 100), Hidden = true };

    /// <summary>
    /// The zoom lesson's mouse over the tip: it comes up with the zoom-in step and stays through the zoom-out
    /// step; the level camera ends it when the lesson is done.
    /// </summary>
    static void AddZoomHand(BuiltDialog tip)
    {
        var hand = tip.Part("Frame/ZoomHand");
        var controller = new AnimatorController().AddTrigger(HO_ZoomHand.EndTrigger);
        controller.AddState("Scroll", 1, loop: true);
        controller.AddState("End", HO_ZoomHand.HideAfterEnd);
        controller.AddAnyStateTransition("End").When(HO_ZoomHand.EndTrigger, AnimatorConditionMode.If);
        var animator = hand.AddComponent(new Animator { Controller = controller });
        var zoomStep = tip.Root.GetComponent<HO_TipHandler>()!.SectionList[Level1ZoomInStep];
        zoomStep.AddComponent(new HO_ZoomHand { Hand = hand, animator = animator });
    }

    // A tip leaves the scene in view and touchable: a low panel, no blocking backdrop, and it stops above the
    // list of things to find (the dock is 160 units tall), which its words point at.
    static DialogLayout TipLayout(string name, string title, string[] steps) => new(name)
    {
        Backdrop = Backdrop.Light, FrameSize = new(1200, 330), FrameAt = new(0, 185),
        Title = title, TitleSize = 48, TitleAt = new(0, -95),
        Parts = steps.Select((text, i) => TipStep(i, text, last: i + 1 == steps.Length)).ToArray(),
    };

    static GroupPart TipStep(int index, string text, bool last) => new($"Step{index + 1}")
    {
        At = new(0, 40), Size = new(1060, 200),
        Parts =
        [
            new LabelPart("Text", text) { FontSize = 38, At = new(110, -20), Size = new(820, 120) },
            new ButtonPart("Next", last ? "فهمیدم" : "بعدی") { At = new(-420, 60), Size = new(220, 90), Does = NextTipStep },
        ],
    };

    static BuiltDialog Tip(ArtLibrary art, DialogLayout layout, int steps)
    {
        var tip = DialogBuilder.Build(art, layout);
        var sections = Enumerable.Range(1, steps).Select(i => tip.Part($"Frame/Step{i}")).ToArray();
        tip.Root.AddComponent(new HO_TipHandler { SectionList = sections });
        return tip;
    }
}
