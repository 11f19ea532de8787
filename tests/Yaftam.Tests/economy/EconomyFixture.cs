using Yaftam.Economy.Preferences;
using Yaftam.Platform.Testing;
using Yaftam.Scenes.Level;


namespace Yaftam.Tests.Economy;

/// <summary>A headless world with an in-memory settings store attached.</summary>
public class EconomyFixture : IDisposable
{
    public readonly HeadlessWorld Headless = new();
    public readonly MemoryPrefs Store = new();

    /// <summary>A game world: the store in memory, and the level's ports bound as the game's scenes bind them.</summary>
    public EconomyFixture()
    {
        Headless.World.Services.Set<IPrefsBackend>(Store);
        LevelPortBindings.Bind(Headless.World);
    }

    public void Dispose() => Headless.Dispose();
}
