using Yaftam.Economy.Preferences;
using Yaftam.Services.App;


namespace Yaftam.Economy.Hearts;

/// <summary>
/// Gives a heart back every <see cref="timeInterval"/> seconds of real time until there are 6, counting the time
/// the game was away as well. Stopped and at zero while hearts are full.
/// </summary>
public sealed class HeartRewardSystem : Behaviour
{
    public const string TimerSaveLoc = PrefKeys.HeartTimer1;

    public HeartManager? heartManager;
    public int timeInterval = 10;
    public bool updateTimer = true;
    public float timer;
    bool subscribed;

    public void Init(HeartManager owner)
    {
        heartManager = owner;
        if (owner.Count == HeartManager.MAX_VALUE)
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
    }

    protected override void OnFrame()
    {
        if (timeInterval <= 0 || !updateTimer || heartManager is null) return;
        // Real time: hearts keep coming while gameplay is paused.
        timer += World.Time.UnscaledDeltaTime;
        if (timer < timeInterval) return;
        int hearts = (int)timer / timeInterval;
        timer %= timeInterval;
        if (!heartManager.Unlimited) heartManager.Count = heartManager.Count + hearts;
    }

    protected override void OnDestroyed()
    {
        if (!subscribed) return;
        heartManager?.OnValueChange.Remove(CheckHeartCount);
        ApplicationEvents.OnQuit.Remove(SaveHeartTimer);
        ApplicationEvents.OnResume.Remove(LoadHeartTimer);
    }

    public void CheckHeartCount(int count)
    {
        if (count == HeartManager.MAX_VALUE)
        {
            updateTimer = false;
            ResetTimer();
        }
        else updateTimer = true;
    }

    public void LoadHeartTimer()
    {
        if (updateTimer) timer = Prefs.GetFloat(TimerSaveLoc) + TimeSystem.GetElapsedTimeSinceLastExit();
    }

    public void SaveHeartTimer() => Prefs.SetFloat(TimerSaveLoc, timer);

    public void ResetTimer()
    {
        Prefs.SetFloat(TimerSaveLoc, 0f);
        timer = 0f;
    }

    public int RemainingTimeUntilNextReward => timeInterval - (int)timer;

    public int RemainingTimeToFillHearts => timeInterval * (HeartManager.MAX_VALUE - (heartManager?.Count ?? 0)) - (int)timer;
}
