using System.Globalization;
using Yaftam.Level;
using Yaftam.Outcome.Win;

namespace Yaftam.Outcome.Gameover;

/// <summary>Reports the lost level each time the object that shows the loss is enabled.</summary>
public sealed class HO_SmallGameOverDetected : Behaviour
{
    protected override void OnEnabled()
    {
        string level = HO_Game.CurrentLevel.ToString(CultureInfo.InvariantCulture);
        OutcomeAnalytics.ProgressionFail(OutcomeAnalytics.ProgressionName, level);
        OutcomeAnalytics.Design("HdnObjLevelFailed:" + level);
    }
}
