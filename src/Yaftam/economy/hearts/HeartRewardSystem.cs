using Yaftam.Economy.Preferences;
using Yaftam.Platform.Store;
using Yaftam.Services.App;

namespace Yaftam.Economy.Hearts;

/// <summary>
/// Gives a heart back every <see cref="timeInterval"/> seconds of real time until there are 6, counting the time
/// the game was closed, in the background or killed as well. Stopped and at zero while hearts are full.
/// </summary>
/// <remarks>
/// The refill counts from a saved moment (the anchor, key "HeartRefillFrom") rather than by adding up frames: the
/// time gathered is the wall clock now minus the anchor, so frames the world never stepped (an unfocused window, a
/// closed game) count all the same. The anchor is saved whenever it moves (the refill starts, a heart is paid, the
/// clock went back), in the same frame's commit as the heart count, so a kill can never pay the same time twice.
/// A clock moved forward pays at most up to 6 hearts; a clock moved back before the anchor takes no heart and
/// starts the interval again from now.
/// </remarks>
public sealed class HeartRewardSystem : Behaviour
{
    public const string TimerSaveLoc = PrefKeys.HeartTimer1;
    public const string AnchorSaveLoc = PrefKeys.HeartRefillFrom;

    public HeartManager? heartManager;
    public int timeInterval = 10;
    public bool updateTimer = true;
    bool subscribed;
    DateTime? anchor; // in UTC; null while stopped
    float gathered;

    /// <summary>Seconds gathered toward the next heart. Setting it moves the anchor so that this much has gathered now.</summary>
    public float timer
    {
        get => gathered;
        set
        {
            gathered = Math.Max(0f, value);
            if (!updateTimer) return;
            anchor = NowUtc - TimeSpan.FromSeconds(gathered);
            SaveAnchor();
        }
    }

    public void Init(HeartManager owner)
    {
        heartManager = owner;
        if (owner.Count >= HeartManager.MAX_VALUE)
        {
            updateTimer = false;
            ResetTimer();
        }
        else updateTimer = true;
        if (!subscribed)
        {
            subscribed = true;
            owner.OnValueChange.Add(CheckHeartCount);
            ApplicationEvents.OnQuit.Add(SaveHeartTimer);
            ApplicationEvents.OnResume.Add(LoadHeartTimer);
        }
        LoadHeartTimer();
        // Catch up at once: the first screen to read the count must see the hearts that came back while away.
        Refill();
    }

    protected override void OnFrame() => Refill();

    void Refill()
    {
        if (timeInterval <= 0 || !updateTimer || heartManager is null) return;
        var now = NowUtc;
        if (anchor is not { } from || from > now)
        {
            if (anchor is not null) Log.Warning("The clock went back before the heart refill's start; the next heart counts from now.");
            Restart(now);
            return;
        }
        double seconds = (now - from).TotalSeconds;
        if (seconds < timeInterval)
        {
            gathered = (float)seconds;
            return;
        }
        long due = (long)(seconds / timeInterval);
        int missing = HeartManager.MAX_VALUE - heartManager.Count;
        if (due < missing)
        {
            // The anchor moves by whole intervals only, so the part of the next heart already gathered is kept.
            anchor = from + TimeSpan.FromSeconds((double)due * timeInterval);
            gathered = (float)(now - anchor.Value).TotalSeconds;
            SaveAnchor();
        }
        // Reaching 6 stops the refill through the count's own notice; a clock far ahead pays no more than that.
        if (!heartManager.Unlimited) heartManager.Count = heartManager.Count + (int)Math.Min(due, missing);
    }

    protected override void OnDestroyed()
    {
        if (!subscribed) return;
        heartManager?.OnValueChange.Remove(CheckHeartCount);
        ApplicationEvents.OnQuit.Remove(SaveHeartTimer);
        ApplicationEvents.OnResume.Remove(LoadHeartTimer);
    }

    /// <summary>Full hearts stop the refill at zero; below full it runs, starting from now if it was stopped.</summary>
    public void CheckHeartCount(int count)
    {
        if (count >= HeartManager.MAX_VALUE)
        {
            updateTimer = false;
            ResetTimer();
            return;
        }
        updateTimer = true;
        if (anchor is null) Restart(NowUtc);
    }

    /// <summary>
    /// Takes the saved anchor. A save from before anchors were kept counts its gathered seconds plus the time since
    /// the last exit, as it always did.
    /// </summary>
    public void LoadHeartTimer()
    {
        if (!updateTimer) return;
        var now = NowUtc;
        if (Timestamp.TryDecodeUtc(Prefs.GetString(AnchorSaveLoc), out var saved))
            anchor = saved;
        else
        {
            double away = Prefs.GetFloat(TimerSaveLoc) + (double)TimeSystem.GetElapsedTimeSinceLastExit();
            // More than the time to fill every heart pays no more, and would only risk running off the calendar.
            anchor = now - TimeSpan.FromSeconds(Math.Clamp(away, 0, (double)timeInterval * HeartManager.MAX_VALUE));
            SaveAnchor();
        }
        gathered = (float)Math.Max(0, (now - anchor.Value).TotalSeconds);
    }

    public void SaveHeartTimer()
    {
        Prefs.SetFloat(TimerSaveLoc, gathered);
        if (anchor is not null) SaveAnchor();
    }

    public void ResetTimer()
    {
        Prefs.SetFloat(TimerSaveLoc, 0f);
        Prefs.DeleteKey(AnchorSaveLoc);
        anchor = null;
        gathered = 0f;
    }

    public int RemainingTimeUntilNextReward => timeInterval - (int)gathered;

    public int RemainingTimeToFillHearts => timeInterval * (HeartManager.MAX_VALUE - (heartManager?.Count ?? 0)) - (int)gathered;

    DateTime NowUtc => World.Clock.Now.ToUniversalTime();

    void Restart(DateTime now)
    {
        anchor = now;
        gathered = 0f;
        SaveAnchor();
    }

    void SaveAnchor()
    {
        if (anchor is { } from) Prefs.SetString(AnchorSaveLoc, Timestamp.Encode(from));
    }
}
