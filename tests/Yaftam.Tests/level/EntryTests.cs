/*
 * Checks what happens on entering a level: the stored level number selects a definition, the
 * loader hands it to the game manager, and its time limit goes into the preferences. Also covers a
 * missing definition, the level number on screen and the choice of music. The number has to be
 * stored before the scene loads, since the loader picks its definition from it.
 */
using Yaftam.Level;
using Yaftam.Scenes.Level;
using Yaftam.Services.Sound;
using Yaftam.Tests.Economy;

namespace Yaftam.Tests.Level;

using Text = Yaftam.Platform.UI.Text;
using Yaftam.Economy.Preferences;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;
using Yaftam.Level.Entry;

public class EntryTests : EconomyFixture
{
    [Theory]
    [InlineData(null, 1, 7)]
    [InlineData(12, 12, 3)]
    public void The_level_scene_loads_the_definition_of_the_current_level(int? stored, int level, int scene)
    {
        // A null case stores nothing and so checks the default, level 1.
        if (stored is { } n) HO_Game.CurrentLevel = n;
        LevelScenes.Register(Headless.World);
        Headless.World.Scenes.Load(scene);
        var loader = Headless.World.FindObjectOfType<HO_LoadGameModel>()!;
        Assert.Equal(level, loader.CurrentLevel);
        Assert.Same(Headless.World.Resources.Load<HO_Level>(HO_Level.PathOf(level)), loader.Level);
        // The loader has the definition right after loading, but the game manager is only checked
        // two frames later.
        Headless.Step(2);
        Assert.Same(loader.Level, GameManager.Instance!.BaseLevel);
        Assert.Equal(loader.Level!.LevelTime, Prefs.GetFloat(PrefKeys.TimerSec));
    }

    [Fact]
    public void A_level_without_a_definition_is_logged_and_nothing_breaks()
    {
        HO_Game.CurrentLevel = 5;
        LevelScenes.Register(Headless.World);
        // Level 5 is made to resolve to nothing before the scene asks for it. The log names it
        // with four digits, Level-0005.
        Headless.World.Resources.Register(HO_Level.PathOf(5), () => null);
        Headless.World.Scenes.Load(LevelScenes.Simple);
        Headless.StepSeconds(5f);
        Assert.True(Headless.LogLines.Contains(LogLevel.Error, "Level-0005"));
        // Even after five seconds the search for objects has not been reported as complete.
        Assert.False(GameManager.Instance!.completeSearchObjectProcess);
    }

    [Theory]
    [InlineData(false, "7")]
    [InlineData(true, "۷")]
    public void The_level_number_is_written_every_frame(bool persian, string shown)
    {
        HO_Game.CurrentLevel = 7;
        var text = Headless.Create("text").AddComponent<Text>();
        Headless.Create("level").AddComponent(new HO_CurrentLevel { levelText = text, PersianNumerals = persian });
        Headless.Step();
        Assert.Equal(shown, text.Value);
    }

    /// <summary>
    /// The tunes repeat after twelve levels: 12 plays the last one and 13 starts again with the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(1, SoundKey.LevelSound001)]
    [InlineData(12, SoundKey.LevelSound012)]
    [InlineData(13, SoundKey.LevelSound001)]
    public void Levels_take_turns_through_the_level_tunes(int level, SoundKey tune) =>
        Assert.Equal(tune, LevelSceneBuilder.MusicOf(level));
}
