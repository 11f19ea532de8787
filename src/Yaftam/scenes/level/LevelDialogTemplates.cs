/*
 * Builds the level's dialogs as game objects and stores each in its slot of a DialogTemplateSet.
 * Build fetches the art library once and passes it on; a dialog made only of parts goes straight
 * through DialogBuilder, while others have a method that builds the layout and then attaches
 * components to it. Those methods find parts by paths such as "Frame/Revive/Price", which repeat
 * the part names in the layouts, so a part must be renamed in both places. A button's action is
 * either declared in the layout with Does or left to a component that is handed the button, as in
 * the game-over dialog.
 */
using Yaftam.Level.Entry;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Gameover;
using Yaftam.Outcome.Presentation;
using Yaftam.Platform.Animation;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Level.Dialogs;
using Yaftam.Scenes.UI;
using Yaftam.Services.Content;
using static Yaftam.Scenes.Level.Dialogs.DialogActions;

namespace Yaftam.Scenes.Level;

/// <summary>
/// Every in-level dialog as an interface template, described as a <see cref="DialogLayout"/> and built by
/// <see cref="DialogBuilder"/>: a canvas over the level, a dimmed backdrop, the dialog frame of the skin and
/// Persian titles and buttons. Buttons reach the running level through the dialog manager, the level controller
/// and <see cref="LevelExit"/>, so each copy works on its own.
/// </summary>
public static partial class LevelDialogTemplates
{
    /// <summary>Dialogs draw over the level's own interface (dock, timer, power-ups).</summary>
    public const int SortingOrder = DialogBuilder.SortingOrder;

    /// <summary>
    /// Starts a new set on each call. Pause, quit and popup need nothing beyond their layout, so
    /// their roots are stored as built; the settings, shop, try-again and game-over dialogs go
    /// through methods that add components first.
    /// </summary>
    public static DialogTemplateSet Build(World world)
    {
        var art = ArtLibrary.Of(world);
        var set = new DialogTemplateSet();
        set.Pause.CanvasObject = DialogBuilder.Build(art, PauseLayout).Root;
        set.Setting.CanvasObject = Setting(art);
        set.Quit.CanvasObject = DialogBuilder.Build(art, QuitLayout).Root;
        set.Shop.CanvasObject = Shop(art);
        set.PowerupShop.CanvasObject = PowerupShop(art);
        set.Popup.CanvasObject = DialogBuilder.Build(art, PopupLayout).Root;
        set.TryAgain.CanvasObject = TryAgain(art);
        set.Gameover.CanvasObject = Gameover(art);
        set.Win.CanvasObject = Win(world, art);
        AddTips(art, set);
        return set;
    }

    /// <summary>
    /// Positions count from the middle of the frame with y growing downward, so the buttons stand
    /// at -70, 70 and 210 from top to bottom. At 110 tall and 140 apart they leave a gap of 30.
    /// </summary>
    static DialogLayout PauseLayout => new("Pause")
    {
        Backdrop = Backdrop.Cover, FrameSize = new(760, 720), Title = "توقف",
        Parts =
        [
            new ButtonPart("Resume", "ادامهٔ بازی") { At = new(0, -70), Size = new(440, 110), Does = Closes },
            new ButtonPart("Settings", "تنظیمات") { At = new(0, 70), Size = new(440, 110), Does = Opens(DialogType.Setting) },
            new ButtonPart("Quit", "خروج از مرحله") { At = new(0, 210), Size = new(440, 110), Does = Opens(DialogType.Quit) },
        ],
    };

    // The settings panel itself is the home screen's, placed in the slot.
    static DialogLayout SettingLayout => new("Setting") { Backdrop = Backdrop.Cover };

    /// <summary>
    /// The layout has a backdrop but no frame size, title or parts, so the slot component goes on
    /// the root itself.
    /// </summary>
    static GameObject Setting(ArtLibrary art)
    {
        var root = DialogBuilder.Build(art, SettingLayout).Root;
        root.AddComponent<SettingsPanelSlot>();
        return root;
    }

    /// <summary>
    /// The two buttons are 320 wide and centred at 200 and -200, so each spans 40 to 360 on its
    /// side: 80 between them and 90 to the edge of the 900-wide frame. Leave opens the home scene
    /// directly, unlike the Home button of the try-again dialog, which uses LeavesLevel.
    /// </summary>
    static DialogLayout QuitLayout => new("Quit")
    {
        Backdrop = Backdrop.Cover, FrameSize = new(900, 600), Title = "خروج از مرحله",
        Parts =
        [
            new IconPart("Heart", "icon.heart") { Size = 110, At = new(0, -60) },
            new LabelPart("Body", "اگر حالا بروی، یک قلب از دست می‌دهی.") { FontSize = 42, At = new(0, 50), Size = new(760, 90) },
            // Right to left: the choice to stay reads first.
            new ButtonPart("Stay", "می‌مانم") { At = new(200, 185), Size = new(320, 110), Does = Closes },
            new ButtonPart("Leave", "خروج") { At = new(-200, 185), Size = new(320, 110), Does = OpensScene(LevelExit.HomeScene) },
        ],
    };

    /// <summary>
    /// Balance is empty here because Shop attaches the component that writes the number. The label
    /// must keep its name, since Shop looks it up by path.
    /// </summary>
    static DialogLayout ShopLayout => new("Shop")
    {
        Backdrop = Backdrop.Cover, FrameSize = new(960, 660), Title = CoinShopText.Title,
        Parts =
        [
            new IconPart("Coin", "icon.coin") { Size = 100, At = new(130, -90) },
            new LabelPart("Balance", "") { FontSize = 64, At = new(-40, -90), Size = new(300, 100), Bold = true },
            new LabelPart("Note", CoinShopText.Body)
            {
                FontSize = 38, At = new(0, 60), Size = new(800, 160),
            },
            new ButtonPart("Close", "بستن") { At = new(0, 215), Does = Closes },
        ],
    };

    /// <summary>
    /// The balance component sits on the label it writes to, so the two are switched on and off
    /// together with the dialog.
    /// </summary>
    static GameObject Shop(ArtLibrary art)
    {
        var shop = DialogBuilder.Build(art, ShopLayout);
        var balance = shop.Text("Frame/Balance");
        balance.GameObject.AddComponent(new CoinBalanceText { Target = balance });
        return shop.Root;
    }

    /// <summary>
    /// Unlike the pause, quit and shop dialogs it sets no Backdrop, so the layout's default
    /// applies. Body starts empty: the template holds a title and a button, and the message has to
    /// be written into the label.
    /// </summary>
    static DialogLayout PopupLayout => new("Popup")
    {
        FrameSize = new(800, 480), Title = "پیام",
        Parts =
        [
            new LabelPart("Body", "") { FontSize = 40, At = new(0, 10), Size = new(660, 120) },
            new ButtonPart("Close", "باشه") { At = new(0, 140), Does = Closes },
        ],
    };

    /// <summary>
    /// Shared by the room picture and the frame around it. The frame adds 24 to each dimension,
    /// which leaves a border of 12 on every side.
    /// </summary>
    const float RoomWidth = 320, RoomHeight = 180;

    /// <summary>
    /// The "Room" group is only an empty area of the right size; TryAgain puts the image on it
    /// after the build.
    /// </summary>
    static DialogLayout TryAgainLayout => new("TryAgain")
    {
        Backdrop = Backdrop.Cover, FrameSize = new(900, 600), Title = "دوباره تلاش می‌کنی؟",
        Parts =
        [
            // The room being left, framed on the dialog's top edge, so the choice is about a place the player saw.
            new GroupPart("Room Frame")
            {
                // The height works out as -300 - 90 + 30 = -360. The frame is 204 tall, so it
                // spans -462 to -258 and overlaps the dialog's top edge at -300 by 42. The 600
                // repeats the height in FrameSize, so change both together.
                At = new(0, -600 / 2 - RoomHeight / 2 + 30), Size = new(RoomWidth + 24, RoomHeight + 24), Skin = "dock.picture-slot",
                Parts = [new GroupPart("Room") { Size = new(RoomWidth, RoomHeight) }],
            },
            new IconPart("Heart", "icon.heart") { Size = 110, At = new(0, -60) },
            // Two lines of even length, in a box that holds both.
            new LabelPart("Body", "با شروع دوباره یا رفتن به خانه،\nیک قلب کم می‌شود.") { FontSize = 40, At = new(0, 55), Size = new(780, 130) },
            new ButtonPart("Retry", "دوباره") { At = new(200, 185), Size = new(320, 110), Does = Retries },
            new ButtonPart("Home", "خانه") { At = new(-200, 185), Size = new(320, 110), Does = LeavesLevel },
        ],
    };

    /// <summary>
    /// Adds the image that the layout leaves out and gives it to HO_TryBgChanger as its TempImg.
    /// The image must exist before that component is made, and it takes no taps.
    /// </summary>
    static GameObject TryAgain(ArtLibrary art)
    {
        var dialog = DialogBuilder.Build(art, TryAgainLayout);
        var picture = dialog.Part("Frame/Room Frame/Room").AddComponent<Image>();
        picture.RaycastTarget = false;
        dialog.Part("Frame/Room Frame").AddComponent(new HO_TryBgChanger { TempImg = picture });
        return dialog.Root;
    }

    static readonly Color AddedTimeGreen = new(0.15f, 0.5f, 0.2f);

    /// <summary>
    /// Neither button has a Does: Gameover hands both to HO_GameOverDialog instead. AddTime and
    /// Price are empty for the same reason, as that component receives their labels. The Revive
    /// button has no caption of its own but three parts that read from the right: the word at 105,
    /// the price at -55 and the coin at -155, all inside the button's half width of 210.
    /// </summary>
    static DialogLayout GameoverLayout => new("Gameover")
    {
        FrameSize = new(960, 700), Title = "وقت تمام شد!",
        Parts =
        [
            new IconPart("Clock", "icon.clock") { Size = 130, At = new(0, -110) },
            new LabelPart("Offer", "با سکه وقت بیشتری بگیر و ادامه بده:") { FontSize = 40, At = new(0, 0), Size = new(820, 70) },
            new LabelPart("AddTime", "") { FontSize = 56, At = new(60, 80), Size = new(200, 80), Bold = true, Color = AddedTimeGreen },
            new LabelPart("Seconds", "ثانیه") { FontSize = 40, At = new(-90, 80), Size = new(160, 80) },
            new ButtonPart("Revive", "")
            {
                At = new(190, 225), Size = new(420, 120),
                Parts =
                [
                    new LabelPart("Continue", "ادامه") { FontSize = 48, At = new(105, 0), Size = new(170, 90), Bold = true, Color = Color.White },
                    new LabelPart("Price", "") { FontSize = 48, At = new(-55, 0), Size = new(150, 90), Bold = true, Color = Color.White },
                    new IconPart("Coin", "icon.coin") { Size = 66, At = new(-155, 0) },
                ],
            },
            new ButtonPart("GiveUp", "انصراف") { At = new(-230, 225), Size = new(320, 120) },
        ],
    };

    /// <summary>
    /// Looks up the two labels and two buttons by path and passes them to the dialog component,
    /// then adds an animator whose single state, "Open", lasts a quarter of a second. All four
    /// paths depend on the part names in GameoverLayout.
    /// </summary>
    static GameObject Gameover(ArtLibrary art)
    {
        var dialog = DialogBuilder.Build(art, GameoverLayout);
        var root = dialog.Root;
        root.AddComponent(new HO_GameOverDialog
        {
            AddTimeTxt = dialog.Text("Frame/AddTime"), RevivePraiceTxt = dialog.Text("Frame/Revive/Price"),
            ReviveBtn = dialog.Button("Frame/Revive"), CloseBtn = dialog.Button("Frame/GiveUp"),
        });
        // The dialog manager switches this off to show the dialog at once when it comes back.
        var entrance = new AnimatorController();
        entrance.AddState("Open", 0.25f);
        root.AddComponent(new Animator { Controller = entrance });
        return root;
    }
}
