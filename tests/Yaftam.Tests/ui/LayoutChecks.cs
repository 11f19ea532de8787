/*
 * Holds the assertion that a set of screen rectangles lies inside the window and that no two cover
 * each other, with half a unit of tolerance for rounding.
 */
using Yaftam.Platform.UI;

namespace Yaftam.Tests.UI;

/// <summary>Checks on laid-out interface rectangles: nothing covers its neighbour, nothing leaves the window.</summary>
static class LayoutChecks
{
    /// <summary>
    /// Touching edges do not count: with one rectangle ending at 100 and the next starting at 99.6,
    /// 99.6 &lt; 99.5 fails, so they are apart.
    /// </summary>
    public static bool Overlap(UiRect a, UiRect b) =>
        a.Left < b.Right - 0.5f && b.Left < a.Right - 0.5f && a.Top < b.Bottom - 0.5f && b.Top < a.Bottom - 0.5f;

    public static void AssertApartAndInside(IReadOnlyList<(string Name, UiRect Rect)> parts, int width, int height)
    {
        foreach (var (name, rect) in parts)
            Assert.True(rect.Left >= -0.5f && rect.Top >= -0.5f && rect.Right <= width + 0.5f && rect.Bottom <= height + 0.5f,
                $"{name} {rect} leaves the {width}×{height} window");
        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
                Assert.False(Overlap(parts[i].Rect, parts[j].Rect), $"{parts[i].Name} {parts[i].Rect} covers {parts[j].Name} {parts[j].Rect} at {width}×{height}");
    }
}
