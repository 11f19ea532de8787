using Yaftam.Outcome.Curtain;
using Yaftam.Tests.Economy;

namespace Yaftam.Tests.Frame;

/// <summary>A game world (see <see cref="EconomyFixture"/>) with scenes that count how often they were built.</summary>
public class FrameFixture : EconomyFixture
{
    readonly Dictionary<int, int> builds = new();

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
}
