using System.Numerics;
using Yaftam.Level;
using Yaftam.Level.Entry;
using Yaftam.Outcome.Presentation;
using Yaftam.Outcome.Win;
using Yaftam.Platform.Animation;
using Yaftam.Platform.Audio;
using Yaftam.Platform.UI;
using Yaftam.Services.Content;

namespace Yaftam.Scenes.Level;

public static partial class LevelDialogTemplates
{
    static readonly Vector2 StarTotalAt = new(760, -470), CoinTotalAt = new(-760, -470), CountdownAt = new(0, -470);
    static readonly Vector2 HeaderAt = new(0, -330);
    static readonly Vector2 StarRewardAt = new(200, 20), CoinRewardAt = new(-200, 20);

    public const string LastLevelDone = "همهٔ مرحله‌ها را تمام کردی! مرحله‌های تازه به‌زودی می‌رسند.";

    static GameObject Win(World world, ArtLibrary art)
    {
        var root = Root("Win");
        var group = root.AddComponent<CanvasGroup>();

        var shine = Centered(root.Transform, "Shine", 1000, 1000, 0, -1400);
        shine.GameObject.AddComponent<Image>().Sprite = art.Skin("shine");
        shine.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        var shineIn = Marker(root, "ShineIn", new Vector2(0, -250));
        var shineOut = Marker(root, "ShineOut", new Vector2(0, -1400));

        var starTotal = TotalPill(art, root, "StarTotal", "icon.star", StarTotalAt).Text;
        var coinTotal = TotalPill(art, root, "CoinTotal", "icon.coin", CoinTotalAt);

        // Behind the frame: the time particle lands under the header clock and disappears into it.
        var timeParticle = Centered(root.Transform, "TimeParticle", 90, 90, CountdownAt.X, CountdownAt.Y);
        timeParticle.GameObject.AddComponent<Image>().Sprite = art.Skin("icon.clock");

        var frame = Centered(root.Transform, "Frame", 1000, 740, 0, 40);
        var frameImage = frame.GameObject.AddComponent<Image>();
        frameImage.Sprite = art.Skin("dialog");
        frameImage.Type = frameImage.Sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
        var header = Icon(art, frame, "HeaderStar", "icon.star", 210, 0, -370);
        var clock = Icon(art, frame, "ClockImage", "icon.clock", 190, 0, -370);
        clock.GameObject.SetActive(false);
        Title(frame, "آفرین!", 72).RectTransform.AnchoredPosition = new Vector2(0, -215);
        var subtitle = Label(frame, "Subtitle", "همهٔ چیزها را پیدا کردی.", 40, 0, -140, 800, 70);
        // After the last level the number cannot move on: the player is told, not left to replay it unawares.
        var lastLevel = Label(frame, "Last Level", LastLevelDone, 34, 0, -140, 860, 70, bold: true, color: new Color(0.6f, 0.25f, 0.1f));
        root.AddComponent(new HO_HOGLimitPanel { LimitLevel = HO_Game.MaxLevel, AvaiblePnl = subtitle.GameObject, LimitedPnl = lastLevel.GameObject });

        var middleStar = Icon(art, frame, "MiddleStar", "icon.star", 150, 200, -20);
        var starText = Label(frame, "StarReward", "", 64, 200, 95, 260, 90, bold: true);
        var middleCoin = Icon(art, frame, "MiddleCoin", "icon.coin", 150, -200, -20);
        var coinText = Label(frame, "CoinReward", "", 64, -200, 95, 260, 90, bold: true);
        Label(frame, "Note", "هر ده ثانیه‌ای که از وقت مانده، یک سکهٔ جایزه است.", 32, 0, 175, 820, 60,
            color: Ink.WithAlpha(0.8f));
        var button = SkinButton(art, frame, "Collect", "دریافت جایزه", 0, 285, 460, 120);

        var coinsParticle = Sparkles(art, root, CoinRewardAt);
        var starsParticle = Centered(root.Transform, "StarsParticle", 120, 120, StarRewardAt.X, StarRewardAt.Y);
        var starsImage = starsParticle.GameObject.AddComponent<Image>();
        starsImage.Sprite = art.Skin("icon.star");
        var coins = FlyingCoins(art, root, coinTotal);

        var dialog = new HO_WinDialog
        {
            IsCoin = true, CouinObject = coins, canvas = root.GetComponent<Canvas>(),
            winDialogButton = button, timeParticle = timeParticle, totalStarsText = starTotal, totalCoinsText = coinTotal.Text,
            middleStarsImage = middleStar, middleCoinImage = middleCoin, starsParticle = starsParticle,
            coinsParticle = coinsParticle, starsParticleImage = starsImage, timerStartPos = Marker(root, "TimerStart", CountdownAt),
            uiSprite = shine, uiSpriteInPos = shineIn, uiSpriteOutPos = shineOut, ClockImage = clock.GameObject,
            HeaderStar = header.GameObject, StarText = starText, CoinText = coinText,
        };
        dialog.extraPath.nodes.AddRange(new[] { Marker(root, "Extra0", CountdownAt), Marker(root, "Extra1", new Vector2(-260, -420)),
            Marker(root, "Extra2", HeaderAt) });
        dialog.starsPath.nodes.AddRange(new[] { Marker(root, "Star0", StarRewardAt), Marker(root, "Star1", new Vector2(520, -300)),
            Marker(root, "Star2", StarTotalAt) });
        AddSounds(world, dialog);

        var animator = root.AddComponent(new Animator { Controller = WinDialogMotion.BuildController() });
        dialog.canvasAnimator = animator;
        root.AddComponent(new WinDialogMotion { Panel = frame, Group = group });
        root.AddComponent(dialog);
        return root;
    }

    static void AddSounds(World world, HO_WinDialog dialog)
    {
        var clips = SynthesisedClips.For(world);
        dialog.TouchClip = clips.Get("TapOnWinPanel");
        dialog.MoveEndStarCoinClip = clips.Get("MoveStar");
        dialog.VerlaClampingClip = clips.Get("VerlaClamping");
        dialog.ExtraTimeSound = clips.Get("AddExtraTime");
        dialog.ComingCoinSound = clips.Get("IncomingCoins");
    }

    static RectTransform Marker(GameObject root, string name, Vector2 at) => Centered(root.Transform, name, 10, 10, at.X, at.Y);

    sealed record Pill(RectTransform Rect, Text Text);

    static Pill TotalPill(ArtLibrary art, GameObject root, string name, string icon, Vector2 at)
    {
        var pill = Centered(root.Transform, name, 300, 100, at.X, at.Y);
        var back = pill.GameObject.AddComponent<Image>();
        back.Sprite = art.Skin("panel");
        back.Type = back.Sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
        Icon(art, pill, "Icon", icon, 90, 110, 0);
        return new Pill(pill, Label(pill, "Total", "", 50, -40, 0, 200, 90, bold: true));
    }

    static RectTransform Sparkles(ArtLibrary art, GameObject root, Vector2 at)
    {
        var group = Centered(root.Transform, "CoinsParticle", 300, 300, at.X, at.Y);
        var spots = new[] { new Vector2(-110, -90), new Vector2(115, -60), new Vector2(-80, 100), new Vector2(100, 95) };
        for (int i = 0; i < spots.Length; i++)
            Icon(art, group, $"Sparkle{i}", "particle.sparkle", 60 + 12 * (i % 2), spots[i].X, spots[i].Y);
        group.GameObject.SetActive(false);
        return group;
    }

    static HO_FlyingCoins FlyingCoins(ArtLibrary art, GameObject root, Pill coinTotal)
    {
        var group = Centered(root.Transform, "FlyingCoins", 200, 200, CoinRewardAt.X, CoinRewardAt.Y);
        for (int i = 0; i < 3; i++) Icon(art, group, $"Coin{i}", "icon.coin", 80, -40 + 40 * i, -20 + 20 * (i % 2));
        group.GameObject.AddComponent(new Animator { Controller = HO_FlyingCoins.BuildController() });
        var coins = group.GameObject.AddComponent(new HO_FlyingCoins { Target = coinTotal.Rect });
        group.GameObject.SetActive(false);
        return coins;
    }
}
