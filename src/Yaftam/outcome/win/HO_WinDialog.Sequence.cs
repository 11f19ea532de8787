/*
 * Turns the seconds left into coins while the win dialog is showing. StartOpration works out the
 * bonus and schedules ExtraTimeRewardAnimation, which sends the time particle along extraPath and
 * starts CountAfterFlight; after the flight, AddCoin moves the bonus into _rewardCoins. Only then
 * is readyToPay set, which WinDialogButtonOnClick needs before it pays.
 */
using System.Collections;
using Yaftam.Outcome.Presentation;

namespace Yaftam.Outcome.Win;

public sealed partial class HO_WinDialog
{
    /// <summary>The time-to-coins operation; runs once, whether the delay or the space key starts it.</summary>
    public void StartOpration()
    {
        if (operationStarted || TouchBtn) return;
        operationStarted = true;
        // When something else starts the operation first, the delayed start may still be pending;
        // it is cancelled by the method's name.
        CancelScheduled(nameof(StartOpration));
        HeaderStar?.SetActive(false);
        ClockImage?.SetActive(true);
        if (uiSprite is not null && uiSpriteInPos is not null) UiFlight.MoveTo(uiSprite, uiSpriteInPos.ScreenPivot, 0.5f);
        if (timeParticle is not null)
        {
            if (timerStartPos is not null) timeParticle.SetScreenPivot(timerStartPos.ScreenPivot);
            timeParticle.GameObject.SetActive(true);
        }
        coinsParticle?.GameObject.SetActive(true);
        _extraTimeReward = WinRewards.ExtraCoins(SecondsLeft());
        Schedule(nameof(ExtraTimeRewardAnimation), ExtraTimeDelay, ExtraTimeRewardAnimation);
    }

    /// <summary>The time particle flies off the countdown; the count starts when it lands.</summary>
    public void ExtraTimeRewardAnimation()
    {
        if (ExtraTimeSound is not null) Band?.PlayOneShot(ExtraTimeSound);
        if (timeParticle is not null)
        {
            // The first node is moved to the particle, so the flight does not first detour to
            // where that node was placed.
            if (extraPath.nodes.Count == 0) Log.Warning("The win dialog's time path has no nodes; the time particle stays put.");
            else extraPath.nodes[0].SetScreenPivot(timeParticle.ScreenPivot);
            UiFlight.Along(timeParticle, extraPath.GetPath(), extraTimeEndDly);
        }
        StartRoutine(CountAfterFlight());
    }

    IEnumerator CountAfterFlight()
    {
        // Uses the same field as the flight's duration, so the count starts on landing.
        yield return Wait.Seconds(extraTimeEndDly);
        yield return AddCoin();
    }

    /// <summary>Counts the time bonus onto the coin reward, one coin every two frames.</summary>
    IEnumerator AddCoin()
    {
        while (true)
        {
            // The wait comes before the test, so a bonus of 3 takes four waits, and a bonus of 0
            // still takes one before the button opens.
            yield return Wait.Seconds(2 * World.Time.DeltaTime);
            if (_extraTimeReward <= 0) break;
            if (winDialogButton is not null) winDialogButton.Interactable = false;
            _extraTimeReward--;
            _rewardCoins++;
            Show(CoinText, _rewardCoins);
        }
        if (ComingCoinSound is not null) Band?.PlayOneShot(ComingCoinSound);
        ClockImage?.SetActive(false);
        HeaderStar?.SetActive(true);
        readyToPay = true;
        if (winDialogButton is not null) winDialogButton.Interactable = true;
    }
}
