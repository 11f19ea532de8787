/*
 * Checks that a development start turns a level number into the scene to open, and that the
 * command line refuses unusable level numbers.
 */
using Yaftam.Level;
using Yaftam.Platform.Testing;
using Yaftam.Scenes;
using Yaftam.Scenes.Level;

namespace Yaftam.Tests.Level;

public class DevelopmentStartTests
{
    [Theory]
    [InlineData(1, LevelScenes.Simple)]
    [InlineData(84, LevelScenes.Inverse)]
    [InlineData(18, 5)]
    public void A_level_start_goes_to_the_scene_of_the_level_model(int level, int scene)
    {
        using var headless = new HeadlessWorld();
        // Preferences are kept in memory, and are in place before the level is chosen.
        headless.World.Services.Set<Yaftam.Economy.Preferences.IPrefsBackend>(new Yaftam.Economy.Preferences.MemoryPrefs());
        LevelScenes.Register(headless.World);
        SceneCatalog.RegisterPlaceholders(headless.World);
        Assert.Equal(scene, DevelopmentStart.SceneForLevel(headless.World, level));
        // SceneForLevel also makes the level current, besides returning its scene.
        Assert.Equal(level, HO_Game.CurrentLevel);
    }

    /// <summary>
    /// Zero, a number above the range and text that is no number each make Parse return null.
    /// </summary>
    [Theory]
    [InlineData("--level", "0")]
    [InlineData("--level", "250")]
    [InlineData("--level", "x")]
    public void Out_of_range_levels_are_refused(string name, string value) =>
        Assert.Null(Yaftam.Desktop.HostOptions.Parse(new[] { name, value }, out _));
}
