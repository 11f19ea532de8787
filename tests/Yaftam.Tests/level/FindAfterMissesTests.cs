/*
 * Plays misses and finds as real taps in a built level scene and checks the stored time, the
 * penalty label and the penalty sound. Four misses are still free and a fifth costs time, so a
 * find wrongly counted as a miss as well would show up at once. The first test runs with the
 * normal scene and with one whose camera and tap detector are built in swapped order, because the
 * result must not depend on that order.
 */
using Yaftam.Economy;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Level.Modes;
using Yaftam.Level.Objects;
using Yaftam.Level.Timer;
using Yaftam.Platform;
using Yaftam.Platform.Audio;
using Yaftam.Scenes.Level;
using Yaftam.Services.Sound;

namespace Yaftam.Tests.Level;

/// <summary>A find right after a few misses, in a built level scene, whichever way the scene's pieces are ordered.</summary>
public class FindAfterMissesTests
{
    /// <summary>
    /// The swapped scene is opened under this number instead of that of the regular simple scene.
    /// </summary>
    const int TestScene = 77;

    // The real level scene with its camera and its tap detector built the other way round.
    static void BuildSwapped(World world)
    {
        var pieces = new LevelSceneBuilder(world).Pieces<HO_SimpleMod>();
        // Pieces are looked up by the name of their build method. If either is missing, the index
        // is -1 and the swap throws.
        int camera = pieces.FindIndex(p => p.Name == nameof(LevelSceneBuilder.BuildCamera));
        int touch = pieces.FindIndex(p => p.Name == nameof(LevelSceneBuilder.BuildTouch));
        (pieces[camera], pieces[touch]) = (pieces[touch], pieces[camera]);
        // The pieces are built in list order, so the swap decides which of the two exists first.
        foreach (var (_, build) in pieces) build();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Four_misses_then_a_find_cost_no_time_and_the_find_is_no_false_tap(bool touchBuiltBeforeCamera)
    {
        using var f = touchBuiltBeforeCamera
            ? new LevelSceneFixture(TestScene, level: 5, build: BuildSwapped)
            : new LevelSceneFixture(LevelScenes.Simple, level: 5);
        f.StepUntilPlaced();
        var detector = HO_TimeDetector.Instance!;
        var mixer = (SilentMixer)f.World.Services.Get<IAudioMixer>()!;
        // Read once the objects are placed and before any tap, as the baseline for the comparison
        // below.
        float total = Prefs.GetFloat(PrefKeys.TimerSec);
        var empty = f.EmptyPoint();
        var target = f.Manager.AvailableObject[0].Object;

        for (int i = 0; i < 4; i++) f.Headless.Tap(empty);
        // Each miss has left a running counter, so the find really does arrive in the middle of a
        // burst.
        Assert.Equal(4, detector.falsecounter.Count);
        f.Tap(target);
        f.Headless.Step();

        Assert.True(target.GetComponent<HO_ObjectAnimation>()!.Flown);
        Assert.Equal(total, Prefs.GetFloat(PrefKeys.TimerSec));
        // The find has emptied the counters, so earlier misses cannot add to a later burst.
        Assert.Empty(detector.falsecounter);
        Assert.Empty(f.World.FindObjectsOfType<HO_WarningTimer>());
        Assert.DoesNotContain(mixer.Voices, v => v.Clip.Name.Contains(nameof(SoundKey.TimePenalty)));
    }

    [Fact]
    public void Five_misses_still_cost_time_with_the_penalty_label()
    {
        using var f = new LevelSceneFixture(LevelScenes.Simple, level: 5);
        f.StepUntilPlaced();
        float total = Prefs.GetFloat(PrefKeys.TimerSec);
        var empty = f.EmptyPoint();
        for (int i = 0; i < 5; i++) f.Headless.Tap(empty);
        f.Headless.Step();

        // One penalty of the first step's amount: the fifth miss alone goes past the limit.
        Assert.Equal(total - HO_TimeDetector.Instance!.ReduceTime[0], Prefs.GetFloat(PrefKeys.TimerSec));
        Assert.Single(f.World.FindObjectsOfType<HO_WarningTimer>());
    }
}
