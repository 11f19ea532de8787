using Yaftam.Services.App;


namespace Yaftam.Economy.Hearts;

/// <summary>
/// While a word-game level runs, leaving the game costs a heart: going to the background takes one and coming
/// back returns it, so only a player who never comes back (the game was killed) keeps the loss.
/// </summary>
public sealed class VostrixEventHeart : Behaviour
{
    // Only a heart actually taken is given back: with none left, or a second quit notice before the resume,
    // a refund would be a heart from nowhere.
    bool heartTaken;

    protected override void OnFirstFrame()
    {
        ApplicationEvents.OnQuit.Add(TakeHeart);
        ApplicationEvents.OnResume.Add(ReturnHeart);
    }

    protected override void OnDestroyed()
    {
        ApplicationEvents.OnQuit.Remove(TakeHeart);
        ApplicationEvents.OnResume.Remove(ReturnHeart);
    }

    void TakeHeart()
    {
        var hearts = MainManager.Heart;
        if (heartTaken || hearts.Unlimited || hearts.Count <= HeartManager.MIN_VALUE) return;
        hearts.Decrease(1);
        heartTaken = true;
    }

    void ReturnHeart()
    {
        if (!heartTaken) return;
        heartTaken = false;
        MainManager.Heart.Increase(1);
    }
}
