/*
 * Steps a headless level scene and checks how chosen boosters are placed on the bar, fired, paid
 * for and cleared. Each test builds its scene with the choices and stock already stored, waits
 * until the objects are placed and then reaches the handler through its static Instance. Some
 * tests call CheckBooster with a small numObject to reach a marker at once, while others tap real
 * targets and let the bar move. Choices, stock and the level's time are read back from Prefs and
 * the currency controller.
 */
using Yaftam.Economy.Preferences;
using Yaftam.Level.Timer;
using Yaftam.Outcome.Boosters;
using Yaftam.Platform.Rendering;
using Yaftam.Scenes.Level;
using Yaftam.Tests.Level;
using static Yaftam.Economy.Currency.CurrencyController;

namespace Yaftam.Tests.Boosters;

/// <summary>The boosters chosen before a level, in the real level scene: the bar, its markers and their effects.</summary>
public class BoosterLevelTests
{
    const string Camera = HO_BoosterHandler.CameraBoosterKey, Paint = HO_BoosterHandler.PaintingCanvasBoosterKey,
        Time = HO_BoosterHandler.TimeBoosterKey, Combo = HO_BoosterHandler.ComboBoosterKey;

    /// <summary>
    /// A booster is known by two values: the key that stores its choice and the enum value that
    /// counts its stock. The two do not always match by name, as Paint goes with BoosterRocket1.
    /// </summary>
    static readonly Dictionary<string, BoosterItems> kinds = new()
    {
        [Camera] = BoosterItems.BoosterCamera, [Paint] = BoosterItems.BoosterRocket1,
        [Time] = BoosterItems.BoosterTime, [Combo] = BoosterItems.BoosterCombo,
    };

    /// <summary>A level with these boosters chosen, each with <paramref name="stock"/> in store, placed and ready.</summary>
    static LevelSceneFixture Level(int stock, params string[] chosen) => Level(1, stock, chosen);

    /// <summary>
    /// Level(1, Time) binds to the overload above with a stock of 1, while Level(1, 1, Time) lands
    /// here with level 1 and stock 1; the number of leading integers decides.
    /// </summary>
    static LevelSceneFixture Level(int level, int stock, params string[] chosen)
    {
        var f = new LevelSceneFixture(LevelScenes.Simple, level);
        // Choice and stock go in before any frame runs, because the handler acts on them while the
        // level starts: a combo, for one, is already spent when this method returns.
        foreach (var key in chosen)
        {
            f.Store.SetInt(key, 1);
            SetBooster(kinds[key], stock);
        }
        f.StepUntilPlaced();
        f.DismissTips();
        return f;
    }

    static HO_BoosterHandler Handler => HO_BoosterHandler.Instance!;

    /// <summary>
    /// With n markers, marker k stands at 50 * k / (n + 1) percent: one gives 50 / 2 = 25, two give
    /// 16.67 and 33.33, three give 12.5, 25 and 37.5. The last row names the boosters in reverse,
    /// so the place has to come from the kind of booster and not from the order of choice.
    /// </summary>
    public static TheoryData<string[], float[]> Layouts => new()
    {
        { new[] { Time }, new[] { 25f } },
        { new[] { Time, Camera }, new[] { 50f / 3, 100f / 3 } },
        { new[] { Time, Paint, Camera }, new[] { 12.5f, 25f, 37.5f } },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Markers_share_the_first_half_of_the_bar_in_the_order_camera_paint_time(string[] chosen, float[] expected)
    {
        using var f = Level(1, chosen);
        var h = Handler;
        // The fixed order is filtered down to the chosen keys, so index i here meets index i of
        // the expected positions.
        var shown = new[] { (Camera, h.CameraBoostS!), (Paint, h.PaintingCanvasBoostS!), (Time, h.TimeBoostS!) }
            .Where(m => chosen.Contains(m.Item1)).Select(m => m.Item2).ToList();
        Assert.Equal(expected.Length, shown.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(shown[i].GameObject.ActiveInHierarchy);
            Assert.Equal(expected[i], shown[i].Value, 3);
        }
        Assert.True(h.Bar!.ActiveSelf);
    }

    [Fact]
    public void With_sixteen_targets_the_camera_fires_at_three_found_and_the_time_at_six()
    {
        using var f = Level(1, Time, Camera);
        var h = Handler;
        // The markers stand at 16.67 and 33.33 percent; of 16 targets that is 2.67 and 5.33, so
        // the first whole finds to reach them are 3 and 6. The checks at 2 and 5 show that neither
        // fires one find early.
        h.numObject = 16;
        var fired = new List<string>();
        h.CameraEvent.Add(() => fired.Add("camera"));
        h.TimerEvent.Add(() => fired.Add("time"));
        for (int found = 1; found <= 6; found++)
        {
            h.CheckBooster(found);
            if (found == 2) Assert.Empty(fired);
            if (found == 3) Assert.Equal(new[] { "camera" }, fired);
            if (found == 5) Assert.Equal(new[] { "camera" }, fired);
        }
        Assert.Equal(new[] { "camera", "time" }, fired);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.UseBoosterInLevel));
    }

    [Fact]
    public void Only_the_combo_chosen_shows_no_marker_and_fires_at_the_start()
    {
        using var f = Level(1, Combo);
        var h = Handler;
        // With no marker to reach, the combo is spent while the scene starts: its use is counted,
        // its choice key removed and its stock taken from 1 to 0 before the test does anything.
        Assert.False(h.Bar!.ActiveSelf);
        Assert.False(h.CameraBoostSlider!.ActiveSelf || h.PaintingCanvasBoostSlider!.ActiveSelf || h.TimeBoostSlider!.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.UseBoosterInLevel));
        Assert.False(Prefs.HasKey(Combo));
        Assert.Equal(0, GetBooster(BoosterItems.BoosterCombo));
    }

    [Fact]
    public void Two_quick_finds_move_the_bar_one_after_the_other_and_check_the_markers_after_each()
    {
        using var f = Level(1, Time);
        var h = Handler;
        h.numObject = 8; // the marker at 25 % is reached at the second find
        int fired = 0;
        h.TimerEvent.Add(() => fired++);
        // Adding to CounterWord queues finds for the bar; the handler takes them off one at a time
        // as each is fully added, so 2 falls to 1 and then to 0.
        h.CounterWord += 2;
        // The first find is added in full, and checked, while the second still waits its turn.
        f.Headless.StepUntil(() => h.EndJobe && h.WordSlider!.Value == 1f, maxFrames: 30);
        Assert.Equal(1, h.CounterWord);
        Assert.Equal(0, fired);
        f.Headless.Step();
        Assert.False(h.EndJobe);
        Assert.InRange(h.WordSlider!.Value, 1f, 1.2f);
        f.Headless.StepUntil(() => h.EndJobe && h.CounterWord == 0, maxFrames: 30);
        Assert.Equal(2f, h.WordSlider!.Value);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_chosen_booster_with_none_in_stock_does_not_fire_and_its_choice_is_cleared()
    {
        using var f = Level(0, Time);
        int fired = 0;
        Handler.TimerEvent.Add(() => fired++);
        // The single marker is at 25 percent of 4, so one find would reach it; 4 finds are well
        // past it, and only the empty stock can hold the event back. The choice is still cleared,
        // but no use is counted.
        Handler.numObject = 4;
        Handler.CheckBooster(4);
        Assert.Equal(0, fired);
        Assert.False(Prefs.HasKey(Time));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.UseBoosterInLevel));
        Assert.Equal(0, GetBooster(BoosterItems.BoosterTime));
    }

    [Fact]
    public void A_chosen_booster_the_bar_never_reaches_keeps_its_choice_and_its_stock()
    {
        using var f = Level(3, Time);
        // This needs a level where one find falls short of the 25 percent marker, as firing would
        // clear the choice and take one from the stock.
        var target = f.Manager.AvailableObject[0].Object;
        f.Tap(target);
        f.Headless.StepSeconds(0.5f);
        Assert.Equal(1f, Handler.WordSlider!.Value, 3);
        // Time runs out before the marker is reached.
        f.Headless.StepUntil(() => f.Manager.issameover, maxFrames: 400, seconds: 0.5f);
        Assert.Equal(1, Prefs.GetInt(Time));
        Assert.Equal(3, GetBooster(BoosterItems.BoosterTime));
    }

    [Fact]
    public void The_time_booster_adds_forty_seconds_a_moment_and_a_half_after_it_fires()
    {
        using var f = Level(1, Time);
        float before = Prefs.GetFloat(PrefKeys.TimerSec);
        // One find of 4 is exactly 25 percent, so the booster fires at once. The two waits bracket
        // the delay: after 1.3 s nothing has been added, after 1.7 s the full 40 has. The stored
        // value does not count down meanwhile, or the exact comparisons would fail.
        Handler.numObject = 4;
        Handler.CheckBooster(1);
        var effect = f.World.Find("Time Booster Effect")!;
        Assert.True(effect.ActiveSelf);
        f.Headless.StepSeconds(1.3f);
        Assert.Equal(before, Prefs.GetFloat(PrefKeys.TimerSec));
        f.Headless.StepSeconds(0.4f);
        Assert.Equal(before + 40, Prefs.GetFloat(PrefKeys.TimerSec));
    }

    [Fact]
    public void The_camera_zooms_out_and_its_flash_raises_three_open_targets_above_the_veil_for_a_while()
    {
        using var f = Level(1, Camera);
        var open = f.Manager.AvailableObject.Select(e => e.Object).ToList();
        // There must be a fourth target, or the Skip(3) checks below would run over an empty list
        // and pass without testing anything.
        Assert.True(open.Count > 3);
        var renderers = open.Select(o => o.Picture!.GetComponent<SpriteRenderer>()!).ToList();
        // Taken before the booster fires, since the flash overwrites SortingOrder and the end of
        // the test compares with the old values.
        var orders = renderers.Select(r => r.SortingOrder).ToList();
        Handler.numObject = 4;
        Handler.CheckBooster(1);
        f.Headless.Step();
        Assert.Equal(Yaftam.Level.View.HO_CameraManager.Instance!.MaxZoom, f.Camera.OrthographicSize, 2);
        Assert.True(f.World.Find("Camera Booster Picture")!.ActiveSelf);
        f.Headless.StepSeconds(3.1f);
        Assert.True(f.World.Find("Camera Booster Flash")!.ActiveSelf);
        Assert.All(renderers.Take(3), r => Assert.Equal(HO_BoosterManager.RaisedOrder, r.SortingOrder));
        Assert.All(renderers.Skip(3), r => Assert.NotEqual(HO_BoosterManager.RaisedOrder, r.SortingOrder));
        // The rest of the picture is dimmed under the raised targets.
        var colours = renderers.Select(r => r.Color).ToList();
        Assert.All(colours.Take(3), c => Assert.True(c.R > 0.5f, $"raised target drawn at {c}"));
        Assert.All(colours.Skip(3), c => Assert.True(c.R < 0.5f, $"other target drawn at {c}"));
        f.Headless.StepSeconds(2.8f);
        Assert.Equal(orders, renderers.Select(r => r.SortingOrder).ToList());
        Assert.All(renderers, r => Assert.True(r.Color.R > 0.5f));
        Assert.False(f.World.Find("Camera Booster Flash")?.ActiveSelf ?? false);
    }

    [Fact]
    public void The_paint_booster_shows_the_pictures_of_the_first_three_open_targets_in_the_dock()
    {
        using var f = Level(1, Paint);
        var open = f.Manager.AvailableObject.Take(3).ToList();
        // The first slots are kept because firing replaces inDockObject on the entry. Later the
        // old slot must be inactive while the one read again from the entry is active, which can
        // hold only if they are different objects.
        var ownSlots = open.Select(e => e.inDockObject!).ToList();
        Handler.numObject = 4;
        Handler.CheckBooster(1);
        f.Headless.Step();
        Assert.True(f.World.FindObjectOfType<PaintingPowerUp>() is { GameObject.ActiveSelf: true });
        f.Headless.StepSeconds(3.6f);
        Assert.All(ownSlots, s => Assert.False(s.ActiveSelf));
        foreach (var entry in open)
        {
            var slot = entry.inDockObject!;
            Assert.True(slot.ActiveSelf);
            var picture = slot.GetComponent<Yaftam.Level.Dock.HO_ImagePlaceHolder>()!.PlaceHolderImage!;
            Assert.NotNull(picture.Sprite);
        }
    }

    [Fact]
    public void A_level_played_with_all_three_bar_boosters_fires_each_once_at_its_marker_and_can_be_won()
    {
        using var f = Level(2, Time, Paint, Camera);
        var manager = f.Manager;
        var h = Handler;
        int targets = h.numObject;
        var fired = new Dictionary<string, int> { ["camera"] = 0, ["paint"] = 0, ["time"] = 0 };
        var firedAt = new Dictionary<string, int>();
        int found = 0;
        h.CameraEvent.Add(() => { fired["camera"]++; firedAt["camera"] = found; });
        h.PaintingCanvasEvent.Add(() => { fired["paint"]++; firedAt["paint"] = found; });
        h.TimerEvent.Add(() => { fired["time"]++; firedAt["time"] = found; });
        while (manager.AvailableObject.Count > 0)
        {
            var target = manager.AvailableObject[0].Object;
            f.Tap(target);
            // Counted before the scene is stepped, because the bar moves and fires its events
            // during the 2.5 s; firedAt then includes the find that reached the marker.
            found++;
            f.Headless.StepSeconds(2.5f);
        }
        Assert.True(manager.iswin);
        Assert.All(fired.Values, n => Assert.Equal(1, n));
        // The marker's percentage of the targets is rounded up to a whole find: 12.5 percent of
        // 20, say, is 2.5, so the camera would fire at the third.
        Assert.Equal((int)Math.Ceiling(12.5f * targets / 100), firedAt["camera"]);
        Assert.Equal((int)Math.Ceiling(25f * targets / 100), firedAt["paint"]);
        Assert.Equal((int)Math.Ceiling(37.5f * targets / 100), firedAt["time"]);
        foreach (var key in new[] { Camera, Paint, Time })
        {
            Assert.False(Prefs.HasKey(key));
            Assert.Equal(1, GetBooster(kinds[key]));
        }
        Assert.Equal(3, Prefs.GetInt(PrefKeys.UseBoosterInLevel));
        f.Headless.StepSeconds(1f);
        Assert.Equal("Win", f.ShowingDialog);
    }

    [Fact]
    public void With_the_combo_quick_finds_build_a_streak_and_each_step_adds_seconds()
    {
        using var f = Level(1, Combo);
        var targets = f.Manager.AvailableObject.Select(e => e.Object).Take(3).ToList();
        float budget = Prefs.GetFloat(PrefKeys.TimerSec);
        f.Tap(targets[0]);
        f.Headless.StepSeconds(1f);
        // A first find only opens the streak, so the time is unchanged; the next one, a second
        // later, is inside the window and earns a step.
        Assert.Equal(budget, Prefs.GetFloat(PrefKeys.TimerSec));
        f.Tap(targets[1]);
        f.Headless.Step();
        Assert.Equal(budget + ComboStreak.SecondsPerStep, Prefs.GetFloat(PrefKeys.TimerSec));
        var label = f.World.Find("Combo Streak")!.GetComponent<Yaftam.Platform.UI.Text>()!;
        Assert.Equal(string.Format(ComboStreak.StreakLine, "۲", "۳"), label.Value);
        // Too slow: the streak starts again and adds nothing.
        f.Headless.StepSeconds(ComboStreak.StreakWindow + 0.5f);
        Assert.False(label.GameObject.ActiveSelf);
        float before = Prefs.GetFloat(PrefKeys.TimerSec);
        f.Tap(targets[2]);
        f.Headless.Step();
        Assert.Equal(before, Prefs.GetFloat(PrefKeys.TimerSec));
    }

    [Fact]
    public void Without_the_combo_quick_finds_add_no_time()
    {
        using var f = Level(1, 1, Time);
        var targets = f.Manager.AvailableObject.Select(e => e.Object).Take(2).ToList();
        float budget = Prefs.GetFloat(PrefKeys.TimerSec);
        f.Tap(targets[0]);
        f.Headless.Step();
        f.Tap(targets[1]);
        f.Headless.Step();
        Assert.Equal(budget, Prefs.GetFloat(PrefKeys.TimerSec));
    }

    [Fact]
    public void A_booster_forced_by_the_tutorial_opens_its_help_once_when_the_level_starts()
    {
        // Built by hand and not through Level, because the Help key must be stored before the
        // level starts and Level would close the tip that is checked first.
        var f = new LevelSceneFixture(LevelScenes.Simple, 2);
        using (f)
        {
            f.Store.SetInt(Time, 1);
            f.Store.SetInt(Time + "Help", 1);
            SetBooster(BoosterItems.BoosterTime, 1);
            f.StepUntilPlaced();
            // The level's own tip first; the booster's help follows once it is read, and only once.
            Assert.Equal("TipLevel2", f.ShowingDialog);
            f.DismissTips();
            Yaftam.Outcome.Dialogs.HO_UiDialogManager.Instance!.CloseDialog();
            f.Headless.StepSeconds(HO_BoosterHandler.HelpAfterQuiet + 0.2f);
            Assert.Equal("TimeBoosterHelp", f.ShowingDialog);
            Assert.Equal(HO_BoosterHandler.HelpShown, Prefs.GetInt(Time + "Help"));
            Yaftam.Outcome.Dialogs.HO_UiDialogManager.Instance!.CloseDialog();
            f.Headless.StepSeconds(1f);
            Assert.Null(f.ShowingDialog);
        }
    }
}
