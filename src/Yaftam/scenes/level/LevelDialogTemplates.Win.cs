/*
 * Builds the template of the dialog shown when a level is won: its layout, reward animation
 * markers, and the components that run them. WinLayout describes the parts as data, Win turns that
 * into game objects through DialogBuilder, then looks parts up by path and hands them to the
 * components. Parts inside the frame are found under "Frame/", while those listed in Behind and
 * Over are found by bare name, so renaming a part means changing its lookup in Win too. Frame
 * parts are placed relative to the frame's centre and the others relative to the dialog's, so a
 * point shared by both needs WinFrameAt added.
 */
using System.Numerics;
using Yaftam.Level;
using Yaftam.Level.Entry;
using Yaftam.Outcome.Presentation;
using Yaftam.Outcome.Win;
using Yaftam.Platform.Animation;
using Yaftam.Platform.Audio;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Level.Dialogs;
using Yaftam.Services.Content;

namespace Yaftam.Scenes.Level;

public static partial class LevelDialogTemplates
{
    /// <summary>
    /// Offsets run from the centre with y pointing down, so the frame sits 40 units low and the
    /// countdown point lies 470 above the middle.
    /// </summary>
    static readonly Vector2 WinFrameAt = new(0, 40), CountdownAt = new(0, -470);
    // The totals sit in the frame's top corners, beside the header star: up in the window's corners they would lie
    // over the level's pause button and level badge.
    static readonly Vector2 StarTotalOnFrame = new(300, -295), CoinTotalOnFrame = new(-300, -295);
    /// <summary>
    /// The header star and clock are at (0, -370) on the frame; adding WinFrameAt's 40 gives -330
    /// here. Moving the frame or the header means changing this by hand.
    /// </summary>
    static readonly Vector2 HeaderAt = new(0, -330);
    /// <summary>
    /// Dialog positions of the middle star and coin: (±200, -20) on the frame plus WinFrameAt (0,
    /// 40) gives (±200, 20). The particles start here, exactly over those pictures.
    /// </summary>
    static readonly Vector2 StarRewardAt = new(200, 20), CoinRewardAt = new(-200, 20);
    /// <summary>
    /// The shine is built at the out point; the two markers give the dialog both ends of its move.
    /// </summary>
    static readonly Vector2 ShineInAt = new(0, -250), ShineOutAt = new(0, -1400);
    static readonly Color LastLevelInk = new(0.6f, 0.25f, 0.1f);

    public const string LastLevelDone = "همهٔ مرحله‌ها را تمام کردی! مرحله‌های تازه به‌زودی می‌رسند.";

    // The frame has its own entrance (WinDialogMotion); the shine and the time particle sit behind it, the
    // particles that fly to the totals over it.
    static DialogLayout WinLayout => new("Win")
    {
        FrameSize = new(1000, 740), FrameAt = WinFrameAt, PopsIn = false,
        Behind =
        [
            new IconPart("Shine", "shine") { Size = 1000, At = ShineOutAt },
            Marker("ShineIn", ShineInAt), Marker("ShineOut", ShineOutAt),
            // The time particle lands under the header clock and disappears into it.
            new IconPart("TimeParticle", "icon.clock") { Size = 90, At = CountdownAt },
        ],
        Parts =
        [
            new IconPart("HeaderStar", "icon.star") { Size = 210, At = new(0, -370) },
            new IconPart("ClockImage", "icon.clock") { Size = 190, At = new(0, -370), Hidden = true },
            TotalPill("StarTotal", "icon.star", StarTotalOnFrame), TotalPill("CoinTotal", "icon.coin", CoinTotalOnFrame),
            new LabelPart("Title", "آفرین!") { FontSize = 72, At = new(0, -215), Size = new(860, 120), Bold = true },
            new LabelPart("Subtitle", "همهٔ چیزها را پیدا کردی.") { FontSize = 40, At = new(0, -140), Size = new(800, 70) },
            // After the last level the number cannot move on: the player is told, not left to replay it unawares.
            new LabelPart("Last Level", LastLevelDone) { FontSize = 34, At = new(0, -140), Size = new(860, 70), Bold = true, Color = LastLevelInk },
            new IconPart("MiddleStar", "icon.star") { Size = 150, At = new(200, -20) },
            new LabelPart("StarReward", "") { FontSize = 64, At = new(200, 95), Size = new(260, 90), Bold = true },
            new IconPart("MiddleCoin", "icon.coin") { Size = 150, At = new(-200, -20) },
            new LabelPart("CoinReward", "") { FontSize = 64, At = new(-200, 95), Size = new(260, 90), Bold = true },
            new LabelPart("Note", "هر ده ثانیه‌ای که از وقت مانده، یک سکهٔ جایزه است.")
            {
                FontSize = 32, At = new(0, 175), Size = new(820, 60), Color = DialogBuilder.Ink.WithAlpha(0.8f),
            },
            new ButtonPart("Collect", "دریافت جایزه") { At = new(0, 285), Size = new(460, 120) },
        ],
        Over =
        [
            Sparkles("CoinsParticle", CoinRewardAt),
            new IconPart("StarsParticle", "icon.star") { Size = 120, At = StarRewardAt },
            FlyingCoinsGroup("FlyingCoins", CoinRewardAt),
            Marker("TimerStart", CountdownAt),
            Marker("Extra0", CountdownAt), Marker("Extra1", new(-260, -420)), Marker("Extra2", HeaderAt),
            Marker("Star0", StarRewardAt), Marker("Star1", new(420, -120)), Marker("Star2", WinFrameAt + StarTotalOnFrame),
        ],
    };

    /// <summary>
    /// A pictureless point whose rect only supplies a position, so animation ends can be set in the
    /// layout.
    /// </summary>
    static GroupPart Marker(string name, Vector2 at) => new(name) { At = at, Size = new(10, 10) };

    /// <summary>
    /// The icon is on the right, spanning 65 to 155 across, and the number's box spans -140 to 60,
    /// which leaves 5 units between them.
    /// </summary>
    static GroupPart TotalPill(string name, string icon, Vector2 at) => new(name)
    {
        At = at, Size = new(300, 100), Skin = "panel",
        Parts =
        [
            new IconPart("Icon", icon) { Size = 90, At = new(110, 0) },
            new LabelPart("Total", "") { FontSize = 50, At = new(-40, 0), Size = new(200, 90), Bold = true },
        ],
    };

    static GroupPart Sparkles(string name, Vector2 at) => new(name)
    {
        At = at, Size = new(300, 300), Hidden = true,
        Parts =
        [
            new IconPart("Sparkle0", "particle.sparkle") { Size = 60, At = new(-110, -90) },
            new IconPart("Sparkle1", "particle.sparkle") { Size = 72, At = new(115, -60) },
            new IconPart("Sparkle2", "particle.sparkle") { Size = 60, At = new(-80, 100) },
            new IconPart("Sparkle3", "particle.sparkle") { Size = 72, At = new(100, 95) },
        ],
    };

    /// <summary>
    /// Hidden as a group, so the three coins appear together once the group is shown.
    /// </summary>
    static GroupPart FlyingCoinsGroup(string name, Vector2 at) => new(name)
    {
        At = at, Size = new(200, 200), Hidden = true,
        Parts =
        [
            new IconPart("Coin0", "icon.coin") { Size = 80, At = new(-40, -20) },
            new IconPart("Coin1", "icon.coin") { Size = 80, At = new(0, 0) },
            new IconPart("Coin2", "icon.coin") { Size = 80, At = new(40, -20) },
        ],
    };

    /// <summary>
    /// The world is needed only to get the sound clips; everything else comes from the layout and
    /// the art.
    /// </summary>
    static GameObject Win(World world, ArtLibrary art)
    {
        var win = DialogBuilder.Build(art, WinLayout);
        var root = win.Root;
        var group = root.AddComponent<CanvasGroup>();
        // The subtitle and the last-level message occupy the same spot in the frame, so they must
        // not show together; this component gets both, with the highest level as the limit.
        root.AddComponent(new HO_HOGLimitPanel
        {
            LimitLevel = HO_Game.MaxLevel, AvaiblePnl = win.Part("Frame/Subtitle"), LimitedPnl = win.Part("Frame/Last Level"),
        });
        // The flying coins head for this pill, which is inside the frame although the coins
        // themselves are drawn over it.
        var coinTotal = win.Rect("Frame/CoinTotal");

        var flying = win.Part("FlyingCoins");
        flying.AddComponent(new Animator { Controller = HO_FlyingCoins.BuildController() });
        var coins = flying.AddComponent(new HO_FlyingCoins { Target = coinTotal });

        var dialog = new HO_WinDialog
        {
            IsCoin = true, CouinObject = coins, canvas = root.GetComponent<Canvas>(),
            winDialogButton = win.Button("Frame/Collect"), timeParticle = win.Rect("TimeParticle"),
            totalStarsText = win.Text("Frame/StarTotal/Total"), totalCoinsText = win.Text("Frame/CoinTotal/Total"),
            middleStarsImage = win.Image("Frame/MiddleStar"), middleCoinImage = win.Image("Frame/MiddleCoin"),
            starsParticle = win.Rect("StarsParticle"), coinsParticle = win.Rect("CoinsParticle"),
            starsParticleImage = win.Image("StarsParticle"), timerStartPos = win.Rect("TimerStart"),
            uiSprite = win.Rect("Shine"), uiSpriteInPos = win.Rect("ShineIn"), uiSpriteOutPos = win.Rect("ShineOut"),
            ClockImage = win.Part("Frame/ClockImage"), HeaderStar = win.Part("Frame/HeaderStar"),
            StarText = win.Text("Frame/StarReward"), CoinText = win.Text("Frame/CoinReward"),
        };
        // Node order is the path's order: from the countdown point, out to the left, then to the
        // header clock.
        dialog.extraPath.nodes.AddRange(new[] { win.Rect("Extra0"), win.Rect("Extra1"), win.Rect("Extra2") });
        // From the reward star, out to the right, then to the star total at (300, -295) + (0, 40)
        // = (300, -255).
        dialog.starsPath.nodes.AddRange(new[] { win.Rect("Star0"), win.Rect("Star1"), win.Rect("Star2") });
        AddSounds(world, dialog);

        var animator = root.AddComponent(new Animator { Controller = WinDialogMotion.BuildController() });
        // The dialog shares the root's animator, whose states come from WinDialogMotion, so both
        // drive one controller.
        dialog.canvasAnimator = animator;
        root.AddComponent(new WinDialogMotion { Panel = win.Frame, Group = group });
        // Attached last, once its paths, clips and animator are set, so the root never carries a
        // half-wired dialog.
        root.AddComponent(dialog);
        return root;
    }

    static void AddSounds(World world, HO_WinDialog dialog)
    {
        // Clips are looked up by name, and the names do not always match the fields they fill.
        var clips = SynthesisedClips.For(world);
        dialog.TouchClip = clips.Get("TapOnWinPanel");
        dialog.MoveEndStarCoinClip = clips.Get("MoveStar");
        dialog.VerlaClampingClip = clips.Get("VerlaClamping");
        dialog.ExtraTimeSound = clips.Get("AddExtraTime");
        dialog.ComingCoinSound = clips.Get("IncomingCoins");
    }
}
