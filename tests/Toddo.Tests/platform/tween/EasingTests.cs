/*
 * Samples the easing curves at chosen progress values. Every curve in the table must start at 0
 * and end at 1, while overshoot and the punch, which ends where it began, have tests of their own.
 */
using Toddo.Platform.Tween;

namespace Toddo.Tests.Platform.Tween;

public class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, null)]
    [InlineData(Ease.OutSine, null)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.OutElastic, null)]
    [InlineData(Ease.OutBack, null)]
    public void CurvesRunFromZeroToOne(Ease ease, float? middle)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        // A null middle skips the halfway check. Given values follow from the formula, as
        // OutCubic's 1 - 0.5³ = 0.875.
        if (middle is { } m)
        {
            Assert.Equal(m, Easing.Evaluate(ease, 0.5f), 5);
        }
        // Out of range progress is held at the ends.
        Assert.Equal(Easing.Evaluate(ease, 1f), Easing.Evaluate(ease, 1.5f));
    }

    [Fact]
    public void OvershootingCurvesPassTheEnd()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.15f) > 1.2f);
    }

    [Fact]
    public void PunchSwingsOutOscillatesAndRestsAtTheStart()
    {
        // Steps of 0.01 make the index a percentage: samples[8] is progress 0.08, and
        // samples[90..] is the last tenth, where the swings must stay below 0.1.
        var samples = Enumerable.Range(0, 101).Select(i => Easing.Evaluate(Ease.Punch, i / 100f)).ToArray();
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[100]);
        Assert.True(samples[8] > 0.8f, "the first swing goes most of the way to the end value");
        Assert.Contains(samples, s => s < -0.3f);
        Assert.True(samples[90..].All(s => MathF.Abs(s) < 0.1f), "the swings fade out");
    }
}
