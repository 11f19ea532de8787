namespace Yaftam.Platform.Tweening;

/// <summary>
/// Named easing curves. Every curve maps 0 to 0 and 1 to 1; Back and Elastic overshoot in between.
/// <see cref="Default"/> is <see cref="OutQuad"/>: quick at first, settling gently.
/// </summary>
public enum Ease
{
    Default,
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>How a tween with more than one loop runs again.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Odd loops run back from the end value to the start value.</summary>
    Yoyo,
}
