using System.Collections;
using Yaftam.Economy.Preferences;
using Yaftam.Level.Controller;
using Yaftam.Outcome.Dialogs;
using Yaftam.Outcome.Sound;

namespace Yaftam.Level.Timer;

public sealed partial class HO_TimerManager
{
    IEnumerator Count()
    {
        bool backgroundCheckAllowed = true;
        SaveTime();
        while (Status)
        {
            if (LevelPorts.DialogOrTipShowing)
            {
                // Time in dialogs is never taken off: the next step skips the background check.
                backgroundCheckAllowed = false;
            }
            else
            {
                CountOneSecond(ref backgroundCheckAllowed);
                if (GameManager.Instance is { iswin: true })
                {
                    Show("00:00");
                    Status = false;
                }
                SaveTime();
            }
            yield return Wait.Seconds(1);
        }
    }

    void CountOneSecond(ref bool backgroundCheckAllowed)
    {
        float total = Prefs.GetFloat(PrefKeys.TimerSec);
        secound = total + 1;
        if (timercounter < total)
        {
            if (total - timercounter <= TickingFrom) LevelPorts.PlaySound(SoundKey.ClockTikTok);
            gameover = false;
            timercounter += 1;
            Prefs.SetInt(PrefKeys.TempTimerCounter, (int)timercounter);
            float seconds = secound - timercounter;
            int minutes = 0;
            while (seconds >= 60) { seconds -= 60; minutes++; }
            Prefs.SetFloat(PrefKeys.MinTimer, minutes);
            Prefs.SetFloat(PrefKeys.MinTimerSec, seconds);
            float away = GetElapsedTimeSinceLastExit();
            if (away > 1.5f && backgroundCheckAllowed)
            {
                SaveTime();
                float left = Prefs.GetFloat(PrefKeys.TimerSec) - away;
                Prefs.SetFloat(PrefKeys.TimerSec, timercounter > left ? timercounter : left);
            }
            backgroundCheckAllowed = true;
            Show($"{minutes:00}:{MathF.Round(seconds):00}");
            return;
        }
        if (gameover || World.Find("Boom") is not null || GameManager.Instance is { iswin: true }) return;
        TimeIsUp();
    }

    void TimeIsUp()
    {
        Prefs.SetFloat(PrefKeys.TimerSec, timercounter);
        SaveTime();
        Show("00:00");
        LevelPorts.ZoomToWidest();
        gameover = true;
        LevelPorts.PlaySound(SoundKey.TimeIsUp);
        StartRoutine(LoseSequence());
        if (GameManager.Instance is { } manager)
        {
            manager.issameover = true;
            manager.GameOver.Invoke();
        }
        EndingTimeEvent.Invoke();
    }

    IEnumerator LoseSequence()
    {
        yield return Wait.Seconds(LoseDialogDelay);
        LevelPorts.OpenDialog(DialogType.Gameover);
    }
}
