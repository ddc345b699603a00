/*
 * Checks the curves of Easing.Evaluate at their ends, at their midpoints and where they leave the
 * range from 0 to 1. AllEases feeds the enum's values to the general test, so a newly added ease
 * is covered without editing it.
 */
using Platform.Tweening;

namespace Platform.Tests.Tweening;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_stays_finite(Ease ease)
    {
        // The ends are compared without tolerance, so a tween can land exactly on its target.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        for (var i = 1; i < 100; i++)
        {
            var v = Easing.Evaluate(ease, i / 100f);
            // The bounds are wider than 0 to 1 because some curves overshoot on purpose.
            Assert.True(float.IsFinite(v) && v > -1f && v < 2f, $"{ease} at {i / 100f} gave {v}");
        }
    }

    /// <summary>
    /// At 0.5 a square gives 0.25, its mirrored form 1 - 0.25 = 0.75, and a cube 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.Linear, 0.5f)]
    public void Midpoints_match_the_formula(Ease ease, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 4);

    [Fact]
    public void Back_overshoots_and_out_bounce_never_passes_one()
    {
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1f);
        for (var i = 0; i <= 100; i++)
        {
            // The small excess over 1 allows for float rounding.
            Assert.InRange(Easing.Evaluate(Ease.OutBounce, i / 100f), 0f, 1.0001f);
        }
    }
}
