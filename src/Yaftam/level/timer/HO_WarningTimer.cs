using Yaftam.Platform.Tweening;

namespace Yaftam.Level.Timer;

/// <summary>The floating "-N" label where the player tapped at random.</summary>
public sealed class HO_WarningTimer : Behaviour
{
    public const float RiseSeconds = 3f, LifeSeconds = 5f;

    /// <summary>Keeps the minus sign before the number in a right-to-left line.</summary>
    public const string LeftToRight = "\u200E";

    public Text? DecTimerTxt;

    protected override void OnFirstFrame()
    {
        // The seconds this penalty actually took: the step has already moved on to the next, larger one.
        if (HO_TimeDetector.Instance is { } detector && DecTimerTxt is not null)
            DecTimerTxt.Value = LeftToRight + "-" + detector.LastPenalty;
        Rise();
        // The label goes with its behaviour: nothing else would ever take it off the screen.
        Schedule("remove", LifeSeconds, () => World.Destroy(GameObject));
    }

    // One world unit up: an interface label rises by what one world unit is on screen.
    void Rise()
    {
        if (GetComponent<RectTransform>() is not { } rect)
        {
            Tween.Move(Transform, Transform.Position + Vector3.UnitY, RiseSeconds);
            return;
        }
        var camera = Camera.Main(World);
        float pixels = camera is null ? 0 : World.Screen.Height / (2f * camera.OrthographicSize);
        var start = rect.ScreenPivot;
        Tween.Value(0f, pixels, RiseSeconds, v => rect.SetScreenPivot(start - new Vector2(0, v)), rect);
    }
}
