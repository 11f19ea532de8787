using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Gameover;
using Yaftam.Outcome.Presentation;
using Yaftam.Platform.Animation;
using Yaftam.Platform.UI;

using Yaftam.Scenes.UI;
using Yaftam.Services.Content;

namespace Yaftam.Scenes.Level;

/// <summary>
/// Every in-level dialog as an interface template, built in code: a canvas over the level, a dimmed backdrop,
/// the dialog frame of the skin and Persian titles and buttons. Buttons reach the running level through the
/// dialog manager, the level controller and <see cref="LevelExit"/>, so each copy works on its own.
/// </summary>
public static partial class LevelDialogTemplates
{
    public static DialogTemplateSet Build(World world)
    {
        var art = ArtLibrary.Of(world);
        var set = new DialogTemplateSet();
        set.Pause.CanvasObject = Pause(art);
        set.Setting.CanvasObject = Setting(art);
        set.Quit.CanvasObject = Quit(art);
        set.Shop.CanvasObject = Shop(art);
        set.PowerupShop.CanvasObject = PowerupShop(art);
        set.Popup.CanvasObject = Popup(art);
        set.TryAgain.CanvasObject = TryAgain(art);
        set.Gameover.CanvasObject = Gameover(art);
        set.Win.CanvasObject = Win(world, art);
        AddTips(art, set);
        return set;
    }

    static GameObject Pause(ArtLibrary art)
    {
        var root = Root("Pause", coverPicture: true);
        var frame = Frame(art, root, 760, 720);
        Title(frame, "توقف");
        DialogButton(art, frame, "Resume", "ادامهٔ بازی", 0, -70, width: 440);
        DialogButton(art, frame, "Settings", "تنظیمات", 0, 70, DialogType.Setting, 440);
        DialogButton(art, frame, "Quit", "خروج از مرحله", 0, 210, DialogType.Quit, 440);
        return root;
    }

    static GameObject Setting(ArtLibrary art)
    {
        var root = Root("Setting", coverPicture: true);
        root.AddComponent<SettingsPanelSlot>();
        return root;
    }

    static GameObject Quit(ArtLibrary art)
    {
        var root = Root("Quit", coverPicture: true);
        var frame = Frame(art, root, 900, 600);
        Title(frame, "خروج از مرحله");
        Icon(art, frame, "Heart", "icon.heart", 110, 0, -60);
        Label(frame, "Body", "اگر حالا بروی، یک قلب از دست می‌دهی.", 42, 0, 50, 760, 90);
        // Right to left: the choice to stay reads first.
        DialogButton(art, frame, "Stay", "می‌مانم", 200, 185, width: 320);
        SkinButton(art, frame, "Leave", "خروج", -200, 185, 320).GameObject.AddComponent(new HO_OpenScene { scenes = LevelExit.HomeScene });
        return root;
    }

    static GameObject Shop(ArtLibrary art)
    {
        var root = Root("Shop", coverPicture: true);
        var frame = Frame(art, root, 960, 660);
        Title(frame, "فروشگاه سکه");
        Icon(art, frame, "Coin", "icon.coin", 100, 130, -90);
        var balance = Label(frame, "Balance", "", 64, -40, -90, 300, 100, bold: true);
        balance.GameObject.AddComponent(new CoinBalanceText { Target = balance });
        Label(frame, "Note", "در یافتم خرید واقعی نداریم. سکه‌ها را با بردن مرحله‌ها، جایزه‌های روزانه و چرخ شانس به دست بیاور.",
            38, 0, 60, 800, 160);
        DialogButton(art, frame, "Close", "بستن", 0, 215);
        return root;
    }

    static GameObject Popup(ArtLibrary art)
    {
        var root = Root("Popup");
        var frame = Frame(art, root, 800, 480);
        Title(frame, "پیام");
        Label(frame, "Body", "", 40, 0, 10, 660, 120);
        DialogButton(art, frame, "Close", "باشه", 0, 140);
        return root;
    }

    static GameObject TryAgain(ArtLibrary art)
    {
        var root = Root("TryAgain", coverPicture: true);
        var frame = Frame(art, root, 900, 600);
        Title(frame, "دوباره تلاش می‌کنی؟");
        RoomPicture(art, frame);
        Icon(art, frame, "Heart", "icon.heart", 110, 0, -60);
        Label(frame, "Body", "با شروع دوباره یا رفتن به خانه، یک قلب کم می‌شود.", 40, 0, 55, 780, 130);
        SkinButton(art, frame, "Retry", "دوباره", 200, 185, 320).GameObject.AddComponent(new LeaveLevelButton { Retry = true });
        SkinButton(art, frame, "Home", "خانه", -200, 185, 320).GameObject.AddComponent<LeaveLevelButton>();
        return root;
    }

    // The room being left, framed on the dialog's top edge, so the choice is about a place the player saw.
    static void RoomPicture(ArtLibrary art, RectTransform frame)
    {
        const float width = 320, height = 180;
        var holder = Centered(frame.Transform, "Room Frame", width + 24, height + 24, 0, -frame.SizeDelta.Y / 2 - height / 2 + 30);
        var back = holder.GameObject.AddComponent<Image>();
        back.Sprite = art.Skin("dock.picture-slot");
        back.Type = back.Sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
        back.RaycastTarget = false;
        var picture = Centered(holder.Transform, "Room", width, height).GameObject.AddComponent<Image>();
        picture.RaycastTarget = false;
        holder.GameObject.AddComponent(new Yaftam.Level.Entry.HO_TryBgChanger { TempImg = picture });
    }

    static GameObject Gameover(ArtLibrary art)
    {
        var root = Root("Gameover");
        var frame = Frame(art, root, 960, 700);
        Title(frame, "وقت تمام شد!");
        Icon(art, frame, "Clock", "icon.clock", 130, 0, -110);
        Label(frame, "Offer", "با چند سکه وقت بیشتری بگیر و ادامه بده:", 40, 0, 0, 820, 70);
        var addTime = Label(frame, "AddTime", "", 56, 60, 80, 200, 80, bold: true, color: new Color(0.15f, 0.5f, 0.2f));
        Label(frame, "Seconds", "ثانیه", 40, -90, 80, 160, 80);
        var revive = SkinButton(art, frame, "Revive", "", 190, 225, 420, 120);
        Label(revive.RectTransform, "Continue", "ادامه", 48, 105, 0, 170, 90, bold: true, color: Color.White);
        var price = Label(revive.RectTransform, "Price", "", 48, -55, 0, 150, 90, bold: true, color: Color.White);
        Icon(art, revive.RectTransform, "Coin", "icon.coin", 66, -155, 0);
        var giveUp = SkinButton(art, frame, "GiveUp", "انصراف", -230, 225, 320, 120);
        root.AddComponent(new HO_GameOverDialog { AddTimeTxt = addTime, RevivePraiceTxt = price, ReviveBtn = revive, CloseBtn = giveUp });
        // The dialog manager switches this off to show the dialog at once when it comes back.
        var entrance = new AnimatorController();
        entrance.AddState("Open", 0.25f);
        root.AddComponent(new Animator { Controller = entrance });
        return root;
    }
}
