/*
 * Checks the time penalty for random tapping. A tap that takes a burst past the current limit
 * removes seconds from the stored time, raises the step and shows a label; a find, slow tapping or
 * a quiet spell resets things. The constructor sets up a small world with a timer at 100 seconds
 * and a detector, and the tests feed taps straight to the detector.
 */
using Yaftam.Level;
using Yaftam.Tests.Economy;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Level;

using Text = Yaftam.Platform.UI.Text;
using Yaftam.Economy.Preferences;
using Yaftam.Level.Timer;

public class FalseTapTests : EconomyFixture
{
    readonly HO_TimeDetector detector;
    readonly HO_TimerManager timer;

    public FalseTapTests()
    {
        TestDialogs.Attach();
        new RecordedSounds(Headless.World);
        var cameraObj = Headless.Create("camera");
        cameraObj.Tag = Camera.MainCameraTag;
        cameraObj.AddComponent<Camera>();
        timer = Headless.Create("timer").AddComponent(new HO_TimerManager());
        timer.AddTime(100);
        var label = GameObject.CreateTemplate("label");
        var text = new GameObject("text", label.Transform).AddComponent<Text>();
        label.AddComponent(new HO_WarningTimer { DecTimerTxt = text });
        // The two arrays are read by step: first more than 3 taps cost 5 seconds, then more than 2
        // taps cost 10.
        detector = Headless.Create("detector").AddComponent(new HO_TimeDetector
        {
            FakeClicks = new[] { 3, 2 }, ReduceTime = new[] { 5, 10 }, WarningTimerOBJ = label,
        });
        Headless.Step();
    }

    float Total => Prefs.GetFloat(PrefKeys.TimerSec);

    /// <summary>
    /// Adds all the taps within one frame, so they count as a single quick burst.
    /// </summary>
    void Taps(int n)
    {
        for (int i = 0; i < n; i++) detector.AddFalse(default);
    }

    [Fact]
    public void Random_taps_cost_growing_penalties_and_a_find_forgives_the_burst()
    {
        // Three taps only reach the limit of 3; the fourth passes it and takes 100 to 95.
        Taps(3);
        Assert.Equal(100f, Total);
        Taps(1);
        Assert.Equal(95f, Total);
        Assert.Equal(1, detector.inclevel);
        Headless.Step();
        var label = Headless.World.FindObjectsOfType<HO_WarningTimer>().Single();
        // The label shows what was taken, not the next step's amount.
        Assert.Equal(HO_WarningTimer.LeftToRight + "-5", label.DecTimerTxt!.Value);

        // The limit is now 2. Two taps reach it, the find clears them, and the next tap counts as
        // the first of a new burst. Two more make three, which costs 10 and leaves 85.
        Taps(2);
        detector.AddTrue();
        Taps(1);
        Assert.Equal(95f, Total);
        Taps(2);
        Assert.Equal(85f, Total);
        Headless.Step();
        // The first label may still be up, so the test looks for the new one among them all.
        Assert.Contains(Headless.World.FindObjectsOfType<HO_WarningTimer>(), l => l.DecTimerTxt!.Value == HO_WarningTimer.LeftToRight + "-10");
    }

    [Fact]
    public void Bursts_overflowing_together_are_one_penalty_with_one_label()
    {
        // Limit 3: after seven quick taps the first four bursts have all gone past it by the same tap.
        detector.FakeClicks = new[] { 100 };
        // A limit of 100 lets six taps pile up without a penalty. Back at 3, the seventh tap finds
        // the bursts at 7, 6, 5 and 4 taps all over the limit, yet only 5 seconds go.
        Taps(6);
        detector.FakeClicks = new[] { 3 };
        Taps(1);
        Assert.Equal(95f, Total);
        Headless.Step();
        Assert.Single(Headless.World.FindObjectsOfType<HO_WarningTimer>());
    }

    [Fact]
    public void Taps_spread_over_more_than_four_seconds_are_not_a_burst()
    {
        // With taps 2.1 seconds apart, no four-second span holds more than two, which stays under
        // the limit of 3.
        for (int i = 0; i < 8; i++)
        {
            detector.AddFalse(default);
            Headless.StepSeconds(2.1f, 0.5f);
        }
        Assert.Equal(100f, Total);
    }

    [Fact]
    public void Seven_quiet_seconds_after_a_penalty_put_the_steps_back_and_the_label_goes()
    {
        Taps(4);
        Assert.Equal(1, detector.inclevel);
        Headless.StepSeconds(7.5f, 0.25f);
        // With both counters at zero, the next penalty would start again at the first step.
        Assert.Equal(0, detector.inclevel);
        Assert.Equal(0, detector.fakeClicksIndex);
        Assert.Empty(Headless.World.FindObjectsOfType<HO_WarningTimer>());
    }
}
