using Yaftam.Level;
using Yaftam.Services.Analytics;

namespace Yaftam.Outcome.Gameover;

/// <summary>Reports the lost level each time the object that shows the loss is enabled.</summary>
public sealed class HO_SmallGameOverDetected : Behaviour
{
    protected override void OnEnabled()
    {
        GAManager.LevelFailed(HO_Game.CurrentLevel);
    }
}
