/*
 * Checks the easing curves as plain functions of progress, and the lookup of curves by name. The
 * tests fed by AllEases run over the whole enum, so a new curve is covered as soon as it is added.
 * Fixed midpoints then tell apart curves that share the same ends and direction.
 */
using Yaftam.Platform.Tweening;

namespace Yaftam.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory, MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_and_ends_at_exactly_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Progress outside 0 to 1 is held at the nearer end, and NaN counts as the start, so a bad
        // time can't spread NaN into the tweened value.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    [Theory, MemberData(nameof(AllEases))]
    public void Curves_that_do_not_overshoot_or_bounce_never_go_back(Ease ease)
    {
        string name = ease.ToString();
        // The expectation follows from the enum name, so a new curve that overshoots or bounces
        // needs one of these three words in its name.
        bool wobbles = name.Contains("Back") || name.Contains("Elastic") || name.Contains("Bounce");
        float previous = 0f, lowest = 0f, highest = 0f;
        bool monotonic = true;
        for (int i = 1; i <= 1000; i++)
        {
            float v = Easing.Evaluate(ease, i / 1000f);
            // The small tolerance keeps float rounding on flat stretches from counting as a step
            // back.
            if (v < previous - 1e-6f) monotonic = false;
            lowest = Math.Min(lowest, v);
            highest = Math.Max(highest, v);
            previous = v;
        }
        // One sign is enough: a step back, a value below 0 or a value above 1.
        if (wobbles) Assert.False(monotonic && lowest >= 0f && highest <= 1f, $"{ease} should overshoot or bounce");
        else
        {
            Assert.True(monotonic, $"{ease} went backwards");
            Assert.InRange(lowest, 0f, 1f);
            Assert.InRange(highest, 0f, 1f);
        }
    }

    /// <summary>
    /// Worked by hand: OutQuint gives 1 - 0.5^5 = 0.96875 and InCubic 0.5^3 = 0.125. Default shares
    /// its value with OutQuad.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.Default, 0.75f)]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InCubic, 0.125f)]
    public void Midpoint_values(Ease ease, float atHalf) =>
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 5);

    [Theory]
    [InlineData("OutQuint", Ease.OutQuint)]
    [InlineData("easeOutQuint", Ease.OutQuint)]
    [InlineData("ease-out-quint", Ease.OutQuint)]
    [InlineData("out_quint", Ease.OutQuint)]
    [InlineData("Linear", Ease.Linear)]
    [InlineData("InOutBack", Ease.InOutBack)]
    [InlineData("outexpo", Ease.OutExpo)]
    public void Names_are_found_however_they_are_written(string name, Ease expected)
    {
        Assert.True(Easing.TryParse(name, out var ease));
        Assert.Equal(expected, ease);
    }

    /// <summary>
    /// The prefix "ease" alone names no curve. A failed parse still sets the out value, so callers
    /// can use it without checking the result.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("wobbly")]
    [InlineData("ease")]
    public void Unknown_names_fall_back_to_the_default(string? name)
    {
        Assert.False(Easing.TryParse(name, out var ease));
        Assert.Equal(Ease.Default, ease);
    }
}
