/*
 * Holds the player's heart count behind one setter that clamps, saves and announces each
 * assignment. Init has to run before the count means anything: it loads the saved mode and count,
 * then hands this manager to the refill system, which listens to OnValueChange to stop and start
 * itself. While unlimited mode is on, Decrease, Increase, Set and SetFull return without touching
 * the count.
 */
using Yaftam.Economy.Preferences;


namespace Yaftam.Economy.Hearts;

/// <summary>
/// Hearts (lives), 0 to 6, kept in memory and in the store together: every change goes through
/// <see cref="Count"/>, so the two never differ and every change is announced. Unlimited mode freezes them at 6.
/// </summary>
public sealed class HeartManager : Behaviour
{
    public const int MIN_VALUE = 0;
    public const int MAX_VALUE = 6;
    public const string CountSaveLoc = PrefKeys.HeartCount;
    public const string UnlimitedSaveLoc = PrefKeys.HeartsMode;

    public HeartRewardSystem? rewardSystem;
    public bool infiniteHeart;
    public int defaultValue = MAX_VALUE;
    int count;

    public EventList<int> OnValueChange { get; } = new();

    public HeartRewardSystem? RewardSystem => rewardSystem;

    public void Init()
    {
        // Loading comes first because the refill system's Init reads Count at once to decide
        // whether it should run.
        LoadData();
        rewardSystem ??= GetComponent<HeartRewardSystem>();
        rewardSystem?.Init(this);
    }

    public void LoadData()
    {
        infiniteHeart = BoolPrefs.GetBool(UnlimitedSaveLoc, infiniteHeart);
        // Assigning through Count also writes the clamped value back and notifies; the unlimited
        // branch sets the field alone and does neither.
        if (!infiniteHeart) Count = Prefs.GetInt(CountSaveLoc, defaultValue);
        else count = MAX_VALUE;
    }

    public int Count
    {
        get => count;
        set
        {
            // Callers pass raw sums: losing 3 with 2 left arrives as -1 and is kept as 0.
            count = Math.Clamp(value, MIN_VALUE, MAX_VALUE);
            Prefs.SetInt(CountSaveLoc, count);
            OnValueChange.Invoke(count);
        }
    }

    public bool Unlimited
    {
        get => infiniteHeart;
        set
        {
            infiniteHeart = value;
            BoolPrefs.SetBool(UnlimitedSaveLoc, value);
            // Assigns Count directly because SetFull does nothing once infiniteHeart is true.
            if (value) Count = MAX_VALUE;
        }
    }

    public bool HasHeart => count > 0;

    public void Decrease(int value)
    {
        if (infiniteHeart) return;
        Count = count - value;
        if (count == 0) Prefs.Increment(PrefKeys.EmptyHearts);
    }

    public void Increase(int value)
    {
        if (!infiniteHeart) Count = count + value;
    }

    public void SetFull()
    {
        if (!infiniteHeart) Count = MAX_VALUE;
    }

    public void Set(int value)
    {
        if (!infiniteHeart) Count = value;
    }
}
