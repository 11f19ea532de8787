using System.Numerics;
using Yaftam.Level;
using Yaftam.Level.Data;
using Yaftam.Level.Entry;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Gameover;
using Yaftam.Outcome.PowerUps;
using Yaftam.Platform;
using Yaftam.Platform.UI;
using Yaftam.Services.Content;
using TextAlignment = Yaftam.Platform.Text.TextAlignment;

namespace Yaftam.Scenes.Level;

public sealed partial class LevelSceneBuilder
{
    public const string HardLevelText = "مرحلهٔ سخت";
    public const string SilhouettesFeatureId = "FeatureSilhouettes";
    public const string SilhouettesTitle = "فهرست سایه‌ها";
    public const string SilhouettesText = "از این مرحله گاهی به‌جای نام، سایهٔ چیزها در فهرست می‌آید؛ همان شکل را پیدا کن.";
    public const string FeatureOk = "باشه";

    /// <summary>The dark of the dock's silhouettes, for the notice's picture.</summary>
    static readonly Color SilhouetteInk = new(0.12f, 0.1f, 0.16f);

    /// <summary>The first level whose dock shows silhouettes instead of names.</summary>
    public static int FirstSilhouetteLevel(World world) =>
        Enumerable.Range(1, HO_Game.MaxLevel).FirstOrDefault(n => LevelAt(world, n)?.IndexShowInDockSelect == 1);

    /// <summary>
    /// The small pieces around play: the interface tied to the level's camera, the report of a lost level, the
    /// badge of a hard level and the one-time notice of the silhouette dock. Build it after the top bar and the dock.
    /// </summary>
    public void BuildHelpers()
    {
        Hud?.GameObject.AddComponent<HO_FixUiCanvas>();
        BuildLossReport();
        BuildHardLevelBadge();
        BuildNewFeature();
        BuildShopButtons();
    }

    // A small "+" on each power-up the shop sells, to buy more before the stock runs out.
    void BuildShopButtons()
    {
        foreach (var powerUp in PowerUps)
        {
            if (!LevelDialogTemplates.OnSale.Contains(powerUp.type) || powerUp.powerUpButton is not { } button) continue;
            var plus = UiBuilder.Button(button.Transform, "Buy More", new UiRect(-14, -14, 46, 46), "", Color.White, Art.Skin("button.normal"));
            UiBuilder.Label(plus.Transform, "+", 34, Cream).Bold = true;
            plus.GameObject.AddComponent(new HO_OpenShop { ShopType = powerUp.type, Button = plus });
        }
    }

    static HO_Level? LevelAt(World world, int n) =>
        world.Resources.Exists(HO_Level.PathOf(n)) ? world.Resources.Load<HO_Level>(HO_Level.PathOf(n)) : null;

    // Shown while the level stands lost, so each loss is reported once however often its dialog comes back.
    void BuildLossReport()
    {
        var lost = new GameObject("Level Lost");
        lost.SetActive(false);
        lost.AddComponent<HO_SmallGameOverDetected>();
        if (Manager is null) return;
        Manager.GameOver.Add(() => lost.SetActive(true));
        Manager.Revive.Add(() => lost.SetActive(false));
    }

    // Beside the pause button: every hard level says so as it starts, so the tighter clock is no surprise.
    void BuildHardLevelBadge()
    {
        var badge = UiBuilder.Image(HudRoot, "Hard Level", new UiRect(0, 0, 250, 90), Color.White, Art.Skin("countdown.panel"));
        badge.Type = ImageType.Sliced;
        badge.RaycastTarget = false;
        Pin(badge.RectTransform, Vector2.Zero, new Vector2(250, 90), new Vector2(240, 20));
        var text = UiBuilder.Text(badge.Transform, "Text", new UiRect(10, 0, 230, 90), HardLevelText, 34, new Color(1f, 0.78f, 0.35f));
        text.Alignment = TextAlignment.Center;
        text.Bold = true;
        text.RaycastTarget = false;
        badge.GameObject.SetActive(false);
        int[] hard = Enumerable.Range(1, HO_Game.MaxLevel).Where(n => LevelAt(world, n)?.IndexHardnessSelect == 2).ToArray();
        new GameObject("TaskPlayHelp").AddComponent(new HO_TaskPlayHelp { HelpObject = badge.GameObject, OnLevels = hard });
    }

    // Once per installation, on the first level whose dock shows silhouettes: what they mean.
    void BuildNewFeature()
    {
        const float width = 1100, height = 200;
        var card = UiBuilder.Image(HudRoot, "New Feature", new UiRect(0, 0, width, height), Color.White, Art.Skin("dialog"));
        card.Type = ImageType.Sliced;
        Pin(card.RectTransform, new Vector2(0.5f, 1), new Vector2(width, height), new Vector2(0, -(DockHeight + 20)));
        var avatar = UiBuilder.Image(card.Transform, "Avatar", new UiRect(width - 150, 40, 120, 120), SilhouetteInk);
        avatar.RaycastTarget = false;
        var title = UiBuilder.Text(card.Transform, "Title", new UiRect(250, 14, width - 420, 56), "", 38, Ink);
        title.Alignment = TextAlignment.Right;
        title.Bold = true;
        title.RaycastTarget = false;
        var description = UiBuilder.Text(card.Transform, "Description", new UiRect(200, 66, width - 370, 116), "", 28, Ink);
        description.Alignment = TextAlignment.Right;
        description.RaycastTarget = false;
        var count = UiBuilder.Text(card.Transform, "Count", new UiRect(width - 150, 120, 120, 40), "", 28, Ink);
        count.RaycastTarget = false;
        var ok = UiBuilder.Button(card.Transform, "Feature Ok", new UiRect(30, 60, 160, 80), "", Color.White, Art.Skin("button.normal"));
        UiBuilder.Label(ok.Transform, FeatureOk, 34, Cream).Bold = true;
        ok.OnClick.Add(() => card.GameObject.SetActive(false));
        card.GameObject.SetActive(false);

        int first = FirstSilhouetteLevel(world);
        var feature = new Feature
        {
            ID = SilhouettesFeatureId, UnLockLevel = first, ItemCount = 0, Title = SilhouettesTitle, ItemDes = SilhouettesText,
            AvatarImage = Art.Has("object/teapot") ? ArtLibrary.ToUi(Art.Object("teapot")) : null,
        };
        new GameObject("NewFeatureManager").AddComponent(new HO_NewFeatureManager
        {
            itemFeature = first > 0 ? new[] { feature } : Array.Empty<Feature>(),
            newFeaturePanel = card.GameObject, avatarImage = avatar, countTxt = count, decText = description, titleText = title,
        });
    }
}
