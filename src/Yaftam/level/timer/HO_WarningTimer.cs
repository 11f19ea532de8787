using System.Numerics;
using Yaftam.Platform;
using Yaftam.Platform.Tweening;
using Yaftam.Platform.UI;

namespace Yaftam.Level;

/// <summary>The floating "-N" label where the player tapped at random.</summary>
public sealed class HO_WarningTimer : Behaviour
{
    public Text? DecTimerTxt;

    protected internal override void OnFirstFrame()
    {
        if (HO_TimeDetector.Instance is { ReduceTime.Length: > 0 } detector && DecTimerTxt is not null)
            DecTimerTxt.Value = "-" + detector.ReduceTime[detector.inclevel];
        Tween.Move(Transform, Transform.Position + Vector3.UnitY, 3f);
        // The label goes with its behaviour: nothing else would ever take it off the screen.
        Schedule("remove", 5f, () => World.Destroy(GameObject));
    }
}
