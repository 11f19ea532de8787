using Yaftam.Level.View;
using Yaftam.Outcome.Dialogs;
using Yaftam.Platform.Animation;
using Yaftam.Platform.UI;
using Yaftam.Services.Content;

namespace Yaftam.Scenes.Level;

public static partial class LevelDialogTemplates
{
    // One line per step; the player reads a step, does it or taps "بعدی", and the next one shows.
    static readonly (DialogType Type, string Title, string[] Steps)[] tips =
    {
        (DialogType.TipLevel1, "خوش آمدی!", new[]
        {
            "پایین صفحه فهرست چیزهایی را می‌بینی که باید در تصویر پیدا کنی.",
            "هر چیزی از فهرست را که دیدی، رویش بزن تا جمعش کنی.",
            "حواست به ساعت باشد: پیش از تمام شدن وقت، همه را پیدا کن.",
            "برای دیدن ریزه‌کاری‌ها، با چرخ ماوس تصویر را بزرگ کن.",
            "حالا با چرخ ماوس تصویر را کوچک کن تا دوباره همهٔ آن را ببینی.",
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
        (DialogType.DifImageHelp, "تفاوت‌ها", new[] { "دو تصویر را کنار هم ببین و جاهایی را که فرق دارند پیدا کن." }),
        (DialogType.TipLevel19, "سکهٔ بیشتر", new[] { "هر چه زودتر تمام کنی، سکهٔ بیشتری می‌گیری: هر ده ثانیهٔ مانده، یک سکه." }),
        (DialogType.CameraBoosterHelp, "دوربین", new[] { "وقتی نوار بالای فهرست به نشانِ دوربین برسد، با یک فلاش سه چیز پنهان را لحظه‌ای روی همه‌چیز نشانت می‌دهد." }),
        (DialogType.TimeBoosterHelp, "وقت اضافه", new[] { "وقتی نوار بالای فهرست به نشانِ وقت اضافه برسد، چهل ثانیه به وقت این مرحله اضافه می‌شود." }),
        (DialogType.PaintBoosterHelp, "رنگ‌آمیزی", new[] { "وقتی نوار بالای فهرست به نشانِ رنگ‌آمیزی برسد، عکس سه چیز بعدی را در فهرست پایین نشانت می‌دهد." }),
        (DialogType.OneItemATimeHelp, "یکی‌یکی", new[] { "این بار هر بار فقط یک چیز در فهرست است؛ پیدایش کن تا بعدی بیاید." }),
        (DialogType.InversWordHelp, "نام‌های وارونه", new[] { "نام‌ها این بار وارونه نوشته شده‌اند؛ درست بخوانشان و پیدایشان کن." }),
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
            var tip = Tip(art, type.ToString(), title, steps);
            if (type == DialogType.TipLevel1) AddZoomHand(art, tip);
            set.Get(type).CanvasObject = tip;
        }
    }

    /// <summary>
    /// The zoom lesson's mouse over the tip: it comes up with the zoom-in step and stays through the zoom-out
    /// step; the level camera ends it when the lesson is done.
    /// </summary>
    static void AddZoomHand(ArtLibrary art, GameObject tip)
    {
        var frame = tip.Transform.Find("Frame")!.GameObject.GetComponent<RectTransform>()!;
        var hand = Icon(art, frame, "ZoomHand", "icon.mouse-wheel", 150, 0, -frame.SizeDelta.Y / 2 - 100);
        var controller = new AnimatorController().AddTrigger(HO_ZoomHand.EndTrigger);
        controller.AddState("Scroll", 1, loop: true);
        controller.AddState("End", HO_ZoomHand.HideAfterEnd);
        controller.AddAnyStateTransition("End").When(HO_ZoomHand.EndTrigger, AnimatorConditionMode.If);
        var animator = hand.GameObject.AddComponent(new Animator { Controller = controller });
        hand.GameObject.SetActive(false);
        var zoomStep = tip.GetComponent<HO_TipHandler>()!.SectionList[Level1ZoomInStep];
        zoomStep.AddComponent(new HO_ZoomHand { Hand = hand.GameObject, animator = animator });
    }

    // A tip leaves the scene in view and touchable: a low panel, no blocking backdrop.
    static GameObject Tip(ArtLibrary art, string name, string title, string[] steps)
    {
        var root = Root(name, letTouchesThrough: true);
        var frame = Frame(art, root, 1200, 330, 0, 330);
        Title(frame, title, 48).RectTransform.AnchoredPosition = new System.Numerics.Vector2(0, -95);
        var sections = new GameObject[steps.Length];
        for (int i = 0; i < steps.Length; i++)
        {
            var section = Centered(frame.Transform, $"Step{i + 1}", 1060, 200, 0, 40);
            Label(section, "Text", steps[i], 38, 110, -20, 820, 110);
            var next = SkinButton(art, section, "Next", i + 1 < steps.Length ? "بعدی" : "فهمیدم", -420, 60, 220, 90);
            next.OnClick.Add(static () => HO_TipHandler.Instance?.TapBtnClick());
            sections[i] = section.GameObject;
        }
        root.AddComponent(new HO_TipHandler { SectionList = sections });
        return root;
    }
}
