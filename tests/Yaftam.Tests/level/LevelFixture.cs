/*
 * Builds the smallest scene the level controller can work on, without content files or a dock. The
 * constructor binds the level parts, creates the tagged root and its groups, syncs the placements
 * and adds the controller last, so tests get a ready hierarchy. Names follow the array positions:
 * groups { 5, 3 } and { 4 } give kind0-0, kind0-1 and kind1-0, which is how tests look placements
 * up.
 */
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Platform.Testing;
using Yaftam.Scenes.Level;

namespace Yaftam.Tests.Level;

/// <summary>A small level scene: a hierarchy of type groups with placements of given hardness, and a controller.</summary>
sealed class LevelFixture : IDisposable
{
    public readonly HeadlessWorld Headless = new();
    public readonly GameManager Manager;
    public readonly HO_LevelPlacements Placements;
    public readonly HO_Level Level = new() { NumberIfObjects = 5, LevelObjectsHardness = 5, LevelTime = 120 };

    /// <param name="groups">per type group, the hardness of each of its placements</param>
    public LevelFixture(params int[][] groups)
    {
        LevelPortBindings.Bind(Headless.World);
        var root = Headless.Create("scene");
        root.Tag = "HO_BaseLevel";
        Placements = root.AddComponent<HO_LevelPlacements>();
        var container = Headless.Create("groups", root.Transform);
        for (int g = 0; g < groups.Length; g++)
        {
            var group = Headless.Create($"kind{g}", container.Transform);
            group.AddComponent<HO_TypeId>().ObjectName = $"kind {g}";
            group.AddComponent<HO_SubObjectCreator>();
            for (int p = 0; p < groups[g].Length; p++)
            {
                var placement = Headless.Create($"kind{g}-{p}", group.Transform);
                placement.AddComponent<HO_Object>().hardness = groups[g][p];
                // Placements and their groups start hidden, so whatever is active later was put
                // there by the run under test.
                placement.SetActive(false);
            }
            group.SetActive(false);
        }
        // The sync comes after the loop, when all groups and placements are in the hierarchy.
        Placements.SyncByEditor();
        var controller = Headless.Create("GameManager");
        Manager = new GameManager { Level = Level };
        controller.AddComponent(Manager);
    }

    /// <summary>
    /// Placements start inactive, so the search has to include inactive objects; an unknown name
    /// throws.
    /// </summary>
    public HO_Object Placement(string name) =>
        Headless.World.FindObjectsOfType<HO_Object>(includeInactive: true).First(o => o.Name == name);

    public void Dispose() => Headless.Dispose();
}
