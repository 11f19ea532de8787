using System.Collections;
using System.Numerics;
using Yaftam.Level.Controller;
using Yaftam.Level.Ports;
using Yaftam.Platform.Rendering;
using Yaftam.Platform.Store;
using Yaftam.Platform.UI;
using Yaftam.Services.Sound;

namespace Yaftam.Level.Timer;

/// <summary>
/// Punishes tapping at random: more than the allowed taps within <see cref="BurstSeconds"/> of a tap, without
/// finding anything, costs seconds; each penalty makes the next come sooner and cost more, until
/// <see cref="ForgiveAfter"/> quiet seconds put the steps back to the start.
/// </summary>
/// <remarks>
/// The camera reports every tap through <see cref="ReportTap"/>, and a tap that finds something is forgiven
/// through <see cref="AddTrue"/>, both in the frame the finger lifts but from different behaviours. This detector
/// alone decides which the tap was, after that frame's updates (<see cref="OnAfterFrame"/>): a find in the same
/// frame means the tap was no false tap, whichever of the two behaviours ran first.
/// </remarks>
public sealed class HO_TimeDetector : Behaviour
{
    public const float BurstSeconds = 4f;
    public const float ForgiveAfter = 7f;

    static readonly InstanceSlot<HO_TimeDetector> instance = new();

    public static HO_TimeDetector? Instance => instance.Value;

    public int[] FakeClicks = { 4, 3, 2 };
    public int[] ReduceTime = { 5, 10, 15 };
    public List<FalseBlock> falsecounter = new();
    public List<int> IndexsKombo = new();
    public GameObject? WarningTimerOBJ;
    public Transform? MainUiTransform;
    public DateTime currentDate;
    public int inclevel;
    public int fakeClicksIndex;
    Routine? resetCheck;
    Vector3? reportedTap;
    bool foundThisFrame;

    /// <summary>Seconds the last penalty took off.</summary>
    public int LastPenalty { get; private set; }

    public int IncLevel
    {
        get => inclevel;
        set { if (inclevel < ReduceTime.Length - 1) inclevel = value; }
    }

    public int FakeClicksIndex
    {
        get => fakeClicksIndex;
        set { if (fakeClicksIndex < FakeClicks.Length - 1) fakeClicksIndex = value; }
    }

    protected override void OnCreated() => instance.Value = this;

    protected override void OnDestroyed() => instance.ClearIf(this);

    /// <summary>The level camera saw a tap; it counts as a false tap unless it finds something in this frame.</summary>
    public void ReportTap(Vector3 touchPosition) => reportedTap = touchPosition;

    protected override void OnAfterFrame()
    {
        if (reportedTap is { } tap && !foundThisFrame) AddFalse(tap);
        reportedTap = null;
        foundThisFrame = false;
    }

    /// <summary>A tap that found nothing.</summary>
    public void AddFalse(Vector3 touchPosition)
    {
        var burst = new FalseBlock { DateBainer = Timestamp.Encode(World.Clock.Now), FalseCounter = 1 };
        LevelPorts.PlaySound(SoundKey.TapOnObjects);
        bool penalty = false;
        for (int k = 0; k < falsecounter.Count; k++)
        {
            var block = falsecounter[k];
            if (CheckDate(block.DateBainer) > BurstSeconds) { IndexsKombo.Add(k); continue; }
            block.FalseCounter++;
            if (FakeClicks.Length == 0 || block.FalseCounter <= FakeClicks[fakeClicksIndex]) continue;
            IndexsKombo.Add(k);
            // Several bursts may overflow with one tap; it is still one penalty, with one sound and one label.
            if (penalty) continue;
            LevelPorts.PlaySound(SoundKey.TimePenalty);
            ShowPenaltyLabel();
            if (resetCheck is not null) StopRoutine(resetCheck);
            resetCheck = StartRoutine(ResetTime());
            penalty = true;
        }
        for (int i = IndexsKombo.Count - 1; i >= 0; i--) falsecounter.RemoveAt(IndexsKombo[i]);
        IndexsKombo.Clear();
        falsecounter.Add(burst);
        CheckKombo(penalty);
    }

    /// <summary>A target was found: open bursts are forgiven, the penalty steps stay.</summary>
    public void AddTrue()
    {
        foundThisFrame = true;
        falsecounter.Clear();
        IndexsKombo.Clear();
    }

    /// <summary>Seconds from the moment stored in <paramref name="key"/> to now.</summary>
    public float CheckDate(string key)
    {
        currentDate = World.Clock.Now;
        return Timestamp.ElapsedSeconds(key, currentDate, Log);
    }

    public void CheckKombo(bool kombo)
    {
        if (!kombo) return;
        falsecounter.Clear();
        if (ReduceTime.Length > 0)
        {
            LastPenalty = ReduceTime[inclevel];
            HO_TimerManager.Instance?.AddTime(-LastPenalty);
        }
        if (inclevel < ReduceTime.Length - 1) inclevel++;
        if (fakeClicksIndex < FakeClicks.Length - 1) fakeClicksIndex++;
    }

    public IEnumerator ResetTime()
    {
        yield return Wait.Seconds(ForgiveAfter);
        if (falsecounter.Count != 0) yield break;
        // Straight to the field: the property refuses at the last step, which would keep the strictest tap
        // limit for the rest of the level while the penalty itself went back to the first step.
        fakeClicksIndex = 0;
        inclevel = 0;
    }

    // The label shows where the pointer is: an interface label sits at that pixel, a scene one at that world point.
    void ShowPenaltyLabel()
    {
        if (WarningTimerOBJ is null || Camera.Main(World) is not { } camera) return;
        var input = World.Input;
        var pointer = input.TouchCount > 0 ? input.GetTouch(0).Position : input.MousePosition;
        var world = camera.ScreenToWorld(pointer);
        var label = World.Instantiate(WarningTimerOBJ, MainUiTransform, new Vector3(world.X, world.Y, 0));
        label.GetComponent<RectTransform>()?.SetScreenPivot(pointer);
    }
}
