/*
 * Feeds the game a saved level number or level definition that cannot be played, then checks which
 * level the home screen offers and that it opens with all six hearts. Damage changes the
 * preferences and resources after the fixture has set up the world but before the home screen is
 * entered. The second test covers a level whose fault shows only when it is started: the player is
 * sent home and offered the next level.
 */
using Yaftam.Economy.Hearts;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Level.Controller;
using Yaftam.Level.Data;

namespace Yaftam.Tests.Loop;

/// <summary>
/// A saved level or a level definition the content cannot set up, played through the whole game: the home
/// screen shows a level that can be played, its start button opens it, and no heart goes.
/// </summary>
public sealed class LevelGateTests
{
    /// <summary>
    /// A level number as the player sees it; the preference counts from zero, so it is stored as 4.
    /// </summary>
    const int Saved = 5;

    static void Damage(World world, string damage)
    {
        using var scope = world.Enter();
        // Later cases edit this loaded object in place, so they depend on the game's own load
        // handing back the same instance.
        var level5 = world.Resources.Load<HO_Level>(HO_Level.PathOf(Saved))!;
        switch (damage)
        {
            case "saved 499": Prefs.SetInt(PrefKeys.CurrentLevelHOG, 498); return;
            case "saved -5": Prefs.SetInt(PrefKeys.CurrentLevelHOG, -6); return;
            // Adding one to this value overflows an int and can wrap to a negative number, yet the
            // expected level is the top one, 249, not 1.
            case "saved largest": Prefs.SetInt(PrefKeys.CurrentLevelHOG, int.MaxValue); return;
            case "saved smallest": Prefs.SetInt(PrefKeys.CurrentLevelHOG, int.MinValue); return;
            case "list of 20, saved 31":
                // Levels 21 and up load as null, which makes 20 the last usable level; the stored
                // 30 means level 31, beyond that end.
                for (int n = 21; n <= HO_Game.MaxLevel; n++) world.Resources.Register(HO_Level.PathOf(n), () => null);
                Prefs.SetInt(PrefKeys.CurrentLevelHOG, 30);
                return;
        }
        // The cases above have returned by now, so what follows breaks level 5 while the save
        // points at it, and level 6 is expected instead.
        Prefs.SetInt(PrefKeys.CurrentLevelHOG, Saved - 1);
        switch (damage)
        {
            case "level 5 empty": world.Resources.Register(HO_Level.PathOf(Saved), () => null); break;
            case "level 5 without targets": level5.NumberIfObjects = 0; break;
            case "level 5 with negative time": level5.LevelTime = -30; break;
            case "level 5 in an unknown scene": level5.BackGroundLevel = "nowhere"; break;
            // The layout is found by the background's name, so a level sharing that background
            // would lose its layout as well.
            case "level 5 with a broken layout": world.Resources.Register(HO_ScenesData.PathOf(level5.BackGroundLevel), () => null); break;
            case "level 5 opening no target": level5.ShowNumberItemINDock = 0; break;
            // A misspelt case name throws instead of running the test on undamaged data.
            default: throw new ArgumentException(damage);
        }
    }

    [Theory]
    [InlineData("saved 499", 249)]
    [InlineData("saved -5", 1)]
    [InlineData("saved largest", 249)]
    [InlineData("saved smallest", 1)]
    [InlineData("list of 20, saved 31", 20)]
    [InlineData("level 5 empty", 6)]
    [InlineData("level 5 without targets", 6)]
    [InlineData("level 5 with negative time", 6)]
    [InlineData("level 5 in an unknown scene", 6)]
    [InlineData("level 5 with a broken layout", 6)]
    [InlineData("level 5 opening no target", 6)]
    public void Home_offers_a_level_that_can_be_played_and_it_opens(string damage, int plays)
    {
        using var f = new LoopFixture();
        Damage(f.World, damage);
        f.EnterHome();
        Assert.Equal(plays, f.HomeLabels().Level);

        f.StartLevel();
        Assert.True(f.Driver.LevelPlayable);
        using var scope = f.World.Enter();
        Assert.Equal(plays, HO_Game.CurrentLevel);
        Assert.True(GameManager.Instance!.AvailableObject.Count > 0);
        Assert.Equal(6, MainManager.Heart.Count);
    }

    [Fact]
    public void A_level_that_places_no_target_goes_home_without_a_heart_and_is_skipped_next()
    {
        using var f = new LoopFixture();
        using (f.World.Enter())
        {
            // Sound on paper: its layout lists a placement, but one that belongs to no kind, so none is ever drawn.
            var level = f.World.Resources.Load<HO_Level>(HO_Level.PathOf(1))!;
            level.BackGroundLevel = "orphans";
            var root = GameObject.CreateTemplate("orphans");
            var placements = root.AddComponent<HO_LevelPlacements>();
            new GameObject("placement", root.Transform).AddComponent(new HO_Object { hardness = 2 });
            placements.Lists.AddByHardness(root.Transform.GetChild(0).GameObject.GetComponent<HO_Object>()!);
            f.World.Resources.Register(HO_ScenesData.PathOf("orphans"), new HO_ScenesData { LevelObjects = root });
        }
        f.EnterHome();
        Assert.Equal(1, f.HomeLabels().Level);

        // Taps the button directly because this visit is not meant to reach a playable level.
        f.TapButton("Start Button");
        f.WaitForHome();
        Assert.True(f.Headless.LogLines.Contains(LogLevel.Error, "Level 1 cannot be played (no target could be placed)"));
        var home = f.HomeLabels();
        // Level 2 with six hearts: the failed level was passed over and its start cost nothing.
        // Starting again proves that the offered level really opens.
        Assert.Equal((2, 6), (home.Level, home.Hearts));
        f.StartLevel();
        Assert.True(f.Driver.LevelPlayable);
    }
}
