using Yaftam.Economy.Preferences;
using Yaftam.Platform.Testing;


namespace Yaftam.Tests.Economy;

/// <summary>A headless world with an in-memory settings store attached.</summary>
public class EconomyFixture : IDisposable
{
    public readonly HeadlessWorld Headless = new();
    public readonly MemoryPrefs Store = new();

    public EconomyFixture() => Headless.World.Services.Set<IPrefsBackend>(Store);

    public void Dispose() => Headless.Dispose();
}
