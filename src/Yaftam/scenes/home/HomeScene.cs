using Yaftam.Level.Entry;
using Yaftam.Outcome.Curtain;
using Yaftam.Platform.UI;
using Yaftam.Scenes.Level;
using Yaftam.Scenes.Placeholders;
using Yaftam.Scenes.UI;
using Yaftam.Services.Analytics;

namespace Yaftam.Scenes.Home;

/// <summary>
/// The home screen's shell: the living room softened behind the interface, the top bar with hearts, stars and
/// coins, the level-start panel, the settings button and the heart offers. Everything the player reads is Persian.
/// </summary>
public static class HomeScene
{
    /// <summary>The attribution event of a visit to the home screen.</summary>
    public const string HomeAttribution = "home_opened";

    /// <summary>The narrowest the home canvas gets, in interface units: the top bar's row with room to spare.</summary>
    public const float MinimumWidth = 1440;

    public static void Build(World world)
    {
        HomeContent.EnsureLevels(world);
        LevelPortBindings.Bind(world);
        // The developer's look at the booster buttons starts where one is locked and two are open.
        if (Outcome.Boosters.BoosterPreview.Wanted() == "panel") Yaftam.Level.HO_Game.CurrentLevel = HomeBoosters.PaintFrom;
        SceneShell.Camera(new Color(0.2f, 0.14f, 0.1f));
        SceneShell.Backdrop(world, "living-room", new Color(0.84f, 0.78f, 0.72f));
        SceneShell.Sound(world);
        SceneSettings.Build(homeScreen: true);
        SceneShell.Curtain(world);
        var loader = SceneShell.Loader();
        new GameObject("Curtain Opener").AddComponent<MainCurtainHanler>();

        var canvas = SceneShell.Canvas("Home Canvas");
        // Never shorter than the layout, and wide enough for the top bar's row (hearts, stars, coins, settings)
        // to keep its gaps: a small or tall window shrinks the interface rather than crowding it.
        canvas.ReferenceResolution = new System.Numerics.Vector2(MinimumWidth, 1080);
        canvas.ScaleMode = CanvasScaleMode.Expand;
        // A warm veil over the room, lighter at the top, so the panels read well without hiding the house.
        UiBuilder.Stretched(canvas.Transform, "Veil").GameObject.AddComponent<Image>().Color = new Color(0.2f, 0.11f, 0.06f, 0.42f);
        var ui = new HomeUi(world, canvas.Transform);
        var status = new GameObject("Home Status", canvas.Transform) { Tag = StartLevel.Tag }.AddComponent<StartLevel>();
        var panels = HomePanels.Build(ui, status);
        HomeTopBar.Build(ui, status, panels);
        var boosterShop = HomeBoosterShop.Build(ui, status.ShopPnl!);
        var boosterHelp = HomeBoosterHelp.Build(ui);
        HomeLevelPanel.Build(ui, loader, panels.NoHearts, boosterShop.GetComponent<BoosterShopPages>()!.Open, boosterHelp.Open);
        boosterShop.Transform.SetAsLastSibling();
        boosterHelp.Transform.SetAsLastSibling();
        HomeDailyOffer.Build(ui);
        HomeOnlineButtons.Build(ui, status.RatePanel!, panels.Feedback);
        new GameObject("Home Attribution").AddComponent(new AttributionEvent { EventSlug = HomeAttribution });
        HomeSaveNotice.Build(ui);
        panels.BringToFront();
        HomeSounds.Build(world, canvas.Transform);
    }
}
