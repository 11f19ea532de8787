using Yaftam.Economy.Preferences;
using Yaftam.Platform.Bridges;
using Yaftam.Platform.Testing;
using Yaftam.Scenes.Level;

namespace Yaftam.Tests.Economy;

/// <summary>
/// A headless game world: an in-memory settings store and an analytics client that records what it is sent
/// attached, and the level's ports bound as the game's scenes bind them.
/// </summary>
public class EconomyFixture : IDisposable
{
    public readonly HeadlessWorld Headless = new();
    public readonly MemoryPrefs Store = new();
    public readonly RecordingAnalyticsClient Analytics = new();

    public EconomyFixture()
    {
        Headless.World.Services.Set<IPrefsBackend>(Store);
        Headless.World.Services.Set<IAnalyticsClient>(Analytics);
        LevelPortBindings.Bind(Headless.World);
    }

    public void Dispose() => Headless.Dispose();
}
