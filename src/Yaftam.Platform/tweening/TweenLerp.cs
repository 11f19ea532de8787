using System.Numerics;

namespace Yaftam.Platform.Tweening;

/// <summary>The straight blend between two values of the kinds the generic tween knows.</summary>
static class TweenLerp<T>
{
    public static readonly Func<T, T, float, T>? Blend = Find();

    static Func<T, T, float, T>? Find()
    {
        object? f = typeof(T) switch
        {
            var t when t == typeof(float) => (Func<float, float, float, float>)((a, b, k) => a + (b - a) * k),
            var t when t == typeof(double) => (Func<double, double, float, double>)((a, b, k) => a + (b - a) * k),
            var t when t == typeof(Vector2) => (Func<Vector2, Vector2, float, Vector2>)((a, b, k) => a + (b - a) * k),
            var t when t == typeof(Vector3) => (Func<Vector3, Vector3, float, Vector3>)((a, b, k) => a + (b - a) * k),
            var t when t == typeof(Vector4) => (Func<Vector4, Vector4, float, Vector4>)((a, b, k) => a + (b - a) * k),
            // Colours overshoot with Back and Elastic easings too; the channels are clamped when drawn.
            var t when t == typeof(Color) => (Func<Color, Color, float, Color>)((a, b, k) =>
                new Color(a.R + (b.R - a.R) * k, a.G + (b.G - a.G) * k, a.B + (b.B - a.B) * k, a.A + (b.A - a.A) * k)),
            _ => null,
        };
        return (Func<T, T, float, T>?)f;
    }
}
