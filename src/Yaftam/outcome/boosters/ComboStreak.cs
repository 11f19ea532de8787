using Yaftam.Level.Timer;
using Yaftam.Platform.Text;
using Yaftam.Platform.UI;

namespace Yaftam.Outcome.Boosters;

/// <summary>
/// The combo booster in a hidden-object level: once it fires, finds made within <see cref="StreakWindow"/>
/// seconds of the one before build a streak, shown over the picture, and every step of a streak from the
/// second find on adds <see cref="SecondsPerStep"/> seconds to the countdown.
/// </summary>
public sealed class ComboStreak : Behaviour
{
    public const float StreakWindow = 4f, SecondsPerStep = 3f, ShownSeconds = 1.4f;

    /// <summary>The streak line; {0} is the streak, {1} the seconds it added.</summary>
    public const string StreakLine = "زنجیرهٔ {0}تایی! +{1} ثانیه";

    public Text? Label;
    public bool Active;
    public int Streak;

    double lastFind = double.NegativeInfinity;
    float shownFor;

    /// <summary>Bound to the combo booster's firing.</summary>
    public void Activate() => Active = true;

    /// <summary>Bound to every find.</summary>
    public void OnFind()
    {
        if (!Active) return;
        double now = World.Time.Time;
        Streak = now - lastFind <= StreakWindow ? Streak + 1 : 1;
        lastFind = now;
        if (Streak < 2) return;
        HO_TimerManager.Instance?.AddTime(SecondsPerStep);
        if (Label is null) return;
        Label.Value = string.Format(StreakLine, PersianDigits.Convert(Streak), PersianDigits.Convert((int)SecondsPerStep));
        Label.GameObject.SetActive(true);
        shownFor = 0;
    }

    protected override void OnFrame()
    {
        if (Label is null || !Label.GameObject.ActiveSelf) return;
        shownFor += World.Time.DeltaTime;
        if (shownFor >= ShownSeconds) Label.GameObject.SetActive(false);
    }
}
