/*
 * Loads the home scene twice in one headless world and checks, through a recording client, that
 * each visit sends the home attribution event.
 */
using Yaftam.Economy.Preferences;
using Yaftam.Platform.Bridges;
using Yaftam.Platform.Testing;
using Yaftam.Scenes;
using Yaftam.Scenes.Home;

namespace Yaftam.Tests.Home;

public sealed class HomeAttributionTests : IDisposable
{
    readonly HeadlessWorld headless = new();

    public void Dispose() => headless.Dispose();

    [Fact]
    public void Each_visit_to_the_home_screen_sends_its_attribution_event_once()
    {
        var world = headless.World;
        var recorded = new RecordingAnalyticsClient();
        world.Services.Set<IPrefsBackend>(new MemoryPrefs());
        world.Services.Set<IAttributionClient>(recorded);
        SceneCatalog.RegisterAll(world);
        for (int visit = 0; visit < 2; visit++)
        {
            Assert.True(world.Scenes.Load(SceneCatalog.Home));
            headless.StepSeconds(0.5f);
        }
        // The whole filtered list is compared, so a repeat within the half second of a visit fails
        // just as a missing event does. Filtering by kind keeps other recorded events out of the
        // count.
        Assert.Equal([AnalyticsEvent.Attribution(HomeScene.HomeAttribution), AnalyticsEvent.Attribution(HomeScene.HomeAttribution)],
            recorded.Events.Where(e => e.Kind == "attribution"));
    }
}
