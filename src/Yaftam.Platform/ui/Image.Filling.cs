using System.Numerics;
using Yaftam.Platform.Rendering;

namespace Yaftam.Platform.UI;

public sealed partial class Image
{
    void PaintFilled(UiPainter painter, in Matrix3x2 m, UiRect rect, Texture texture, UiRect source, Color color)
    {
        float f = FillAmount;
        if (f <= 0) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                if (FillOrigin == FillOrigin.Right) painter.AddPart(m, rect, texture, source, color, 1 - f, 0, 1, 1);
                else painter.AddPart(m, rect, texture, source, color, 0, 0, f, 1);
                break;
            case FillMethod.Vertical:
                if (FillOrigin == FillOrigin.Top) painter.AddPart(m, rect, texture, source, color, 0, 0, 1, f);
                else painter.AddPart(m, rect, texture, source, color, 0, 1 - f, 1, 1);
                break;
            default:
                PaintRadial(painter, m, rect, texture, source, color, f);
                break;
        }
    }

    static Vector2 Direction(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => new(1, 0),
        FillOrigin.Bottom => new(0, 1),
        FillOrigin.Left => new(-1, 0),
        _ => new(0, -1),
    };

    /// <summary>
    /// The sector is cut into quarters around the centre. Full quarters are one quad; the partial one is a
    /// staircase of strips, laid along whichever edge keeps the steps small.
    /// </summary>
    void PaintRadial(UiPainter painter, Matrix3x2 m, UiRect rect, Texture texture, UiRect source, Color color, float f)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var d = Direction(FillOrigin);
        float sweep = f * 360f;
        int strips = Math.Clamp(RadialStrips, 1, 64);
        for (int quarter = 0; quarter < 4; quarter++)
        {
            // y points down: a quarter turn clockwise on screen takes (x, y) to (-y, x).
            var e = FillClockwise ? new Vector2(-d.Y, d.X) : new Vector2(d.Y, -d.X);
            float angle = Math.Clamp(sweep - quarter * 90f, 0f, 90f);
            if (angle >= 90f) Strip(0, 0.5f, 0, 0.5f);
            else if (angle > 0)
            {
                float radians = angle * MathF.PI / 180f;
                for (int i = 0; i < strips; i++)
                {
                    float s0 = 0.5f * i / strips, s1 = 0.5f * (i + 1) / strips, mid = (s0 + s1) / 2;
                    // Points at distance a along d and b along e are filled when atan2(b, a) <= angle.
                    if (angle <= 45f) Strip(s0, s1, 0, MathF.Min(0.5f, mid * MathF.Tan(radians)));
                    else Strip(MathF.Min(0.5f, mid / MathF.Tan(radians)), 0.5f, s0, s1);
                }
            }
            d = e;

            void Strip(float a0, float a1, float b0, float b1)
            {
                var p = centre + a0 * d + b0 * e;
                var q = centre + a1 * d + b1 * e;
                var min = Vector2.Min(p, q);
                var max = Vector2.Max(p, q);
                painter.AddPart(m, rect, texture, source, color, min.X, min.Y, max.X, max.Y);
            }
        }
    }
}
