using Yaftam.Level;

namespace Yaftam.Services.Rating;

/// <summary>Keeps the rating button away from players who have not yet played past level 25.</summary>
public sealed class CheckRating : Behaviour
{
    public const int LastHiddenLevel = 25;

    protected override void OnFrame()
    {
        if (HO_Game.CurrentLevel - 1 <= LastHiddenLevel - 1) GameObject.SetActive(false);
    }
}
