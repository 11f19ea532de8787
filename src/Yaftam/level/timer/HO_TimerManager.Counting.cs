/*
 * Runs the level countdown as a routine that steps about once a second while Status holds. Each
 * step compares timercounter, the seconds used, with the total stored under TimerSec, so penalties
 * and added time take effect on the next step. SaveTime stamps the end of each counted step, and
 * the following step measures time away from that stamp. Once the total is used up, TimeIsUp
 * announces the loss and a second routine opens the dialog later.
 */
using System.Collections;
using Yaftam.Economy.Preferences;
using Yaftam.Level.Controller;
using Yaftam.Level.Ports;
using Yaftam.Services.Sound;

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
            // secound is the total plus one, which cancels the increment above: with a total of 70
            // and nothing used yet, the first step shows 01:10.
            var (minutes, seconds) = MinutesAndSeconds(secound - timercounter);
            Prefs.SetFloat(PrefKeys.MinTimer, minutes);
            Prefs.SetFloat(PrefKeys.MinTimerSec, seconds);
            float away = GetElapsedTimeSinceLastExit();
            // Steps lie about one second apart, so only a larger gap counts as time away.
            if (away > 1.5f && backgroundCheckAllowed)
            {
                SaveTime();
                float left = Prefs.GetFloat(PrefKeys.TimerSec) - away;
                // Time away shrinks the total, never below the seconds used: total 100, 40 used
                // and 30 away leaves 70, but 80 away leaves 40, and the next step ends the level.
                Prefs.SetFloat(PrefKeys.TimerSec, timercounter > left ? timercounter : left);
            }
            backgroundCheckAllowed = true;
            Show(Format(minutes, seconds));
            return;
        }
        // The loop keeps running after a loss, so gameover stops TimeIsUp from repeating; a total
        // raised above timercounter resumes counting and clears it.
        if (gameover || World.Find("Boom") is not null || GameManager.Instance is { iswin: true }) return;
        TimeIsUp();
    }

    /// <summary>
    /// Whole minutes and seconds of a time left. The seconds are rounded before the minutes are split off: a time
    /// left of 59.6 s after a background deduction is one minute, never "00:60".
    /// </summary>
    public static (int Minutes, int Seconds) MinutesAndSeconds(float left)
    {
        int whole = (int)MathF.Round(MathF.Max(0f, left), MidpointRounding.AwayFromZero);
        return (whole / 60, whole % 60);
    }

    static string Format(int minutes, int seconds) => $"{minutes:00}:{seconds:00}";

    /// <summary>The countdown's text for a time left in seconds: always mm:ss with seconds 00 to 59.</summary>
    public static string Format(float left)
    {
        var (minutes, seconds) = MinutesAndSeconds(left);
        return Format(minutes, seconds);
    }

    void TimeIsUp()
    {
        // A penalty can push the total below the seconds used; levelling them lets time added
        // later count in full.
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
        LevelPorts.Dialogs?.OpenGameover();
    }
}
