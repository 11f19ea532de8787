using Yaftam.Economy.Hearts;
using Yaftam.Platform.UI;

namespace Yaftam.Economy.Labels;

/// <summary>
/// The time to the next heart as mm:ss in two texts; "پر" and "قلب‌هایت پر است" while the hearts are full.
/// </summary>
public sealed class HeartRewardTimer : Behaviour
{
    public const string Full = "پر";
    public const string FullInPanel = "قلب‌هایت پر است";

    public HeartRewardSystem? rewardSystem;
    public Text? timerText;
    public Text? TimerTextInPanel;
    public bool update = true;
    public int lastRemaining = -1;

    HeartManager? hearts;

    protected override void OnFirstFrame()
    {
        hearts = MainManager.Heart;
        rewardSystem = hearts.RewardSystem;
        CheckHeartCount(hearts.Count);
        hearts.OnValueChange.Add(CheckHeartCount);
    }

    protected override void OnDestroyed() => hearts?.OnValueChange.Remove(CheckHeartCount);

    public void CheckHeartCount(int count)
    {
        if (count >= HeartManager.MAX_VALUE)
        {
            update = false;
            if (timerText is not null) timerText.Value = Full;
            if (TimerTextInPanel is not null) TimerTextInPanel.Value = FullInPanel;
            // A later drop below full must write the time again even if it equals the last one shown.
            lastRemaining = -1;
        }
        else update = true;
    }

    protected override void OnFrame()
    {
        if (rewardSystem is null || hearts is null || !update) return;
        int remaining = rewardSystem.timeInterval - (int)rewardSystem.timer;
        if (remaining == lastRemaining) return;
        lastRemaining = remaining;
        string shown = Format(remaining);
        if (timerText is not null) timerText.Value = shown;
        if (TimerTextInPanel is not null) TimerTextInPanel.Value = shown;
        CheckHeartCount(hearts.Count);
    }

    /// <summary>Two-digit minutes (modulo 60), a colon, two-digit seconds; negative times show as 00:00.</summary>
    public static string Format(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return $"{seconds / 60 % 60:D2}:{seconds % 60:D2}";
    }
}
