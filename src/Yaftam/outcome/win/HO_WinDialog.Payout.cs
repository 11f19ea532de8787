using System.Collections;
using Yaftam.Economy.Currency;
using Yaftam.Economy.Preferences;
using Yaftam.Level;
using Yaftam.Outcome.Presentation;
using Yaftam.Platform.Tweening;
using Yaftam.Services.Analytics;

namespace Yaftam.Outcome.Win;

public sealed partial class HO_WinDialog
{
    /// <summary>The button: pays once, and only after the count has finished.</summary>
    public void WinDialogButtonOnClick()
    {
        // Until the count is done the coin reward is still growing: paying then would lose the rest of it.
        if (TouchBtn || !readyToPay) return;
        TouchBtn = true;
        if (Band is not null)
        {
            Band.Loop = false;
            Band.Clip = null;
            Band.Stop();
        }
        if (winDialogButton is not null) winDialogButton.Interactable = false;
        if (TouchClip is not null) Band?.PlayOneShot(TouchClip);
        if (uiSprite is not null && uiSpriteOutPos is not null) UiFlight.MoveTo(uiSprite, uiSpriteOutPos.ScreenPivot, 1f);
        canvasAnimator?.SetTrigger(EndTrigger);
        PayReward();
        EndAddStars();
        EndAddCoin();
    }

    // The press is the moment the player earned the reward: the level, the stars and the coins reach the disk in one
    // commit, so a crash right after loses none of them and cannot keep some without the others.
    void PayReward()
    {
        using (Prefs.OneCommit())
        {
            HO_Game.CurrentLevel += 1;
            Prefs.SetInt(PrefKeys.PlayerStar, Prefs.GetInt(PrefKeys.PlayerStar) + _rewardStars);
            CurrencyController.CreditBalance(_rewardCoins);
        }
        GAManager.GA_AddResource(CoinRewardEvent, _rewardCoins, CoinRewardItem);
    }

    void EndAddStars()
    {
        starsParticle?.GameObject.SetActive(true);
        middleStarsImage?.GameObject.SetActive(false);
        if (StarText is not null) StarText.Value = "";
        if (starsParticle is not null)
        {
            UiFlight.Along(starsParticle, starsPath.GetPath(), starTime);
            Schedule("StarFade", starTime / 1.5f, FadeStar);
        }
        if (MoveEndStarCoinClip is not null) Band?.PlayOneShot(MoveEndStarCoinClip);
        Show(totalStarsText, Prefs.GetInt(PrefKeys.PlayerStar));
    }

    void FadeStar()
    {
        if (starsParticleImage is not null) starsParticleImage.Color = starsParticleImage.Color.WithAlpha(0);
        if (starsParticle is not { IsAlive: true }) return;
        Tween.Scale(starsParticle.Transform, 0f, 2 * starTime);
        Tween.RotateBy(starsParticle.Transform, 360f, 2 * starTime);
    }

    void EndAddCoin()
    {
        middleCoinImage?.GameObject.SetActive(false);
        timeParticle?.GameObject.SetActive(false);
        coinsParticle?.GameObject.SetActive(true);
        if (IsCoin && CouinObject is { IsAlive: true })
        {
            CouinObject.GameObject.SetActive(true);
            CouinObject.StartRoutine(CouinObject.StartFlying());
        }
        if (FlyingCoinEvent.Count > 0) FlyingCoinEvent.Invoke();
        StartRoutine(ShowCoinsSoon());
    }

    // The coins are already paid; the total only catches up once they have flown.
    IEnumerator ShowCoinsSoon()
    {
        yield return Wait.Seconds(CoinPayDelay);
        Show(totalCoinsText, CurrencyController.GetBalance());
    }
}
