namespace Yaftam.Tests.Tweening;

/// <summary>A behaviour that does nothing: a tween target whose life the test controls.</summary>
sealed class Holder : Behaviour
{
    public float Value;
}

static class TweenTestKit
{
    public static bool Warned(this HeadlessWorld h, string fragment) => h.LogLines.Contains(LogLevel.Warning, fragment);

    public static bool Failed(this HeadlessWorld h, string fragment) => h.LogLines.Contains(LogLevel.Error, fragment);
}
