using Yaftam.Economy.Preferences;
using Yaftam.Outcome.Curtain;
using Yaftam.Platform.Testing;
using Yaftam.Scenes.Level;

namespace Yaftam.Tests.Frame;

/// <summary>A headless world with an in-memory store and scenes that count how often they were built.</summary>
public class FrameFixture : IDisposable
{
    public readonly HeadlessWorld Headless = new();
    public readonly MemoryPrefs Store = new();
    readonly Dictionary<int, int> builds = new();

    /// <summary>A game world: the store in memory, and the level's ports bound as the game's scenes bind them.</summary>
    public FrameFixture()
    {
        World.Services.Set<IPrefsBackend>(Store);
        LevelPortBindings.Bind(World);
    }

    public World World => Headless.World;

    /// <summary>Registers an empty scene (plus whatever <paramref name="build"/> adds) whose builds are counted.</summary>
    public void Scene(int index, Action<World>? build = null) =>
        World.Scenes.Register(index, "Scene " + index, w =>
        {
            builds[index] = Builds(index) + 1;
            build?.Invoke(w);
        });

    public int Builds(int index) => builds.GetValueOrDefault(index);

    public Curtain MakeCurtain(bool covered = false) => CurtainBuilder.Build(World, covered);

    public void Dispose() => Headless.Dispose();
}
