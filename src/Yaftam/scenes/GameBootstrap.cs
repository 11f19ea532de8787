using Yaftam.Economy.Hearts;
using Yaftam.Economy.Preferences;
using Yaftam.Platform.App;
using Yaftam.Platform.Text;
using Yaftam.Services.App;
using Yaftam.Services.Online;

namespace Yaftam.Scenes;

/// <summary>
/// Makes a world into the game: the settings store, Persian text, the application's notices and every scene.
/// The desktop host calls it once at start; tools and tests may too.
/// </summary>
public static class GameBootstrap
{
    /// <summary>A store path of ":memory:" keeps nothing on disk (screenshots and tools use it).</summary>
    public static void Configure(World world, string? storePath = null)
    {
        using var scope = world.Enter();
        // SQLite, ICU and the fonts load on worker threads while the scenes are set up here; the store is attached
        // before this returns, the fonts and the bidi algorithm when the first text is laid out.
        var opening = SettingsStorePrefs.OpenInBackground(world.Log, storePath);
        var bidi = new BackgroundBidiResolver(() => BidiResolvers.Create(world.Log));
        world.Services.Set<ITextRenderer>(SkiaTextRenderer.LoadingFontsInBackground(() => new FontProvider(world.Log), world.Log, bidi));
        RegisterHeartManager(world);
        SceneCatalog.RegisterAll(world);
        var prefs = SettingsStorePrefs.AttachTo(world, opening.GetAwaiter().GetResult());
        OnlineServices.AttachTo(world, storePath);
        BridgeApplicationNotices(world, prefs);
    }

    /// <summary>A heart comes back every half hour of real time, as players of the genre expect.</summary>
    public const int HeartRefillSeconds = 30 * 60;

    // The game's heart manager, made from this template the first time hearts are asked for. It lives across scenes,
    // so it also carries the last-exit clock, whose quit handler is never removed.
    static void RegisterHeartManager(World world)
    {
        var template = GameObject.CreateTemplate(MainManager.ObjectName);
        template.AddComponent<HeartManager>();
        template.AddComponent(new HeartRewardSystem { timeInterval = HeartRefillSeconds });
        template.AddComponent<TimeSystem>();
        world.Resources.Register(MainManager.ObjectName, template);
    }

    // The host reports focus and closing between frames; the game's clocks listen to the application notices.
    static void BridgeApplicationNotices(World world, SettingsStorePrefs prefs)
    {
        var lifecycle = AppLifecycle.Of(world);
        lifecycle.WentToBackground.Add(() =>
        {
            using var scope = world.Enter();
            ApplicationEvents.ApplicationPause(true);
            prefs.Store.Flush();
        });
        lifecycle.Resumed.Add(() =>
        {
            using var scope = world.Enter();
            ApplicationEvents.ApplicationPause(false);
        });
        lifecycle.Quitting.Add(() =>
        {
            using var scope = world.Enter();
            ApplicationEvents.ApplicationQuit();
            prefs.Store.Flush();
        });
    }
}
