/*
 * Compares Easing.Evaluate with values worked out from each curve's formula, then looks at the
 * shape of the curves that overshoot or bounce. The ends are compared exactly, because a tween
 * must start and land on its true values, while points between allow a small float error.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.Tweening;

public class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.4375f, 0.75f, 0.9375f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.125f, 0.421875f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875f, 0.984375f)]
    [InlineData(Ease.OutSine, 0.382683f, 0.707107f, 0.923880f)]
    [InlineData(Ease.InBack, -0.064137f, -0.087698f, 0.182590f)]
    [InlineData(Ease.OutBack, 0.817410f, 1.087697f, 1.064137f)]
    [InlineData(Ease.OutBounce, 0.472656f, 0.765625f, 0.972656f)]
    public void Every_ease_runs_from_exactly_0_to_exactly_1_through_its_formula_values(Ease ease, float quarter, float half, float threeQuarters)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(quarter, Easing.Evaluate(ease, 0.25f), 1e-5f);
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 1e-5f);
        Assert.Equal(threeQuarters, Easing.Evaluate(ease, 0.75f), 1e-5f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void Back_eases_swing_past_their_ends_and_out_bounce_lands_on_1_at_each_bounce()
    {
        // Steps of 0.01 come close enough to the extreme of each back curve, about a tenth beyond
        // its end, for the ranges below.
        var samples = Enumerable.Range(0, 101).Select(i => i / 100f).ToArray();
        Assert.InRange(samples.Max(t => Easing.Evaluate(Ease.OutBack, t)), 1.09f, 1.11f);
        Assert.InRange(samples.Min(t => Easing.Evaluate(Ease.InBack, t)), -0.11f, -0.09f);

        // The bounce curve is split at multiples of 1/2.75. It touches 1 at 1/2.75, 2/2.75 and
        // 2.5/2.75, and each top lies midway between two landings, such as 1.5/2.75.
        foreach (var landing in new[] { 1f, 2f, 2.5f })
        {
            Assert.Equal(1f, Easing.Evaluate(Ease.OutBounce, landing / 2.75f), 1e-5f);
        }

        // The tops of the three bounces.
        Assert.Equal(0.75f, Easing.Evaluate(Ease.OutBounce, 1.5f / 2.75f), 1e-5f);
        Assert.Equal(0.9375f, Easing.Evaluate(Ease.OutBounce, 2.25f / 2.75f), 1e-5f);
        Assert.Equal(0.984375f, Easing.Evaluate(Ease.OutBounce, 2.625f / 2.75f), 1e-5f);
    }
}
